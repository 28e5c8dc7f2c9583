namespace Tale;

/// <summary>Where the set action takes a number or boolean from.</summary>
public enum SetVarMethodIntBool
{
    /// <summary>The value entered in the action.</summary>
    EnteredHere = 0,
    /// <summary>A parameter of an animator.</summary>
    SetAsStateMachineParameter = 1,
}
