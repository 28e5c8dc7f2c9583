using Stage;

namespace Tale;

/// <summary>Stands for a scene opened beside the main scene.</summary>
public class SubScene : Behaviour
{
    /// <summary>The build index of the scene.</summary>
    public int sceneIndex = -1;
    /// <summary>The name of the scene.</summary>
    public string sceneName = "";

    /// <summary>Records the scene of <paramref name="multiSceneChecker"/>.</summary>
    public void Initialise(MultiSceneChecker multiSceneChecker)
    {
        Scene scene = multiSceneChecker.SceneObject.Scene;
        sceneIndex = scene.BuildIndex;
        sceneName = scene.Name;
        Name = "SubScene " + sceneIndex;
    }
}
