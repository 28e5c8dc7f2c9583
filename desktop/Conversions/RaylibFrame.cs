using System.Numerics;

namespace Desktop.Conversions;

/// <summary>
/// The one place where Stage's left-handed world (x right, y up, z forward) meets the right-handed world of the
/// drawing library (x right, y up, z towards the viewer). A point (x, y, z) of Stage is (x, y, −z) there.
/// </summary>
/// <remarks>
/// The cameras see the mirrored world from mirrored positions, so every picture on screen is the same, windings
/// included: Stage's front faces wind clockwise on screen, which is why the renderer culls counter-clockwise faces.
/// Matrices handed to the library multiply column vectors (<c>Mrc</c> is row r, column c), the convention of
/// <see cref="Stage.Camera.ProjectionMatrix"/>; Stage's transforms use row vectors and are transposed here.
/// </remarks>
internal static class RaylibFrame
{
    /// <summary>The mirror that turns one world into the other (it is its own inverse).</summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A Stage point or direction in the library's world.</summary>
    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>The library's model matrix for an object of Stage whose mesh data is in Stage's own frame.</summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 localToWorldRows) => Mirror * Matrix4x4.Transpose(localToWorldRows);

    /// <summary>
    /// The model matrix for a model file authored right-handed with +z to its front: its x is mirrored into Stage's
    /// frame so that the model keeps facing the object's forward.
    /// </summary>
    public static Matrix4x4 ImportedModelMatrix(Matrix4x4 localToWorldRows) =>
        ModelMatrix(localToWorldRows) * Matrix4x4.CreateScale(-1f, 1f, 1f);

    /// <summary>The library's view matrix for a Stage camera's world-to-camera matrix (columns).</summary>
    public static Matrix4x4 ViewMatrix(Matrix4x4 worldToCamera) => worldToCamera * Mirror;
}
