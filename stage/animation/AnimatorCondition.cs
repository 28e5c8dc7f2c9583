namespace Stage;

/// <summary>One test a transition needs to pass: a parameter compared with a threshold.</summary>
public sealed class AnimatorCondition
{
    /// <summary>The name of the parameter tested.</summary>
    public string Parameter = "";

    /// <summary>How it is tested.</summary>
    public AnimatorConditionMode Mode;

    /// <summary>What the value is compared with (unused by If and IfNot).</summary>
    public float Threshold;

    /// <summary>Whether <paramref name="value"/> passes the test.</summary>
    public bool Holds(double value) => Mode switch
    {
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => value == Threshold,
        AnimatorConditionMode.NotEqual => value != Threshold,
        AnimatorConditionMode.If => value != 0d,
        _ => value == 0d,
    };
}
