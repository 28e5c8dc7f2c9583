namespace Stage;

/// <summary>
/// A model read from a file: a template hierarchy of objects (with mesh renderers and skinned mesh renderers on
/// their meshes, materials and textures, and the bones), and the file's animation clips, which play on a copy of the
/// template through a <see cref="LegacyAnimation"/> or an <see cref="Animator"/> on its root.
/// </summary>
public sealed class Model : Asset
{
    internal Model(string name, SceneObject template, List<AnimationClip> clips, List<Mesh> meshes, List<Material> materials, List<Texture2D> textures)
    {
        Name = name;
        Template = template;
        Clips = clips;
        Meshes = meshes;
        Materials = materials;
        Textures = textures;
    }

    /// <summary>The root of the template; it never runs and is copied by <see cref="Instantiate"/>.</summary>
    public SceneObject Template { get; }

    /// <summary>The animation clips, with paths from the template's root.</summary>
    public IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>The meshes, one per drawn part.</summary>
    public IReadOnlyList<Mesh> Meshes { get; }

    /// <summary>The materials.</summary>
    public IReadOnlyList<Material> Materials { get; }

    /// <summary>The textures.</summary>
    public IReadOnlyList<Texture2D> Textures { get; }

    /// <summary>The box around every mesh of the model in the template root's space, in the pose the model was read in.</summary>
    public Bounds Bounds { get; internal set; }

    /// <summary>The clip named <paramref name="name"/>, or null.</summary>
    public AnimationClip? GetClip(string name)
    {
        foreach (AnimationClip clip in Clips)
            if (clip.Name == name)
                return clip;
        return null;
    }

    /// <summary>A part of the model by name, as "file.glb#Name" names it: a clip, else a mesh, material or texture.</summary>
    public EngineObject? Find(string name)
    {
        if (GetClip(name) is { } clip)
            return clip;
        foreach (Mesh mesh in Meshes)
            if (mesh.Name == name)
                return mesh;
        foreach (Material material in Materials)
            if (material.Name == name)
                return material;
        foreach (Texture2D texture in Textures)
            if (texture.Name == name)
                return texture;
        return null;
    }

    /// <summary>A working copy of the template, below <paramref name="parent"/> when given.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Instantiate(Template, parent);
}
