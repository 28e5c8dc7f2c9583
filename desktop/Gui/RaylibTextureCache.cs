/*
 * Keeps one GPU copy per Stage texture, stored with the version it was uploaded at. Get uploads on
 * first use and again when the version or size differs; Sweep unloads the copies of destroyed
 * textures, and Dispose unloads whatever is left. The calls need the window's graphics context, so
 * Dispose has to run before the window closes.
 */
using Desktop.Conversions;
using Raylib_cs;
using Texture2D = Stage.Texture2D;

namespace Desktop.Gui;

/// <summary>The window's copies of Stage textures, uploaded again when their pixels change and dropped when they are destroyed.</summary>
internal sealed class RaylibTextureCache : IDisposable
{
    private readonly Dictionary<Texture2D, (Raylib_cs.Texture2D Texture, int Version)> _uploaded = new();
    private readonly List<Texture2D> _gone = new();

    public Raylib_cs.Texture2D Get(Texture2D texture)
    {
        if (_uploaded.TryGetValue(texture, out var entry) && entry.Version == texture.Version
            && entry.Texture.Width == texture.Width && entry.Texture.Height == texture.Height)
            return entry.Texture;

        Color[] rgba = PixelRows.ToRaylib(texture, RowOrder.TopFirst);
        // After a failed lookup the entry is all defaults, so Id 0 means nothing is uploaded yet.
        // At an unchanged size the pixels are overwritten in place and the texture keeps its id.
        if (entry.Texture.Id != 0 && entry.Texture.Width == texture.Width && entry.Texture.Height == texture.Height)
        {
            Raylib.UpdateTexture(entry.Texture, rgba);
            _uploaded[texture] = (entry.Texture, texture.Version);
            return entry.Texture;
        }
        if (entry.Texture.Id != 0)
            Raylib.UnloadTexture(entry.Texture);
        // The blank image only fixes the size and the four-byte pixel format that the Color array
        // is then uploaded in.
        Image image = Raylib.GenImageColor(texture.Width, texture.Height, Color.Blank);
        Raylib_cs.Texture2D uploaded = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UpdateTexture(uploaded, rgba);
        Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        _uploaded[texture] = (uploaded, texture.Version);
        return uploaded;
    }

    /// <summary>Drops the copies of destroyed textures.</summary>
    public void Sweep()
    {
        _gone.Clear();
        foreach (Texture2D t in _uploaded.Keys)
            if (t.IsDestroyed)
                _gone.Add(t);
        // Removal waits for this second pass so the dictionary is not changed while its keys are
        // enumerated.
        foreach (Texture2D t in _gone)
        {
            Raylib.UnloadTexture(_uploaded[t].Texture);
            _uploaded.Remove(t);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values)
            Raylib.UnloadTexture(entry.Texture);
        _uploaded.Clear();
    }
}
