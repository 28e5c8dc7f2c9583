using System.Numerics;

namespace Stage;

/// <summary>A rectangle of <see cref="Size"/> around the offset, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [Serialized] private Vector2 _size = Vector2.One;

    /// <summary>The full size in the object's frame.</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = value; MarkShapeDirty(); }
    }

    private protected override void BuildShape(Shape2D shape, Transform transform)
    {
        Matrix4x4 m = transform.LocalToWorldMatrix;
        Vector2 h = _size * 0.5f;
        shape.IsCircle = false;
        shape.SetPaths(1, 4);
        shape.PathStarts[0] = 0;
        shape.PathStarts[1] = 4;
        shape.Points[0] = Place(m, Offset + new Vector2(-h.X, -h.Y));
        shape.Points[1] = Place(m, Offset + new Vector2(h.X, -h.Y));
        shape.Points[2] = Place(m, Offset + new Vector2(h.X, h.Y));
        shape.Points[3] = Place(m, Offset + new Vector2(-h.X, h.Y));
        shape.Center = Place(m, Offset);
    }
}
