namespace Velmora.Platform;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that the transition it lets through clears again.</summary>
    Trigger,
}

/// <summary>A named value of a controller that code sets and transitions test; bools and triggers hold 0 or 1.</summary>
/// <param name="Name">What code and conditions call it.</param>
/// <param name="Kind">The kind of value it holds.</param>
/// <param name="Initial">The value an animator starts with.</param>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, float Initial);
