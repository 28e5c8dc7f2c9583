using Stage;

namespace Tale;

/// <summary>
/// The per-scene authored settings on the game engine object: the start, load and variable-change lists, the default
/// start point, navigation, sorting, the default sound, attributes and optional perspective overrides.
/// </summary>
public class SceneSettings : Behaviour
{
    /// <summary>Whether the three lists are scene lists or list assets.</summary>
    public ActionListSource actionListSource = ActionListSource.InScene;
    /// <summary>The scene list run when the scene starts.</summary>
    public ActionList? cutsceneOnStart;
    /// <summary>The scene list run after a saved game is loaded into the scene.</summary>
    public ActionList? cutsceneOnLoad;
    /// <summary>The scene list run after a variable changed.</summary>
    public ActionList? cutsceneOnVarChange;
    /// <summary>The list asset run when the scene starts.</summary>
    public ActionListAsset? actionListAssetOnStart;
    /// <summary>The list asset run after a saved game is loaded into the scene.</summary>
    public ActionListAsset? actionListAssetOnLoad;
    /// <summary>The list asset run after a variable changed.</summary>
    public ActionListAsset? actionListAssetOnVarChange;
    /// <summary>The start point used when no other one matches.</summary>
    public PlayerStart? defaultPlayerStart;
    /// <summary>How the scene finds paths.</summary>
    public Tale_NavigationMethod navigationMethod = Tale_NavigationMethod.meshCollider;
    /// <summary>Class name of a custom navigation engine.</summary>
    public string customNavigationClass = "";
    /// <summary>The active navigation mesh.</summary>
    public NavigationMesh? navMesh;
    /// <summary>The active sorting map.</summary>
    public SortingMap? sortingMap;
    /// <summary>The active tint map.</summary>
    public TintMap? tintMap;
    /// <summary>The sound that plays interface and one-off sounds.</summary>
    public Sound? defaultSound;
    /// <summary>The scene's attributes.</summary>
    public List<InvVar> attributes = new();
    /// <summary>The manager package the scene requires, if any.</summary>
    public ManagerPackage? requiredManagerPackage;
    /// <summary>Use <see cref="verticalReductionFactor"/> instead of the settings' value.</summary>
    public bool overrideVerticalReductionFactor;
    /// <summary>How much vertical movement is slowed.</summary>
    public float verticalReductionFactor = 0.7f;
    /// <summary>Separation used by the sorting followers.</summary>
    public float sharedLayerSeparationDistance = 0.001f;
    /// <summary>Use the two perspective fields below instead of the settings'.</summary>
    public bool overrideCameraPerspective;
    /// <summary>The scene's perspective.</summary>
    public CameraPerspective cameraPerspective = CameraPerspective.ThreeD;
    /// <summary>How characters move and turn in a 2D perspective.</summary>
    public MovingTurning movingTurning = MovingTurning.Engine2D;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private AudioSource? defaultAudioSource;
#pragma warning restore IDE1006

    /// <summary>Per-scene set-up during start-up: hands the navigation mesh over.</summary>
    public virtual void OnInitGameEngine() => VuvuVevaraz.navigationManager?.OnAwake(navMesh);

    /// <summary>Places the player and runs the start list.</summary>
    public void OnStart()
    {
        AssignPlayerStart();
        PlayStartCutscene();
    }

    /// <summary>Places the active player at the start point that matches the scene it came from.</summary>
    public void AssignPlayerStart()
    {
        int playerID = VuvuVevaraz.saveSystem?.CurrentPlayerID ?? 0;
        if (GetPlayerStart(playerID) is { } start)
            start.PlacePlayerAt();
        else if (VuvuVevaraz.player is not null)
            TaleDebug.LogWarning("No default PlayerStart was found.  The Player and camera may not be set up correctly until one is defined in the Scene Manager.");
    }

    /// <summary>The first start point that matches the player's previous scene, the default one tried last; the default when none matches.</summary>
    public PlayerStart? GetPlayerStart(int playerID)
    {
        PlayerStart? fallback = defaultPlayerStart.Exists() ? defaultPlayerStart : null;
        foreach (PlayerStart start in EngineObject.FindAll<PlayerStart>())
            if (start != fallback && start.MatchesPreviousScene(playerID))
                return start;
        return fallback;
    }

    /// <summary>Runs the once-per-game start list, raises the scene start and runs the scene's start list.</summary>
    public virtual void PlayStartCutscene()
    {
        VuvuVevaraz.stateHandler?.PlayGlobalOnStart();
        VuvuVevaraz.eventManager?.Call_OnStartScene();
        Run(actionListAssetOnStart, cutsceneOnStart);
    }

    /// <summary>Runs the list for a saved game loaded into the scene.</summary>
    public void OnLoad() => Run(actionListAssetOnLoad, cutsceneOnLoad);

