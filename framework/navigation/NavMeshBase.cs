using Stage;

namespace Tale;

/// <summary>A navigation mesh in the scene.</summary>
public class NavMeshBase : Behaviour
{
    /// <summary>Ignores collisions between the mesh and the given colliders (none: no colliders yet).</summary>
    public virtual void IgnoreNavMeshCollisions(Collider[]? colliders) { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
