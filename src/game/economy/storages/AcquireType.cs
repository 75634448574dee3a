namespace Velmora;

/// <summary>How something is acquired.</summary>
public enum AcquireType
{
    Resource = 0,
    Level = 1,
    Ad = 2,
    Trash = 3,
}