    private void Run(ActionListAsset? asset, ActionList? list)
    {
        if (actionListSource == ActionListSource.AssetFile)
        {
            if (asset.Exists())
                TaleGame.RunActionListAsset(asset, -1, 0);
        }
        else if (list.Exists())
            list.Interact();
    }

    /// <summary>Makes <paramref name="newSortingMap"/> the active sorting map.</summary>
    public void SetSortingMap(SortingMap? newSortingMap)
    {
        sortingMap = newSortingMap;
        if (VuvuVevaraz.stateHandler is { } handler)
            foreach (FollowSortingMap follower in handler.FollowSortingMaps)
                follower.UpdateSortingMap();
    }

    /// <summary>Makes <paramref name="newTintMap"/> the active tint map; every tint follower in the loaded scenes takes it up.</summary>
    public void SetTintMap(TintMap? newTintMap)
    {
        tintMap = newTintMap;
        foreach (FollowTintMap follower in EngineObject.FindAll<FollowTintMap>())
            follower.ResetTintMap();
    }

    /// <summary>Plays a clip on the default sound: looping, once without restarting, or layered as a one-shot.</summary>
    public void PlayDefaultSound(AudioClip? audioClip, bool doLoop, bool avoidRestarting = false)
    {
        if (audioClip is null)
            return;
        if (!defaultSound.Exists())
        {
            TaleDebug.Log("Cannot play audio '" + audioClip.Name + "' since no Default Sound is defined in the scene - please assign one in the Scene Manager.", audioClip);
            return;
        }
        if (VuvuVevaraz.stateHandler is { } handler && handler.IsPaused() && !defaultSound.playWhilePaused)
            TaleDebug.LogWarning("Cannot play audio '" + audioClip.Name + "' on Sound '" + defaultSound.Name
                + "' while the game is paused - check 'Play while game paused?' on the Sound component's Inspector.", defaultSound);

        if (!defaultAudioSource.Exists())
            defaultAudioSource = defaultSound.GetComponent<AudioSource>();
        if (defaultAudioSource is null)
            return;

        if (doLoop)
        {
            defaultAudioSource.Clip = audioClip;
            defaultSound.Play(true);
        }
        else if (avoidRestarting)
        {
            if (defaultAudioSource.Clip == audioClip && defaultSound.IsPlaying())
                return;
            defaultAudioSource.Clip = audioClip;
            defaultSound.Play(false);
        }
        else
        {
            defaultSound.SetMaxVolume();
            defaultAudioSource.PlayOneShot(audioClip, 1f);
        }
    }

    /// <summary>The vertical reduction factor in force for the scene.</summary>
    public float GetVerticalReductionFactor() =>
        overrideVerticalReductionFactor ? verticalReductionFactor : VuvuVevaraz.settingsManager?.verticalReductionFactor ?? verticalReductionFactor;

    /// <summary>The attribute with that identifier, or nothing.</summary>
    public InvVar? GetAttribute(int ID)
    {
        if (ID < 0)
            return null;
        foreach (InvVar attribute in attributes)
            if (attribute is not null && attribute.id == ID)
                return attribute;
        return null;
    }

    /// <summary>Whether this scene's perspective differs from the settings'.</summary>
    public bool OverridesCameraPerspective()
    {
        if (!overrideCameraPerspective)
            return false;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        CameraPerspective global = settings?.cameraPerspective ?? CameraPerspective.ThreeD;
        if (cameraPerspective != global)
            return true;
        return cameraPerspective == CameraPerspective.TwoD && settings is not null && movingTurning != settings.movingTurning;
    }

    /// <summary>The perspective in force: the main scene's override, else the settings'.</summary>
    public static CameraPerspective CameraPerspective => Perspective(out _) ?? CameraPerspective.ThreeD;

    /// <summary>Whether the game works on the engine's 2D plane.</summary>
    public static bool IsEngine2D() => Perspective(out MovingTurning turning) == CameraPerspective.TwoD && turning == MovingTurning.Engine2D;

    /// <summary>Whether the game is seen from the top down.</summary>
    public static bool IsTopDown() => Perspective(out MovingTurning turning) == CameraPerspective.TwoD && turning == MovingTurning.TopDown;

    /// <summary>Whether characters act in screen space.</summary>
    public static bool ActInScreenSpace() =>
        Perspective(out MovingTurning turning) == CameraPerspective.TwoD && turning is MovingTurning.ScreenSpace or MovingTurning.Engine2D;

    private static CameraPerspective? Perspective(out MovingTurning movingTurning)
    {
        if (VuvuVevaraz.sceneSettings is { overrideCameraPerspective: true } scene)
        {
            movingTurning = scene.movingTurning;
            return scene.cameraPerspective;
        }
        if (VuvuVevaraz.settingsManager is { } settings)
        {
            movingTurning = settings.movingTurning;
            return settings.cameraPerspective;
        }
        movingTurning = MovingTurning.WorldSpace;
        return null;
    }
}
