using System.Numerics;

namespace Stage;

/// <summary>How a control draws its background and text: font, size, alignment, colours, wrapping, rich text and padding.</summary>
public sealed class GuiStyle
{
    /// <summary>The size used when <see cref="FontSize"/> is 0.</summary>
    public const int DefaultFontSize = 14;

    /// <summary>A plain style: white text at the default size, top-left, no background.</summary>
    public GuiStyle() { }

    /// <summary>A copy of <paramref name="other"/> that can be changed on its own.</summary>
    public GuiStyle(GuiStyle other)
    {
        Name = other.Name;
        Normal = other.Normal.Clone();
        Hover = other.Hover.Clone();
        Active = other.Active.Clone();
        Font = other.Font;
        FontSize = other.FontSize;
        Alignment = other.Alignment;
        WordWrap = other.WordWrap;
        RichText = other.RichText;
        Padding = other.Padding.Clone();
        ContentOffset = other.ContentOffset;
    }

    /// <summary>The style's name in its skin.</summary>
    public string Name = "";

    /// <summary>The look of the control at rest.</summary>
    public GuiStyleState Normal = new();

    /// <summary>The look while the pointer is over the control (buttons).</summary>
    public GuiStyleState Hover = new();

    /// <summary>The look while the control is pressed (buttons).</summary>
    public GuiStyleState Active = new();

    /// <summary>The face, or null for the default font.</summary>
    public Font? Font;

    /// <summary>The size in pixels; 0 means <see cref="DefaultFontSize"/>.</summary>
    public int FontSize;

    /// <summary>Where the text sits.</summary>
    public TextAnchor Alignment = TextAnchor.UpperLeft;

    /// <summary>Whether long text breaks into lines at blanks to fit the width.</summary>
    public bool WordWrap;

    /// <summary>Whether colour, bold, italic and size tags are read instead of shown.</summary>
    public bool RichText = true;

    /// <summary>Space between the edges and the text.</summary>
    public RectOffset Padding = new();

    /// <summary>Extra offset of the text from where the alignment puts it.</summary>
    public Vector2 ContentOffset;

    /// <summary>The size actually used.</summary>
    public int EffectiveFontSize => FontSize > 0 ? FontSize : DefaultFontSize;

    /// <summary>The size the text needs on one line per line break, padding included.</summary>
    public Vector2 CalcSize(string text)
    {
        Vector2 size = TextLayout.Measure(text ?? "", this, 0f, GuiSystem.Measurer);
        return new Vector2(size.X + Padding.Horizontal, size.Y + Padding.Vertical);
    }

    /// <summary>The height the text needs in <paramref name="width"/> pixels (wrapped when <see cref="WordWrap"/>), padding included.</summary>
    public float CalcHeight(string text, float width)
    {
        float wrap = WordWrap ? width - Padding.Horizontal : 0f;
        return TextLayout.Measure(text ?? "", this, wrap, GuiSystem.Measurer).Y + Padding.Vertical;
    }
}
