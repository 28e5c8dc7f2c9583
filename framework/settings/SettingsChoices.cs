namespace Tale;

/// <summary>A choice of the settings asset: save time display.</summary>
public enum SaveTimeDisplay
{
    /// <summary>Date Only.</summary>
    DateOnly = 0,
    /// <summary>Time And Date.</summary>
    TimeAndDate = 1,
    /// <summary>None.</summary>
    None = 2,
    /// <summary>Custom Format.</summary>
    CustomFormat = 3,
}

/// <summary>A choice of the settings asset: save screenshots.</summary>
public enum SaveScreenshots
{
    /// <summary>Never.</summary>
    Never = 0,
    /// <summary>Always.</summary>
    Always = 1,
    /// <summary>Except When Autosaving.</summary>
    ExceptWhenAutosaving = 2,
}

/// <summary>A choice of the settings asset: choose scene by.</summary>
public enum ChooseSceneBy
{
    /// <summary>Number.</summary>
    Number = 0,
    /// <summary>Name.</summary>
    Name = 1,
}

/// <summary>A choice of the settings asset: player switching.</summary>
public enum PlayerSwitching
{
    /// <summary>Allow.</summary>
    Allow = 0,
    /// <summary>Do Not Allow.</summary>
    DoNotAllow = 1,
}

/// <summary>A choice of the settings asset: movement method.</summary>
public enum MovementMethod
{
    /// <summary>Point And Click.</summary>
    PointAndClick = 0,
    /// <summary>Direct.</summary>
    Direct = 1,
    /// <summary>First Person.</summary>
    FirstPerson = 2,
    /// <summary>Drag.</summary>
    Drag = 3,
    /// <summary>None.</summary>
    None = 4,
    /// <summary>Straight To Cursor.</summary>
    StraightToCursor = 5,
}

/// <summary>A choice of the settings asset: input method.</summary>
public enum InputMethod
{
    /// <summary>Mouse And Keyboard.</summary>
    MouseAndKeyboard = 0,
    /// <summary>Keyboard Or Controller.</summary>
    KeyboardOrController = 1,
    /// <summary>Touch Screen.</summary>
    TouchScreen = 2,
}

/// <summary>A choice of the settings asset: tale_interaction method.</summary>
public enum Tale_InteractionMethod
{
    /// <summary>Context Sensitive.</summary>
    ContextSensitive = 0,
    /// <summary>Choose Interaction Then Hotspot.</summary>
    ChooseInteractionThenHotspot = 1,
    /// <summary>Choose Hotspot Then Interaction.</summary>
    ChooseHotspotThenInteraction = 2,
    /// <summary>Custom Script.</summary>
    CustomScript = 3,
}

/// <summary>A choice of the settings asset: select interactions.</summary>
public enum SelectInteractions
{
    /// <summary>Clicking Menu.</summary>
    ClickingMenu = 0,
    /// <summary>Cycling Menu And Clicking Hotspot.</summary>
    CyclingMenuAndClickingHotspot = 1,
    /// <summary>Cycling Cursor And Clicking Hotspot.</summary>
    CyclingCursorAndClickingHotspot = 2,
}

/// <summary>A choice of the settings asset: cancel interactions.</summary>
public enum CancelInteractions
{
    /// <summary>Cursor Leaves Menu Or Hotspot.</summary>
    CursorLeavesMenuOrHotspot = 0,
    /// <summary>Cursor Leaves Menu.</summary>
    CursorLeavesMenu = 1,
    /// <summary>Click Off Menu.</summary>
    ClickOffMenu = 2,
    /// <summary>Via Script Only.</summary>
    ViaScriptOnly = 3,
}

/// <summary>A choice of the settings asset: see interactions.</summary>
public enum SeeInteractions
{
    /// <summary>Click On Hotspot.</summary>
    ClickOnHotspot = 0,
    /// <summary>Cursor Over Hotspot.</summary>
    CursorOverHotspot = 1,
    /// <summary>Via Script Only.</summary>
    ViaScriptOnly = 2,
}

