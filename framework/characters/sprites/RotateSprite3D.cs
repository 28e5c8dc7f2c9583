namespace Tale;

/// <summary>How a 3D scene turns a character's sprite child towards the camera.</summary>
public enum RotateSprite3D
{
    /// <summary>Takes the camera's yaw.</summary>
    CameraFacingDirection = 0,
    /// <summary>Faces along the line from the camera to the character.</summary>
    RelativePositionToCamera = 1,
    /// <summary>Takes the camera's whole rotation.</summary>
    FullCameraRotation = 2,
}
