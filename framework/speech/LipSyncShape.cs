namespace Tale;

/// <summary>One mouth shape of a line: the phoneme frame and the game time it starts at.</summary>
public readonly record struct LipSyncShape(int frame, float timeIndex);
