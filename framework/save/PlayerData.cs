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

    /// <summary>Constant identifier of the attached game camera; 0 for none.</summary>
    public int gameCamera;
    /// <summary>Constant identifier of the last gameplay camera; 0 for none.</summary>
    public int lastNavCamera;
    /// <summary>Constant identifier of the gameplay camera before it; 0 for none.</summary>
    public int lastNavCamera2;
    /// <summary>The main camera's position, x.</summary>
    public float mainCameraLocX;
    /// <summary>The main camera's position, y.</summary>
    public float mainCameraLocY;
    /// <summary>The main camera's position, z.</summary>
    public float mainCameraLocZ;
    /// <summary>The main camera's Euler angle about x.</summary>
    public float mainCameraRotX;
    /// <summary>The main camera's Euler angle about y.</summary>
    public float mainCameraRotY;
    /// <summary>The main camera's Euler angle about z.</summary>
    public float mainCameraRotZ;
    /// <summary>Split screen was on.</summary>
    public bool isSplitScreen;
    /// <summary>The main view was the top or left one.</summary>
    public bool isTopLeftSplit;
    /// <summary>The views were side by side.</summary>
    public bool splitIsVertical;
    /// <summary>Constant identifier of the split screen's other camera; 0 for none.</summary>
    public int splitCameraID;
    /// <summary>The main view's share; with a box overlay, the main camera's depth before it.</summary>
    public float splitAmountMain;
    /// <summary>The other view's share.</summary>
    public float splitAmountOther;
    /// <summary>The shake's intensity; 0 when not shaking.</summary>
    public float shakeIntensity;
    /// <summary>The shake's length in seconds.</summary>
    public float shakeDuration;
    /// <summary>What the shake moved, as a <see cref="CameraShakeEffect"/>.</summary>
    public int shakeEffect;
    /// <summary>The box overlay's x.</summary>
    public float overlayRectX;
    /// <summary>The box overlay's y.</summary>
    public float overlayRectY;
    /// <summary>The box overlay's width.</summary>
    public float overlayRectWidth;
    /// <summary>The box overlay's height.</summary>
    public float overlayRectHeight;
}
