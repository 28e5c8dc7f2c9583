using Stage;

namespace Tale;

/// <summary>
/// Changes a setting of the scene that holds the running list: its navigation mesh (or the mesh's holes), default player
/// start, sorting map, tint map, or start and load cutscenes.
/// </summary>
public class ActionNavMesh : Action
{
    /// <summary>The constant identifier of the new target's object; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that names the new target's object; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The constant identifier of the hole a replacement takes out; 0 for none.</summary>
    public int replaceConstantID;
    /// <summary>The SceneObject parameter that names the hole a replacement takes out; -1 for none.</summary>
    public int replaceParameterID = -1;
    /// <summary>The navigation mesh to switch to.</summary>
    public NavigationMesh? newNavMesh;
    /// <summary>The tint map to use.</summary>
    public TintMap? tintMap;
    /// <summary>Whether the navigation mesh is switched or its holes changed.</summary>
    public ChangeNavMeshMethod changeNavMeshMethod = ChangeNavMeshMethod.ChangeNavMesh;
    /// <summary>Whether <see cref="hole"/> is added, removed, or added in place of <see cref="replaceHole"/>.</summary>
    public InvAction holeAction = InvAction.Add;
    /// <summary>The hole to add or remove.</summary>
    public PolygonCollider2D? hole;
    /// <summary>The hole a replacement takes out.</summary>
    public PolygonCollider2D? replaceHole;
    /// <summary>The sorting map to use.</summary>
    public SortingMap? sortingMap;
    /// <summary>The player start to use.</summary>
    public PlayerStart? playerStart;
    /// <summary>The cutscene to use.</summary>
    public Cutscene? cutscene;
    /// <summary>The setting to change.</summary>
    public SceneSetting sceneSetting = SceneSetting.DefaultNavMesh;
    /// <summary>The settings of the scene that holds the running list.</summary>
    [NonSerialized]
    public SceneSettings? sceneSettings;
    /// <summary>The navigation mesh found for this run.</summary>
    [NonSerialized]
    public NavigationMesh? runtimeNewNavMesh;
    /// <summary>The hole found for this run.</summary>
    [NonSerialized]
    public PolygonCollider2D? runtimeHole;
    /// <summary>The hole to take out found for this run.</summary>
    [NonSerialized]
    public PolygonCollider2D? runtimeReplaceHole;
    /// <summary>The tint map found for this run.</summary>
    [NonSerialized]
    public TintMap? runtimeTintMap;
    /// <summary>The player start found for this run.</summary>
    [NonSerialized]
    public PlayerStart? runtimePlayerStart;
    /// <summary>The sorting map found for this run.</summary>
    [NonSerialized]
    public SortingMap? runtimeSortingMap;
    /// <summary>The cutscene found for this run.</summary>
    [NonSerialized]
    public Cutscene? runtimeCutscene;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Scene;

    /// <inheritdoc />
    public override string Title => "Change setting";

