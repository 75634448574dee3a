using System.Globalization;

namespace Velmora;

/// <summary>
/// How both machines find a state by class or by position, and what they say when it is missing; the
/// machines differ only in what a switch does once the state is found.
/// </summary>
internal static class StateLookup
{
    private static ILogger Warnings => Debugger.Logger<WarningLogger>();

    public static IState? ByType(IReadOnlyDictionary<Type, IState> states, Type type)
    {
        if (states.TryGetValue(type, out var state))
            return state;
        Warnings.Log("State :: " + type.FullName + " Doesn't Exist. Exiting. Must Fix.");
        return null;
    }

    public static IState? ByPosition(IState[] states, int position)
    {
        if (position >= 0 && position < states.Length)
            return states[position];
        Warnings.Log(
            "State :: " + position.ToString(CultureInfo.InvariantCulture) + " Doesn't Exist. Exiting. Must Fix."
        );
        return null;
    }

    /// <summary>The state of class T; <paramref name="machine"/> names the machine in the warning.</summary>
    public static T? Held<T>(IReadOnlyDictionary<Type, IState> states, string machine)
        where T : class, IState
    {
        if (states.TryGetValue(typeof(T), out var state))
            return (T)state;
        Warnings.Log("State Doesn't Exist. " + machine + " Returning Null. Must Fix.");
        return null;
    }
}
