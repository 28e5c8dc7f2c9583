using Stage;

namespace Tale;

/// <summary>The entry of one started list in a list manager.</summary>
public class ActiveList
{
    /// <summary>The list (for an asset: its running copy); may be gone.</summary>
    public ActionList? actionList;
    /// <summary>The asset, for entries of running copies.</summary>
    public ActionListAsset? actionListAsset;
    /// <summary>The list is running.</summary>
    public bool isRunning;
    /// <summary>The game was paused when the entry was made.</summary>
    public bool gamePausedWhenStarted;

    /// <summary>The list exists and runs.</summary>
    public bool IsRunning() => actionList.Exists() && isRunning;

    /// <summary>A blocking asset allowed to run on under pause menus, started while the game was paused.</summary>
    public bool CanUnfreezePauseMenus() =>
        actionListAsset is { unfreezePauseMenus: true, actionListType: ActionListType.PauseGameplay } && gamePausedWhenStarted;
}