    /// <inheritdoc />
    public override string Description => "Changes a setting of the scene: its navigation mesh or the mesh's holes, player start, sorting map, tint map, or start and load cutscenes.";

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) =>
        sceneSettings = EngineVersionHandler.GetSceneSettingsOfSceneObject(actionList.SceneObject) ?? VuvuVevaraz.sceneSettings;

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        sceneSettings ??= VuvuVevaraz.sceneSettings;
        switch (sceneSetting)
        {
            case SceneSetting.DefaultNavMesh when ChangesHoles(sceneSettings):
                runtimeHole = AssignFile(parameters, parameterID, constantID, hole);
                runtimeReplaceHole = AssignFile(parameters, replaceParameterID, replaceConstantID, replaceHole);
                runtimeNewNavMesh = null;
                break;
            case SceneSetting.DefaultNavMesh:
                runtimeNewNavMesh = AssignFile(parameters, parameterID, constantID, newNavMesh);
                break;
            case SceneSetting.TintMap:
                runtimeTintMap = AssignFile(parameters, parameterID, constantID, tintMap);
                break;
            case SceneSetting.DefaultPlayerStart:
                runtimePlayerStart = AssignFile(parameters, parameterID, constantID, playerStart);
                break;
            case SceneSetting.SortingMap:
                runtimeSortingMap = AssignFile(parameters, parameterID, constantID, sortingMap);
                break;
            case SceneSetting.OnStartCutscene:
            case SceneSetting.OnLoadCutscene:
                runtimeCutscene = AssignFile(parameters, parameterID, constantID, cutscene);
                break;
        }
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!sceneSettings.Exists())
            return 0f;
        switch (sceneSetting)
        {
            case SceneSetting.DefaultNavMesh:
                if (ChangesHoles(sceneSettings))
                    ChangeHoles(sceneSettings);
                else if (runtimeNewNavMesh.Exists())
                    ChangeNavMesh(sceneSettings, runtimeNewNavMesh);
                if (VuvuVevaraz.stateHandler is { } handler)
                    foreach (Char character in handler.Characters)
                        character.RecalculateActivePathfind();
                break;
            case SceneSetting.TintMap when runtimeTintMap.Exists():
                sceneSettings.SetTintMap(runtimeTintMap);
                WarnWithoutConstantID(runtimeTintMap, "Warning: Changing to new TintMap with no ConstantID - change will not be recognised by saved games.");
                break;
            case SceneSetting.DefaultPlayerStart when runtimePlayerStart.Exists():
                sceneSettings.defaultPlayerStart = runtimePlayerStart;
                WarnWithoutConstantID(runtimePlayerStart, "Warning: Changing to new default PlayerStart with no ConstantID - change will not be recognised by saved games.");
                break;
            case SceneSetting.SortingMap when runtimeSortingMap.Exists():
                sceneSettings.SetSortingMap(runtimeSortingMap);
                WarnWithoutConstantID(runtimeSortingMap, "Warning: Changing to new SortingMap with no ConstantID - change will not be recognised by saved games.");
                break;
            case SceneSetting.OnStartCutscene or SceneSetting.OnLoadCutscene when runtimeCutscene.Exists():
                ChangeCutscene(sceneSettings, runtimeCutscene);
                break;
        }
        return 0f;
    }

    // Holes are the polygon engine's: under any other method a hole change is a mesh change.
    private bool ChangesHoles(SceneSettings? settings) =>
        changeNavMeshMethod == ChangeNavMeshMethod.ChangeNumberOfHoles && settings is { navigationMethod: Tale_NavigationMethod.PolygonCollider };

    private void ChangeNavMesh(SceneSettings settings, NavigationMesh mesh)
    {
        if (settings.navMesh.Exists())
            settings.navMesh.TurnOff();
        mesh.TurnOn();
        settings.navMesh = mesh;
        // Once more, now that it is the scene's mesh, so that the engine rebuilds from it as the active one.
        mesh.TurnOff();
        mesh.TurnOn();
        WarnWithoutConstantID(mesh, "Warning: Changing to new NavMesh with no ConstantID - change will not be recognised by saved games.");
    }

    private void ChangeHoles(SceneSettings settings)
    {
        if (!runtimeHole.Exists() || !settings.navMesh.Exists())
            return;
        switch (holeAction)
        {
            case InvAction.Add:
                settings.navMesh.AddHole(runtimeHole);
                break;
            case InvAction.Remove:
                settings.navMesh.RemoveHole(runtimeHole);
                break;
            case InvAction.Replace:
                settings.navMesh.AddHole(runtimeHole);
                settings.navMesh.RemoveHole(runtimeReplaceHole);
                break;
        }
    }

    private void ChangeCutscene(SceneSettings settings, Cutscene newCutscene)
    {
        if (settings.actionListSource == ActionListSource.AssetFile)
        {
            LogWarning("Warning: As the Scene Manager relies on asset files for its cutscenes, changes made with the 'Scene: Change setting' Action will not be felt.");
            return;
        }
        if (sceneSetting == SceneSetting.OnStartCutscene)
        {
            settings.cutsceneOnStart = newCutscene;
            WarnWithoutConstantID(newCutscene, "Warning: Changing to Cutscene On Start with no ConstantID - change will not be recognised by saved games.");
        }
        else
        {
            settings.cutsceneOnLoad = newCutscene;
            WarnWithoutConstantID(newCutscene, "Warning: Changing to Cutscene On Load with no ConstantID - change will not be recognised by saved games.");
        }
    }

    // Saved games find scene objects again by their constant identifiers only.
    private void WarnWithoutConstantID(Component target, string warning)
    {
        if (target.GetComponent<ConstantID>() is not { constantID: not 0 })
            LogWarning(warning);
    }

    /// <summary>A new change of the scene's default player start to <paramref name="newPlayerStart"/>.</summary>
    public static ActionNavMesh CreateNew_ChangeDefaultPlayerStart(PlayerStart newPlayerStart)
    {
        ActionNavMesh action = CreateNew<ActionNavMesh>();
        action.sceneSetting = SceneSetting.DefaultPlayerStart;
        action.playerStart = newPlayerStart;
        return action;
    }

    /// <summary>A new change of the scene's start cutscene to <paramref name="newCutscene"/>.</summary>
    public static ActionNavMesh CreateNew_ChangeCutsceneOnStart(Cutscene newCutscene)
    {
        ActionNavMesh action = CreateNew<ActionNavMesh>();
        action.sceneSetting = SceneSetting.OnStartCutscene;
        action.cutscene = newCutscene;
        return action;
    }
}
