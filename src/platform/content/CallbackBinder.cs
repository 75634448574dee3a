/*
 * Turns the YAML of a callback field into bound calls while content loads. Parse accepts a list or
 * a single mapping and hands each entry to Bind, which resolves the target, finds public methods
 * by name and parameter count, and then picks one by how the argument is supplied. Problems go to
 * the build context with the node they concern, so one bad entry does not hide those after it.
 */
using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// Reads a <see cref="Callbacks"/> field: a list of <c>{ target: ./Menu:StartMenu, method: Open }</c>, with an
/// optional <c>argument</c> read as the method's parameter type, or <c>passValue: true</c> for a method that takes the
/// value the field's owner calls with (a toggle's new state). The method is checked to exist at load.
/// </summary>
internal static class CallbackBinder
{
    public static Callbacks Parse(YamlNode node, BuildContext context)
    {
        var entries = node switch
        {
            YamlSequenceNode list => list.Children,
            YamlMappingNode one => [one],
            _ => throw context.Error(
                node,
                $"is {ValueParser.Shape(node)}, and a list of calls {{ target: ./Object:Class, method: Name }} was expected"
            ),
        };
        var callbacks = new Callbacks();
        // A failing entry is noted in the context and left out, while the others are still bound
        // in their written order.
        foreach (var entry in entries)
            context.Try(() => callbacks.Add(Bind(entry, context)));
        return callbacks;
    }

    private static BoundCall Bind(YamlNode node, BuildContext context)
    {
        var reader = new MappingReader(node, context, "a call");
        reader.RejectUnknown("target", "method", "argument", "passValue");
        var targetNode =
            reader["target"]
            ?? throw context.Error(node, "a call has no target, and one such as ./Menu:StartMenu was expected");
        var targetText = ValueParser.Text(targetNode, context, "a reference such as ./Menu:StartMenu");
        if (!LocalReference.IsLocal(targetText))
            throw context.Error(
                targetNode,
                $"'{targetText}' is not in this template, and a reference such as ./Menu:StartMenu was expected"
            );
        // No particular class is asked for, since a target may be a scene object or a component;
        // the method lookup below depends on its actual class.
        var target = LocalReference.Resolve(targetText, typeof(object), targetNode, context);
        var methodNode =
            reader["method"] ?? throw context.Error(node, "a call has no method, and the name of one was expected");
        var method = ValueParser.Text(methodNode, context, "a method name");
        var argumentNode = reader["argument"];
        var passValue = reader.Get("passValue", false);
        if (passValue && argumentNode is not null)
            throw context.Error(
                argumentNode,
                "a call that is passed the value cannot also have a constant argument, and one of the two was expected"
            );
        // A passed value takes up a parameter just as a constant does, so either one looks for
        // methods with one parameter, and neither for methods with none.
        var arity = argumentNode is null && !passValue ? 0 : 1;
        var candidates = BoundCall.Candidates(target.GetType(), method, arity);
        if (candidates.Length == 0)
        {
            var names = BoundCall.MethodNames(target.GetType(), arity).ToArray();
            var hint = target is SceneObject ? "; for a component's method write the target as ./Object:Class" : "";
            throw context.Error(
                methodNode,
                $"{target.GetType().Name} has no public method {method} taking {(arity == 0 ? "no argument" : "one argument")}{hint}, and one of {(names.Length == 0 ? "none" : string.Join(", ", names))} was expected"
            );
        }
        // The value's type is unknown at load, so the first candidate is taken unprobed. A value
        // it cannot take is logged when the call is invoked.
        if (passValue)
            return BoundCall.CreatePassingValue(target, candidates[0]);
        if (argumentNode is null)
            return BoundCall.Create(target, candidates[0], false, null);
        ContentException? lastError = null;
        foreach (var candidate in candidates)
        {
            // Overloads are tried in turn; the first whose parameter type reads the argument wins.
            var probe = new BuildContext(context.Library, context.File) { ManyRoots = context.ManyRoots };
            // Without the roots, an argument that is itself a local reference would have nothing
            // to start from.
            probe.LocalRoots.AddRange(context.LocalRoots);
            object? argument = null;
            probe.Try(() =>
                argument = ValueParser.Parse(argumentNode, candidate.GetParameters()[0].ParameterType, null, probe)
            );
            if (probe.Problems.Count == 0)
                return BoundCall.Create(target, candidate, true, argument);
            lastError = new ContentException([.. probe.Problems]);
        }
        // Candidates is not empty here, so an error was stored; only the last overload's problems
        // are reported.
        throw lastError!;
    }
}
