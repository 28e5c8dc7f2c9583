namespace Tale;

/// <summary>The save record of one non-player character, kept by its remember component.</summary>
public class NPCData : RememberData
{
    /// <summary>The object is on.</summary>
    public bool isOn = true;
    /// <summary>Position x.</summary>
    public float LocX;
    /// <summary>Position y.</summary>
    public float LocY;
    /// <summary>Position z.</summary>
    public float LocZ;
    /// <summary>Euler angle x of the facing.</summary>
    public float RotX;
    /// <summary>Euler angle y of the facing.</summary>
    public float RotY;
    /// <summary>Euler angle z of the facing.</summary>
    public float RotZ;
    /// <summary>Scale x.</summary>
    public float ScaleX = 1f;
    /// <summary>Scale y.</summary>
    public float ScaleY = 1f;
    /// <summary>Scale z.</summary>
    public float ScaleZ = 1f;
    /// <summary>The standard idle animation (name or asset identifier, by engine).</summary>
    public string idleAnim = "";
    /// <summary>The standard walking animation.</summary>
    public string walkAnim = "";
    /// <summary>The standard talking animation.</summary>
    public string talkAnim = "";
    /// <summary>The standard running animation.</summary>
    public string runAnim = "";
    /// <summary>Asset identifier of the walking sound.</summary>
    public string walkSound = "";
    /// <summary>Asset identifier of the running sound.</summary>
    public string runSound = "";
    /// <summary>Asset identifier of the portrait's texture.</summary>
    public string portraitGraphic = "";
    /// <summary>Walking speed.</summary>
    public float walkSpeed;
    /// <summary>Running speed.</summary>
    public float runSpeed;
    /// <summary>The sprite direction is locked.</summary>
    public bool lockDirection;
    /// <summary>The saved sprite direction.</summary>
    public string spriteDirection = "";
    /// <summary>The scale is locked.</summary>
    public bool lockScale;
    /// <summary>The sprite's scale.</summary>
    public float spriteScale;
    /// <summary>The sorting is locked.</summary>
    public bool lockSorting;
    /// <summary>The sorting order.</summary>
    public int sortingOrder;
    /// <summary>The sorting layer.</summary>
    public string sortingLayer = "";
    /// <summary>Constant identifier of the path followed; 0 for none or the own path.</summary>
    public int pathID;
    /// <summary>The node walked to.</summary>
    public int targetNode;
    /// <summary>The node walked from.</summary>
    public int prevNode;
    /// <summary>The own path's nodes as text.</summary>
    public string pathData = "";
    /// <summary>The character runs.</summary>
    public bool isRunning;
    /// <summary>The path moves vertically.</summary>
    public bool pathAffectY;
    /// <summary>Constant identifier of the last path; 0 for none.</summary>
    public int lastPathID;
    /// <summary>The last path's target node.</summary>
    public int lastTargetNode;
    /// <summary>The last path's previous node.</summary>
    public int lastPrevNode;
    /// <summary>Constant identifier of the character followed; 0 for the active player or none.</summary>
    public int followTargetID;
    /// <summary>The active player is followed.</summary>
    public bool followTargetIsPlayer;
    /// <summary>Seconds between follow updates.</summary>
    public float followFrequency;
    /// <summary>The follow distance.</summary>
    public float followDistance;
    /// <summary>The follow distance beyond which the character runs.</summary>
    public float followDistanceMax;
    /// <summary>Face the target when idle.</summary>
    public bool followFaceWhenIdle;
    /// <summary>Follow to random points near the target.</summary>
    public bool followRandomDirection;
    /// <summary>The state was Custom with a recorded animator.</summary>
    public bool inCustomCharState;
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
    /// <summary>The display name.</summary>
    public string speechLabel = "";
    /// <summary>The translation line of the display name.</summary>
    public int displayLineID = -1;
    /// <summary>The left hand's limb state.</summary>
    public string leftHandIKState = "";
    /// <summary>The right hand's limb state.</summary>
    public string rightHandIKState = "";
    /// <summary>The sprite directions as text.</summary>
    public string spriteDirectionData = "";
}
