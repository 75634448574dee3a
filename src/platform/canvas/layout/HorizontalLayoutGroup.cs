namespace Velmora.Platform;

/// <summary>Lines its children up from left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => false;
}
