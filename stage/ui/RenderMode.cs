namespace Stage;

/// <summary>Where a canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in screen pixels, after the cameras.</summary>
    ScreenSpaceOverlay,
    /// <summary>On a plane at <see cref="Canvas.PlaneDistance"/> in front of <see cref="Canvas.WorldCamera"/>, filling its view.</summary>
    ScreenSpaceCamera,
    /// <summary>In the world like any other object, where its transform puts it.</summary>
    WorldSpace,
}
