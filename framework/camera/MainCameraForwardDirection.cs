namespace Tale;

/// <summary>Which transform gives the main camera's forward and right directions.</summary>
public enum MainCameraForwardDirection
{
    /// <summary>The main camera's own object.</summary>
    MainCameraComponent = 0,
    /// <summary>The rendering camera's object.</summary>
    CameraComponent = 1,
}
