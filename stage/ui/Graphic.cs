using System.Numerics;

namespace Stage;

/// <summary>
/// Something a canvas draws in an element's rectangle: a picture or a text. Its colour is multiplied by the tint that
/// controls fade it to and by the alpha of the canvas groups above it; <see cref="RaycastTarget"/> makes it catch the pointer.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintStart;
    private float _tintDuration;
    private bool _tintUnscaled = true;
    private RectTransform? _rect;

    /// <summary>The colour the graphic is drawn in.</summary>
    public Color Color = Color.White;

    /// <summary>Whether the graphic catches the pointer (it does even where it is transparent).</summary>
    public bool RaycastTarget = true;

    /// <summary>The element's rectangle transform.</summary>
    public RectTransform? RectTransform => _rect.Exists() ? _rect : _rect = GetComponent<RectTransform>();

    /// <summary>The canvas that draws the graphic, or null while none does.</summary>
    public Canvas? Canvas => RectTransform?.Canvas;

    /// <summary>The tint the graphic is drawn with now, on top of <see cref="Color"/>.</summary>
    public Color Tint
    {
        get
        {
            if (_tintDuration <= 0f)
                return _tintTo;
            float now = _tintUnscaled ? Time.UnscaledNow : Time.Now;
            return Color.Lerp(_tintFrom, _tintTo, (now - _tintStart) / _tintDuration);
        }
    }

    /// <summary>Fades the tint from what it is now to <paramref name="target"/> over <paramref name="duration"/> seconds (at once for 0).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale = true)
    {
        if (target == _tintTo && (_tintDuration <= 0f || Tint == target))
            return;
        _tintFrom = Tint;
        _tintTo = target;
        _tintUnscaled = ignoreTimeScale;
        _tintStart = ignoreTimeScale ? Time.UnscaledNow : Time.Now;
        _tintDuration = duration > 0f ? duration : 0f;
    }

    /// <summary>Asks the canvas to lay its elements out again, for a change that alters this graphic's preferred size.</summary>
    public void SetLayoutDirty() => RectTransform?.MarkLayoutDirty();

    /// <summary>The size the graphic would like along one axis (0 width, 1 height) for layout groups and size fitters.</summary>
    internal virtual float PreferredSize(int axis) => 0f;

    /// <summary>Adds what the graphic draws to the list; <paramref name="color"/> has tint and group alpha applied.</summary>
    internal abstract void Emit(UiDrawList list, RectTransform rect, Color color, in UiClip clip, Canvas canvas);

    /// <summary>Starts a command of this graphic with its colour and clip.</summary>
    private protected ref UiDrawCommand Begin(UiDrawList list, UiDrawKind kind, Color color, in UiClip clip, Canvas canvas)
    {
        ref UiDrawCommand command = ref list.AddCommand();
        command.Kind = kind;
        command.Canvas = canvas;
        command.Graphic = this;
        command.Color = color;
        command.HasClip = clip.HasClip;
        command.Clip = clip.Rect;
        return ref command;
    }

    /// <summary>
    /// Adds the quad over the part (x0..x1, y0..y1) of the rectangle, given as fractions of its width and height, showing
    /// the part (u0..u1, v0..v1) of the texture.
    /// </summary>
    private protected static void AddQuad(UiDrawList list, RectTransform rect, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        ref UiQuad q = ref list.AddQuad();
        q.P0 = At(rect, x0, y0);
        q.P1 = At(rect, x0, y1);
        q.P2 = At(rect, x1, y1);
        q.P3 = At(rect, x1, y0);
        q.Uv0 = new Vector2(u0, v0);
        q.Uv1 = new Vector2(u0, v1);
        q.Uv2 = new Vector2(u1, v1);
        q.Uv3 = new Vector2(u1, v0);
    }

    /// <summary>The drawing-space point at a fraction (x across, y up) of the rectangle.</summary>
    private protected static Vector3 At(RectTransform rect, float x, float y)
    {
        rect.GetDrawCorners(out Vector3 p0, out Vector3 p1, out _, out Vector3 p3);
        return p0 + (p3 - p0) * x + (p1 - p0) * y;
    }

    /// <summary>
    /// Whether the graphic can be drawn with <paramref name="texture"/>: one that exists, or none when none is
    /// <paramref name="required"/> (a plain colour). A missing or destroyed texture is logged once and draws nothing.
    /// </summary>
    private protected bool CanShow(Texture? texture, bool required)
    {
        if (texture.Exists() || (texture is null && !required))
            return true;
        if (!_missingLogged)
        {
            _missingLogged = true;
            Log.Warning($"The graphic of '{Name}' has no texture to show; it draws nothing.", this);
        }
        return false;
    }

    private bool _missingLogged;

    internal override void EngineActivate() => UiSystem.StructureChanged();

    internal override void EngineDeactivate() => UiSystem.StructureChanged();
}
