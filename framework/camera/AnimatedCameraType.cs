namespace Tale;

/// <summary>How a clip-driven camera plays its clip.</summary>
public enum AnimatedCameraType
{
    /// <summary>The clip plays when the camera is switched to.</summary>
    PlayWhenActive = 0,
    /// <summary>The clip is posed at the target's progress along a path.</summary>
    SyncWithTargetMovement = 1,
}
