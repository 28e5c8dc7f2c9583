namespace Tale;

/// <summary>The scene setting that the change-setting action changes.</summary>
public enum SceneSetting
{
    /// <summary>The navigation mesh.</summary>
    DefaultNavMesh = 0,
    /// <summary>The default player start.</summary>
    DefaultPlayerStart = 1,
    /// <summary>The sorting map.</summary>
    SortingMap = 2,
    /// <summary>The cutscene run when the scene starts.</summary>
    OnStartCutscene = 3,
    /// <summary>The cutscene run when a saved game is loaded into the scene.</summary>
    OnLoadCutscene = 4,
    /// <summary>The tint map.</summary>
    TintMap = 5,
}
