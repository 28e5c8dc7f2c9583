namespace Title;

/// <summary>A named pair of animator triggers: one for a positive value, one for zero or below.</summary>
[Serializable]
public class AnimGroup
{
    /// <summary>The group's name, as written in a speech token.</summary>
    public string Name = "";
    /// <summary>The trigger fired while the variable is above 0.</summary>
    public string Positive = "";
    /// <summary>The trigger fired while the variable is 0 or below.</summary>
    public string Negative = "";
}
