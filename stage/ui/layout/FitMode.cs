namespace Stage;

/// <summary>What a <see cref="ContentSizeFitter"/> sizes an axis to.</summary>
public enum FitMode
{
    /// <summary>Leaves the axis alone.</summary>
    Unconstrained,
    /// <summary>The least size the content needs (a layout group's padding and spacing).</summary>
    MinSize,
    /// <summary>The size the content would like (a text's lines, a sprite's size, a layout group's children).</summary>
    PreferredSize,
}
