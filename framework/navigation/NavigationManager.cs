using Stage;

namespace Tale;

/// <summary>
/// The scene's navigation, on the game engine object: makes the scene's navigation engine by class name when the
/// scene starts and switches the scene's navigation meshes on and off. Callers must tolerate a missing engine.
/// </summary>
public class NavigationManager : Behaviour
{
    /// <summary>The scene's engine; null until <see cref="ResetEngine"/> succeeds.</summary>
    public NavigationEngine? navigationEngine;

    /// <summary>Makes the scene's engine, turns every other mesh off and turns the default one on.</summary>
    public virtual void OnAwake(NavigationMesh? defaultNavMesh)
    {
        navigationEngine = null;
        ResetEngine();

        foreach (NavigationMesh mesh in EngineObject.FindAll<NavigationMesh>())
            if (mesh != defaultNavMesh)
                mesh.TurnOff();

        if (navigationEngine is { RequiresNavMeshSceneObject: false })
            return;
        if (defaultNavMesh.Exists())
            defaultNavMesh.TurnOn();
        else if (navigationEngine is not null && EngineObject.FindFirst<Char>() is not null)
            TaleDebug.LogWarning("No NavMesh set. Characters will not be able to PathFind until one is defined - please choose one using the Scene Manager.");
    }

    /// <summary>(Re)makes the engine of the scene's navigation method, keeping an engine of the same class.</summary>
    public void ResetEngine()
    {
        SceneSettings? sceneSettings = VuvuVevaraz.sceneSettings;
        Tale_NavigationMethod method = sceneSettings?.navigationMethod ?? Tale_NavigationMethod.meshCollider;
        string className = method == Tale_NavigationMethod.Custom
            ? sceneSettings?.customNavigationClass ?? ""
            : "NavigationEngine_" + method;

        if (className.Length == 0)
        {
            TaleDebug.LogWarning("Could not initialise navigation - a custom script must be assigned if the Pathfinding method is set to Custom.");
            return;
        }
        if (navigationEngine is not null && navigationEngine.ToString().Contains(className, StringComparison.Ordinal))
            return;

        navigationEngine = StrategyFactory.Create<NavigationEngine>(className);
        navigationEngine?.OnReset(sceneSettings?.navMesh);
    }

    /// <summary>Whether the engine works on the 2D plane.</summary>
    public bool Is2D() => navigationEngine is { is2D: true };
}
