using System.Numerics;

namespace Stage;

/// <summary>One finger on the screen during one frame.</summary>
/// <param name="FingerId">Stays the same for the whole life of the touch.</param>
/// <param name="Position">Screen pixels, origin bottom-left, y up.</param>
/// <param name="DeltaPosition">Movement since the previous frame, in pixels.</param>
/// <param name="Phase">What happened to the touch this frame.</param>
/// <param name="TapCount">1 for a single tap, 2 when it quickly follows a tap at the same place, and so on.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, int TapCount);
