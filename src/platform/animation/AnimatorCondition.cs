namespace Velmora.Platform;

/// <summary>How a condition tests its parameter.</summary>
public enum ConditionTest
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    IsSet,

    /// <summary>A bool is false.</summary>
    IsNotSet,
    Equals,
    Greater,
    Less,
}

/// <summary>One test of a parameter that a transition needs to pass.</summary>
/// <param name="Parameter">The parameter's index in its controller.</param>
/// <param name="Test">How the parameter's value is tested.</param>
/// <param name="Threshold">What an int or float is compared with.</param>
public sealed record AnimatorCondition(int Parameter, ConditionTest Test, float Threshold)
{
    public bool Holds(float value) =>
        Test switch
        {
            ConditionTest.IsSet => value != 0f,
            ConditionTest.IsNotSet => value == 0f,
            ConditionTest.Equals => value == Threshold,
            ConditionTest.Greater => value > Threshold,
            _ => value < Threshold,
        };
}
