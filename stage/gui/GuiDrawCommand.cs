namespace Stage;

/// <summary>One drawing call of a frame, as recorded for the backend (and for tests); a value, so recording one allocates nothing.</summary>
public readonly record struct GuiDrawCommand
{
    /// <summary>A command with the defaults: the whole texture, alpha blended, no text.</summary>
    public GuiDrawCommand()
    {
    }

    /// <summary>Texture or text.</summary>
    public required GuiDrawKind Kind { get; init; }

    /// <summary>Where it is drawn, in GUI pixels (origin top-left, y down): the texture's rectangle, or the text's content rectangle.</summary>
    public required Rect Rect { get; init; }

    /// <summary>The drawing depth when it was drawn; lower depths are drawn on top.</summary>
    public required int Depth { get; init; }

    /// <summary>The texture's tint (the drawing colour), or the drawing colour the text was drawn with.</summary>
    public required Color Color { get; init; }

    /// <summary>The rectangle drawing is clipped to, in GUI pixels (a group's); null for none.</summary>
    public Rect? Clip { get; init; }

    /// <summary>The texture, for <see cref="GuiDrawKind.Texture"/>.</summary>
    public Texture2D? Texture { get; init; }

    /// <summary>The part of the texture drawn, in 0..1 with the origin bottom-left.</summary>
    public Rect TexCoords { get; init; } = new(0, 0, 1, 1);

    /// <summary>The texture's turn about its pivot (GUI pixels, the group's offset applied); none for most.</summary>
    public GuiRotation Rotation { get; init; }

    /// <summary>Whether the texture's alpha blends with what is below; when false it is drawn opaque.</summary>
    public bool AlphaBlend { get; init; } = true;

    /// <summary>The text as given (tags included), for <see cref="GuiDrawKind.Text"/>.</summary>
    public string Text { get; init; } = "";

    /// <summary>The face of the text, or null for the default font.</summary>
    public Font? Font { get; init; }

    /// <summary>The text laid out in coloured runs with their positions.</summary>
    public IReadOnlyList<GuiTextRun> Runs { get; init; } = [];
}
