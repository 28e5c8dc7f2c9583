using System.Numerics;

namespace Stage;

/// <summary>
/// The base of the 2D colliders, in the x/y plane of the world; the object's z is the collider's depth.
/// A trigger reports overlaps but blocks nothing. Its layer is its object's layer.
/// </summary>
public abstract class Collider2D : Behaviour
{
    [Serialized] private bool _isTrigger;
    [Serialized] private Vector2 _offset;

    internal int _slot = -1;
    internal Shape2D _shape = new();
    internal Rigidbody2D? _body;
    private int _poseVersion = -1;
    private bool _shapeDirty = true;

    /// <summary>Whether the collider only reports overlaps and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The shape's offset from the object's origin, in its frame.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; MarkShapeDirty(); }
    }

    /// <summary>The world box around the collider (z from its depth, no thickness).</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            Vector2 min = _shape.Min, max = _shape.Max;
            return Bounds.FromMinMax(new Vector3(min, _shape.Depth), new Vector3(max, _shape.Depth));
        }
    }

    /// <summary>The 2D body on the object or its nearest ancestor with one.</summary>
    public Rigidbody2D? AttachedRigidbody => SceneObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>Whether <paramref name="point"/> lies inside the collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        Refresh();
        return _shape.Contains(point);
    }

    /// <summary>The world position of a point given in the object's frame, in the plane.</summary>
    private protected static Vector2 Place(Matrix4x4 m, Vector2 local) => new(Vector3.Transform(new Vector3(local, 0f), m).X, Vector3.Transform(new Vector3(local, 0f), m).Y);

    /// <summary>Places the shape in the world from the transform.</summary>
    private protected abstract void BuildShape(Shape2D shape, Transform transform);

    private protected void MarkShapeDirty() => _shapeDirty = true;

    internal bool Refresh()
    {
        Transform t = Transform;
        if (!_shapeDirty && t.Version == _poseVersion)
            return false;
        _ = t.LocalToWorldMatrix;
        _poseVersion = t.Version;
        _shapeDirty = false;
        _shape.Depth = t.Position.Z;
        BuildShape(_shape, t);
        _shape.UpdateBounds();
        return true;
    }

    internal override void EngineActivate() => StageApp.Current.GetSystem<PhysicsWorld2D>().Register(this);

    internal override void EngineDeactivate() => StageApp.Current.FindSystem<PhysicsWorld2D>()?.Unregister(this);
}
