namespace Stage;

/// <summary>Draws a text on the screen in every drawing pass: a title, a caption or a hint placed by a scene file.</summary>
public sealed class ScreenLabel : Behaviour
{
    /// <summary>The text; rich-text colour tags are honoured.</summary>
    public string Text = "";

    /// <summary>Where the text goes, in GUI pixels (origin top-left, y down).</summary>
    public Rect Area = new(16, 16, 600, 48);

    /// <summary>How the text looks.</summary>
    public GuiStyle Style = new();

    /// <summary>The drawing depth; lower draws on top.</summary>
    public int Depth;

    /// <inheritdoc />
    protected override void OnDrawGui()
    {
        Gui.Depth = Depth;
        Gui.Label(Area, Text, Style);
    }
}
