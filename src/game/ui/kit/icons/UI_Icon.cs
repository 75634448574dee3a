namespace Velmora;

/// <summary>One pooled icon of an icon row; each look supplies what lit and unlit show.</summary>
public abstract class UI_Icon : Poolable
{
    public abstract void Activate();

    public abstract void Deactivate();
}
