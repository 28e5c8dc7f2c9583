namespace Tale;

/// <summary>How a player's start point in a scene is chosen.</summary>
public enum TeleportPlayerStartMethod
{
    /// <summary>The scene's default start.</summary>
    SceneDefault = 0,
    /// <summary>The start that matches the scene the player came from.</summary>
    BasedOnPrevious = 1,
    /// <summary>A given start.</summary>
    EnteredHere = 2,
}
