namespace Tale;

/// <summary>How a movie is shown.</summary>
public enum MovieClipType
{
    /// <summary>Over the whole screen.</summary>
    FullScreen = 0,
    /// <summary>On a material.</summary>
    OnMaterial = 1,
    /// <summary>Through a video player in the scene.</summary>
    VideoPlayer = 2,
}
