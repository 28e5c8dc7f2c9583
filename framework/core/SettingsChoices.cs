namespace Tale;

/// <summary>How a scene is named: by build index or by name.</summary>
public enum ChooseSceneBy
{
    /// <summary>By build index.</summary>
    Number = 0,
    /// <summary>By name.</summary>
    Name = 1,
}

/// <summary>Whether several players exist.</summary>
public enum PlayerSwitching
{
    /// <summary>Players are spawned from the settings' list and can be switched.</summary>
    Allow = 0,
    /// <summary>One player: a scene's own or the settings' default.</summary>
    DoNotAllow = 1,
}

/// <summary>How the player moves.</summary>
public enum MovementMethod
{
    /// <summary>Clicks on the ground.</summary>
    PointAndClick = 0,
    /// <summary>Direct control.</summary>
    Direct = 1,
    /// <summary>First-person control.</summary>
    FirstPerson = 2,
    /// <summary>Dragging.</summary>
    Drag = 3,
    /// <summary>The player does not move.</summary>
    None = 4,
    /// <summary>Straight towards the cursor.</summary>
    StraightToCursor = 5,
}

/// <summary>The main input device.</summary>
public enum InputMethod
{
    /// <summary>Mouse and keyboard.</summary>
    MouseAndKeyboard = 0,
    /// <summary>Keyboard or controller.</summary>
    KeyboardOrController = 1,
    /// <summary>Touch screen.</summary>
    TouchScreen = 2,
}

/// <summary>How hotspot interactions are chosen.</summary>
public enum Tale_InteractionMethod
{
    /// <summary>The interaction follows from the context.</summary>
    ContextSensitive = 0,
    /// <summary>First an interaction, then a hotspot.</summary>
    ChooseInteractionThenHotspot = 1,
    /// <summary>First a hotspot, then an interaction.</summary>
    ChooseHotspotThenInteraction = 2,
    /// <summary>Chosen by the title's own code.</summary>
    CustomScript = 3,
}

/// <summary>How hotspots are detected.</summary>
public enum HotspotDetection
{
    /// <summary>Under the pointer.</summary>
    MouseOver = 0,
    /// <summary>Near the player.</summary>
    PlayerVicinity = 1,
    /// <summary>By the title's own code.</summary>
    CustomScript = 2,
}

/// <summary>When hotspot icons are drawn.</summary>
public enum HotspotIconDisplay
{
    /// <summary>Never.</summary>
    Never = 0,
    /// <summary>Always.</summary>
    Always = 1,
    /// <summary>While highlighted.</summary>
    OnlyWhenHighlighting = 2,
    /// <summary>While flashing.</summary>
    OnlyWhenFlashing = 3,
    /// <summary>Only when code asks.</summary>
    ViaScriptOnly = 4,
}

/// <summary>Whether something is drawn in screen or world space.</summary>
public enum ScreenWorld
{
    /// <summary>Screen space.</summary>
    ScreenSpace = 0,
    /// <summary>World space.</summary>
    WorldSpace = 1,
}

/// <summary>Where the status window shows.</summary>
public enum DebugWindowDisplays
{
    /// <summary>Never.</summary>
    Never = 0,
    /// <summary>Only in the authoring tools.</summary>
    EditorOnly = 1,
    /// <summary>In the authoring tools and the running game.</summary>
    EditorAndBuild = 2,
}

/// <summary>The camera perspective of the game or a scene.</summary>
public enum CameraPerspective
{
    /// <summary>Flat 2D.</summary>
    TwoD = 0,
    /// <summary>3D characters over 2D backgrounds.</summary>
    TwoPointFiveD = 1,
    /// <summary>Full 3D.</summary>
    ThreeD = 2,
}

/// <summary>How characters move and turn in a 2D perspective.</summary>
public enum MovingTurning
{
    /// <summary>In world space.</summary>
    WorldSpace = 0,
    /// <summary>In screen space.</summary>
    ScreenSpace = 1,
    /// <summary>Top-down.</summary>
    TopDown = 2,
    /// <summary>On the engine's 2D plane.</summary>
    Engine2D = 3,
}

/// <summary>When the comments of actions are logged as they run.</summary>
public enum ActionCommentLogging
{
    /// <summary>Never.</summary>
    Never = 0,
    /// <summary>Only for actions whose comment is shown.</summary>
    OnlyIfVisible = 1,
    /// <summary>For every action.</summary>
    Always = 2,
}
