/*
 * Turns a controller file into parameters and layers in which names have been replaced by list
 * positions. The order of reading matters: parameters come first because states and conditions
 * look them up, and within a layer all states come before the default state and the transitions
 * that name them. ParameterIndex and StateIndex do those lookups and refuse unknown names at the
 * node that wrote them. Entries are read inside context.Try so that several mistakes surface in
 * one run, and ThrowIfFailed stops the build before a controller is made from partial lists.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// Builds an <see cref="AnimatorController"/>: its parameters, then its layers, each a list of states, the
/// state it starts in, and the transitions between them with conditions written as short phrases
/// (<c>moving</c>, <c>not moving</c>, <c>attack_int == 2</c>, <c>Speed &gt; 0.1</c>).
/// </summary>
internal static class ControllerBuilder
{
    /// <summary>
    /// Completes the "was expected" part of error messages, so it has to be kept in step with the
    /// cases in ReadCondition.
    /// </summary>
    private const string Phrases = "a bool or trigger name, not and a bool name, or a name, ==, > or <, and a number";

    public static AnimatorController Build(BuildContext context)
    {
        var file = new MappingReader(context.File.Root!, context, "a controller");
        file.RejectUnknown("parameters", "layers");
        var parameters = new List<AnimatorParameter>();
        if (file["parameters"] is { } parameterList)
        {
            // ReadParameter gets the list while it is being filled. An entry is added after its
            // own check, so it is compared with the earlier ones and not with itself.
            foreach (var item in Items(parameterList, "parameters", context))
                context.Try(() => parameters.Add(ReadParameter(item, parameters, context)));
        }
        if (file["layers"] is not YamlSequenceNode { Children.Count: > 0 } layerList)
            throw context.Error(file["layers"], "a controller has no layers, and a list of them was expected");
        var layers = new List<AnimatorLayer>();
        foreach (var item in layerList)
        {
            // Taken before the layer is added, this is the number of layers read so far, and it
            // serves for the default name.
            var index = layers.Count;
            context.Try(() => layers.Add(ReadLayer(item, index, parameters, context)));
        }
        // This must come before the controller is made: an entry that failed was never added, so
        // the positions of those after it have shifted.
        context.ThrowIfFailed();
        return new AnimatorController(parameters, layers) { Name = context.File.ShortName, Path = context.File.Path };
    }

    private static YamlSequenceNode Items(YamlNode node, string what, BuildContext context) =>
        node as YamlSequenceNode
        ?? throw context.Error(node, $"the {what} are written as {ValueParser.Shape(node)}, and a list was expected");

    private static AnimatorParameter ReadParameter(YamlNode node, List<AnimatorParameter> earlier, BuildContext context)
    {
        var entry = new MappingReader(node, context, "a parameter");
        entry.RejectUnknown("name", "type", "default");
        var name = entry.Require<string>("name");
        if (earlier.Any(p => p.Name == name))
            throw context.Error(entry["name"], $"a second parameter is named {name}, and each name once was expected");
        var kind = entry.Require<AnimatorParameterKind>("type");
        // Every kind keeps its starting value as a float: an int default of 3 becomes 3, and true
        // becomes 1. Bools and triggers share the last arm, and an omitted default gives 0.
        // Reading by kind also makes the written default fit the parameter's type.
        float initial = kind switch
        {
            AnimatorParameterKind.Float => entry.Get("default", 0f),
            AnimatorParameterKind.Int => entry.Get("default", 0),
            _ => entry.Get("default", false) ? 1f : 0f,
        };
        return new AnimatorParameter(name, kind, initial);
    }

    private static AnimatorLayer ReadLayer(
        YamlNode node,
        int index,
        List<AnimatorParameter> parameters,
        BuildContext context
    )
    {
        var entry = new MappingReader(node, context, "a layer");
        entry.RejectUnknown("name", "default", "states", "transitions");
        // Unnamed layers are named by position: the first is "Base" and the second "Layer 1".
        var name = entry.Get("name", index == 0 ? "Base" : $"Layer {index}");
        if (entry["states"] is not YamlSequenceNode { Children.Count: > 0 } stateList)
            throw context.Error(
                entry["states"] ?? node,
                $"layer {name} has no states, and a list of them was expected"
            );
        // All states are read before anything refers to them, so a transition can name a state
        // written further down than another that leads to it.
        var states = new List<AnimatorState>();
        foreach (var item in stateList)
            context.Try(() => states.Add(ReadState(item, states, parameters, context)));
        // Without a "default" the layer starts in its first state; the check above has made sure
        // that at least one is written.
        var defaultState = 0;
        if (entry["default"] is { } defaultNode)
            context.Try(() => defaultState = StateIndex(defaultNode, states, name, context));
        var transitions = new List<AnimatorTransition>();
        if (entry["transitions"] is { } transitionList)
        {
            foreach (var item in Items(transitionList, "transitions", context))
                context.Try(() => transitions.Add(ReadTransition(item, states, name, parameters, context)));
        }
        return new AnimatorLayer(name, states, defaultState, transitions);
    }

    private static AnimatorState ReadState(
        YamlNode node,
        List<AnimatorState> earlier,
        List<AnimatorParameter> parameters,
        BuildContext context
    )
    {
        var entry = new MappingReader(node, context, "a state");
        entry.RejectUnknown("name", "clip", "speed", "speedParameter", "behaviours");
        // The clip is read before the name because its name is the fallback: a state with just a
        // clip is called after it, and a state with just a name has no clip.
        var clip = entry.Get<AnimationClip?>("clip", null);
        var name =
            entry.Get<string?>("name", null)
            ?? clip?.Name
            ?? throw context.Error(node, "a state has neither a name nor a clip, and a name was expected");
        // StateIndex takes the first state with a matching name, so a second one of that name
        // could never be reached by a transition. The same name in another layer is no conflict.
        if (earlier.Any(s => s.Name == name))
            throw context.Error(node, $"a second state is named {name}, and each name once in a layer was expected");
        var speed = entry.Get("speed", 1f);
        // A speed of 0 is accepted; only negative values are refused.
        if (speed < 0f)
            throw context.Error(entry["speed"], $"a speed of {speed} runs backwards, and 0 or more was expected");
        // The value -1 stands for no speed parameter. Otherwise this is a position in the
        // controller's parameter list, and that parameter must be a float.
        var speedParameter = -1;
        if (entry["speedParameter"] is { } parameterNode)
            speedParameter = ParameterIndex(
                parameterNode,
                ValueParser.Text(parameterNode, context, "a parameter name"),
                parameters,
                [AnimatorParameterKind.Float],
                context
            );
        var behaviours = entry.Get<StateBehaviour[]>("behaviours", []);
        return new AnimatorState(name, clip, speed, speedParameter, behaviours);
    }

    private static AnimatorTransition ReadTransition(
        YamlNode node,
        List<AnimatorState> states,
        string layer,
        List<AnimatorParameter> parameters,
        BuildContext context
    )
    {
        var entry = new MappingReader(node, context, "a transition");
        entry.RejectUnknown("from", "to", "when", "exitTime");
        // An omitted "from" gives -1, which means the transition can leave any state. A name that
        // is written but unknown throws instead, so a typing error cannot turn into "any state".
        var from = entry["from"] is { } fromNode ? StateIndex(fromNode, states, layer, context) : -1;
        if (entry["to"] is not { } toNode)
            throw context.Error(node, "a transition has no 'to', and the state it leads to was expected");
        var to = StateIndex(toNode, states, layer, context);
        var conditions = new List<AnimatorCondition>();
        if (entry["when"] is { } when)
        {
            // A single phrase is wrapped in a list, so "when: moving" and "when: [moving, Speed >
            // 0.1]" take the same path below.
            var phrases = when is YamlSequenceNode list ? list.Children : (IEnumerable<YamlNode>)[when];
            foreach (var phrase in phrases)
                context.Try(() => conditions.Add(ReadCondition(phrase, parameters, context)));
        }
        // Null means no exit time was written, which is distinct from 0. Values above 1 are
        // accepted, as the check has no upper bound.
        float? exitTime = null;
        if (entry["exitTime"] is { } exitNode)
        {
            var fraction = ValueParser.Number(exitNode, context);
            exitTime =
                fraction >= 0f
                    ? fraction
                    : throw context.Error(
                        exitNode,
                        $"an exit time of {fraction} is before the start, and 0 or more was expected"
                    );
        }
        // An exit time does not replace the condition here: a transition from any state needs a
        // "when" even if "exitTime" is set.
        if (from < 0 && conditions.Count == 0)
            throw context.Error(
                node,
                "a transition from any state has no condition, so it would be taken every frame, and a 'when' was expected"
            );
        return new AnimatorTransition(from, to, conditions, exitTime);
    }

    private static AnimatorCondition ReadCondition(
        YamlNode node,
        List<AnimatorParameter> parameters,
        BuildContext context
    )
    {
        // Words are separated by spaces, so the operator needs a space on both sides. "Speed >
        // 0.1" gives three words, but "Speed>0.1" gives one and is then looked up as a parameter
        // of that name. Repeated spaces make no empty words.
        var words = ValueParser
            .Text(node, context, Phrases)
            .Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        switch (words)
        {
            // One word asks whether a bool or trigger is set. The threshold of 0 just fills the
            // field, as there is no number to compare with.
            case [var name]:
                return new AnimatorCondition(
                    ParameterIndex(
                        node,
                        name,
                        parameters,
                        [AnimatorParameterKind.Bool, AnimatorParameterKind.Trigger],
                        context
                    ),
                    ConditionTest.IsSet,
                    0f
                );
            // A trigger is refused after "not"; this form takes bools alone.
            case ["not", var name]:
                return new AnimatorCondition(
                    ParameterIndex(node, name, parameters, [AnimatorParameterKind.Bool], context),
                    ConditionTest.IsNotSet,
                    0f
                );
            // The test is part of the pattern, so three words with another middle word, such as
            // "Speed >= 1", fall through to the default case. The invariant culture makes "0.1"
            // read the same on a machine that writes decimals with a comma.
            case [var name, var test, var number] when test is "==" or ">" or "<":
                if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var threshold))
                    throw context.Error(node, $"'{number}' is not a number, and a number to compare with was expected");
                // Equality is offered for ints alone, while > and < also take floats: "attack_int
                // == 2" passes, and "Speed == 0.1" is refused if Speed is a float.
                AnimatorParameterKind[] kinds =
                    test == "=="
                        ? [AnimatorParameterKind.Int]
                        : [AnimatorParameterKind.Int, AnimatorParameterKind.Float];
                return new AnimatorCondition(
                    ParameterIndex(node, name, parameters, kinds, context),
                    test switch
                    {
                        "==" => ConditionTest.Equals,
                        ">" => ConditionTest.Greater,
                        _ => ConditionTest.Less,
                    },
                    threshold
                );
            default:
                throw context.Error(
                    node,
                    $"'{string.Join(' ', words)}' is not a condition, and {Phrases} was expected"
                );
        }
    }

    /// <summary>
    /// Finds a parameter by its exact, case-sensitive name and checks that its kind suits the place
    /// it is used in. The result is a position in the parameter list, so that list must not be
    /// reordered afterwards.
    /// </summary>
    private static int ParameterIndex(
        YamlNode node,
        string name,
        List<AnimatorParameter> parameters,
        AnimatorParameterKind[] kinds,
        BuildContext context
    )
    {
        // This wording is for the messages: the kinds Int and Float give "an int or float", and
        // Bool and Trigger give "a bool or trigger".
        var wanted = WithArticle(string.Join(" or ", kinds.Select(k => k.ToString().ToLowerInvariant())));
        var index = parameters.FindIndex(p => p.Name == name);
        if (index < 0)
            throw context.Error(
                node,
                $"there is no parameter '{name}', and the name of {wanted} parameter of this controller was expected"
            );
        if (!kinds.Contains(parameters[index].Kind))
            throw context.Error(
                node,
                $"{name} is {WithArticle(parameters[index].Kind.ToString().ToLowerInvariant())} parameter, and {wanted} one was expected here"
            );
        return index;
    }

    /// <summary>
    /// Testing for "i" is enough for the kinds named in this class, since int is the one that
    /// starts with a vowel.
    /// </summary>
    private static string WithArticle(string kind) => (kind.StartsWith('i') ? "an " : "a ") + kind;

    /// <summary>
    /// Gives the position of a state within its own layer, matched by exact name, so it must be
    /// called after the layer's states are read. On failure the message lists the names that could
    /// have been written.
    /// </summary>
    private static int StateIndex(YamlNode node, List<AnimatorState> states, string layer, BuildContext context)
    {
        var name = ValueParser.Text(node, context, "a state name");
        var index = states.FindIndex(s => s.Name == name);
        return index >= 0
            ? index
            : throw context.Error(
                node,
                $"layer {layer} has no state '{name}', and one of {string.Join(", ", states.Select(s => s.Name))} was expected"
            );
    }
}
