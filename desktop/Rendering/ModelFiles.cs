using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Model files (glTF or OBJ) read once each from the game folder; a file that cannot be read is logged once.</summary>
internal sealed class ModelFiles
{
    private readonly Dictionary<string, Model?> _loaded = new(StringComparer.Ordinal);

    public Model? Get(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath))
            return null;
        if (_loaded.TryGetValue(relativePath, out Model? model))
            return model;
        model = Load(relativePath);
        _loaded[relativePath] = model;
        return model;
    }

    private Model? Load(string relativePath)
    {
        // Only files inside the game folder are read; Stage refuses any other path with a log line.
        if (Stage.ContentFiles.FullPathOf(relativePath) is not { } path)
            return null;
        if (!File.Exists(path))
        {
            Stage.Log.Warning($"Model file not found in the game folder: {relativePath}");
            return null;
        }
        Model model = Raylib.LoadModel(path);
        if (!Raylib.IsModelValid(model))
        {
            Stage.Log.Warning($"Model file could not be read: {relativePath}");
            return null;
        }
        return model;
    }

    public void Release()
    {
        foreach (Model? m in _loaded.Values)
            if (m is Model model)
                Raylib.UnloadModel(model);
        _loaded.Clear();
    }
}
