namespace Desktop;

/// <summary>Writes each change of the framework's game state to the engine log, so a counted run shows it in its output.</summary>
public static class GameStateLog
{
    /// <summary>Starts logging "Game state: STATE" at every change.</summary>
    public static void Install() => Tale.EventManager.OnEnterGameState += static state => Stage.Log.Info($"Game state: {state}");
}
