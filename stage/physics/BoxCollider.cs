using System.Numerics;

namespace Stage;

/// <summary>A box collider: a box of <see cref="Size"/> around <see cref="Center"/> in the object's frame.</summary>
public sealed class BoxCollider : Collider
{
    [Serialized] private Vector3 _center;
    [Serialized] private Vector3 _size = Vector3.One;

    /// <summary>The box's centre in the object's frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    /// <summary>The box's full size in the object's frame.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkShapeDirty(); }
    }

    private protected override void BuildShape(ref Shape shape, Transform transform)
    {
        // The box's axes are the transform's scaled axes; a skewing parent is squared up to the nearest box.
        Matrix4x4 m = transform.LocalToWorldMatrix;
        Vector3 ax = new(m.M11, m.M12, m.M13), ay = new(m.M21, m.M22, m.M23), az = new(m.M31, m.M32, m.M33);
        shape.Kind = ShapeKind.Box;
        shape.Center = Vector3.Transform(_center, m);
        shape.HalfExtents = Vector3.Abs(_size * new Vector3(ax.Length(), ay.Length(), az.Length())) * 0.5f;
        shape.Rotation = SquaredRotation(ax, ay, transform.Rotation);
        Matrix4x4 r = Matrix4x4.CreateFromQuaternion(shape.Rotation);
        shape.AxisX = new Vector3(r.M11, r.M12, r.M13);
        shape.AxisY = new Vector3(r.M21, r.M22, r.M23);
        shape.AxisZ = new Vector3(r.M31, r.M32, r.M33);
        Vector3 h = shape.HalfExtents;
        var extents = new Vector3(
            MathF.Abs(r.M11) * h.X + MathF.Abs(r.M21) * h.Y + MathF.Abs(r.M31) * h.Z,
            MathF.Abs(r.M12) * h.X + MathF.Abs(r.M22) * h.Y + MathF.Abs(r.M32) * h.Z,
            MathF.Abs(r.M13) * h.X + MathF.Abs(r.M23) * h.Y + MathF.Abs(r.M33) * h.Z);
        shape.Bounds = new Bounds(shape.Center, extents * 2f);
    }

    private static Quaternion SquaredRotation(Vector3 ax, Vector3 ay, Quaternion fallback)
    {
        if (ax.LengthSquared() < 1e-12f || ay.LengthSquared() < 1e-12f)
            return fallback;
        Vector3 x = Vector3.Normalize(ax);
        Vector3 z = Vector3.Cross(x, ay);
        if (z.LengthSquared() < 1e-12f)
            return fallback;
        z = Vector3.Normalize(z);
        Vector3 y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
