namespace Stage;

/// <summary>Grabs the drawn screen into a texture.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Hands a texture of the whole screen to <paramref name="onCaptured"/> at the end of the current frame, after
    /// everything of the frame has been drawn.
    /// </summary>
    public static void CaptureAtEndOfFrame(Action<Texture2D> onCaptured)
    {
        ArgumentNullException.ThrowIfNull(onCaptured);
        StageApp.Current.GetSystem<RenderWorld>().RequestCapture(onCaptured);
    }

    /// <summary>
    /// The screen as drawn so far this frame; complete when called from an end-of-frame routine.
    /// Headless, a texture of the screen's size in the colour the cameras last cleared to.
    /// </summary>
    public static Texture2D CaptureScreenAsTexture() => StageApp.Current.GetSystem<RenderWorld>().Capture();
}
