using System.Reflection;

namespace Velmora.Game.Tests;

/// <summary>Sets authored fields in code, as content would, for templates that tests build by hand.</summary>
internal static class Authoring
{
    public static T With<T>(this T component, string field, object? value)
        where T : class
    {
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            var info = type.GetField(field, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            if (info is null)
                continue;
            info.SetValue(component, value);
            return component;
        }
        throw new ArgumentException($"{component.GetType().Name} has no field {field}");
    }
}
