using System.Numerics;

namespace Stage;

/// <summary>
/// A capsule collider: a cylinder with round ends along one axis of the object (<see cref="Direction"/> 0 = x, 1 = y, 2 = z).
/// <see cref="Height"/> is the full length including the ends.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [Serialized] private Vector3 _center;
    [Serialized] private float _radius = 0.5f;
    [Serialized] private float _height = 2f;
    [Serialized] private int _direction = 1;

    /// <summary>The capsule's centre in the object's frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    /// <summary>The radius before scaling.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    /// <summary>The full length including both round ends, before scaling.</summary>
    public float Height
    {
        get => _height;
        set { _height = value; MarkShapeDirty(); }
    }

    /// <summary>The axis of the object the capsule runs along: 0 = x, 1 = y, 2 = z.</summary>
    public int Direction
    {
        get => _direction;
        set { _direction = Math.Clamp(value, 0, 2); MarkShapeDirty(); }
    }

    private protected override void BuildShape(ref Shape shape, Transform transform)
    {
        Vector3 scale = Vector3.Abs(transform.LossyScale);
        int axis = Math.Clamp(_direction, 0, 2);
        float radiusScale = MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        float radius = MathF.Abs(_radius) * radiusScale;
        float half = MathF.Max(MathF.Abs(_height) * 0.5f * scale[axis], radius);
        Vector3 axisDirection = Vector3.Zero;
        axisDirection[axis] = 1f;
        Vector3 worldAxis = transform.TransformDirection(axisDirection);
        shape.Kind = ShapeKind.Capsule;
        shape.Center = transform.TransformPoint(_center);
        shape.Radius = radius;
        shape.Rotation = transform.Rotation;
        shape.P0 = shape.Center - worldAxis * (half - radius);
        shape.P1 = shape.Center + worldAxis * (half - radius);
        var r = new Vector3(radius);
        shape.Bounds = Bounds.FromMinMax(Vector3.Min(shape.P0, shape.P1) - r, Vector3.Max(shape.P0, shape.P1) + r);
    }
}
