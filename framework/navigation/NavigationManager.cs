using Stage;

namespace Tale;

/// <summary>The scene's navigation; on the game engine object.</summary>
public class NavigationManager : Behaviour
{
    /// <summary>Takes the scene's navigation mesh at start-up.</summary>
    public virtual void OnAwake(NavMeshBase? navMesh) { }
}
