using System.Numerics;

namespace Stage;

/// <summary>A run of text placed on the screen by layout.</summary>
/// <param name="Text">The characters, tags removed.</param>
/// <param name="Position">Top-left corner of the run in GUI pixels (origin top-left, y down).</param>
/// <param name="Color">The final colour, tint included.</param>
/// <param name="FontSize">The size in pixels.</param>
/// <param name="Bold">Whether bold was asked for.</param>
/// <param name="Italic">Whether italic was asked for.</param>
public readonly record struct GuiTextRun(string Text, Vector2 Position, Color Color, int FontSize, bool Bold, bool Italic);
