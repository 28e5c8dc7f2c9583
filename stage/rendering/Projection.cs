using System.Numerics;

namespace Stage;

/// <summary>
/// Projection matrices in the convention of <see cref="Camera.ProjectionMatrix"/>: the matrix multiplies column
/// vectors (clip = P × (x, y, z, 1)), <c>Mrc</c> is row r and column c, view space is x right, y up, looking down −z,
/// and visible depths map to −1..1.
/// </summary>
public static class Projection
{
    /// <summary>A symmetric perspective projection; <paramref name="fieldOfView"/> is the vertical angle in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float top = near * MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        float right = top * aspect;
        return Frustum(-right, right, -top, top, near, far);
    }

    /// <summary>An off-centre perspective projection of the frustum whose near plane spans left..right and bottom..top.</summary>
    public static Matrix4x4 Frustum(float left, float right, float bottom, float top, float near, float far) => new(
        2f * near / (right - left), 0f, (right + left) / (right - left), 0f,
        0f, 2f * near / (top - bottom), (top + bottom) / (top - bottom), 0f,
        0f, 0f, -(far + near) / (far - near), -2f * far * near / (far - near),
        0f, 0f, -1f, 0f);

    /// <summary>An orthographic projection showing <paramref name="size"/> units above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far) => new(
        1f / (size * aspect), 0f, 0f, 0f,
        0f, 1f / size, 0f, 0f,
        0f, 0f, -2f / (far - near), -(far + near) / (far - near),
        0f, 0f, 0f, 1f);

    /// <summary>The product of a column-convention matrix and a column vector.</summary>
    public static Vector4 Apply(in Matrix4x4 m, Vector4 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z + m.M14 * v.W,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z + m.M24 * v.W,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z + m.M34 * v.W,
        m.M41 * v.X + m.M42 * v.Y + m.M43 * v.Z + m.M44 * v.W);

    /// <summary>A point through a column-convention matrix, divided by its w.</summary>
    public static Vector3 ApplyPoint(in Matrix4x4 m, Vector3 p)
    {
        Vector4 r = Apply(m, new Vector4(p, 1f));
        float w = MathF.Abs(r.W) < 1e-12f ? 1e-12f : r.W;
        return new Vector3(r.X, r.Y, r.Z) / w;
    }
}
