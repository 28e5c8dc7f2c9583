using Stage;

namespace Tale;

/// <summary>Switches to another scene, by build index or by name, or preloads it in the background.</summary>
public class ActionScene : Action
{
    /// <summary>Whether the scene is given by number or by name.</summary>
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    /// <summary>The build index of the scene.</summary>
    public int sceneNumber;
    /// <summary>The Integer parameter that supplies the build index; -1 for none.</summary>
    public int sceneNumberParameterID = -1;
    /// <summary>The name of the scene.</summary>
    [SceneName]
    public string sceneName = "";
    /// <summary>The String parameter that supplies the name; -1 for none.</summary>
    public int sceneNameParameterID = -1;
    /// <summary>Keep the last frame of the current scene over the change.</summary>
    public bool assignScreenOverlay;
    /// <summary>Only load the scene in the background; a later switch opens it.</summary>
    public bool onlyPreload;
    /// <summary>Place the player in the next scene at the offset it has now from <see cref="relativeMarker"/>.</summary>
    public bool relativePosition;
    /// <summary>The marker the player's offset is measured from.</summary>
    public Marker? relativeMarker;
    /// <summary>The marker in use for this run.</summary>
    [NonSerialized]
    public Marker? runtimeRelativeMarker;
    /// <summary>The constant identifier of the marker; 0 for none.</summary>
    public int relativeMarkerID;
    /// <summary>The SceneObject parameter that supplies the marker; -1 for none.</summary>
    public int relativeMarkerParameterID = -1;
    /// <summary>Reload the scene even when it is the current one.</summary>
    public bool forceReload;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Scene;

    /// <inheritdoc />
    public override string Title => "Switch";

    /// <inheritdoc />
    public override string Description => "Moves the Player to a new scene. The scene must be listed in the build's scenes.";

    // A switch leaves the list behind; only a preload, or a list asset that survives the change, goes on.
    /// <inheritdoc />
    public override int NumSockets => onlyPreload || isAssetFile ? 1 : 0;

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        sceneNumber = AssignInteger(parameters, sceneNumberParameterID, sceneNumber);
        sceneName = AssignString(parameters, sceneNameParameterID, sceneName);
        runtimeRelativeMarker = AssignMarker(parameters);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.sceneChanger is not { } changer)
            return 0f;
        if (chooseSceneBy == ChooseSceneBy.Number ? sceneNumber < 0 : string.IsNullOrEmpty(sceneName))
            return 0f;

        bool byName = VuvuVevaraz.settingsManager?.referenceScenesInSave == ChooseSceneBy.Name;
        string targetName = "";
        int targetIndex = -1;
        if (byName)
        {
            targetName = chooseSceneBy == ChooseSceneBy.Name ? sceneName : changer.IndexToName(sceneNumber);
            if (targetName.Length == 0)
                return 0f;
        }
        else
        {
            targetIndex = chooseSceneBy == ChooseSceneBy.Number ? sceneNumber : BuildIndexOf(changer, sceneName);
            if (targetIndex < 0)
                return 0f;
        }

        if (onlyPreload)
            Preload(changer, byName, targetName, targetIndex);
        else
            Switch(changer, byName, targetName, targetIndex);
        return 0f;
    }

    private void Switch(SceneChanger changer, bool byName, string targetName, int targetIndex)
    {
        if (relativePosition && runtimeRelativeMarker.Exists())
            changer.SetRelativePosition(runtimeRelativeMarker);
        if (byName)
            changer.ChangeScene(targetName, true, forceReload, assignScreenOverlay);
        else
            changer.ChangeScene(targetIndex, true, forceReload, assignScreenOverlay);
    }

    private void Preload(SceneChanger changer, bool byName, string targetName, int targetIndex)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is { useAsyncLoading: true })
        {
            if (byName)
                changer.PreloadScene(targetName);
            else
                changer.PreloadScene(targetIndex);
        }
        else if (settings is { useLoadingScreen: true })
            LogWarning("Scenes cannot be preloaded when loading scenes are used in the Settings Manager.");
        else
            LogWarning("To pre-load scenes, 'Load scenes asynchronously?' must be enabled in the Settings Manager.");
    }

    // A name that no build scene has would otherwise become index 0 and switch to the first scene.
    private static int BuildIndexOf(SceneChanger changer, string name)
    {
        string converted = TaleGame.ConvertTokens(name);
        foreach (SceneInfo info in changer.buildScenes)
            if (info.filename == converted)
                return info.buildIndex;
        TaleDebug.LogWarning("The scene named '" + converted + "' was not found in the Build settings.");
        return -1;
    }

    // The marker from its parameter, else from its constant identifier, else the authored one.
    private Marker? AssignMarker(List<ActionParameter>? parameters)
    {
        ActionParameter? parameter = GetParameterWithID(parameters, relativeMarkerParameterID);
        if (parameter is { parameterType: ParameterType.SceneObject })
        {
            if (parameter.intValue != 0 && ConstantID.GetComponent<Marker>(parameter.intValue) is { } byID)
                return byID;
            if (!parameter.sceneObject.Exists())
                return null;
            if (parameter.sceneObject.GetComponent<Marker>() is { } onObject)
                return onObject;
            LogWarning("No Marker component attached to " + parameter.sceneObject.Name + "!", parameter.sceneObject);
            return null;
        }
        if (parameter is { parameterType: ParameterType.ComponentVariable })
            return parameter.variables.Exists() ? parameter.variables.GetComponent<Marker>() : relativeMarker;
        if (relativeMarkerID != 0 && ConstantID.GetComponent<Marker>(relativeMarkerID) is { } marker)
            return marker;
        return relativeMarker;
    }

    /// <summary>A new switch to the build scene at <paramref name="newSceneIndex"/>.</summary>
    public static ActionScene CreateNew(int newSceneIndex, bool forceReload = false)
    {
        ActionScene action = CreateNew<ActionScene>();
        action.chooseSceneBy = ChooseSceneBy.Number;
        action.sceneNumber = newSceneIndex;
        action.forceReload = forceReload;
        return action;
    }

    /// <summary>A new switch to the build scene named <paramref name="newSceneName"/>.</summary>
    public static ActionScene CreateNew(string newSceneName, bool forceReload = false)
    {
        ActionScene action = CreateNew<ActionScene>();
        action.chooseSceneBy = ChooseSceneBy.Name;
        action.sceneName = newSceneName ?? "";
        action.forceReload = forceReload;
        return action;
    }
}
