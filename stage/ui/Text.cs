using System.Numerics;

namespace Stage;

/// <summary>
/// Draws a text in its rectangle with the shipped font or its own: size, face, alignment, line spacing, wrapping and
/// cutting at the bottom, the largest size that fits (best fit), rich-text colour, size, bold and italic tags, and
/// right-to-left lines. The text is laid out again only when something it depends on changes.
/// </summary>
public sealed class Text : Graphic
{
    [Serialized("Value")] private string _value = "";
    [Serialized("Font")] private Font? _font;
    [Serialized("FontSize")] private int _fontSize = 14;
    [Serialized("FontStyle")] private FontStyle _fontStyle;
    [Serialized("Alignment")] private TextAnchor _alignment;
    [Serialized("LineSpacing")] private float _lineSpacing = 1f;
    [Serialized("SupportRichText")] private bool _supportRichText = true;
    [Serialized("HorizontalOverflow")] private HorizontalWrapMode _horizontalOverflow;
    [Serialized("VerticalOverflow")] private VerticalWrapMode _verticalOverflow;
    [Serialized("ResizeTextForBestFit")] private bool _resizeTextForBestFit;
    [Serialized("ResizeTextMinSize")] private int _resizeTextMinSize = 10;
    [Serialized("ResizeTextMaxSize")] private int _resizeTextMaxSize = 40;
    [Serialized("RightToLeft")] private bool _rightToLeft;

    private readonly GuiStyle _style = new();
    private List<GuiTextRun> _runs = [];
    private int _version;
    private int _placedVersion = -1;
    private float _placedWidth = -1f, _placedHeight = -1f;
    private Color _placedColor;
    private ITextMeasurer? _placedMeasurer;
    private int _placedFontSize;
    private bool _fontLogged;

    /// <summary>The text shown (with tags when <see cref="SupportRichText"/>).</summary>
    public string Value { get => _value; set => Set(ref _value, value ?? ""); }

    /// <summary>The face, or null for the shipped font.</summary>
    public Font? Font { get => _font; set => Set(ref _font, value); }

    /// <summary>The size in canvas units (pixels at scale 1).</summary>
    public int FontSize { get => _fontSize; set => Set(ref _fontSize, value); }

    /// <summary>The face of text outside tags.</summary>
    public FontStyle FontStyle { get => _fontStyle; set => Set(ref _fontStyle, value); }

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor Alignment { get => _alignment; set => Set(ref _alignment, value); }

    /// <summary>The factor on the height of every line.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>Whether tags are read instead of shown.</summary>
    public bool SupportRichText { get => _supportRichText; set => Set(ref _supportRichText, value); }

    /// <summary>Whether lines wider than the rectangle wrap.</summary>
    public HorizontalWrapMode HorizontalOverflow { get => _horizontalOverflow; set => Set(ref _horizontalOverflow, value); }

    /// <summary>Whether lines below the rectangle are left out.</summary>
    public VerticalWrapMode VerticalOverflow { get => _verticalOverflow; set => Set(ref _verticalOverflow, value); }

    /// <summary>Whether the size is the largest from <see cref="ResizeTextMinSize"/> to <see cref="ResizeTextMaxSize"/> at which the text fits.</summary>
    public bool ResizeTextForBestFit { get => _resizeTextForBestFit; set => Set(ref _resizeTextForBestFit, value); }

    /// <summary>The smallest size best fit may choose.</summary>
    public int ResizeTextMinSize { get => _resizeTextMinSize; set => Set(ref _resizeTextMinSize, value); }

    /// <summary>The largest size best fit may choose.</summary>
    public int ResizeTextMaxSize { get => _resizeTextMaxSize; set => Set(ref _resizeTextMaxSize, value); }

    /// <summary>Whether every line reads from right to left.</summary>
    public bool RightToLeft { get => _rightToLeft; set => Set(ref _rightToLeft, value); }

    /// <summary>The size the text was last laid out at (the best-fit choice when best fit is on).</summary>
    public int PlacedFontSize => _placedFontSize;

    /// <summary>The width the text needs on one line per line break, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Measure(0f).X;

    /// <summary>The height the text needs at the rectangle's width (wrapped when it wraps), at <see cref="FontSize"/>.</summary>
    public float PreferredHeight
    {
        get
        {
            float width = RectTransform?.CurrentRect.Width ?? 0f;
            return Measure(_horizontalOverflow == HorizontalWrapMode.Wrap ? MathF.Max(width, 1e-3f) : 0f).Y;
        }
    }

