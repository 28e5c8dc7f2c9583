namespace Tale;

/// <summary>The save record of one player.</summary>
public class PlayerData
{
    /// <summary>The player's identifier.</summary>
    public int playerID;
    /// <summary>The player's inventory as saved text.</summary>
    public string inventoryData = "";
    /// <summary>The document open when saved; -1 for none.</summary>
    public int activeDocumentID = -1;
    /// <summary>The collected documents' identifiers, joined with "|".</summary>
    public string collectedDocumentData = "";
    /// <summary>The remembered pages as document ":" page, joined with "|".</summary>
    public string lastOpenDocumentPagesData = "";
    /// <summary>The player's own objectives as objective ":" state, joined with "|".</summary>
    public string playerObjectivesData = "";
    /// <summary>Build index of the scene the player was in before the current one; -1 when none.</summary>
    public int previousScene = -1;
    /// <summary>Name of that scene.</summary>
    public string previousSceneName = "";
    /// <summary>Build index of the scene the player is in; -1 when none.</summary>
    public int currentScene = -1;
    /// <summary>Name of that scene.</summary>
    public string currentSceneName = "";
    /// <summary>Build indices of the open sub-scenes, joined with "|".</summary>
    public string openSubScenes = "";
    /// <summary>Names of the open sub-scenes, joined with "|".</summary>
    public string openSubSceneNames = "";
}
