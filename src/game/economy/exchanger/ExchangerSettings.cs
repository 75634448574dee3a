using Velmora.Platform;

namespace Velmora;

/// <summary>What an exchanger trades: one bundle paid for one bundle received, and how the trade is offered.</summary>
public sealed class ExchangerSettings
{
    /// <summary>Whether the exchanger offers no world buttons.</summary>
    public bool ExchangeWithoutButtons;

    /// <summary>Whether each automatic step drains every crystal balance at once.</summary>
    public bool ExchangeAllCrystals;

    /// <summary>What the player's load throws its pieces at; never empty.</summary>
    public SceneObject[] FlyToObjects = [];

    /// <summary>The resource paid and the size of one bundle of it.</summary>
    public ResourceAmountSettings From = new();

    /// <summary>The resource received and the size of one bundle of it.</summary>
    public ResourceAmountSettings To = new();

    public ExchangerSettings() { }

    public ExchangerSettings(
        ResourceType? fromType,
        int fromAmount,
        ResourceType? toType,
        int toAmount,
        bool exchangeWithoutButtons,
        SceneObject[] flyToObjects,
        bool exchangeAllCrystals
    )
    {
        From = new ResourceAmountSettings(fromType, fromAmount);
        To = new ResourceAmountSettings(toType, toAmount);
        ExchangeWithoutButtons = exchangeWithoutButtons;
        FlyToObjects = flyToObjects;
        ExchangeAllCrystals = exchangeAllCrystals;
    }

    /// <summary>The same trade taken <paramref name="times"/> times over, with the same flags and targets.</summary>
    public ExchangerSettings Times(int times) =>
        new(
            From.Type,
            times * From.Amount,
            To.Type,
            times * To.Amount,
            ExchangeWithoutButtons,
            FlyToObjects,
            ExchangeAllCrystals
        );

    public ExchangerSettings Copy() => Times(1);
}
