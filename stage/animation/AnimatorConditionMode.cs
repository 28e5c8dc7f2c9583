namespace Stage;

/// <summary>How a transition condition tests its parameter; bools and triggers count as 1 when set and 0 when not.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The value is above the threshold.</summary>
    Greater,
    /// <summary>The value is below the threshold.</summary>
    Less,
    /// <summary>The value equals the threshold.</summary>
    Equals,
    /// <summary>The value differs from the threshold.</summary>
    NotEqual,
    /// <summary>The bool or trigger is set (any value other than 0).</summary>
    If,
    /// <summary>The bool or trigger is not set (the value is 0).</summary>
    IfNot,
}
