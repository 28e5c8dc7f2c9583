using Stage;

namespace Tale;

/// <summary>A navigation mesh in the scene.</summary>
public class NavMeshBase : Behaviour
{
    /// <summary>Ignores collisions between the mesh and the given colliders (none: no colliders yet).</summary>
    public virtual void IgnoreNavMeshCollisions(Collider[]? colliders) { }

    /// <summary>Makes the mesh the one characters walk on.</summary>
    public virtual void TurnOn() { }

    /// <summary>Stops characters walking on the mesh.</summary>
    public virtual void TurnOff() { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
