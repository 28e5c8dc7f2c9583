namespace Tale;

/// <summary>How a player moved into a scene that is not open finds its start point there.</summary>
public enum TeleportPlayerStartMethod
{
    /// <summary>The scene's default start point.</summary>
    SceneDefault = 0,
    /// <summary>The start point the scene chooses by the player's previous scene.</summary>
    BasedOnPrevious = 1,
    /// <summary>A start point given by constant ID.</summary>
    EnteredHere = 2,
}
