namespace Tale;

/// <summary>How a trigger finds the objects inside it.</summary>
public enum TriggerDetectionMethod
{
    /// <summary>Contacts reported by physics.</summary>
    RigidbodyCollision = 0,
    /// <summary>A test every frame of each followed object's position, across the height of its collider when it has one.</summary>
    TransformPosition = 1,
}
