using System.Numerics;

namespace Stage;

/// <summary>A sphere collider of <see cref="Radius"/> around <see cref="Center"/>; the largest scale axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    [Serialized] private Vector3 _center;
    [Serialized] private float _radius = 0.5f;

    /// <summary>The sphere's centre in the object's frame.</summary>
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

    private protected override void BuildShape(ref Shape shape, Transform transform)
    {
        shape.Kind = ShapeKind.Sphere;
        shape.Center = transform.TransformPoint(_center);
        shape.Radius = MathF.Abs(_radius) * MaxAbs(transform.LossyScale);
        shape.Rotation = transform.Rotation;
        shape.Bounds = new Bounds(shape.Center, new Vector3(shape.Radius * 2f));
    }
}
