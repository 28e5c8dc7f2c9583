using System.Numerics;

namespace Stage;

/// <summary>A finger as a device reports it: no phase, only where it is now.</summary>
/// <param name="Id">The device's identifier of the finger.</param>
/// <param name="Position">Screen pixels, origin bottom-left, y up.</param>
/// <param name="Canceled">True on the one sample in which the system takes the touch away.</param>
public readonly record struct TouchContact(int Id, Vector2 Position, bool Canceled = false);
