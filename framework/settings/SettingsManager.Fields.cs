using Stage;

namespace Tale;

// The authored fields of the settings asset, with their values in a new asset.
public partial class SettingsManager
{
    /// <summary>Prefix of save file names; see SavePrefix.</summary>
    public string saveFileName = "";
    /// <summary>How save labels show the time.</summary>
    public SaveTimeDisplay saveTimeDisplay = SaveTimeDisplay.DateOnly;
    /// <summary>Date format when saveTimeDisplay is CustomFormat.</summary>
    public string customSaveFormat = "MMMM dd, yyyy";
    /// <summary>Legacy switch for screenshots.</summary>
    public bool takeSaveScreenshots;
    /// <summary>When a save takes a screenshot.</summary>
    public SaveScreenshots saveScreenshots = SaveScreenshots.Never;
    /// <summary>Screenshot size relative to the screen.</summary>
    public float screenshotResolutionFactor = 1f;
    /// <summary>Save files are kept per options profile.</summary>
    public bool useProfiles;
    /// <summary>Number of save slots.</summary>
    public int maxSaves = 5;
    /// <summary>List saves newest first.</summary>
    public bool orderSavesByUpdateTime;
    /// <summary>Reload the scene even when the save is of the current scene.</summary>
    public bool reloadSceneWhenLoading;
    /// <summary>Build and write saves on a worker thread.</summary>
    public bool saveWithThreading;
    /// <summary>Asset references in saves use the engine's asset catalog.</summary>
    public bool saveAssetReferencesWithAssetCatalog;
    /// <summary>Default slot labels.</summary>
    public SaveLabels saveLabels = new();
    /// <summary>Scenes are stored by build index or by name.</summary>
    public ChooseSceneBy referenceScenesInSave = ChooseSceneBy.Number;
    /// <summary>Property definitions attached to each scene (subsystem 6).</summary>
    public List<InvVar> sceneAttributes = new();
    /// <summary>The once-per-game start list.</summary>
    public ActionListAsset? actionListOnStart;
    /// <summary>Black out the screen while a cutscene is skipped.</summary>
    public bool blackOutWhenSkipping;
    /// <summary>Whether several players exist.</summary>
    public PlayerSwitching playerSwitching = PlayerSwitching.DoNotAllow;
    /// <summary>The player when switching is off.</summary>
    public Player? player;
    /// <summary>The player list when switching is on.</summary>
    public List<PlayerTemplate> players = new();
    /// <summary>How the player moves.</summary>
    public MovementMethod movementMethod = MovementMethod.PointAndClick;
    /// <summary>Main input device.</summary>
    public InputMethod inputMethod = InputMethod.MouseAndKeyboard;
    /// <summary>How hotspot interactions are chosen.</summary>
    public Tale_InteractionMethod interactionMethod = Tale_InteractionMethod.ContextSensitive;
    /// <summary>How an interaction is picked with ChooseHotspotThenInteraction.</summary>
    public SelectInteractions selectInteractions = SelectInteractions.ClickingMenu;
    /// <summary>The auto hide interaction icons setting.</summary>
    public bool autoHideInteractionIcons = true;
    /// <summary>What closes an interaction menu.</summary>
    public CancelInteractions cancelInteractions = CancelInteractions.CursorLeavesMenuOrHotspot;
    /// <summary>What opens an interaction menu.</summary>
    public SeeInteractions seeInteractions = SeeInteractions.ClickOnHotspot;
    /// <summary>The close interaction menu if tap hotspot setting.</summary>
    public bool closeInteractionMenuIfTapHotspot = true;
    /// <summary>The stop player on click hotspot setting.</summary>
    public bool stopPlayerOnClickHotspot;
    /// <summary>Items take part in interaction cycles.</summary>
    public bool cycleInventoryCursors = true;
    /// <summary>The scale cursor speed with screen setting.</summary>
    public bool scaleCursorSpeedWithScreen = true;
    /// <summary>The auto cycle when interact setting.</summary>
    public bool autoCycleWhenInteract;
    /// <summary>The show hover interaction in hotspot label setting.</summary>
    public bool showHoverInteractionInHotspotLabel;
    /// <summary>The allow defaultinteractions setting.</summary>
    public bool allowDefaultinteractions;
    /// <summary>The always close interaction menus setting.</summary>
    public bool alwaysCloseInteractionMenus = true;
    /// <summary>The when reselect hotspot setting.</summary>
    public WhenReselectHotspot whenReselectHotspot = WhenReselectHotspot.RestoreHotspotIcon;
    /// <summary>The lock cursor on start setting.</summary>
    public bool lockCursorOnStart;
    /// <summary>The hide locked cursor setting.</summary>
    public bool hideLockedCursor;
    /// <summary>The disable free aim when dragging setting.</summary>
    public bool disableFreeAimWhenDragging;
    /// <summary>The disable free aim when dragging pick up setting.</summary>
    public bool disableFreeAimWhenDraggingPickUp;
    /// <summary>Number keys choose dialogue options.</summary>
    public bool runConversationsWithKeys;
    /// <summary>Interactions fire on release.</summary>
    public bool clickUpInteractions;
    /// <summary>The default mouse clicks setting.</summary>
    public bool defaultMouseClicks = true;
    /// <summary>DialogOptions counts as gameplay.</summary>
    public bool allowGameplayDuringConversations;
    /// <summary>All players share one inventory.</summary>
    public bool shareInventory;
    /// <summary>Items are used by dragging.</summary>
    public bool inventoryDragDrop;
    /// <summary>Drag distance before a drag starts.</summary>
    public float dragDropThreshold;
    /// <summary>The allow inventory interactions during conversations setting.</summary>
    public bool allowInventoryInteractionsDuringConversations;
    /// <summary>The inventory drop look setting.</summary>
    public bool inventoryDropLook;
    /// <summary>The inventory drop look no drag setting.</summary>
    public bool inventoryDropLookNoDrag;
    /// <summary>The inventory interactions setting.</summary>
    public InventoryInteractions inventoryInteractions = InventoryInteractions.Single;
    /// <summary>The inventory disable left setting.</summary>
    public bool inventoryDisableLeft = true;
    /// <summary>The allow default inventory interactions setting.</summary>
    public bool allowDefaultInventoryInteractions;
    /// <summary>The inventory disable unhandled setting.</summary>
    public bool inventoryDisableUnhandled = true;
    /// <summary>The inventory disable defined setting.</summary>
    public bool inventoryDisableDefined = true;
    /// <summary>The inventory interactions halt player setting.</summary>
    public bool inventoryInteractionsHaltPlayer;
    /// <summary>The active when hover setting.</summary>
    public bool activeWhenHover;
    /// <summary>The inventory active effect setting.</summary>
    public InventoryActiveEffect inventoryActiveEffect = InventoryActiveEffect.Simple;
    /// <summary>The inventory pulse speed setting.</summary>
    public float inventoryPulseSpeed = 1f;
    /// <summary>The active when unhandled setting.</summary>
    public bool activeWhenUnhandled = true;
    /// <summary>The can reorder items setting.</summary>
    public bool canReorderItems;
    /// <summary>The select inventory display setting.</summary>
    public SelectInventoryDisplay selectInventoryDisplay = SelectInventoryDisplay.NoChange;
    /// <summary>The right click inventory setting.</summary>
    public RightClickInventory rightClickInventory = RightClickInventory.DeselectsItem;
    /// <summary>The reverse inventory combinations setting.</summary>
    public bool reverseInventoryCombinations;
    /// <summary>The can move when active setting.</summary>
    public bool canMoveWhenActive = true;
    /// <summary>The select inv with unhandled setting.</summary>
    public bool selectInvWithUnhandled;
    /// <summary>The select inv with icon i d setting.</summary>
    public int selectInvWithIconID;
    /// <summary>The give inv with unhandled setting.</summary>
    public bool giveInvWithUnhandled;
    /// <summary>The give inv with icon i d setting.</summary>
    public int giveInvWithIconID;
    /// <summary>The auto disable unhandled hotspots setting.</summary>
    public bool autoDisableUnhandledHotspots;
    /// <summary>Marker shown where the player clicks.</summary>
    public Transform? clickTemplate;
    /// <summary>The click marker position setting.</summary>
    public ClickMarkerPosition clickMarkerPosition = ClickMarkerPosition.ColliderContactPoint;
    /// <summary>The walkable click range setting.</summary>
    public float walkableClickRange = 0.5f;
    /// <summary>The nav mesh search direction setting.</summary>
    public NavMeshSearchDirection navMeshSearchDirection = NavMeshSearchDirection.RadiallyOutwardsFromCursor;
    /// <summary>The ignore off screen nav mesh setting.</summary>
    public bool ignoreOffScreenNavMesh = true;
    /// <summary>The double click movement setting.</summary>
    public DoubleClickMovement doubleClickMovement = DoubleClickMovement.MakesPlayerRun;
    /// <summary>The magnitude affects direct setting.</summary>
    public bool magnitudeAffectsDirect;
    /// <summary>The direct turns instantly setting.</summary>
    public bool directTurnsInstantly;
    /// <summary>The stop turning when release input setting.</summary>
    public bool stopTurningWhenReleaseInput;
    /// <summary>The disable movement when interation menus are open setting.</summary>
    public bool disableMovementWhenInterationMenusAreOpen;
    /// <summary>The direct movement type setting.</summary>
    public DirectMovementType directMovementType = DirectMovementType.RelativeToCamera;
    /// <summary>The limit direct movement setting.</summary>
    public LimitDirectMovement limitDirectMovement = LimitDirectMovement.NoLimit;
    /// <summary>The camera lock snap angle threshold setting.</summary>
    public float cameraLockSnapAngleThreshold = 5f;
    /// <summary>The direct movement perspective setting.</summary>
    public bool directMovementPerspective;
    /// <summary>See GetDestinationThreshold.</summary>
    public float destinationAccuracy = 0.8f;
    /// <summary>The experimental accuracy setting.</summary>
    public bool experimentalAccuracy;
    /// <summary>A click on the user-interface toolkit blocks scene clicks.</summary>
    public bool canvasUIClicksAlwaysBlocks;
    /// <summary>The pathfind update frequency setting.</summary>
    public float pathfindUpdateFrequency;
    /// <summary>The vertical reduction factor setting.</summary>
    public float verticalReductionFactor = 0.7f;
    /// <summary>The rotations affected by vertical reduction setting.</summary>
    public bool rotationsAffectedByVerticalReduction = true;
    /// <summary>The jump speed setting.</summary>
    public float jumpSpeed = 4f;
    /// <summary>The single tap straight setting.</summary>
    public bool singleTapStraight;
    /// <summary>The single tap straight pathfind setting.</summary>
    public bool singleTapStraightPathfind;
    /// <summary>The click hold separation straight setting.</summary>
    public float clickHoldSeparationStraight = 0.3f;
    /// <summary>The use f p cam during conversations setting.</summary>
    public bool useFPCamDuringConversations = true;
    /// <summary>The only interact when cursor unlocked setting.</summary>
    public bool onlyInteractWhenCursorUnlocked;
    /// <summary>The free aim smooth speed setting.</summary>
    public float freeAimSmoothSpeed = 50f;
    /// <summary>The first person movement smoothing setting.</summary>
    public bool firstPersonMovementSmoothing = true;
    /// <summary>The assume inputs defined setting.</summary>
    public bool assumeInputsDefined;
    /// <summary>Input bindings that run action lists.</summary>
    public List<ActiveInput> activeInputs = new();
    /// <summary>The free aim touch speed setting.</summary>
    public float freeAimTouchSpeed = 0.01f;
    /// <summary>The drag walk threshold setting.</summary>
    public float dragWalkThreshold = 5f;
    /// <summary>The drag run threshold setting.</summary>
    public float dragRunThreshold = 20f;
    /// <summary>The draw drag line setting.</summary>
    public bool drawDragLine;
    /// <summary>The drag line width setting.</summary>
    public float dragLineWidth = 3f;
    /// <summary>The drag line color setting.</summary>
    public Color dragLineColor = Color.White;
    /// <summary>The touch drags a cursor instead of clicking where touched.</summary>
    public bool offsetTouchCursor;
    /// <summary>The double tap hotspots setting.</summary>
    public bool doubleTapHotspots = true;
    /// <summary>The first person touch screen setting.</summary>
    public FirstPersonTouchScreen firstPersonTouchScreen = FirstPersonTouchScreen.OneTouchToMoveAndTurn;
    /// <summary>The direct touch screen setting.</summary>
    public DirectTouchScreen directTouchScreen = DirectTouchScreen.DragBased;
    /// <summary>The touch up when paused setting.</summary>
    public bool touchUpWhenPaused;
    /// <summary>The touch up interact scene setting.</summary>
    public bool touchUpInteractScene;
    /// <summary>Legacy switch, converted on first read (see AspectRatio).</summary>
    public bool forceAspectRatio;
    /// <summary>The aspect ratio enforcement setting.</summary>
    public AspectRatioEnforcement aspectRatioEnforcement = AspectRatioEnforcement.NoneEnforced;
    /// <summary>The wanted aspect ratio setting.</summary>
    public float wantedAspectRatio = 1.5f;
    /// <summary>The max aspect ratio setting.</summary>
    public float maxAspectRatio = 2.39f;
    /// <summary>The render border camera setting.</summary>
    public bool renderBorderCamera = true;
    /// <summary>The landscape mode only setting.</summary>
    public bool landscapeModeOnly = true;
    /// <summary>The camera perspective setting.</summary>
    public CameraPerspective cameraPerspective = CameraPerspective.ThreeD;
    /// <summary>VuvuVevaraz.CameraMain caches the engine camera.</summary>
    public bool cacheCameraMain;
    /// <summary>The linear color textures setting.</summary>
    public bool linearColorTextures;
    /// <summary>Legacy copy of the perspective.</summary>
    public int cameraPerspective_int;
    /// <summary>The rely on safe area setting.</summary>
    public bool relyOnSafeArea = true;
    /// <summary>The moving turning setting.</summary>
    public MovingTurning movingTurning = MovingTurning.Engine2D;
    /// <summary>The hotspot detection setting.</summary>
    public HotspotDetection hotspotDetection = HotspotDetection.MouseOver;
    /// <summary>The close interaction menus if player leaves vicinity setting.</summary>
    public bool closeInteractionMenusIfPlayerLeavesVicinity;
    /// <summary>The place distant hotspots on separate layer setting.</summary>
    public bool placeDistantHotspotsOnSeparateLayer = true;
    /// <summary>The hotspots in vicinity setting.</summary>
    public HotspotsInVicinity hotspotsInVicinity = HotspotsInVicinity.NearestOnly;
    /// <summary>When hotspot icons are drawn.</summary>
    public HotspotIconDisplay hotspotIconDisplay = HotspotIconDisplay.Never;
    /// <summary>The hotspot icon setting.</summary>
    public HotspotIcon hotspotIcon = HotspotIcon.Texture;
    /// <summary>The hotspot icon texture setting.</summary>
    public Texture2D? hotspotIconTexture;
    /// <summary>The hotspot icon graphic setting.</summary>
    public CursorIconBase hotspotIconGraphic = new CursorIcon();
    /// <summary>The hotspot icon size setting.</summary>
    public float hotspotIconSize = 0.04f;
    /// <summary>The player faces hotspots setting.</summary>
    public bool playerFacesHotspots;
    /// <summary>The only face hotspot on select setting.</summary>
    public bool onlyFaceHotspotOnSelect;
    /// <summary>The scale highlight with mouse proximity setting.</summary>
    public bool scaleHighlightWithMouseProximity;
    /// <summary>The highlight proximity factor setting.</summary>
    public float highlightProximityFactor = 4f;
    /// <summary>The occlude icons setting.</summary>
    public bool occludeIcons;
    /// <summary>The hide icon under interaction menu setting.</summary>
    public bool hideIconUnderInteractionMenu;
    /// <summary>Whether icons are drawn in screen or world space.</summary>
    public ScreenWorld hotspotDrawing = ScreenWorld.ScreenSpace;
    /// <summary>The hide unhandled hotspots setting.</summary>
    public bool hideUnhandledHotspots;
    /// <summary>The nav mesh raycast length setting.</summary>
    public float navMeshRaycastLength = 100f;
    /// <summary>The hotspot raycast length setting.</summary>
    public float hotspotRaycastLength = 100f;
    /// <summary>The moveable raycast length setting.</summary>
    public float moveableRaycastLength = 30f;
    /// <summary>The hotspot layer setting.</summary>
    public string hotspotLayer = "Default";
    /// <summary>The distant hotspot layer setting.</summary>
    public string distantHotspotLayer = "DistantHotspot";
    /// <summary>The nav mesh layer setting.</summary>
    public string navMeshLayer = "NavMesh";
    /// <summary>The background image layer setting.</summary>
    public string backgroundImageLayer = "BackgroundImage";
    /// <summary>The deactivated layer setting.</summary>
    public string deactivatedLayer = "Ignore Raycast";
    /// <summary>Scene changes go through a loading scene.</summary>
    public bool useLoadingScreen;
    /// <summary>The manual scene activation setting.</summary>
    public bool manualSceneActivation;
    /// <summary>How the loading scene is named.</summary>
    public ChooseSceneBy loadingSceneIs = ChooseSceneBy.Number;
    /// <summary>The load scenes from asset catalog setting.</summary>
    public bool loadScenesFromAssetCatalog;
    /// <summary>The loading scene name setting.</summary>
    [SceneName]
    public string loadingSceneName = "";
    /// <summary>Build index of the loading scene.</summary>
    public int loadingScene;
    /// <summary>The use async loading setting.</summary>
    public bool useAsyncLoading;
    /// <summary>The loading delay setting.</summary>
    public float loadingDelay;
    /// <summary>The black out when initialising setting.</summary>
    public bool blackOutWhenInitialising = true;
    /// <summary>Build the persistent engine object from its template.</summary>
    public bool spawnPersistentEngineTemplate = true;
    /// <summary>The play music while paused setting.</summary>
    public bool playMusicWhilePaused;
    /// <summary>The play ambience while paused setting.</summary>
    public bool playAmbienceWhilePaused;
    /// <summary>The music storages setting.</summary>
    public List<MusicStorage> musicStorages = new();
    /// <summary>The ambience storages setting.</summary>
    public List<MusicStorage> ambienceStorages = new();
    /// <summary>The load ambience fade time setting.</summary>
    public float loadAmbienceFadeTime;
    /// <summary>The crossfade ambience when loading setting.</summary>
    public bool crossfadeAmbienceWhenLoading;
    /// <summary>The restart ambience track when loading setting.</summary>
    public bool restartAmbienceTrackWhenLoading;
    /// <summary>The load music fade time setting.</summary>
    public float loadMusicFadeTime;
    /// <summary>The crossfade music when loading setting.</summary>
    public bool crossfadeMusicWhenLoading;
    /// <summary>The restart music track when loading setting.</summary>
    public bool restartMusicTrackWhenLoading;
    /// <summary>The auto end other music when played setting.</summary>
    public bool autoEndOtherMusicWhenPlayed = true;
    /// <summary>The volume control setting.</summary>
    public VolumeControl volumeControl = VolumeControl.AudioSources;
    /// <summary>The music mixer group setting.</summary>
    public AudioMixerGroup? musicMixerGroup;
    /// <summary>The sfx mixer group setting.</summary>
    public AudioMixerGroup? sfxMixerGroup;
    /// <summary>The speech mixer group setting.</summary>
    public AudioMixerGroup? speechMixerGroup;
    /// <summary>The music attentuation parameter setting.</summary>
    public string musicAttentuationParameter = "musicVolume";
    /// <summary>The sfx attentuation parameter setting.</summary>
    public string sfxAttentuationParameter = "sfxVolume";
    /// <summary>The speech attentuation parameter setting.</summary>
    public string speechAttentuationParameter = "speechVolume";
    /// <summary>The default language setting.</summary>
    public int defaultLanguage;
    /// <summary>The default voice language setting.</summary>
    public int defaultVoiceLanguage;
    /// <summary>The default show subtitles setting.</summary>
    public bool defaultShowSubtitles;
    /// <summary>The default sfx volume setting.</summary>
    public float defaultSfxVolume = 0.9f;
    /// <summary>The default music volume setting.</summary>
    public float defaultMusicVolume = 0.6f;
    /// <summary>The default speech volume setting.</summary>
    public float defaultSpeechVolume = 1f;
    /// <summary>Filter of TaleDebug.</summary>
    public ShowDebugLogs showDebugLogs = ShowDebugLogs.Always;
    /// <summary>The print action comments in console setting.</summary>
    public bool printActionCommentsInConsole;
    /// <summary>The action comment logging setting.</summary>
    public ActionCommentLogging actionCommentLogging = ActionCommentLogging.Never;
    /// <summary>The status window.</summary>
    public DebugWindowDisplays showActiveActionLists = DebugWindowDisplays.Never;
}
