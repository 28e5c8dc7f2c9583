using System.Numerics;

namespace Stage;

/// <summary>
/// One drawing step of a canvas, in drawing order (the last one on top): quads of one texture and colour, or the runs of
/// one text. Positions are in the canvas's drawing space (see <see cref="UiQuad"/>).
/// </summary>
public struct UiDrawCommand
{
    /// <summary>Quads or text.</summary>
    public UiDrawKind Kind;

    /// <summary>The root canvas drawn.</summary>
    public Canvas Canvas;

    /// <summary>The graphic that made the command.</summary>
    public Graphic Graphic;

    /// <summary>The texture of the quads, or null for plain colour.</summary>
    public Texture? Texture;

    /// <summary>
    /// The colour the quads are drawn in: the graphic's colour, tint and group alpha. For text, what each run's own colour
    /// (the text's colour, or a tag's) is multiplied by: the tint, with the text's and the groups' alpha.
    /// </summary>
    public Color Color;

    /// <summary>The first quad of <see cref="UiDrawList.Quads"/> the command draws.</summary>
    public int QuadStart;

    /// <summary>How many quads the command draws.</summary>
    public int QuadCount;

    /// <summary>Whether drawing is clipped to <see cref="Clip"/>.</summary>
    public bool HasClip;

    /// <summary>The rectangle drawing is clipped to, in screen pixels (origin bottom-left); screen-space canvases only.</summary>
    public Rect Clip;

    /// <summary>The text's font, or null for the shipped font.</summary>
    public Font? Font;

    /// <summary>The text laid out in its rectangle: positions from the rectangle's top-left corner, y down, in the element's units.</summary>
    public IReadOnlyList<GuiTextRun>? Runs;

    /// <summary>Where the text rectangle's top-left corner is drawn.</summary>
    public Vector3 TextOrigin;

    /// <summary>The drawing-space step of one unit to the right along the text.</summary>
    public Vector3 TextRight;

    /// <summary>The drawing-space step of one unit down the text.</summary>
    public Vector3 TextDown;
}
