namespace Stage;

/// <summary>A piece of text drawn in one colour, size and face.</summary>
/// <param name="Text">The characters.</param>
/// <param name="Color">The colour.</param>
/// <param name="FontSize">The size in pixels.</param>
/// <param name="Bold">Whether bold was asked for.</param>
/// <param name="Italic">Whether italic was asked for.</param>
public readonly record struct TextRun(string Text, Color Color, int FontSize, bool Bold = false, bool Italic = false);
