namespace Stage;

/// <summary>How a control looks in one of its states: its background picture and its text colour.</summary>
public sealed class GuiStyleState
{
    /// <summary>Stretched over the control's rectangle, or null for none.</summary>
    public Texture2D? Background;

    /// <summary>The colour of the text.</summary>
    public Color TextColor = Color.White;

    /// <summary>A copy.</summary>
    public GuiStyleState Clone() => new() { Background = Background, TextColor = TextColor };
}
