namespace Stage;

/// <summary>Where a <see cref="VideoPlayer"/>'s pictures are shown besides its texture.</summary>
public enum VideoRenderMode
{
    /// <summary>Only on its texture (for a canvas, a material or code to show).</summary>
    RenderTexture,

    /// <summary>Also over the whole view of <see cref="VideoPlayer.TargetCamera"/>, behind everything that camera draws.</summary>
    CameraFarPlane,

    /// <summary>Also over the whole view of <see cref="VideoPlayer.TargetCamera"/>, in front of everything that camera draws.</summary>
    CameraNearPlane,
}
