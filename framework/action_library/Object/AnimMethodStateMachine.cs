namespace Tale;

/// <summary>What an Animate action does on an object's state machine.</summary>
public enum AnimMethodStateMachine
{
    /// <summary>Sets an animator parameter.</summary>
    ChangeParameterValue = 0,
    /// <summary>Plays a state.</summary>
    PlayCustom = 1,
    /// <summary>Blends a blend shape.</summary>
    BlendShape = 2,
}
