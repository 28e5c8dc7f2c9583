namespace Tale;

/// <summary>A standard animation of a character.</summary>
public enum AnimStandard
{
    /// <summary>Idling.</summary>
    Idle = 0,
    /// <summary>Walking.</summary>
    Walk = 1,
    /// <summary>Running.</summary>
    Run = 2,
    /// <summary>Talking.</summary>
    Talk = 3,
}
