using System.Runtime.CompilerServices;
using Desktop.Conversions;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Stage textures uploaded to the graphics device, again whenever their version or size changes, with their rows in
/// the order that the drawing using them samples.
/// </summary>
internal sealed class GpuTextures(RowOrder rows)
{
    private readonly ConditionalWeakTable<Stage.Texture2D, Copy> _copies = new();
    private readonly List<Copy> _all = new();

    private sealed class Copy(Stage.Texture2D source)
    {
        // Weak, so that the cache keeps no texture alive that the game has let go of.
        public readonly WeakReference<Stage.Texture2D> Source = new(source);
        public Texture2D Texture;
        public int Version = -1;
    }

    /// <summary>The library's built-in white texture, used when a surface has none.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public Texture2D Get(Stage.Texture2D? source)
    {
        if (source is null)
            return White;
        if (!_copies.TryGetValue(source, out Copy? copy))
        {
            copy = new Copy(source);
            _copies.Add(source, copy);
            _all.Add(copy);
        }
        if (copy.Version == source.Version)
            return copy.Texture;

        if (copy.Version >= 0 && (copy.Texture.Width != source.Width || copy.Texture.Height != source.Height))
        {
            Raylib.UnloadTexture(copy.Texture);
            copy.Version = -1;
        }
        if (copy.Version < 0)
        {
            copy.Texture = LoadBlank(source.Width, source.Height);
            Raylib.SetTextureFilter(copy.Texture, TextureFilter.Bilinear);
        }
        Raylib.UpdateTexture(copy.Texture, PixelRows.ToRaylib(source, rows));
        copy.Version = source.Version;
        return copy.Texture;
    }

    /// <summary>
    /// Frees the copies of textures that are destroyed or gone. Only for drawing that skips destroyed textures:
    /// one still drawn would be uploaded again every frame.
    /// </summary>
    public void Sweep()
    {
        for (int i = _all.Count - 1; i >= 0; i--)
        {
            Copy copy = _all[i];
            bool alive = copy.Source.TryGetTarget(out Stage.Texture2D? source);
            if (alive && !source!.IsDestroyed)
                continue;
            if (alive)
                _copies.Remove(source!);
            Unload(copy);
            _all[i] = _all[^1];
            _all.RemoveAt(_all.Count - 1);
        }
    }

    private static Texture2D LoadBlank(int width, int height)
    {
        Image image = Raylib.GenImageColor(width, height, Color.Blank);
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    private static void Unload(Copy copy)
    {
        if (copy.Version >= 0)
            Raylib.UnloadTexture(copy.Texture);
    }

    public void Release()
    {
        foreach (Copy copy in _all)
            Unload(copy);
        _all.Clear();
        _copies.Clear();
    }
}
