namespace Velmora.Platform;

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => true;
}
