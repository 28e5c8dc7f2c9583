using Stage;

namespace Tale;

/// <summary>The project-wide settings asset.</summary>
public class SettingsManager : Asset
{
    /// <summary>The once-per-game start list.</summary>
    public ActionListAsset? actionListOnStart;
    /// <summary>Scenes are stored by build index or by name.</summary>
    public ChooseSceneBy referenceScenesInSave = ChooseSceneBy.Number;
    /// <summary>Whether several players exist.</summary>
    public PlayerSwitching playerSwitching = PlayerSwitching.DoNotAllow;
    /// <summary>The player when switching is off.</summary>
    public Player? player;
    /// <summary>The player list when switching is on.</summary>
    public List<PlayerTemplate> players = new();
    /// <summary>How the player moves.</summary>
    public MovementMethod movementMethod = MovementMethod.PointAndClick;
    /// <summary>The main input device.</summary>
    public InputMethod inputMethod = InputMethod.MouseAndKeyboard;
    /// <summary>How hotspot interactions are chosen.</summary>
    public Tale_InteractionMethod interactionMethod = Tale_InteractionMethod.ContextSensitive;
    /// <summary>DialogOptions counts as gameplay.</summary>
    public bool allowGameplayDuringConversations;
    /// <summary>All players share one inventory.</summary>
    public bool shareInventory;
    /// <summary>Input bindings that run action lists.</summary>
    public List<ActiveInput> activeInputs = new();
    /// <summary>The view caches the engine's main camera.</summary>
    public bool cacheCameraMain;
    /// <summary>How hotspots are detected.</summary>
    public HotspotDetection hotspotDetection = HotspotDetection.MouseOver;
    /// <summary>Distant hotspots are moved to their own layer.</summary>
    public bool placeDistantHotspotsOnSeparateLayer = true;
    /// <summary>When hotspot icons are drawn.</summary>
    public HotspotIconDisplay hotspotIconDisplay = HotspotIconDisplay.Never;
    /// <summary>Highlights scale with the pointer's proximity.</summary>
    public bool scaleHighlightWithMouseProximity;
    /// <summary>Whether hotspot icons are drawn in screen or world space.</summary>
    public ScreenWorld hotspotDrawing = ScreenWorld.ScreenSpace;
    /// <summary>Hotspots without a handled interaction are hidden.</summary>
    public bool hideUnhandledHotspots;
    /// <summary>Scene changes go through a loading scene.</summary>
    public bool useLoadingScreen;
    /// <summary>How the loading scene is named.</summary>
    public ChooseSceneBy loadingSceneIs = ChooseSceneBy.Number;
    /// <summary>The name of the loading scene.</summary>
    public string loadingSceneName = "";
    /// <summary>The build index of the loading scene.</summary>
    public int loadingScene;
    /// <summary>Build the persistent engine object from its template.</summary>
    public bool spawnPersistentEngineTemplate = true;
    /// <summary>Black out the screen for a few frames when a scene starts.</summary>
    public bool blackOutWhenInitialising = true;
    /// <summary>Which lines the logger writes.</summary>
    public ShowDebugLogs showDebugLogs = ShowDebugLogs.Always;
    /// <summary>Where the status window shows.</summary>
    public DebugWindowDisplays showActiveActionLists = DebugWindowDisplays.Never;

    /// <summary>Whether the current scene is the loading scene.</summary>
    public bool IsInLoadingScene()
    {
        if (!useLoadingScreen)
            return false;
        Scene current = SceneChanger.CurrentScene;
        return loadingSceneIs == ChooseSceneBy.Name
            ? current.Name == loadingSceneName
            : current.BuildIndex == loadingScene;
    }

    /// <summary>With switching on, the first entry with that ID; else nothing.</summary>
    public PlayerTemplate? GetPlayerTemplate(int ID)
    {
        if (playerSwitching != PlayerSwitching.Allow)
            return null;
        foreach (PlayerTemplate template in players)
            if (template is not null && template.ID == ID)
                return template;
        return null;
    }

    /// <summary>The first entry marked default, or nothing.</summary>
    public PlayerTemplate? GetDefaultPlayerTemplate()
    {
        foreach (PlayerTemplate template in players)
            if (template is not null && template.isDefault)
                return template;
        return null;
    }

    /// <summary>With switching on, the ID of the first default entry; else, or when there is none, 0.</summary>
    public int GetDefaultPlayerID() =>
        playerSwitching == PlayerSwitching.Allow ? GetDefaultPlayerTemplate()?.ID ?? 0 : 0;

    /// <summary>The default player: the settings' own when switching is off, else the first default entry's.</summary>
    public Player? GetDefaultPlayer(bool showError = true)
    {
        if (playerSwitching == PlayerSwitching.DoNotAllow)
            return player.Exists() ? player : null;
        PlayerTemplate? template = GetDefaultPlayerTemplate();
        if (template is null)
        {
            if (showError)
                TaleDebug.LogWarning("Cannot find default player!");
            return null;
        }
        if (!template.playerOb.Exists())
        {
            if (showError)
                TaleDebug.LogWarning("Default Player has no template!");
            return null;
        }
        return template.playerOb;
    }
}