    /// <summary>The text as last laid out in its rectangle: runs placed from the rectangle's top-left corner, y down.</summary>
    public IReadOnlyList<GuiTextRun> Runs
    {
        get
        {
            Rect r = RectTransform?.Rect ?? default;
            return Place(r.Width, r.Height);
        }
    }

    internal override float PreferredSize(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _version++;
        SetLayoutDirty();
    }

    private Vector2 Measure(float wrapWidth) =>
        TextLayout.MeasureLines(_value, StyleAt(ValidSize(_fontSize), wrapWidth > 0f), wrapWidth, GuiSystem.Measurer, Options(truncate: false));

    private TextOptions Options(bool truncate) => new(_lineSpacing, _rightToLeft, truncate,
        _fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic, _fontStyle is FontStyle.Italic or FontStyle.BoldAndItalic);

    private GuiStyle StyleAt(int size, bool wrap)
    {
        _style.Font = _font;
        _style.FontSize = size;
        _style.Alignment = _alignment;
        _style.WordWrap = wrap;
        _style.RichText = _supportRichText;
        _style.Normal.TextColor = Color.WithAlpha(1f);
        return _style;
    }

    private int ValidSize(int size)
    {
        if (size > 0)
            return size;
        LogOnce($"a font size of {size}");
        return GuiStyle.DefaultFontSize;
    }

    private List<GuiTextRun> Place(float width, float height)
    {
        ITextMeasurer measurer = GuiSystem.Measurer;
        Color rgb = Color.WithAlpha(1f);
        if (_placedVersion == _version && _placedWidth == width && _placedHeight == height && _placedColor == rgb && ReferenceEquals(_placedMeasurer, measurer))
            return _runs;
        _placedVersion = _version;
        _placedWidth = width;
        _placedHeight = height;
        _placedColor = rgb;
        _placedMeasurer = measurer;
        bool wrap = _horizontalOverflow == HorizontalWrapMode.Wrap;
        int size = _resizeTextForBestFit ? BestFit(width, height, wrap, measurer) : ValidSize(_fontSize);
        _placedFontSize = size;
        var area = new Rect(0f, 0f, width, height);
        _runs = TextLayout.PlaceLines(_value, StyleAt(size, wrap), area, Color.White, measurer, Options(_verticalOverflow == VerticalWrapMode.Truncate));
        return _runs;
    }

    private int BestFit(float width, float height, bool wrap, ITextMeasurer measurer)
    {
        int low = Math.Max(1, _resizeTextMinSize), high = Math.Max(low, _resizeTextMaxSize);
        TextOptions options = Options(truncate: false);
        // The largest size whose lines fit: binary search, since a larger size never needs less room.
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            Vector2 size = TextLayout.MeasureLines(_value, StyleAt(mid, wrap), wrap ? width : 0f, measurer, options);
            if (size.X <= width + 0.001f && size.Y <= height + 0.001f)
                low = mid;
            else
                high = mid - 1;
        }
        return low;
    }

    internal override void Emit(UiDrawList list, RectTransform rect, Color color, in UiClip clip, Canvas canvas)
    {
        if (_font is not null && !_font.Exists())
        {
            LogOnce("a font that no longer exists");
            return;
        }
        Rect r = rect.CurrentRect;
        if (r.Width <= 0f || r.Height <= 0f || _value.Length == 0)
            return;
        List<GuiTextRun> runs = Place(r.Width, r.Height);
        if (runs.Count == 0)
            return;
        rect.GetDrawCorners(out Vector3 p0, out Vector3 p1, out Vector3 p2, out _);
        // The runs carry the text's own colour (and the tags' colours); the command adds the tint and every alpha.
        Color tint = Tint;
        ref UiDrawCommand command = ref Begin(list, UiDrawKind.Text, new Color(tint.R, tint.G, tint.B, color.A), clip, canvas);
        command.Font = _font;
        command.Runs = runs;
        command.TextOrigin = p1;
        command.TextRight = (p2 - p1) / r.Width;
        command.TextDown = (p0 - p1) / r.Height;
        list.EndCommand(ref command);
    }

    private void LogOnce(string what)
    {
        if (_fontLogged)
            return;
        _fontLogged = true;
        Log.Warning($"The text of '{Name}' has {what}; it was mended or is not drawn.", this);
    }
}
