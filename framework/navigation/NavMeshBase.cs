using Stage;

namespace Tale;

/// <summary>A piece of walkable ground: the base of <see cref="NavigationMesh"/> and <see cref="NavMeshSegment"/>.</summary>
public class NavMeshBase : Behaviour
{
    /// <summary>Hide the object's mesh renderer when created.</summary>
    public bool disableRenderer = true;
    /// <summary>Make the physics ignore collisions between this collider and every other solid collider.</summary>
    public bool ignoreCollisions = true;

    /// <summary>The object's collider, found when created.</summary>
    protected Collider? _collider;
    /// <summary>The object's mesh renderer, found when created.</summary>
    protected MeshRenderer? _meshRenderer;
    /// <summary>The object's mesh collider, found when created.</summary>
    protected MeshCollider? _meshCollider;
    /// <summary>The object's mesh filter (its renderer's mesh), found when created.</summary>
    protected MeshRenderer? _meshFilter;

    /// <summary>The object's collider.</summary>
    public Collider? Collider => _collider;

    /// <inheritdoc />
    protected override void OnCreate() => BaseAwake();

    /// <summary>Finds the object's components and hides the renderer when asked.</summary>
    public void BaseAwake()
    {
        _collider = GetComponent<Collider>();
        _meshRenderer = GetComponent<MeshRenderer>();
        _meshCollider = GetComponent<MeshCollider>();
        _meshFilter = _meshRenderer;
        if (disableRenderer)
            Hide();
    }

    /// <summary>Switches the mesh renderer off.</summary>
    public void Hide()
    {
        if (_meshRenderer.Exists())
            _meshRenderer.Enabled = false;
    }

    /// <summary>Switches the mesh renderer on, showing the collider's mesh when there is one.</summary>
    public void Show()
    {
        if (!_meshRenderer.Exists())
            return;
        _meshRenderer.Enabled = true;
        if (_meshFilter.Exists() && _meshCollider.Exists() && _meshCollider.Vertices.Length > 0)
        {
            var mesh = new Mesh { Vertices = _meshCollider.Vertices, Triangles = _meshCollider.Triangles };
            _meshFilter.Mesh = mesh;
        }
    }

    /// <summary>
    /// Has the physics ignore collisions between this piece's solid collider and every other solid collider that is on
    /// (all colliders of the scene when none are given).
    /// </summary>
    public virtual void IgnoreNavMeshCollisions(Collider[]? allColliders = null)
    {
        if (!ignoreCollisions || !_collider.Exists() || !_collider.Enabled || !_collider.SceneObject.ActiveInHierarchy || _collider.IsTrigger)
            return;
        allColliders ??= EngineObject.FindAll<Collider>().ToArray();
        foreach (Collider other in allColliders)
            if (other.Exists() && other != _collider && other.Enabled && other.SceneObject.ActiveInHierarchy && !other.IsTrigger)
                Physics.IgnoreCollision(_collider, other);
    }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnFirstFrame() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
