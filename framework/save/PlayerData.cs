namespace Tale;

/// <summary>
/// The save record of one player: where it is, its character state, its items, documents and objectives, and the
/// main camera while it was active. Members are in stream order.
/// </summary>
public partial class PlayerData
{
    /// <summary>The player's identifier.</summary>
    public int playerID;
    /// <summary>Build index of the scene the player is in; -1 when none.</summary>
    public int currentScene = -1;
    /// <summary>Name of that scene.</summary>
    public string currentSceneName = "";
    /// <summary>Build index of the scene the player was in before the current one; -1 when none.</summary>
    public int previousScene = -1;
    /// <summary>Name of that scene.</summary>
    public string previousSceneName = "";
    /// <summary>Build indices of the open sub-scenes, joined with "|".</summary>
    public string openSubScenes = "";
    /// <summary>Names of the open sub-scenes, joined with "|".</summary>
    public string openSubSceneNames = "";
    /// <summary>Position.</summary>
    public float playerLocX, playerLocY, playerLocZ;
    /// <summary>Facing angle about the up axis, in degrees.</summary>
    public float playerRotY;
    /// <summary>Walking and running speeds.</summary>
    public float playerWalkSpeed, playerRunSpeed;
    /// <summary>The standard animations.</summary>
    public string playerIdleAnim = "", playerWalkAnim = "", playerTalkAnim = "", playerRunAnim = "";
    /// <summary>The walking and running sounds, as asset references.</summary>
    public string playerWalkSound = "", playerRunSound = "";
    /// <summary>The portrait, as an asset reference.</summary>
    public string playerPortraitGraphic = "";
    /// <summary>The display name.</summary>
    public string playerSpeechLabel = "";
    /// <summary>The display name's translation line; -1 for none.</summary>
    public int playerDisplayLineID;
    /// <summary>Progress along the path.</summary>
    public int playerTargetNode, playerPrevNode;
    /// <summary>The path, in the path text.</summary>
    public string playerPathData = "";
    /// <summary>The player is running.</summary>
    public bool playerIsRunning;
    /// <summary>The player is locked to a path, and reversing along it.</summary>
    public bool playerLockedPath, playerLockedPathReversing;
    /// <summary>The locked path's type.</summary>
    public int playerLockedPathType;
    /// <summary>Constant ID of the followed path.</summary>
    public int playerActivePath;
    /// <summary>The path affects height.</summary>
    public bool playerPathAffectY;
    /// <summary>The path before the current one.</summary>
    public int lastPlayerTargetNode, lastPlayerPrevNode, lastPlayerActivePath;
    /// <summary>Direction locks.</summary>
    public bool playerUpLock, playerDownLock, playerLeftlock, playerRightLock;
    /// <summary>The run lock.</summary>
    public int playerRunLock;
    /// <summary>Free-aim, gravity and direction locks.</summary>
    public bool playerFreeAimLock, playerIgnoreGravity, playerLockDirection;
    /// <summary>The locked sprite direction.</summary>
    public string playerSpriteDirection = "";
    /// <summary>The sprite scale is locked.</summary>
    public bool playerLockScale;
    /// <summary>The locked sprite scale.</summary>
    public float playerSpriteScale;
    /// <summary>The sorting is locked.</summary>
    public bool playerLockSorting;
    /// <summary>The locked sorting order.</summary>
    public int playerSortingOrder;
    /// <summary>The locked sorting layer.</summary>
    public string playerSortingLayer = "";
    /// <summary>The player's inventory as saved text.</summary>
    public string inventoryData = "";
    /// <summary>The character is in a custom animation state.</summary>
    public bool inCustomCharState;
    /// <summary>Hotspot head turning is locked; the head is turning.</summary>
    public bool playerLockHotspotHeadTurning, isHeadTurning;
    /// <summary>Constant ID of the head's target.</summary>
    public int headTargetID;
    /// <summary>The head's target point.</summary>
    public float headTargetX, headTargetY, headTargetZ;
    /// <summary>Constant IDs of the game camera and the last navigation cameras; 0 for none.</summary>
    public int gameCamera, lastNavCamera, lastNavCamera2;
    /// <summary>The main camera's position and Euler angles.</summary>
    public float mainCameraLocX, mainCameraLocY, mainCameraLocZ, mainCameraRotX, mainCameraRotY, mainCameraRotZ;
    /// <summary>Split-screen state.</summary>
    public bool isSplitScreen, isTopLeftSplit, splitIsVertical;
    /// <summary>Constant ID of the split camera.</summary>
    public int splitCameraID;
    /// <summary>The split amounts.</summary>
    public float splitAmountMain, splitAmountOther;
    /// <summary>Camera shake.</summary>
    public float shakeIntensity, shakeDuration;
    /// <summary>The camera shake's effect.</summary>
    public int shakeEffect;
    /// <summary>The camera overlay rectangle.</summary>
    public float overlayRectX, overlayRectY, overlayRectWidth, overlayRectHeight;
    /// <summary>The player follows the scene's sorting map.</summary>
    public bool followSortingMap;
    /// <summary>Constant ID of a custom sorting map.</summary>
    public int customSortingMapID;
    /// <summary>The document open when saved; -1 for none.</summary>
    public int activeDocumentID = -1;
    /// <summary>The collected documents' identifiers, joined with "|".</summary>
    public string collectedDocumentData = "";
    /// <summary>The remembered pages as document ":" page, joined with "|".</summary>
    public string lastOpenDocumentPagesData = "";
    /// <summary>The player's own objectives as objective ":" state, joined with "|".</summary>
    public string playerObjectivesData = "";
    /// <summary>Constant ID of the character the player follows.</summary>
    public int followTargetID;
    /// <summary>The followed character is a player.</summary>
    public bool followTargetIsPlayer;
    /// <summary>How often and how closely the player follows.</summary>
    public float followFrequency, followDistance, followDistanceMax;
    /// <summary>Following options.</summary>
    public bool followFaceWhenIdle, followRandomDirection, followAcrossScenes;
    /// <summary>Hand inverse-kinematics states.</summary>
    public string leftHandIKState = "", rightHandIKState = "";
    /// <summary>The sprite direction state.</summary>
    public string spriteDirectionData = "";
    /// <summary>Records of the recording components on the player object.</summary>
    public List<ScriptData> playerScriptData = new();
    /// <summary>Pending start point: 0 none, -1 chosen by method, else its constant ID.</summary>
    public int tempPlayerStart;
    /// <summary>How the pending start point is chosen.</summary>
    public TeleportPlayerStartMethod tempTeleportPlayerStartMethod = TeleportPlayerStartMethod.SceneDefault;
}
