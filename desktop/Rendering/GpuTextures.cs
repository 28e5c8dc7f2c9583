using System.Runtime.CompilerServices;
using Desktop.Conversions;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Stage textures uploaded to the graphics device, again whenever their version or size changes.</summary>
internal sealed class GpuTextures
{
    private readonly ConditionalWeakTable<Stage.Texture2D, Entry> _uploaded = new();
    private readonly List<Entry> _all = new();

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version = -1;
    }

    /// <summary>The library's built-in white texture, used when a surface has none.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public Texture2D Get(Stage.Texture2D? source)
    {
        if (source is null)
            return White;
        if (!_uploaded.TryGetValue(source, out Entry? entry))
        {
            entry = new Entry();
            _uploaded.Add(source, entry);
            _all.Add(entry);
        }
        if (entry.Version == source.Version)
            return entry.Texture;

        Color[] colors = PixelRows.ToRaylib(source, RowOrder.BottomFirst);
        if (entry.Version >= 0 && (entry.Texture.Width != source.Width || entry.Texture.Height != source.Height))
        {
            Raylib.UnloadTexture(entry.Texture);
            entry.Version = -1;
        }
        if (entry.Version < 0)
        {
            entry.Texture = LoadBlank(source.Width, source.Height);
            Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
        }
        Raylib.UpdateTexture(entry.Texture, colors);
        entry.Version = source.Version;
        return entry.Texture;
    }

    private static Texture2D LoadBlank(int width, int height)
    {
        Image image = Raylib.GenImageColor(width, height, Color.Blank);
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    public void Release()
    {
        foreach (Entry e in _all)
            if (e.Version >= 0)
                Raylib.UnloadTexture(e.Texture);
        _all.Clear();
        _uploaded.Clear();
    }
}
