using System.Numerics;

namespace Stage;

/// <summary>
/// Text placed in the last two frames, by where it was placed and by its shape alone: a text drawn again in the same
/// place is found as it was, and one moved (a label that follows the pointer, the copies of an outline) is its known
/// shape shifted into a list given back by a text no longer drawn, so that neither allocates.
/// </summary>
internal sealed class PlacedTextCache
{
    private readonly Stack<List<GuiTextRun>> _spare = new();
    private readonly FrameCache<TextLayout.Key, List<GuiTextRun>> _placed;
    private readonly FrameCache<TextLayout.Key, List<GuiTextRun>> _shapes = new();

    public PlacedTextCache() => _placed = new FrameCache<TextLayout.Key, List<GuiTextRun>>(Recycle);

    /// <summary>
    /// The runs of <paramref name="key"/>'s text if it was placed in its area this frame or the one before; its shape is
    /// kept with it, for the frame in which it moves.
    /// </summary>
    public bool TryGet(in TextLayout.Key key, out IReadOnlyList<GuiTextRun> runs)
    {
        bool found = _placed.TryGet(key, out List<GuiTextRun>? placed);
        runs = placed!;
        if (found)
            _shapes.TryGet(AtCorner(key), out _);
        return found;
    }

    /// <summary>The runs of <paramref name="key"/>'s text placed at the corner of an area of its size, if known.</summary>
    public bool TryGetShape(in TextLayout.Key key, out List<GuiTextRun> shape) => _shapes.TryGet(AtCorner(key), out shape!);

    /// <summary>Keeps <paramref name="shape"/>, <paramref name="key"/>'s text placed at the corner, and returns it moved into the key's area.</summary>
    public IReadOnlyList<GuiTextRun> Add(in TextLayout.Key key, List<GuiTextRun> shape)
    {
        _shapes.Add(AtCorner(key), shape);
        Vector2 corner = key.Area.Min;
        List<GuiTextRun> placed = _spare.Count > 0 ? _spare.Pop() : new List<GuiTextRun>(shape.Count);
        foreach (GuiTextRun run in shape)
            placed.Add(run with { Position = run.Position + corner });
        _placed.Add(key, placed);
        return placed;
    }

    /// <summary>Starts a new frame: what the last frame did not draw is forgotten.</summary>
    public void NextFrame()
    {
        _placed.NextFrame();
        _shapes.NextFrame();
    }

    /// <summary>An area of the key's size at the screen's corner.</summary>
    public static Rect Corner(in TextLayout.Key key) => new(0f, 0f, key.Area.Width, key.Area.Height);

    private static TextLayout.Key AtCorner(in TextLayout.Key key) => key with { Area = Corner(key) };

    // Nothing recorded since still points at a list dropped from the cache: the frame that drew with it has been shown.
    private void Recycle(List<GuiTextRun> runs)
    {
        runs.Clear();
        _spare.Push(runs);
    }
}
