namespace Stage;

/// <summary>The styles the drawing calls use when none is given: boxes, labels, buttons and windows.</summary>
public sealed class GuiSkin : Asset
{
    /// <summary>The face all styles fall back to, or null for the default font.</summary>
    public Font? Font;

    /// <summary>Style of <see cref="Gui.Box"/>.</summary>
    public GuiStyle Box = new();

    /// <summary>Style of <see cref="Gui.Label"/>.</summary>
    public GuiStyle Label = new();

    /// <summary>Style of <see cref="Gui.Button"/>.</summary>
    public GuiStyle Button = new();

    /// <summary>Style of <see cref="Gui.Window"/>; its top padding holds the title.</summary>
    public GuiStyle Window = new();

    /// <summary>The built-in look: translucent dark boxes and windows, grey buttons, white text.</summary>
    public static GuiSkin CreateDefault() => new()
    {
        Name = "Default",
        Box = new GuiStyle
        {
            Name = "box",
            Normal = { Background = Solid(new Color(0.1f, 0.1f, 0.1f, 0.7f)) },
            Alignment = TextAnchor.UpperCenter,
            Padding = new RectOffset(4, 4, 4, 4),
        },
        Label = new GuiStyle { Name = "label", WordWrap = true, Padding = new RectOffset(2, 2, 2, 2) },
        Button = new GuiStyle
        {
            Name = "button",
            Normal = { Background = Solid(new Color(0.3f, 0.3f, 0.3f, 0.9f)) },
            Hover = { Background = Solid(new Color(0.4f, 0.4f, 0.4f, 0.95f)) },
            Active = { Background = Solid(new Color(0.2f, 0.2f, 0.2f, 1f)) },
            Alignment = TextAnchor.MiddleCenter,
            Padding = new RectOffset(4, 4, 3, 3),
        },
        Window = new GuiStyle
        {
            Name = "window",
            Normal = { Background = Solid(new Color(0.12f, 0.12f, 0.14f, 0.9f)) },
            Alignment = TextAnchor.UpperCenter,
            Padding = new RectOffset(6, 6, 20, 6),
        },
    };

    /// <summary>A one-pixel texture of one colour, stretched as a plain background.</summary>
    public static Texture2D Solid(Color color)
    {
        var texture = new Texture2D(1, 1) { Name = "Solid" };
        texture.SetPixel(0, 0, color);
        return texture;
    }
}
