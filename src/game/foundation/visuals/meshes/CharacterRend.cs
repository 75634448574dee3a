using Velmora.Platform;

namespace Velmora;

/// <summary>Colours a character: its skin renderers, the legs' second material and the hair. Nothing calls it.</summary>
public sealed class CharacterRend : Component
{
    private const string Main = "_BaseColor";
    private const string Secondary = "_1st_ShadeColor";

    /// <summary>The renderers of the skin.</summary>
    [Authored]
    public Renderer?[] Skins = [];

    /// <summary>The legs, whose second material is skin.</summary>
    [Authored]
    public Renderer? Leg;

    /// <summary>The hair, coloured by its own material.</summary>
    [Authored]
    public Renderer? Hair;

    public void SetSkin(Color main, Color secondary)
    {
        foreach (var skin in Skins)
            if (skin.Exists())
                Paint(skin.Material, main, secondary);
        if (Leg.Exists() && Leg.SharedMaterials.Length > 1 && Leg.SharedMaterials[1] is { } shared)
        {
            // The legs' own copy of their second slot, as the first slot's own copy would be.
            var slots = Leg.SharedMaterials;
            slots[1] = shared.Clone();
            Leg.SharedMaterials = slots;
            Paint(slots[1], main, secondary);
        }
    }

    public void SetHair(Color main, Color secondary)
    {
        if (Hair.Exists())
            Paint(Hair.Material, main, secondary);
    }

    private static void Paint(Material? material, Color main, Color secondary)
    {
        material?.SetColor(Main, main);
        material?.SetColor(Secondary, secondary);
    }
}
