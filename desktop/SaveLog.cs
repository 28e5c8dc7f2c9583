namespace Desktop;

/// <summary>Writes each finished or failed save and load to the engine log, so a counted run shows them in its output.</summary>
public static class SaveLog
{
    /// <summary>Starts logging "Saved game ID", "Loaded a game in SCENE" and their failures.</summary>
    public static void Install()
    {
        Tale.EventManager.OnFinishSaving += static saveFile => Stage.Log.Info($"Saved game {saveFile?.saveID}");
        Tale.EventManager.OnFailSaving += static saveID => Stage.Log.Info($"Saving game {saveID} failed");
        Tale.EventManager.OnFinishLoading += static () => Stage.Log.Info($"Loaded a game in {Stage.Scenes.Active.Name}");
        Tale.EventManager.OnFailLoading += static saveID => Stage.Log.Info($"Loading game {saveID} failed");
    }
}
