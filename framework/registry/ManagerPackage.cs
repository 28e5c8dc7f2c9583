using System.Globalization;
using Stage;

namespace Tale;

/// <summary>A bundle of the eight managers that can be copied into the References asset in one go.</summary>
public class ManagerPackage : Asset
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

    /// <summary>Whether the package holds all eight managers.</summary>
    public bool IsFullyAssigned() =>
        actionsManager.Exists() && sceneManager.Exists() && settingsManager.Exists() && inventoryManager.Exists()
        && variablesManager.Exists() && speechManager.Exists() && cursorManager.Exists() && menuManager.Exists();

    /// <summary>Copies each manager the package holds into the References asset and reports how many it copied.</summary>
    public void AssignManagers()
    {
        References? references = Resource.References;
        if (!references.Exists())
        {
            TaleDebug.LogError("Can't assign managers - no References file found in Resources folder.");
            return;
        }

        int count = 0;
        if (sceneManager.Exists()) { references.sceneManager = sceneManager; count++; }
        if (settingsManager.Exists()) { references.settingsManager = settingsManager; count++; }
        if (actionsManager.Exists()) { references.actionsManager = actionsManager; count++; }
        if (variablesManager.Exists()) { references.variablesManager = variablesManager; count++; }
        if (inventoryManager.Exists()) { references.inventoryManager = inventoryManager; count++; }
        if (speechManager.Exists()) { references.speechManager = speechManager; count++; }
        if (cursorManager.Exists()) { references.cursorManager = cursorManager; count++; }
        if (menuManager.Exists()) { references.menuManager = menuManager; count++; }

        if (count == 0)
        {
            TaleDebug.Log(Name + " No Mangers assigned.");
            return;
        }
        string noun = count == 1 ? ") Manager assigned." : ") Managers assigned.";
        TaleDebug.Log(Name + " - (" + count.ToString(CultureInfo.InvariantCulture) + noun, this);
    }
}
