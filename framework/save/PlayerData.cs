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

    /// <summary>How the player's start point is chosen on entering its scene.</summary>
    public TeleportPlayerStartMethod tempTeleportPlayerStartMethod = TeleportPlayerStartMethod.SceneDefault;
    /// <summary>Constant identifier of a start point to take on entering the scene; 0 for none.</summary>
    public int tempPlayerStart;

    /// <summary>Position x.</summary>
    public float playerLocX;
    /// <summary>Position y.</summary>
    public float playerLocY;
    /// <summary>Position z.</summary>
    public float playerLocZ;
    /// <summary>The yaw of the facing.</summary>
    public float playerRotY;
    /// <summary>The state was Custom with a recorded animator.</summary>
    public bool inCustomCharState;
    /// <summary>Walking speed.</summary>
    public float playerWalkSpeed;
    /// <summary>Running speed.</summary>
    public float playerRunSpeed;
    /// <summary>The standard idle animation (name or asset identifier, by engine).</summary>
    public string playerIdleAnim = "";
    /// <summary>The standard walking animation.</summary>
    public string playerWalkAnim = "";
    /// <summary>The standard talking animation.</summary>
    public string playerTalkAnim = "";
    /// <summary>The standard running animation.</summary>
    public string playerRunAnim = "";
    /// <summary>Asset identifier of the walking sound.</summary>
    public string playerWalkSound = "";
    /// <summary>Asset identifier of the running sound.</summary>
    public string playerRunSound = "";
    /// <summary>Asset identifier of the portrait's texture.</summary>
    public string playerPortraitGraphic = "";
    /// <summary>The display name.</summary>
    public string playerSpeechLabel = "";
    /// <summary>The translation line of the display name.</summary>
    public int playerDisplayLineID = -1;
    /// <summary>Moving up is locked.</summary>
    public bool playerUpLock;
    /// <summary>Moving down is locked.</summary>
    public bool playerDownLock;
    /// <summary>Moving left is locked.</summary>
    public bool playerLeftlock;
    /// <summary>Moving right is locked.</summary>
    public bool playerRightLock;
    /// <summary>The run lock.</summary>
    public int playerRunLock;
    /// <summary>Free aim is locked.</summary>
    public bool playerFreeAimLock;
    /// <summary>Gravity is ignored.</summary>
    public bool playerIgnoreGravity;
    /// <summary>The sprite direction is locked.</summary>
    public bool playerLockDirection;
    /// <summary>The scale is locked.</summary>
    public bool playerLockScale;
    /// <summary>The sorting is locked.</summary>
    public bool playerLockSorting;
    /// <summary>The saved sprite direction.</summary>
    public string playerSpriteDirection = "";
    /// <summary>The sprite's scale.</summary>
    public float playerSpriteScale;
    /// <summary>The sorting order.</summary>
    public int playerSortingOrder;
    /// <summary>The sorting layer.</summary>
    public string playerSortingLayer = "";
    /// <summary>Constant identifier of the path followed; 0 for none or the own path.</summary>
    public int playerActivePath;
    /// <summary>Constant identifier of the last path; 0 for none.</summary>
    public int lastPlayerActivePath;
    /// <summary>The node walked to.</summary>
    public int playerTargetNode;
    /// <summary>The node walked from.</summary>
    public int playerPrevNode;
    /// <summary>The last path's target node.</summary>
    public int lastPlayerTargetNode;
    /// <summary>The last path's previous node.</summary>
    public int lastPlayerPrevNode;
    /// <summary>The own path's nodes as text.</summary>
    public string playerPathData = "";
    /// <summary>The player runs.</summary>
    public bool playerIsRunning;
    /// <summary>The path moves vertically.</summary>
    public bool playerPathAffectY;
    /// <summary>The player is locked to its path.</summary>
    public bool playerLockedPath;
    /// <summary>The locked path is walked backwards now.</summary>
    public bool playerLockedPathReversing;
    /// <summary>The locked path's type before locking.</summary>
    public int playerLockedPathType;
    /// <summary>Hotspot head turns are refused.</summary>
    public bool playerLockHotspotHeadTurning;
    /// <summary>The head is turned towards a target.</summary>
    public bool isHeadTurning;
    /// <summary>Constant identifier of the head's target.</summary>
    public int headTargetID;
    /// <summary>Head target offset x.</summary>
    public float headTargetX;
    /// <summary>Head target offset y.</summary>
    public float headTargetY;
    /// <summary>Head target offset z.</summary>
    public float headTargetZ;
    /// <summary>The sorting-map follower follows the scene's map.</summary>
    public bool followSortingMap;
    /// <summary>Constant identifier of a custom sorting map.</summary>
    public int customSortingMapID;
    /// <summary>Constant identifier of the character followed; 0 for the active player or none.</summary>
    public int followTargetID;
    /// <summary>The active player is followed.</summary>
    public bool followTargetIsPlayer;
    /// <summary>Seconds between follow updates.</summary>
    public float followFrequency;
    /// <summary>The follow distance.</summary>
    public float followDistance;
    /// <summary>The follow distance beyond which the player runs.</summary>
    public float followDistanceMax;
    /// <summary>Face the target when idle.</summary>
    public bool followFaceWhenIdle;
    /// <summary>Follow to random points near the target.</summary>
    public bool followRandomDirection;
    /// <summary>The player follows the active player into other scenes.</summary>
    public bool followAcrossScenes;
    /// <summary>The left hand's limb state.</summary>
    public string leftHandIKState = "";
    /// <summary>The right hand's limb state.</summary>
    public string rightHandIKState = "";
    /// <summary>The sprite directions as text.</summary>
    public string spriteDirectionData = "";

    /// <summary>Takes the position and facing of <paramref name="otherPlayerData"/>, and its scene.</summary>
    public void CopyPosition(PlayerData otherPlayerData)
    {
        playerLocX = otherPlayerData.playerLocX;
        playerLocY = otherPlayerData.playerLocY;
        playerLocZ = otherPlayerData.playerLocZ;
        playerRotY = otherPlayerData.playerRotY;
        currentScene = otherPlayerData.currentScene;
        currentSceneName = otherPlayerData.currentSceneName;
    }
}