/// <summary>A choice of the settings asset: when reselect hotspot.</summary>
public enum WhenReselectHotspot
{
    /// <summary>Restore Hotspot Icon.</summary>
    RestoreHotspotIcon = 0,
    /// <summary>Reset Icon.</summary>
    ResetIcon = 1,
}

/// <summary>A choice of the settings asset: inventory interactions.</summary>
public enum InventoryInteractions
{
    /// <summary>Multiple.</summary>
    Multiple = 0,
    /// <summary>Single.</summary>
    Single = 1,
}

/// <summary>A choice of the settings asset: inventory active effect.</summary>
public enum InventoryActiveEffect
{
    /// <summary>None.</summary>
    None = 0,
    /// <summary>Simple.</summary>
    Simple = 1,
    /// <summary>Pulse.</summary>
    Pulse = 2,
}

/// <summary>A choice of the settings asset: select inventory display.</summary>
public enum SelectInventoryDisplay
{
    /// <summary>No Change.</summary>
    NoChange = 0,
    /// <summary>Show Selected Graphic.</summary>
    ShowSelectedGraphic = 1,
    /// <summary>Show Hover Graphic.</summary>
    ShowHoverGraphic = 2,
    /// <summary>Hide From Menu.</summary>
    HideFromMenu = 3,
}

/// <summary>A choice of the settings asset: right click inventory.</summary>
public enum RightClickInventory
{
    /// <summary>Deselects Item.</summary>
    DeselectsItem = 0,
    /// <summary>Examines Item.</summary>
    ExaminesItem = 1,
    /// <summary>Does Nothing.</summary>
    DoesNothing = 2,
    /// <summary>Examines Hotspot.</summary>
    ExaminesHotspot = 3,
}

/// <summary>A choice of the settings asset: click marker position.</summary>
public enum ClickMarkerPosition
{
    /// <summary>Collider Contact Point.</summary>
    ColliderContactPoint = 0,
    /// <summary>Player Destination.</summary>
    PlayerDestination = 1,
}

/// <summary>A choice of the settings asset: nav mesh search direction.</summary>
public enum NavMeshSearchDirection
{
    /// <summary>Straight Down From Cursor.</summary>
    StraightDownFromCursor = 0,
    /// <summary>Radially Outwards From Cursor.</summary>
    RadiallyOutwardsFromCursor = 1,
}

/// <summary>A choice of the settings asset: double click movement.</summary>
public enum DoubleClickMovement
{
    /// <summary>Makes Player Run.</summary>
    MakesPlayerRun = 0,
    /// <summary>Required To Walk.</summary>
    RequiredToWalk = 1,
    /// <summary>Disabled.</summary>
    Disabled = 2,
}

/// <summary>A choice of the settings asset: direct movement type.</summary>
public enum DirectMovementType
{
    /// <summary>Relative To Camera.</summary>
    RelativeToCamera = 0,
    /// <summary>Tank Controls.</summary>
    TankControls = 1,
}

/// <summary>A choice of the settings asset: limit direct movement.</summary>
public enum LimitDirectMovement
{
    /// <summary>No Limit.</summary>
    NoLimit = 0,
    /// <summary>Four Directions.</summary>
    FourDirections = 1,
    /// <summary>Eight Directions.</summary>
    EightDirections = 2,
}

/// <summary>A choice of the settings asset: first person touch screen.</summary>
public enum FirstPersonTouchScreen
{
    /// <summary>Touch Controls Turning Only.</summary>
    TouchControlsTurningOnly = 0,
    /// <summary>One Touch To Move And Turn.</summary>
    OneTouchToMoveAndTurn = 1,
    /// <summary>One Touch To Turn And Two Touches To Move.</summary>
    OneTouchToTurnAndTwoTouchesToMove = 2,
    /// <summary>Custom Input.</summary>
    CustomInput = 3,
}

