namespace Desktop.Conversions;

/// <summary>The order in which a picture's rows go to the graphics device.</summary>
internal enum RowOrder
{
    /// <summary>As Stage keeps them: where texture coordinate v = 0 samples, for drawing in the 3D world.</summary>
    BottomFirst,

    /// <summary>Top row first, as the library's 2D drawing reads pixel rectangles.</summary>
    TopFirst,
}
