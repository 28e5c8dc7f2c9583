namespace Tale;

/// <summary>What the check action compares a variable with.</summary>
public enum GetVarMethod
{
    /// <summary>The value entered in the action.</summary>
    EnteredValue = 0,
    /// <summary>A global variable.</summary>
    GlobalVariable = 1,
    /// <summary>A local variable.</summary>
    LocalVariable = 2,
    /// <summary>A component variable.</summary>
    ComponentVariable = 3,
}
