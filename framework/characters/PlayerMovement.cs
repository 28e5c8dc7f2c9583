using Stage;

namespace Tale;

/// <summary>Moves the player from input; on the game engine object.</summary>
public class PlayerMovement : Behaviour
{
    /// <summary>The frame's player movement.</summary>
    public virtual void UpdatePlayerMovement() { }
}
