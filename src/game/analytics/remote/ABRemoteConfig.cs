namespace Velmora;

/// <summary>The current value of the game's one A/B test.</summary>
public sealed class ABRemoteConfig(string? value = "A")
{
    public string? Value = value;
}
