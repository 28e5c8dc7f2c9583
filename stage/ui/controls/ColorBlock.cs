namespace Stage;

/// <summary>The tint of a control's target graphic in each state, a factor on all of them and the fade time between them.</summary>
public record struct ColorBlock
{
    /// <summary>The usual tints: white, a little darker when highlighted or selected, darker pressed, half transparent disabled.</summary>
    public ColorBlock()
    {
    }

    /// <summary>At rest.</summary>
    public Color NormalColor = Color.White;

    /// <summary>With the pointer over it.</summary>
    public Color HighlightedColor = new(0.96f, 0.96f, 0.96f);

    /// <summary>While pressed.</summary>
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);

    /// <summary>While selected.</summary>
    public Color SelectedColor = new(0.96f, 0.96f, 0.96f);

    /// <summary>While it cannot be used.</summary>
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>A factor on every tint.</summary>
    public float ColorMultiplier = 1f;

    /// <summary>Seconds (unscaled) a change of tint takes.</summary>
    public float FadeDuration = 0.1f;

    /// <summary>The tint of a state, multiplier applied.</summary>
    public readonly Color Of(SelectionState state) => (state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Selected => SelectedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    }) * ColorMultiplier;
}
