namespace Tale;

/// <summary>The animation strategy a character uses.</summary>
public enum AnimationEngine
{
    /// <summary>Legacy clips.</summary>
    Legacy = 0,
    /// <summary>Sprites of a 2D toolkit.</summary>
    SpritesToolkit2D = 1,
    /// <summary>The engine's sprites.</summary>
    SpritesEngine = 2,
    /// <summary>A state machine.</summary>
    StateMachine = 3,
    /// <summary>The engine's sprites with layered state machines.</summary>
    SpritesEngineComplex = 4,
    /// <summary>A class of the game's own.</summary>
    Custom = 5,
}
