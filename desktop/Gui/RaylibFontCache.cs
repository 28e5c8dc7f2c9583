using System.Text;
using Raylib_cs;
using Font = Stage.Font;

namespace Desktop.Gui;

/// <summary>
/// The window's copies of TrueType faces: one glyph atlas per face at a fixed size, scaled when drawn. Characters not
/// yet in an atlas are collected as text is measured, and the atlas is rebuilt with them before it is next used. A
/// character the face has no glyph for is taken from the fallback face (the CJK one), so text is cut into pieces of
/// one face each.
/// </summary>
internal sealed class RaylibFontCache : IDisposable
{
    private const int AtlasSize = 48;

    private sealed class Face
    {
        public required byte[] Data;
        public required TrueTypeCoverage Coverage;
        public readonly HashSet<int> Codepoints = new();
        public Raylib_cs.Font Loaded;
        public bool HasLoaded;
        public bool Dirty = true;
    }

    private readonly Dictionary<Font, Face> _faces = new();
    private readonly Face? _default;
    private readonly Face? _fallback;
    private readonly List<(Face Face, string Text)> _cut = new();
    private readonly List<(Raylib_cs.Font Font, string Text)> _pieces = new();

    public RaylibFontCache(Font? defaultFont, Font? fallbackFont = null)
    {
        if (defaultFont is not null)
            _default = NewFace(defaultFont);
        if (fallbackFont is not null)
            _fallback = new Face { Data = fallbackFont.Data.ToArray(), Coverage = new TrueTypeCoverage(fallbackFont.Data.ToArray()) };
    }

    /// <summary>
    /// <paramref name="text"/> cut into pieces of one atlas each: the atlas of <paramref name="font"/> (or the default
    /// face), and the fallback face's for the characters it lacks. The list is reused by the next call.
    /// </summary>
    public List<(Raylib_cs.Font Font, string Text)> Pieces(Font? font, string text)
    {
        _pieces.Clear();
        Face? face = font is null ? _default : Lookup(font);
        if (face is null)
        {
            _pieces.Add((Raylib.GetFontDefault(), text));
            return _pieces;
        }
        Cut(face, text);
        foreach ((Face pieceFace, _) in _cut)
            if (pieceFace.Dirty)
                Reload(pieceFace);
        foreach ((Face pieceFace, string piece) in _cut)
            _pieces.Add((pieceFace.Loaded, piece));
        return _pieces;
    }

    private void Cut(Face face, string text)
    {
        _cut.Clear();
        if (_fallback is null)
        {
            Collect(face, text);
            _cut.Add((face, text));
            return;
        }
        int start = 0;
        Face? current = null;
        for (int i = 0; i < text.Length;)
        {
            Rune rune = Rune.GetRuneAt(text, i);
            // Spaces and characters neither face has stay with the main face, so a run is not cut for them.
            Face chosen = rune.Value < 32 || face.Coverage.Has(rune.Value) || !_fallback.Coverage.Has(rune.Value) ? face : _fallback;
            if (current is not null && chosen != current)
            {
                _cut.Add((current, text[start..i]));
                start = i;
            }
            current = chosen;
            Collect(chosen, rune);
            i += rune.Utf16SequenceLength;
        }
        _cut.Add((current ?? face, text[start..]));
    }

    private static void Collect(Face face, string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
            Collect(face, rune);
    }

    private static void Collect(Face face, Rune rune)
    {
        if (rune.Value >= 32 && face.Codepoints.Add(rune.Value))
            face.Dirty = true;
    }

    private Face Lookup(Font font)
    {
        if (!_faces.TryGetValue(font, out Face? face))
            _faces[font] = face = NewFace(font);
        return face;
    }

    private static Face NewFace(Font font)
    {
        byte[] data = font.Data.ToArray();
        var face = new Face { Data = data, Coverage = new TrueTypeCoverage(data) };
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
        foreach (Face? face in _faces.Values.Append(_default).Append(_fallback))
            if (face is { HasLoaded: true })
                Raylib.UnloadFont(face.Loaded);
        _faces.Clear();
    }
}
