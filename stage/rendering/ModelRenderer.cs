namespace Stage;

/// <summary>
/// Shows a model file with the object's transform. A glTF file (.glb or .gltf) is read by Stage when the component
/// first becomes active: the model's objects (meshes, skinned meshes, bones) are added below this object, so that an
/// <see cref="Animator"/> or <see cref="LegacyAnimation"/> here plays the model's clips ("file.glb#Clip"). Other kinds
/// (OBJ) are read and drawn by the desktop only; headless the component just keeps their path.
/// </summary>
public sealed class ModelRenderer : Renderer
{
    [Serialized] private bool _partsAdded;

    /// <summary>The model file, relative to the game folder (for example "assets/models/chair.glb").</summary>
    public string ModelPath = "";

    /// <summary>The colour a model drawn by the desktop itself (OBJ) is tinted with.</summary>
    public Color Tint = Color.White;

    /// <summary>
    /// The box around the model in its own space: measured from a glTF model when its parts are added, otherwise as it
    /// was measured by whoever loaded the file; a unit box until then.
    /// </summary>
    public Bounds LocalBounds = new(default, System.Numerics.Vector3.One);

    /// <summary>Whether the file is one Stage reads itself (glTF), whose parts become objects below this one.</summary>
    public bool IsStageModel => ModelPath.EndsWith(".glb", StringComparison.OrdinalIgnoreCase) || ModelPath.EndsWith(".gltf", StringComparison.OrdinalIgnoreCase);

    /// <inheritdoc />
    public override Bounds WorldBounds => LocalBounds.Transformed(Transform.LocalToWorldMatrix);

    internal override void EngineActivate()
    {
        base.EngineActivate();
        AddParts();
    }

    /// <summary>Adds the parts of a model whose path was set after the component was added.</summary>
    protected override void OnFirstFrame() => AddParts();

    // Once per object (a copy of an object whose parts were added has copies of them already).
    private void AddParts()
    {
        if (_partsAdded || !IsStageModel)
            return;
        _partsAdded = true;
        EngineObject? loaded = StageApp.Current.GetSystem<ContentLibrary>().Load(ModelPath, $"ModelRenderer on '{SceneObject.Name}'");
        if (loaded is not Model model)
            return;
        SceneObject copy = model.Instantiate(Transform);
        while (copy.Transform.ChildCount > 0)
            copy.Transform.GetChild(0).SetParent(Transform, keepWorld: false);
        Destroy(copy);
        LocalBounds = model.Bounds;
    }
}
