using System.Numerics;

namespace Stage;

/// <summary>
/// Draws a mesh with the object's transform: a built-in <see cref="Primitive"/>, or <see cref="Mesh"/> when set.
/// One component holds both the shape and the materials, so a scene file describes a drawn thing in one place.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The built-in shape drawn when no <see cref="Mesh"/> is set.</summary>
    public PrimitiveType Primitive = PrimitiveType.Cube;

    /// <summary>A mesh of its own, drawn instead of the primitive.</summary>
    public Mesh? Mesh;

    /// <summary>
    /// A tint multiplied with the material's colour, so that a scene file can colour a shape without a material
    /// asset of its own.
    /// </summary>
    public Color Color = Color.White;

    /// <summary>The colour the surface is drawn in: the material's colour (white without one) times <see cref="Color"/>.</summary>
    public Color SurfaceColor => (Material?.Color ?? Color.White) * Color;

    /// <summary>The mesh that is drawn, or null.</summary>
    public Mesh? SharedMesh => Mesh ?? Primitives.Get(Primitive);

    /// <inheritdoc />
    public override Bounds WorldBounds => (SharedMesh?.Bounds ?? default).Transformed(Transform.LocalToWorldMatrix);
}
