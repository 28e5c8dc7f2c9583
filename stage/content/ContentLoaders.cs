using System.Text.Json;

namespace Stage;

/// <summary>
/// How each kind of content file becomes an object, by file extension: "*.asset.json" authored assets,
/// "*.object.json" object templates, glTF models, PNG and JPEG textures, WAV and Ogg Vorbis clips, text files, and kinds registered by other parts of the engine.
/// </summary>
public static class ContentLoaders
{
    private static readonly Dictionary<string, Func<byte[], string, EngineObject?>> s_byteLoaders = new(StringComparer.Ordinal)
    {
        [".png"] = Texture2D.FromFile,
        [".jpg"] = Texture2D.FromFile,
        [".jpeg"] = Texture2D.FromFile,
        [".wav"] = AudioClip.FromFile,
        [".ogg"] = OggReader.Read,
        [".ttf"] = Font.FromBytes,
        [".txt"] = TextAsset.FromFile,
    };

    /// <summary>The extensions that can be loaded, such as ".png" and ".asset.json".</summary>
    public static IEnumerable<string> Extensions => s_byteLoaders.Keys.Concat([".asset.json", ".object.json", ".glb", ".gltf"]);

    /// <summary>
    /// Lets files with <paramref name="extension"/> (such as ".ttf") be loaded: <paramref name="loader"/> gets the bytes and the
    /// asset's name and returns the object, or null after logging why it could not.
    /// </summary>
    public static void Register(string extension, Func<byte[], string, EngineObject?> loader)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(extension);
        ArgumentNullException.ThrowIfNull(loader);
        s_byteLoaders[extension.ToLowerInvariant()] = loader;
    }

    internal static EngineObject? Load(ContentLibrary library, string full, string relative)
    {
        string extension = ContentPath.ExtensionOf(relative);
        string name = ContentPath.NameOf(relative);
        switch (extension)
        {
            case ".asset.json":
                return LoadAsset(library, full, relative, name);
            case ".object.json":
                return LoadTemplate(library, full, relative, name);
            case ".glb" or ".gltf":
                return GltfReader.ReadFile(library.Root!, full, relative);
        }
        if (!s_byteLoaders.TryGetValue(extension, out Func<byte[], string, EngineObject?>? loader))
        {
            Log.Error($"{relative}: files of kind '{extension}' cannot be loaded.");
            return null;
        }
        if (ReadBytes(full, relative) is not { } bytes)
            return null;
        EngineObject? loaded = loader(bytes, name);
        if (loaded is null)
            Log.Error($"{relative}: the file could not be loaded.");
        return loaded;
    }

    /// <summary>The bytes of a content file, or null (and a log line) when it cannot be read.</summary>
    internal static byte[]? ReadBytes(string full, string relative)
    {
        try
        {
            return File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{relative}: the file cannot be read ({e.Message}).");
            return null;
        }
    }

    private static Asset? LoadAsset(ContentLibrary library, string full, string relative, string name)
    {
        using ContentDocument? document = ContentJson.ParseFile(full, relative);
        if (document is null)
            return null;
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("$type"u8, out JsonElement typeName) || typeName.ValueKind != JsonValueKind.String)
        {
            Log.Error($"{relative}: an asset file needs a \"$type\" with its class name.");
            return null;
        }
        Type? type = TypeCatalog.Resolve(typeName.GetString(), typeof(Asset), relative);
        if (type is null)
            return null;
        Asset asset;
        try
        {
            asset = (Asset)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception e)
        {
            Log.Error($"{relative}: the asset {type.Name} cannot be created ({e.GetBaseException().Message}).");
            return null;
        }
        asset.Name = name;
        library.Remember(relative, asset);
        new ContentReader(relative, null, checksSceneNames: true).Fill(asset, root, type.Name);
        return asset;
    }

    private static SceneObject? LoadTemplate(ContentLibrary library, string full, string relative, string name)
    {
        StageApp app = StageApp.Current;
        List<SceneObject> roots = new();
        // The root is cached before any field is read, so a template that names itself (directly or through other
        // files) finds itself under construction instead of being built again and again.
        app.Scenes.BuildInto(app.Scenes.Templates, _ => roots = SceneFile.BuildFile(full, relative, made =>
        {
            if (made.Count == 0)
                return;
            // The root goes by the file's name, as copies of it are found by that name.
            made[0].Name = name;
            library.Remember(relative, made[0]);
        }));
        if (roots.Count == 0)
        {
            Log.Error($"{relative}: the template has no objects.");
            return null;
        }
        if (roots.Count > 1)
        {
            Log.Error($"{relative}: a template has one root object; the other {roots.Count - 1} are dropped.");
            for (int i = 1; i < roots.Count; i++)
                roots[i].DestroyNow();
        }
        return roots[0];
    }
}
