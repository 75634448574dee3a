/*
 * Answers by reflection which per-frame callbacks a component class overrides, and caches the
 * answer per type so later lookups are cheap.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Platform;

/// <summary>Which per-frame callbacks a component class overrides, found once per class.</summary>
internal static class CallbackTable
{
    public const int FrameSlot = 0;
    public const int LateFrameSlot = 1;
    public const int PhysicsStepSlot = 2;

    private static readonly ConcurrentDictionary<Type, (bool Frame, bool Late, bool Physics)> Cache = new();

    /// <summary>
    /// The names are plain strings: renaming a callback without changing them would silently report
    /// it as not overridden.
    /// </summary>
    public static (bool Frame, bool Late, bool Physics) For(Type type) =>
        Cache.GetOrAdd(type, t => (Overrides(t, "Frame"), Overrides(t, "LateFrame"), Overrides(t, "PhysicsStep")));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, []);
        // An override inherited from an intermediate base class counts too.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
