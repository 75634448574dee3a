namespace Velmora;

/// <summary>A view of a tower that follows its upgrade level, redrawn on every purchase and every frame.</summary>
public abstract class PurchasableUpgradeBasedVisualization : IDisposable
{
    protected readonly PurchasableUpgrade _purchasable;

    protected PurchasableUpgradeBasedVisualization(PurchasableUpgrade purchasable)
    {
        _purchasable = purchasable;
        _purchasable.OnPurchased += UpdateVisualization;
    }

    public virtual void Dispose()
    {
        _purchasable.OnPurchased -= UpdateVisualization;
        GC.SuppressFinalize(this);
    }

    public abstract void UpdateVisualization();

    public void Tick() => UpdateVisualization();
}
