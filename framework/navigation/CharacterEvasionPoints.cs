namespace Tale;

/// <summary>The number of points of the hole cut around a character.</summary>
public enum CharacterEvasionPoints
{
    /// <summary>Four points.</summary>
    Four = 0,
    /// <summary>Eight points.</summary>
    Eight = 1,
    /// <summary>Sixteen points.</summary>
    Sixteen = 2,
}
