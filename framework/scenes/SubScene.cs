using Stage;

namespace Tale;

/// <summary>
/// Stands for a scene opened beside the main scene. It holds that scene's registry, local variables and settings and
/// keeps its game engine object, main camera and player switched off until the scene becomes the main one.
/// </summary>
public class SubScene : Behaviour
{
    /// <summary>The build index of the scene.</summary>
    public int sceneIndex = -1;
    /// <summary>The name of the scene.</summary>
    public string sceneName = "";
    /// <summary>The local variables of that scene's game engine object.</summary>
    public LocalVariables? localVariables;
    /// <summary>The settings of that scene's game engine object.</summary>
    public SceneSettings? sceneSettings;
    /// <summary>That scene's own registry component.</summary>
    public VuvuVevaraz? vuvuVevaraz;
    /// <summary>That scene's main camera, switched off while the scene is a sub-scene.</summary>
    public MainCamera? mainCamera;
    /// <summary>Registers itself on creation instead of being set up by the framework.</summary>
    public bool selfInitialise;

    /// <summary>The build index of the scene.</summary>
    public int SceneIndex => sceneIndex;
    /// <summary>The name of the scene.</summary>
    public string SceneName => sceneName;
    /// <summary>The local variables of the scene.</summary>
    public LocalVariables? LocalVariables => localVariables;
    /// <summary>The settings of the scene.</summary>
    public SceneSettings? SceneSettings => sceneSettings;

    /// <summary>A new sub-scene object in the scene of <paramref name="multiSceneChecker"/>, initialised from it.</summary>
    public static SubScene Create(MultiSceneChecker multiSceneChecker)
    {
        var holder = new SceneObject("SubScene");
        SubScene subScene = holder.AddComponent<SubScene>();
        subScene.Initialise(multiSceneChecker);
        return subScene;
    }

    /// <summary>Takes over the scene of <paramref name="multiSceneChecker"/>: switches its engine object, camera and player off and registers.</summary>
    public void Initialise(MultiSceneChecker multiSceneChecker)
    {
        SceneObject engine = multiSceneChecker.SceneObject;
        Scene scene = engine.Scene;
        sceneIndex = scene.BuildIndex;
        sceneName = scene.Name;
        vuvuVevaraz = engine.GetComponent<VuvuVevaraz>();
        Name = "SubScene " + sceneIndex;
        localVariables = engine.GetComponent<LocalVariables>();
        sceneSettings = engine.GetComponent<SceneSettings>();

        Scenes.MoveObjectToScene(SceneObject, scene);
        engine.SetActive(false);

        mainCamera = EngineVersionHandler.GetSceneInstance<MainCamera>(scene);
        mainCamera?.SceneObject.SetActive(false);
        EngineVersionHandler.GetSceneInstance<Player>(scene)?.SceneObject.SetActive(false);

        if (sceneSettings is not null && sceneSettings.OverridesCameraPerspective())
            TaleDebug.LogError("The added scene (" + sceneName + ", " + sceneIndex + ") overrides the default camera perspective - this feature should not be used in conjunction with multiple-open scenes.", this);

        VuvuVevaraz.sceneChanger?.RegisterSubScene(this);
    }

    /// <summary>Makes this scene the main one: its camera and registry come back on and this object goes.</summary>
    public void MakeMain()
    {
        if (mainCamera.Exists())
        {
            mainCamera.SceneObject.SetActive(true);
            if (VuvuVevaraz.settingsManager is { blackOutWhenInitialising: true })
                mainCamera.overlayFrames = 4;
        }
        if (vuvuVevaraz.Exists())
        {
            vuvuVevaraz.SceneObject.SetActive(true);
            VuvuVevaraz.SetGameEngine(vuvuVevaraz.SceneObject);
            if (mainCamera.Exists())
                VuvuVevaraz.mainCamera = mainCamera;
        }
        VuvuVevaraz.sceneChanger?.UnregisterSubScene(this);
        EngineObject.Destroy(SceneObject);
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (!selfInitialise || VuvuVevaraz.sceneChanger is not { } changer)
            return;
        Scene scene = SceneObject.Scene;
        sceneIndex = scene.BuildIndex;
        sceneName = scene.Name;
        changer.RegisterSubScene(this);
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => VuvuVevaraz.sceneChanger?.UnregisterSubScene(this);
}
