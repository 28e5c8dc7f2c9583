using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A child's world position and rotation, recorded so it can be put back after its parent is fitted onto a track.</summary>
public class ChildTransformData
{
    /// <summary>The world position.</summary>
    public Vector3 originalPosition;
    /// <summary>The world rotation.</summary>
    public Quaternion originalRotation;

    /// <summary>Records <paramref name="transform"/>'s world pose.</summary>
    public ChildTransformData(Transform transform) => (originalPosition, originalRotation) = (transform.Position, transform.Rotation);

    /// <summary>Puts <paramref name="transform"/> back at the recorded pose.</summary>
    public void UpdateTransform(Transform transform) => transform.SetPositionAndRotation(originalPosition, originalRotation);
}
