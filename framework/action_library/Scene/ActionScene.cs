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
        runtimeRelativeMarker = AssignFile(parameters, relativeMarkerParameterID, relativeMarkerID, relativeMarker);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.sceneChanger is not { } changer || !SceneTarget.TryResolve(changer, chooseSceneBy, sceneNumber, sceneName, out SceneTarget target))
            return 0f;
        if (onlyPreload)
        {
            target.Preload(this, changer);
            return 0f;
        }
        if (relativePosition && runtimeRelativeMarker.Exists())
            changer.SetRelativePosition(runtimeRelativeMarker);
        target.ChangeTo(changer, forceReload, assignScreenOverlay);
        return 0f;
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
