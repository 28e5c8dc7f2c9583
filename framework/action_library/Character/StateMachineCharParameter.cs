namespace Tale;

/// <summary>A standard animator parameter of a character.</summary>
public enum StateMachineCharParameter
{
    /// <summary>The move-speed float.</summary>
    MoveSpeedFloat = 0,
    /// <summary>The talking bool.</summary>
    TalkBool = 1,
    /// <summary>The turning float.</summary>
    TurnFloat = 2,
}
