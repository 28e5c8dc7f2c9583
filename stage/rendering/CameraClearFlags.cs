namespace Stage;

/// <summary>What a camera clears its viewport to before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky gradient of <see cref="RenderSettings"/>.</summary>
    Skybox,
    /// <summary>The camera's background colour.</summary>
    SolidColor,
    /// <summary>Only the depth, so the camera draws over what earlier cameras drew.</summary>
    DepthOnly,
    /// <summary>Nothing at all.</summary>
    Nothing,
}
