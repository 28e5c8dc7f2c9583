using System.Numerics;

namespace Stage;

/// <summary>
/// Puts a <see cref="NavMesh"/> into the scene: while active and enabled, the mesh, placed by the object's transform,
/// takes part in the navigation queries. The placement is taken when the component becomes active or the mesh is
/// set; call <see cref="Refresh"/> after moving the object. Content can author the mesh as an outline with holes.
/// </summary>
public sealed class WalkableMesh : Behaviour
{
    [Serialized] private NavMesh? _mesh;

    /// <summary>The walkable outline as (x, z) points in the object's space; the mesh is built from it when none is set.</summary>
    public Vector2[] Outline = [];

    /// <summary>Holes in the outline, each as (x, z) points in the object's space.</summary>
    public List<Vector2[]> Holes = new();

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
        if (_mesh is null && Outline.Length >= 3)
            _mesh = BuildFromOutline();
        Refresh();
        StageApp.Current.GetSystem<NavigationSystem>().Register(this);
    }

    private NavMesh? BuildFromOutline()
    {
        foreach (Vector2[] hole in Holes)
            if (hole is null || hole.Length < 3)
            {
                Log.Error($"{SceneObject.Name}: a hole of the walkable outline needs at least three points; no mesh is built.");
                return null;
            }
        try
        {
            return NavMesh.FromPolygon(Outline, Holes);
        }
        catch (ArgumentException e)
        {
            Log.Error($"{SceneObject.Name}: the walkable outline cannot be built ({e.Message}).");
            return null;
        }
    }

    internal override void EngineDeactivate() => StageApp.Current.GetSystem<NavigationSystem>().Unregister(this);
}
