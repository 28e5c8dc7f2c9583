using System.Numerics;

namespace Stage;

/// <summary>A circle of <see cref="Radius"/> around the offset; the larger of the x and y scales scales the radius.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [Serialized] private float _radius = 0.5f;

    /// <summary>The radius before scaling.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    private protected override void BuildShape(Shape2D shape, Transform transform)
    {
        Vector3 s = transform.LossyScale;
        shape.IsCircle = true;
        shape.Center = Place(transform.LocalToWorldMatrix, Offset);
        shape.Radius = MathF.Abs(_radius) * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
    }
}
