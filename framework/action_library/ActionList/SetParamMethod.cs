namespace Tale;

/// <summary>Where the set-parameter action takes the new value from.</summary>
public enum SetParamMethod
{
    /// <summary>The value entered in the action.</summary>
    EnteredHere = 0,
    /// <summary>A global variable.</summary>
    CopiedFromGlobalVariable = 1,
    /// <summary>A random value within the entered range.</summary>
    Random = 2,
    /// <summary>Another parameter of the same list.</summary>
    CopiedFromParameter = 3,
    /// <summary>A parameter of an animator.</summary>
    CopiedFromAnimator = 4,
}
