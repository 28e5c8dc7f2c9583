using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// One authored menu with its elements: when it appears, where, how it fades and how it takes input. Authored menus are
/// never shown; the menu engine shows run-time copies of them (<see cref="PlayerMenus"/>).
/// </summary>
public partial class Menu : Asset
{
    /// <summary>Where the visuals come from.</summary>
    public MenuSource menuSource = MenuSource.Taleworks;
    /// <summary>The canvas template of a template menu.</summary>
    public Canvas? canvas;
    /// <summary>The live canvas.</summary>
    [NonSerialized] public Canvas? runtimeCanvas;
    /// <summary>The constant identifier of the scene canvas of an in-scene menu.</summary>
    public int canvasID;
    /// <summary>The boundary rectangle of a canvas menu, for hit testing and placement.</summary>
    public RectTransform? rectTransform;
    /// <summary>The constant identifier of the boundary rectangle below the canvas.</summary>
    public int rectTransformID;
    /// <summary>How a canvas menu transitions.</summary>
    public UITransition uiTransitionType = UITransition.None;
    /// <summary>Where a canvas menu is placed.</summary>
    public UIPositionType uiPositionType = UIPositionType.Manual;
    [Serialized] private bool _isLocked;
    /// <summary>The identifier, unique among the manager's menus.</summary>
    public int id;
    /// <summary>The menu's name; menus are found by it.</summary>
    public string title = "Menu 1";
    /// <summary>The size in percent of the playable screen area (pixels with <see cref="Tale_SizeType.AbsolutePixels"/>).</summary>
    public Vector2 manualSize;
    /// <summary>Where a framework-drawn menu is placed.</summary>
    public Tale_PositionType positionType = Tale_PositionType.Centred;
    /// <summary>The centre in percent of the screen, or the offset in percent for the pointer-relative types.</summary>
    public Vector2 manualPosition;
    /// <summary>A canvas menu's movement is smoothed.</summary>
    public bool positionSmoothing;
    /// <summary>The corner or edge of an aligned menu.</summary>
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    /// <summary>The input that toggles an OnInputKey menu.</summary>
    public string toggleKey = "";
    /// <summary>The menu takes no clicks or hover.</summary>
    public bool ignoreMouseClicks;
    /// <summary>The game pauses while the menu is on (pausable appear types only).</summary>
    public bool pauseWhenEnabled;
    /// <summary>A subtitle menu stays on while the game is paused.</summary>
    public bool showWhenPaused;
    /// <summary>Clickable during cutscenes (some appear types only).</summary>
    public bool canClickInCutscene;
    /// <summary>A Manual menu turns on when the game starts.</summary>
    public bool enabledOnStart;
    /// <summary>Run when the menu turns on.</summary>
    public ActionListAsset? actionListOnTurnOn;
    /// <summary>Run when the menu turns off.</summary>
    public ActionListAsset? actionListOnTurnOff;
    /// <summary>Elements keep updating while the menu fades out.</summary>
    public bool updateWhenFadeOut = true;
    /// <summary>Hidden while a save screenshot is taken.</summary>
    public bool hideDuringSaveScreenshots = true;
    /// <summary>The menu is kept inside the screen.</summary>
    public bool fitWithinScreen = true;
    /// <summary>Drawn behind a framework-drawn menu.</summary>
    public Texture2D? backgroundTexture;
    /// <summary>The elements visible now, in order.</summary>
    [NonSerialized] public List<MenuElement> visibleElements = new();
    /// <summary>0 hidden … 1 shown.</summary>
    [NonSerialized] public float transitionProgress;
    /// <summary>When the menu appears.</summary>
    public AppearType appearType = AppearType.Manual;
    /// <summary>Which speakers' lines a subtitle menu shows.</summary>
    public SpeechMenuType speechMenuType = SpeechMenuType.All;
    /// <summary>Which kind of lines a subtitle menu shows.</summary>
    public SpeechMenuLimit speechMenuLimit = SpeechMenuLimit.All;
    /// <summary>Character names for the specific-characters speech types.</summary>
    public string limitToCharacters = "";
    /// <summary>Subtitles show even when switched off in the options.</summary>
    public bool forceSubtitles;
    /// <summary>A speech menu placed over a character follows it.</summary>
    public bool moveWithCharacter = true;
    /// <summary>The element selected by keys or a controller.</summary>
    [NonSerialized] public MenuElement? selected_element;
    /// <summary>The slot selected by keys or a controller.</summary>
    [NonSerialized] public int selected_slot;
    /// <summary>Keyboard control selects the first visible element.</summary>
    public bool autoSelectFirstVisibleElement;
    /// <summary>The name of the element keyboard control selects first.</summary>
    public string firstSelectedElement = "";
    /// <summary>The elements, in order.</summary>
    public List<MenuElement> elements = new();
    /// <summary>Padding around and between elements, in percent of the playable width.</summary>
    public float spacing = 0.5f;
    /// <summary>How the size is given.</summary>
    public Tale_SizeType sizeType = Tale_SizeType.Automatic;
    /// <summary>The size is recalculated every frame.</summary>
    public bool autoSizeEveryFrame;
    /// <summary>How elements are stacked.</summary>
    public MenuOrientation orientation = MenuOrientation.Vertical;
    /// <summary>How a framework-drawn menu transitions.</summary>
    public MenuTransition transitionType = MenuTransition.None;
    /// <summary>The direction of a pan.</summary>
    public PanDirection panDirection = PanDirection.Up;
    /// <summary>The easing of every transition.</summary>
    public PanMovement panMovement = PanMovement.Linear;
    /// <summary>The custom easing curve.</summary>
    public AnimationCurve timeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    /// <summary>The pan distance as a fraction of the playable area.</summary>
    public float panDistance = 0.5f;
    /// <summary>The duration of a transition in seconds; 0 means none.</summary>
    public float fadeSpeed;
    /// <summary>The point the menu zooms from.</summary>
    public TextAnchor zoomAnchor = TextAnchor.MiddleCenter;
    /// <summary>Elements' slots are scaled by the zoom as well.</summary>
    public bool zoomElements;
    /// <summary>A subtitle menu is copied for each speech line.</summary>
    public bool oneMenuPerSpeech;
    /// <summary>How far away a speaker may be for its lines to show.</summary>
    public SpeechProximityLimit speechProximityLimit = SpeechProximityLimit.NoLimit;
    /// <summary>The distance of that limit.</summary>
    public float speechProximityDistance = 10f;
    /// <summary>This menu is a per-speech copy.</summary>
    [NonSerialized] public bool isDuplicate;
    /// <summary>The boundary's first local position.</summary>
    [NonSerialized] public Vector3 defaultRectTransformLocalPosition;
    /// <summary>The boundary's first position has been remembered.</summary>
    [NonSerialized] public bool hasMoved;
    /// <summary>The canvas is destroyed when the menu turns off.</summary>
    [NonSerialized] public bool deleteUIWhenTurnOff;
    /// <summary>The speech line shown.</summary>
    [NonSerialized] public Speech? speech;
    /// <summary>The item an interaction menu is for.</summary>
    [NonSerialized] public InvInstance? forInvInstance;
    /// <summary>The hotspot an interaction menu is for.</summary>
    [NonSerialized] public Hotspot? forHotspot;
    /// <summary>The live canvas's scaler.</summary>
    [NonSerialized] public CanvasScaler? canvasScaler;
    /// <summary>The live canvas's group.</summary>
    [NonSerialized] public CanvasGroup? canvasGroup;
    /// <summary>The live canvas's animator.</summary>
    [NonSerialized] public Animator? canvasAnimator;
    /// <summary>The real time the current fade started, shifted by the progress it started from.</summary>
    [NonSerialized] public float fadeStartTime;
    /// <summary>A fade is under way.</summary>
    [NonSerialized] public bool isFading;
    /// <summary>Whether the fade under way brings the menu in or takes it out.</summary>
    [NonSerialized] public FadeType fadeType = FadeType.fadeIn;
    /// <summary>The offset a pan or zoom gives the menu now.</summary>
    [NonSerialized] public Vector2 panOffset;
    /// <summary>The offset dragging gives the menu.</summary>
    [NonSerialized] public Vector2 dragOffset;
    /// <summary>The zoom of a Zoom transition now.</summary>
    [NonSerialized] public float zoomAmount = 1f;
    /// <summary>The game state when the menu last turned on.</summary>
    [NonSerialized] public GameState gameStateWhenTurnedOn;
    /// <summary>The menu is on, or fading.</summary>
    [NonSerialized] public bool isEnabled;
    /// <summary>The canvas was switched off for a save screenshot.</summary>
    [NonSerialized] public bool isDisabledForScreenshot;
    /// <summary>Movement of the canvas menu is smoothed.</summary>
    [NonSerialized] public bool canDoSmoothing;
    /// <summary>The element count, -1 until counted.</summary>
    [NonSerialized] public int elementCount = -1;
    /// <summary>The size of the biggest element's far corner.</summary>
    [NonSerialized] public Vector2 biggestElementSize;
    /// <summary>The menu's screen rectangle in GUI pixels (origin top-left).</summary>
    [NonSerialized] public Rect rect;

    /// <summary>A locked menu cannot be turned on.</summary>
    public bool isLocked
    {
        get => _isLocked;
        set => _isLocked = value;
    }

    /// <summary>The identifier.</summary>
    public int ID
    {
        get => id;
        set => id = value;
    }

    /// <summary>The canvas template of a template menu.</summary>
    public Canvas? TemplateCanvas => canvas;

    /// <summary>The live canvas.</summary>
    public Canvas? RuntimeCanvas => runtimeCanvas;

    /// <summary>The boundary's first position has been remembered.</summary>
    public bool HasMoved => hasMoved;

    /// <summary>The item an interaction menu is for.</summary>
    public InvInstance? TargetInvInstance => forInvInstance;

    /// <summary>The hotspot an interaction menu is for.</summary>
    public Hotspot? TargetHotspot => forHotspot;

    /// <summary>The number of elements, counted once.</summary>
    public int NumElements
    {
        get
        {
            if (elementCount < 0)
                elementCount = elements.Count;
            return elementCount;
        }
    }

    /// <summary>The menu is drawn by the canvas toolkit (a template canvas or one in the scene).</summary>
    public bool IsCanvasUI => menuSource is MenuSource.CanvasUiTemplate or MenuSource.CanvasUiInScene;
}
