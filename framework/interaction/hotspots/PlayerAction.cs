namespace Tale;

/// <summary>What the player does before a hotspot interaction runs.</summary>
public enum PlayerAction
{
    /// <summary>Nothing.</summary>
    DoNothing = 0,
    /// <summary>Turns to face the hotspot.</summary>
    TurnToFace = 1,
    /// <summary>Walks to the hotspot.</summary>
    WalkTo = 2,
    /// <summary>Walks to the hotspot's marker.</summary>
    WalkToMarker = 3,
}
