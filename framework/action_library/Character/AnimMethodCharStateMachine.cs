namespace Tale;

/// <summary>What an Animate action does on a state-machine character.</summary>
public enum AnimMethodCharStateMachine
{
    /// <summary>Sets an animator parameter.</summary>
    ChangeParameterValue = 0,
    /// <summary>Renames a standard parameter.</summary>
    SetStandard = 1,
    /// <summary>Cross-fades to a state.</summary>
    PlayCustom = 2,
}
