namespace Tale;

/// <summary>What the movie action does with its player.</summary>
public enum MovieMaterialMethod
{
    /// <summary>Plays the movie.</summary>
    PlayMovie = 0,
    /// <summary>Pauses it.</summary>
    PauseMovie = 1,
    /// <summary>Stops it.</summary>
    StopMovie = 2,
}
