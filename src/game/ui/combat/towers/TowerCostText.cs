using System.Globalization;

namespace Velmora;

/// <summary>The price written on the build and evolution buttons: red while the player cannot pay it, white otherwise.</summary>
public static class TowerCostText
{
    public static string For(int balance, int amount) => For(balance, amount, amount);

    /// <summary>The colour says whether <paramref name="price"/> can be paid; <paramref name="shown"/> is the amount written.</summary>
    public static string For(int balance, int price, int shown) =>
        "<size=175%></size></voffset> <color=\""
        + (balance < price ? "red" : "white")
        + "\">"
        + shown.ToString(CultureInfo.InvariantCulture)
        + "</color>";

    /// <summary>The player's balance of a resource; 0 without the player's registry.</summary>
    public static int Balance(ResourceType? type) =>
        MonoServices.Get<PlayerResources>()?.Resources.Get(type)?.Balance ?? 0;
}
