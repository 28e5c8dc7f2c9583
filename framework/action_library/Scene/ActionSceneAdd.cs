using Stage;

namespace Tale;

/// <summary>Opens a scene beside the open ones as a sub-scene (optionally running its start cutscene), or closes an open scene, and waits until that is done.</summary>
public class ActionSceneAdd : Action
{
    /// <summary>Whether the scene is opened or closed.</summary>
    public enum SceneAddRemove
    {
        /// <summary>Open it beside the others.</summary>
        Add = 0,
        /// <summary>Close it.</summary>
        Remove = 1,
    }

    // Runs after the first before the action gives up waiting for the scene's notification.
    private const int MaxIterations = 50;

    /// <summary>Open or close.</summary>
    public SceneAddRemove sceneAddRemove = SceneAddRemove.Add;
    /// <summary>The added scene's start cutscene runs.</summary>
    public bool runCutsceneOnStart;
    /// <summary>The start cutscene runs also when the scene was open already.</summary>
    public bool runCutsceneIfAlreadyOpen;
    /// <summary>Whether the scene is given by number or by name.</summary>
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    /// <summary>The build index of the scene.</summary>
    public int sceneNumber;
    /// <summary>The Integer parameter that supplies the build index; -1 for none.</summary>
    public int sceneNumberParameterID = -1;
    /// <summary>The name of the scene.</summary>
    public string sceneName = "";
    /// <summary>The String parameter that supplies the name; -1 for none.</summary>
    public int sceneNameParameterID = -1;
    /// <summary>The scene has not yet reported that it opened or closed.</summary>
    [NonSerialized]
    public bool awaitingCallback;
    /// <summary>The runs since the first.</summary>
    [NonSerialized]
    public int numIterations;

    // The notifications are listened to only between the first run and the end.
    [NonSerialized]
    private bool _listening;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Scene;

    /// <inheritdoc />
    public override string Title => "Add or remove";

    /// <inheritdoc />
    public override string Description => "Opens a scene beside the open ones, or closes one, without changing the main scene.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        sceneNumber = AssignInteger(parameters, sceneNumberParameterID, sceneNumber);
        sceneName = AssignString(parameters, sceneNameParameterID, sceneName);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (isRunning)
        {
            numIterations++;
            return numIterations < MaxIterations && awaitingCallback ? defaultPauseTime : End();
        }

        awaitingCallback = false;
        numIterations = 0;
        isRunning = true;
        Listen(true);
        if (VuvuVevaraz.sceneSettings is { } settings && settings.OverridesCameraPerspective())
            LogError("The current scene overrides the default camera perspective - this feature should not be used in conjunction with multiple-open scenes.");
        if (VuvuVevaraz.sceneChanger is not { } changer || !SceneTarget.TryResolve(changer, chooseSceneBy, sceneNumber, sceneName, out SceneTarget target))
            return End();
        (bool byName, string name, int index) = target;

        // Scenes may report at once, inside the call that opens them, so the wait is marked before asking.
        awaitingCallback = true;
        if (sceneAddRemove == SceneAddRemove.Remove)
        {
            if (byName)
                changer.RemoveScene(name);
            else
                changer.RemoveScene(index);
        }
        else if (!(byName ? changer.AddSubScene(name) : changer.AddSubScene(index)))
        {
            if (runCutsceneIfAlreadyOpen && runCutsceneOnStart && (byName ? changer.GetSubScene(name) : changer.GetSubScene(index)) is { } open)
                RunStartCutscene(open);
            return End();
        }
        return defaultPauseTime;
    }

    // Every way out stops listening, so a later load cannot run a start cutscene for an action that has ended.
    private float End()
    {
        Listen(false);
        isRunning = false;
        return 0f;
    }

    private void Listen(bool on)
    {
        if (on == _listening)
            return;
        _listening = on;
        if (on)
        {
            Scenes.Loaded += OnSceneLoaded;
            Scenes.Unloaded += OnSceneUnloaded;
        }
        else
        {
            Scenes.Loaded -= OnSceneLoaded;
            Scenes.Unloaded -= OnSceneUnloaded;
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (sceneAddRemove != SceneAddRemove.Add)
            return;
        if (EngineVersionHandler.GetSceneInstance<SubScene>(scene) is { } subScene)
        {
            if (runCutsceneOnStart)
                RunStartCutscene(subScene);
        }
        else
        {
            string named = scene.Name.Length > 0 ? scene.Name : scene.BuildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
            LogWarning("No SubScene record was found for the scene '" + named + "' - it must be listed in the build's scenes, or carry a SubScene component set to initialise itself.");
        }
        awaitingCallback = false;
        if (!isRunning)
            Listen(false);
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (sceneAddRemove != SceneAddRemove.Remove)
            return;
        awaitingCallback = false;
        if (!isRunning)
            Listen(false);
    }

    private static void RunStartCutscene(SubScene subScene)
    {
        if (subScene.SceneSettings is not { } settings)
            return;
        if (settings.actionListSource == ActionListSource.AssetFile)
        {
            if (settings.actionListAssetOnStart.Exists())
                TaleGame.RunActionListAsset(settings.actionListAssetOnStart, -1, 0);
        }
        else if (settings.cutsceneOnStart.Exists())
        {
            settings.cutsceneOnStart.Interact();
        }
    }

    /// <summary>A new action that opens the build scene named <paramref name="sceneName"/> beside the open ones.</summary>
    public static ActionSceneAdd CreateNew_Add(string sceneName, bool runCutsceneOnStart = true)
    {
        ActionSceneAdd action = CreateNew<ActionSceneAdd>();
        action.sceneAddRemove = SceneAddRemove.Add;
        action.chooseSceneBy = ChooseSceneBy.Name;
        action.sceneName = sceneName ?? "";
        action.runCutsceneOnStart = runCutsceneOnStart;
        return action;
    }

    /// <summary>A new action that closes the open scene named <paramref name="sceneName"/>.</summary>
    public static ActionSceneAdd CreateNew_Remove(string sceneName)
    {
        ActionSceneAdd action = CreateNew<ActionSceneAdd>();
        action.sceneAddRemove = SceneAddRemove.Remove;
        action.chooseSceneBy = ChooseSceneBy.Name;
        action.sceneName = sceneName ?? "";
        return action;
    }
}
