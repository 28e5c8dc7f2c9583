namespace Tale;

/// <summary>What the game is doing, worked out by the state handler on every query.</summary>
public enum GameState
{
    /// <summary>Normal play.</summary>
    Normal = 0,
    /// <summary>Gameplay is blocked by a cutscene.</summary>
    Cutscene = 1,
    /// <summary>A conversation waits for the player to choose an option.</summary>
    DialogOptions = 2,
    /// <summary>The game is paused.</summary>
    Paused = 3,
}
