using Stage;

namespace Tale;

/// <summary>The asset that names the eight manager assets.</summary>
public class References : Asset
{
    /// <summary>The actions manager.</summary>
    public ActionsManager? actionsManager;
    /// <summary>The scene manager.</summary>
    public SceneManager? sceneManager;
    /// <summary>The settings manager.</summary>
    public SettingsManager? settingsManager;
    /// <summary>The inventory manager.</summary>
    public InventoryManager? inventoryManager;
    /// <summary>The variables manager.</summary>
    public VariablesManager? variablesManager;
    /// <summary>The speech manager.</summary>
    public SpeechManager? speechManager;
    /// <summary>The cursor manager.</summary>
    public CursorManager? cursorManager;
    /// <summary>The menu manager.</summary>
    public MenuManager? menuManager;
}
