namespace Tale;

/// <summary>Where a menu's visuals come from.</summary>
public enum MenuSource
{
    /// <summary>Drawn by the framework in the immediate-mode drawing pass.</summary>
    Taleworks = 0,
    /// <summary>A canvas template, made at run time and kept across scene loads.</summary>
    CanvasUiTemplate = 1,
    /// <summary>A canvas already in the scene, found by its constant identifier.</summary>
    CanvasUiInScene = 2,
}

/// <summary>When a menu appears.</summary>
public enum AppearType
{
    /// <summary>Turned on and off by actions or code.</summary>
    Manual = 0,
    /// <summary>On while the pointer is over it.</summary>
    MouseOver = 1,
    /// <summary>While conversation options are shown.</summary>
    DuringConversation = 2,
    /// <summary>Toggled by its input.</summary>
    OnInputKey = 3,
    /// <summary>The interaction menu of a hotspot or item.</summary>
    OnInteraction = 4,
    /// <summary>While a hotspot is hovered.</summary>
    OnHotspot = 5,
    /// <summary>Subtitles.</summary>
    WhenSpeechPlays = 6,
    /// <summary>During gameplay.</summary>
    DuringGameplay = 7,
    /// <summary>While a container is open.</summary>
    OnContainer = 8,
    /// <summary>Only in the loading scene.</summary>
    WhileLoading = 9,
    /// <summary>During cutscenes.</summary>
    DuringCutscene = 10,
    /// <summary>While an item is selected.</summary>
    WhileInventorySelected = 11,
    /// <summary>Always, except while paused.</summary>
    ExceptWhenPaused = 12,
    /// <summary>During gameplay and while conversation options are shown.</summary>
    DuringGameplayAndConversations = 13,
    /// <summary>While a document is open.</summary>
    OnViewDocument = 14,
}

/// <summary>How a canvas menu transitions.</summary>
public enum UITransition
{
    /// <summary>No transition.</summary>
    None = 0,
    /// <summary>The canvas group's alpha fades.</summary>
    CanvasGroupFade = 1,
    /// <summary>The canvas's animator plays "On" and "Off".</summary>
    CustomAnimation = 2,
}

/// <summary>Where a canvas menu is placed.</summary>
public enum UIPositionType
{
    /// <summary>Where the canvas puts it.</summary>
    Manual = 0,
    /// <summary>At the pointer, every frame.</summary>
    FollowCursor = 1,
    /// <summary>At the pointer when it turns on.</summary>
    AppearAtCursorAndFreeze = 2,
    /// <summary>Over its hotspot.</summary>
    OnHotspot = 3,
    /// <summary>Above the speaking character.</summary>
    AboveSpeakingCharacter = 4,
    /// <summary>Above the player.</summary>
    AbovePlayer = 5,
}

/// <summary>Where a framework-drawn menu is placed.</summary>
public enum Tale_PositionType
{
    /// <summary>In the middle of the screen.</summary>
    Centred = 0,
    /// <summary>At a corner or edge.</summary>
    Aligned = 1,
    /// <summary>At its manual position.</summary>
    Manual = 2,
    /// <summary>At the pointer, every frame.</summary>
    FollowCursor = 3,
    /// <summary>At the pointer when it turns on.</summary>
    AppearAtCursorAndFreeze = 4,
    /// <summary>Over its hotspot.</summary>
    OnHotspot = 5,
    /// <summary>Above the speaking character.</summary>
    AboveSpeakingCharacter = 6,
    /// <summary>Above the player.</summary>
    AbovePlayer = 7,
}

/// <summary>How a size is given.</summary>
public enum Tale_SizeType
{
    /// <summary>From the content.</summary>
    Automatic = 0,
    /// <summary>In percent of the playable screen area.</summary>
    Manual = 1,
    /// <summary>In pixels.</summary>
    AbsolutePixels = 2,
}

/// <summary>How a menu stacks its elements; also the main camera's border and split orientation.</summary>
public enum MenuOrientation
{
    /// <summary>Side by side.</summary>
    Horizontal = 0,
    /// <summary>One below the other.</summary>
    Vertical = 1,
}

/// <summary>How a framework-drawn menu transitions.</summary>
public enum MenuTransition
{
    /// <summary>Fades.</summary>
    Fade = 0,
    /// <summary>Slides.</summary>
    Pan = 1,
    /// <summary>Fades and slides.</summary>
    FadeAndPan = 2,
    /// <summary>Grows from its anchor.</summary>
    Zoom = 3,
    /// <summary>No transition.</summary>
    None = 4,
}

/// <summary>The direction of a pan transition.</summary>
public enum PanDirection
{
    /// <summary>Up.</summary>
    Up = 0,
    /// <summary>Down.</summary>
    Down = 1,
    /// <summary>Left.</summary>
    Left = 2,
    /// <summary>Right.</summary>
    Right = 3,
}

/// <summary>The easing of every transition of a menu.</summary>
public enum PanMovement
{
    /// <summary>Straight.</summary>
    Linear = 0,
    /// <summary>Squared.</summary>
    Smooth = 1,
    /// <summary>The menu's own curve.</summary>
    CustomCurve = 2,
}

/// <summary>Whether a fade brings a menu or the view in or takes it out.</summary>
public enum FadeType
{
    /// <summary>In.</summary>
    fadeIn = 0,
    /// <summary>Out.</summary>
    fadeOut = 1,
}
