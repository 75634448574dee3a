namespace Velmora;

/// <summary>Speeds the game up by a step.</summary>
public sealed class KeyboardIncreaseTimeScaleAction : KeyboardAction
{
    public float Amount = 0.2f;

    public override void Execute() => TimeScaler.Increase(Amount);
}
