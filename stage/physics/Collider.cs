using System.Numerics;

namespace Stage;

/// <summary>
/// The base of the 3D colliders: a shape on a scene object that rays and other colliders meet.
/// A trigger collider reports overlaps but blocks nothing. Its layer is its object's layer.
/// </summary>
public abstract class Collider : Behaviour, IPoseWatcher
{
    [Serialized] private bool _isTrigger;
    [Serialized] private PhysicsMaterial? _material;

    internal int _slot = -1;
    internal Shape _shape;
    internal Rigidbody? _body;
    internal PhysicsWorld? _world;
    internal int _proxy = -1;       // the leaf in the world's tree, -1 before the world places it
    internal bool _inDynamicTree;   // which of the world's trees holds the leaf
    internal bool _queued;          // waiting for the world to bring shape, body and leaf up to date
    internal bool _seeksPairs;      // its leaf is new or moved: the world looks for the leaves it now overlaps
    internal int _shapeVersion;     // counts the rebuilds of the shape, so contact pairs know when to test again
    internal double _drift;         // how far any point of the shape may have moved, summed over its rebuilds
    private int _poseVersion = -1;
    private bool _shapeDirty = true;

    /// <summary>Whether the collider only reports overlaps (trigger contacts) and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>Friction and bounciness; null uses the defaults of <see cref="PhysicsMaterial"/>.</summary>
    public PhysicsMaterial? Material
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>The world-space box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return _shape.Bounds;
        }
    }

    /// <summary>The rigid body that moves this collider: on its object or the nearest ancestor with one.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (_slot < 0)
                return SceneObject.GetComponentInParent<Rigidbody>();
            StageApp.Current.GetSystem<PhysicsWorld>().Sync();
            return _body.Exists() && _body.IsActiveAndEnabled ? _body : null;
        }
    }

    /// <summary>The layer of the collider's object.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The point of the collider nearest <paramref name="point"/>; a point inside a solid collider is returned unchanged.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Refresh();
        return Geometry.ClosestPoint(_shape, point);
    }

    /// <summary>The point of the collider's bounds nearest <paramref name="point"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    /// <summary>Casts <paramref name="ray"/> against this collider alone, ignoring layers and the trigger flag.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        Refresh();
        hit = default;
        if (!ShapeQueries.Raycast(_shape, ray.Origin, ray.Direction, maxDistance, out ShapeHit h))
            return false;
        hit = RaycastHit.From(this, ray.Origin, ray.Direction, h, 0f);
        return true;
    }

    /// <summary>Places the collider's shape in the world from its transform.</summary>
    private protected abstract void BuildShape(ref Shape shape, Transform transform);

    /// <summary>Marks the shape for rebuilding after a change of the collider's own data.</summary>
    private protected void MarkShapeDirty()
    {
        _shapeDirty = true;
        _world?.Queue(this);
    }

    void IPoseWatcher.PoseChanged() => _world?.Queue(this);

    /// <summary>Moves the collider onto <paramref name="body"/>'s list of colliders (off any other's).</summary>
    internal void SetBody(Rigidbody? body)
    {
        if (_body == body)
            return;
        _body?._colliders.Remove(this);
        _body = body;
        body?._colliders.Add(this);
    }

    /// <summary>Rebuilds the world shape when the transform moved or the data changed; true when it changed.</summary>
    internal bool Refresh()
    {
        Transform t = Transform;
        if (!_shapeDirty && t.Version == _poseVersion)
            return false;
        _ = t.LocalToWorldMatrix; // settles the pose, so the version read next stays current
        _poseVersion = t.Version;
        _shapeDirty = false;
        Shape before = _shape;
        BuildShape(ref _shape, t);
        _shapeVersion++;
        _drift += _shape.MovedFrom(before);
        return true;
    }

    internal bool AcceptsQuery(int layerMask, bool hitTriggers) =>
        (layerMask & (1 << SceneObject.Layer)) != 0 && (hitTriggers || !_isTrigger);

    internal override void EngineActivate() => StageApp.Current.GetSystem<PhysicsWorld>().Register(this);

    internal override void EngineDeactivate() => StageApp.Current.FindSystem<PhysicsWorld>()?.Unregister(this);

    /// <summary>The largest absolute component of a scale.</summary>
    private protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
