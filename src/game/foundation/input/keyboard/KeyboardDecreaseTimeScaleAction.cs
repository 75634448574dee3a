namespace Velmora;

/// <summary>Slows the game down by a step; the scale stops at 0.</summary>
public sealed class KeyboardDecreaseTimeScaleAction : KeyboardAction
{
    public float Amount = 0.2f;

    public override void Execute() => TimeScaler.Decrease(Amount);
}
