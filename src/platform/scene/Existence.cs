using System.Diagnostics.CodeAnalysis;

namespace Velmora.Platform;

/// <summary>
/// The one test for a reference to a scene thing: a destroyed object or component counts as absent, also
/// when it is held through an interface, while its plain fields stay readable.
/// </summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this object? thing) =>
        thing switch
        {
            null => false,
            SceneObject o => !o.IsDestroyed,
            Component c => !c.IsDestroyed,
            IMayBeGone g => !g.IsGone,
            _ => true,
        };
}

/// <summary>Something that can stop existing while references to it remain (a released asset, say).</summary>
public interface IMayBeGone
{
    bool IsGone { get; }
}
