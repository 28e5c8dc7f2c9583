namespace Tale;

/// <summary>Where a variable's value is mirrored.</summary>
public enum VarLink
{
    /// <summary>Nowhere.</summary>
    None = 0,
    /// <summary>A variable of an outside visual-scripting package (absent here, so the link does nothing).</summary>
    VisualScriptVariable = 1,
    /// <summary>The options profile.</summary>
    OptionsData = 2,
    /// <summary>A script that answers the link events.</summary>
    CustomScript = 3,
}
