using System.Reflection;

namespace Velmora.Platform;

/// <summary>One bound call: a target object or component, a method of it, and an optional constant argument.</summary>
public sealed class BoundCall
{
    private MethodInfo _method;
    private object?[] _arguments;

    private BoundCall(object target, MethodInfo method, bool hasArgument, object? argument)
    {
        Target = target;
        _method = method;
        HasArgument = hasArgument;
        Argument = argument;
        _arguments = hasArgument ? [argument] : [];
    }

    /// <summary>A <see cref="SceneObject"/> or a <see cref="Component"/>.</summary>
    public object Target { get; private set; }

    public string Method => _method.Name;

    public bool HasArgument { get; private set; }

    public object? Argument { get; private set; }

    /// <summary>Whether the method takes the value the call is invoked with, instead of a constant.</summary>
    public bool PassesValue { get; private set; }

    /// <summary>The public methods of a target's class that a call could bind with that many arguments.</summary>
    internal static MethodInfo[] Candidates(Type targetType, string name, int arguments) =>
        [
            .. targetType
                .GetMethods(BindingFlags.Instance | BindingFlags.Public)
                .Where(m =>
                    m.Name == name
                    && !m.IsGenericMethodDefinition
                    && !m.IsSpecialName
                    && m.GetParameters().Length == arguments
                ),
        ];

    /// <summary>The names of the methods a target's class offers for a call with that many arguments.</summary>
    internal static IEnumerable<string> MethodNames(Type targetType, int arguments) =>
        targetType
            .GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m =>
                !m.IsSpecialName
                && !m.IsGenericMethodDefinition
                && m.DeclaringType != typeof(object)
                && m.GetParameters().Length == arguments
            )
            .Select(m => m.Name)
            .Distinct()
            .Order(StringComparer.Ordinal);

    internal static BoundCall Create(object target, MethodInfo method, bool hasArgument, object? argument) =>
        new(target, method, hasArgument, argument);

    internal static BoundCall CreatePassingValue(object target, MethodInfo method) =>
        new(target, method, true, null) { PassesValue = true };

    internal void Invoke(object? value = null)
    {
        if (!Target.Exists())
            return;
        try
        {
            if (PassesValue)
                _arguments[0] = value;
            _method.Invoke(Target, _arguments);
        }
        catch (ArgumentException mismatch) when (PassesValue)
        {
            Log.Error($"callback {Method} of {PathOf(Target)} cannot take {value}: {mismatch.Message}");
        }
        catch (TargetInvocationException failure)
        {
            Log.Error(
                $"callback {Method} of {PathOf(Target)} ({Target.GetType().Name}) failed: {failure.InnerException}"
            );
        }
    }

    private static string PathOf(object target) =>
        target is Component c ? c.SceneObject.Path : ((SceneObject)target).Path;
}
