namespace Stage;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorParameterType
{
    /// <summary>A number with a fraction.</summary>
    Float,
    /// <summary>A whole number.</summary>
    Int,
    /// <summary>True or false, kept until changed.</summary>
    Bool,
    /// <summary>True or false, cleared again by the transition that uses it.</summary>
    Trigger,
}
