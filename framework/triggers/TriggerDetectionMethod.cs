namespace Tale;

/// <summary>How a trigger finds the objects inside it.</summary>
public enum TriggerDetectionMethod
{
    /// <summary>Contacts reported by physics.</summary>
    RigidbodyCollision = 0,
    /// <summary>A position test every frame.</summary>
    TransformPosition = 1,
}
