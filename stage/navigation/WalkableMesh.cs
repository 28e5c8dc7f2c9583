using System.Numerics;

namespace Stage;

/// <summary>
/// Puts a <see cref="NavMesh"/> into the scene: while active and enabled, the mesh, placed by the object's transform,
/// takes part in the navigation queries. The placement is taken when the component becomes active or the mesh is
/// set; call <see cref="Refresh"/> after moving the object.
/// </summary>
public sealed class WalkableMesh : Behaviour
{
    [Serialized] private NavMesh? _mesh;

    /// <summary>The mesh in the object's own space.</summary>
    public NavMesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            if (IsActiveAndEnabled)
                Refresh();
        }
    }

    /// <summary>The mesh as placed in the world, or null without a mesh.</summary>
    public NavMesh? PlacedMesh { get; private set; }

    /// <summary>Takes the object's current transform for the placed mesh.</summary>
    public void Refresh()
    {
        Matrix4x4 placement = Transform.LocalToWorldMatrix;
        PlacedMesh = _mesh is null ? null : placement.IsIdentity ? _mesh : _mesh.Transformed(placement);
    }

    internal override void EngineActivate()
    {
        Refresh();
        StageApp.Current.GetSystem<NavigationSystem>().Register(this);
    }

    internal override void EngineDeactivate() => StageApp.Current.GetSystem<NavigationSystem>().Unregister(this);
}
