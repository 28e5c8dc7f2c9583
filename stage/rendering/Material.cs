namespace Stage;

/// <summary>
/// How a surface looks: a colour, a main texture, and further named colours, numbers and textures.
/// The names "_Color" and "_MainTex" stand for <see cref="Color"/> and <see cref="MainTexture"/>.
/// </summary>
public sealed class Material : Asset
{
    /// <summary>The name that stands for <see cref="Color"/>.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The name that stands for <see cref="MainTexture"/>.</summary>
    public const string MainTextureProperty = "_MainTex";

    /// <summary>The colour the surface is tinted with.</summary>
    public Color Color = Color.White;

    /// <summary>The texture laid over the surface, or null for plain colour.</summary>
    public Texture2D? MainTexture;

    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Texture2D?> _textures = new();

    /// <summary>A white material.</summary>
    public Material()
    {
    }

    /// <summary>A copy of <paramref name="source"/> with all its properties.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        foreach (var (k, v) in source._colors) _colors[k] = v;
        foreach (var (k, v) in source._floats) _floats[k] = v;
        foreach (var (k, v) in source._textures) _textures[k] = v;
    }

    /// <summary>Whether a property of that name has been set (the two standing names always exist).</summary>
    public bool HasProperty(string name) =>
        name is ColorProperty or MainTextureProperty || _colors.ContainsKey(name) || _floats.ContainsKey(name) || _textures.ContainsKey(name);

    /// <summary>The named colour; clear when it was never set.</summary>
    public Color GetColor(string name) => name == ColorProperty ? Color : _colors.GetValueOrDefault(name, Color.Clear);

    /// <summary>Sets a named colour.</summary>
    public void SetColor(string name, Color value)
    {
        if (name == ColorProperty)
            Color = value;
        else
            _colors[name] = value;
    }

    /// <summary>The named number; 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>Sets a named number.</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The named texture, or null.</summary>
    public Texture2D? GetTexture(string name) => name == MainTextureProperty ? MainTexture : _textures.GetValueOrDefault(name);

    /// <summary>Sets a named texture.</summary>
    public void SetTexture(string name, Texture2D? value)
    {
        if (name == MainTextureProperty)
            MainTexture = value;
        else
            _textures[name] = value;
    }
}
