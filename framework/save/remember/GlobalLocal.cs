namespace Tale;

/// <summary>World or local space.</summary>
public enum GlobalLocal
{
    /// <summary>World space.</summary>
    Global = 0,
    /// <summary>The parent's space.</summary>
    Local = 1,
}