/// <summary>A choice of the settings asset: direct touch screen.</summary>
public enum DirectTouchScreen
{
    /// <summary>Drag Based.</summary>
    DragBased = 0,
    /// <summary>Custom Input.</summary>
    CustomInput = 1,
}

/// <summary>A choice of the settings asset: aspect ratio enforcement.</summary>
public enum AspectRatioEnforcement
{
    /// <summary>None Enforced.</summary>
    NoneEnforced = 0,
    /// <summary>Fixed.</summary>
    Fixed = 1,
    /// <summary>Range.</summary>
    Range = 2,
}

/// <summary>A choice of the settings asset: camera perspective.</summary>
public enum CameraPerspective
{
    /// <summary>Two D.</summary>
    TwoD = 0,
    /// <summary>Two Point Five D.</summary>
    TwoPointFiveD = 1,
    /// <summary>Three D.</summary>
    ThreeD = 2,
}

/// <summary>A choice of the settings asset: moving turning.</summary>
public enum MovingTurning
{
    /// <summary>World Space.</summary>
    WorldSpace = 0,
    /// <summary>Screen Space.</summary>
    ScreenSpace = 1,
    /// <summary>Top Down.</summary>
    TopDown = 2,
    /// <summary>Engine2 D.</summary>
    Engine2D = 3,
}

/// <summary>A choice of the settings asset: hotspot detection.</summary>
public enum HotspotDetection
{
    /// <summary>Mouse Over.</summary>
    MouseOver = 0,
    /// <summary>Player Vicinity.</summary>
    PlayerVicinity = 1,
    /// <summary>Custom Script.</summary>
    CustomScript = 2,
}

/// <summary>A choice of the settings asset: hotspots in vicinity.</summary>
public enum HotspotsInVicinity
{
    /// <summary>Nearest Only.</summary>
    NearestOnly = 0,
    /// <summary>Cycle Multiple.</summary>
    CycleMultiple = 1,
    /// <summary>Show All.</summary>
    ShowAll = 2,
}

/// <summary>A choice of the settings asset: hotspot icon display.</summary>
public enum HotspotIconDisplay
{
    /// <summary>Never.</summary>
    Never = 0,
    /// <summary>Always.</summary>
    Always = 1,
    /// <summary>Only When Highlighting.</summary>
    OnlyWhenHighlighting = 2,
    /// <summary>Only When Flashing.</summary>
    OnlyWhenFlashing = 3,
    /// <summary>Via Script Only.</summary>
    ViaScriptOnly = 4,
}

/// <summary>A choice of the settings asset: hotspot icon.</summary>
public enum HotspotIcon
{
    /// <summary>Texture.</summary>
    Texture = 0,
    /// <summary>Use Icon.</summary>
    UseIcon = 1,
}

/// <summary>A choice of the settings asset: screen world.</summary>
public enum ScreenWorld
{
    /// <summary>Screen Space.</summary>
    ScreenSpace = 0,
    /// <summary>World Space.</summary>
    WorldSpace = 1,
}

/// <summary>A choice of the settings asset: volume control.</summary>
public enum VolumeControl
{
    /// <summary>Audio Sources.</summary>
    AudioSources = 0,
    /// <summary>Audio Mixer Groups.</summary>
    AudioMixerGroups = 1,
}

/// <summary>A choice of the settings asset: action comment logging.</summary>
public enum ActionCommentLogging
{
    /// <summary>Never.</summary>
    Never = 0,
    /// <summary>Only If Visible.</summary>
    OnlyIfVisible = 1,
    /// <summary>Always.</summary>
    Always = 2,
}

/// <summary>A choice of the settings asset: debug window displays.</summary>
public enum DebugWindowDisplays
{
    /// <summary>Never.</summary>
    Never = 0,
    /// <summary>Editor Only.</summary>
    EditorOnly = 1,
    /// <summary>Editor And Build.</summary>
    EditorAndBuild = 2,
}
