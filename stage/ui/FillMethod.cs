namespace Stage;

/// <summary>How a filled <see cref="Image"/> shows its fill amount.</summary>
public enum FillMethod
{
    /// <summary>A strip growing across from the left (origin 0) or the right (origin 1).</summary>
    Horizontal,
    /// <summary>A strip growing up from the bottom (origin 0) or down from the top (origin 1).</summary>
    Vertical,
    /// <summary>A quarter turn about a corner: origin 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.</summary>
    Radial90,
    /// <summary>A half turn about the middle of an edge: origin 0 bottom, 1 left, 2 top, 3 right.</summary>
    Radial180,
    /// <summary>A full turn about the centre, starting from origin 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
