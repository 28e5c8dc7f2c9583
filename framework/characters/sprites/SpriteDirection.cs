namespace Tale;

/// <summary>One facing a sprite character has drawings for: its suffix, its angle and the top of its angle range.</summary>
public readonly record struct SpriteDirection(string suffix, float angle, float maxAngle = 0f);
