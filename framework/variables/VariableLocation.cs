namespace Tale;

/// <summary>Where a variable lives.</summary>
public enum VariableLocation
{
    /// <summary>For the whole game.</summary>
    Global = 0,
    /// <summary>In one scene.</summary>
    Local = 1,
    /// <summary>On one scene object.</summary>
    Component = 2,
}
