using System.Reflection;

namespace Velmora.Game.Tests.Economy;

/// <summary>Raises a static game event as its owner would, for the quests that listen to it.</summary>
internal static class Events
{
    public static void Raise(Type owner, string name, params object?[] arguments)
    {
        var field = owner.GetField(name, BindingFlags.Static | BindingFlags.NonPublic)!;
        ((Delegate?)field.GetValue(null))?.DynamicInvoke(arguments);
    }
}
