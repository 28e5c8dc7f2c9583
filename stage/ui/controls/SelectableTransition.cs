namespace Stage;

/// <summary>How a control shows its state.</summary>
public enum SelectableTransition
{
    /// <summary>It does not.</summary>
    None,
    /// <summary>By fading its target graphic's tint to the colour of the state.</summary>
    ColorTint,
}
