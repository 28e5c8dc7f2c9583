using System.Text;
using Raylib_cs;
using Font = Stage.Font;

namespace Desktop.Gui;

/// <summary>
/// The window's copies of TrueType faces: one glyph atlas per face at a fixed size, scaled when drawn. Characters not
/// yet in an atlas are collected as text is measured, and the atlas is rebuilt with them before it is next used.
/// </summary>
internal sealed class RaylibFontCache : IDisposable
{
    private const int AtlasSize = 48;

    private sealed class Face
    {
        public required byte[] Data;
        public readonly HashSet<int> Codepoints = new();
        public Raylib_cs.Font Loaded;
        public bool HasLoaded;
        public bool Dirty = true;
    }

    private readonly Dictionary<Font, Face> _faces = new();
    private readonly Face? _default;

    public RaylibFontCache(Font? defaultFont)
    {
        if (defaultFont is not null)
            _default = NewFace(defaultFont);
    }

    /// <summary>The atlas for <paramref name="font"/> (or the default face), covering every character of <paramref name="text"/>.</summary>
    public Raylib_cs.Font Get(Font? font, string text)
    {
        Face? face = font is null ? _default : Lookup(font);
        if (face is null)
            return Raylib.GetFontDefault();
        foreach (Rune rune in text.EnumerateRunes())
            if (rune.Value >= 32 && face.Codepoints.Add(rune.Value))
                face.Dirty = true;
        if (face.Dirty)
            Reload(face);
        return face.Loaded;
    }

    private Face Lookup(Font font)
    {
        if (!_faces.TryGetValue(font, out Face? face))
            _faces[font] = face = NewFace(font);
        return face;
    }

    private static Face NewFace(Font font)
    {
        var face = new Face { Data = font.Data.ToArray() };
        for (int c = 32; c < 127; c++)
            face.Codepoints.Add(c);
        for (int c = 160; c < 384; c++)
            face.Codepoints.Add(c);
        for (int c = 0x2010; c < 0x2028; c++)
            face.Codepoints.Add(c);
        face.Codepoints.Add(0x20AC);
        return face;
    }

    private static void Reload(Face face)
    {
        if (face.HasLoaded)
            Raylib.UnloadFont(face.Loaded);
        int[] codepoints = face.Codepoints.ToArray();
        face.Loaded = Raylib.LoadFontFromMemory(".ttf", face.Data, AtlasSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(face.Loaded.Texture, TextureFilter.Bilinear);
        face.HasLoaded = true;
        face.Dirty = false;
    }

    public void Dispose()
    {
        foreach (Face? face in _faces.Values.Append(_default))
            if (face is { HasLoaded: true })
                Raylib.UnloadFont(face.Loaded);
        _faces.Clear();
    }
}
