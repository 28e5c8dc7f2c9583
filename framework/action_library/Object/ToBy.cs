namespace Tale;

/// <summary>Whether a transform goes to a value or changes by it.</summary>
public enum ToBy
{
    /// <summary>To the value.</summary>
    To = 0,
    /// <summary>By the value.</summary>
    By = 1,
}
