namespace Stage;

/// <summary>
/// The depth-of-field focus of a camera: the distance kept sharp follows <see cref="Target"/>. Stage draws no blur,
/// so the focus is kept for the code that reads it (<see cref="FocusDistance"/>) and changes nothing on screen.
/// </summary>
public sealed class FocusPuller : Component
{
    /// <summary>What the focus follows, or none.</summary>
    public Transform? Target;

    /// <summary>The distance from this object to the target, or 0 without a target.</summary>
    public float FocusDistance => Target.Exists() ? System.Numerics.Vector3.Distance(Transform.Position, Target.Position) : 0f;
}
