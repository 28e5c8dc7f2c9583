namespace Stage;

/// <summary>
/// Draws a model file (glTF or OBJ) with the object's transform. Only the desktop reads the file; headless the
/// component just keeps its path.
/// </summary>
public sealed class ModelRenderer : Renderer
{
    /// <summary>The model file, relative to the game folder (for example "assets/models/chair.glb").</summary>
    public string ModelPath = "";

    /// <summary>The colour the whole model is tinted with.</summary>
    public Color Tint = Color.White;

    /// <summary>
    /// The box around the model in its own space, as it was measured by whoever loaded the file; a unit box
    /// until then.
    /// </summary>
    public Bounds LocalBounds = new(default, System.Numerics.Vector3.One);

    /// <inheritdoc />
    public override Bounds WorldBounds => LocalBounds.Transformed(Transform.LocalToWorldMatrix);
}
