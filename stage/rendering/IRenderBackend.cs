namespace Stage;

/// <summary>
/// Draws the render world into a real window. Within a frame the calls come in this order:
/// <see cref="Render"/> (start the frame, clear and draw the cameras), the immediate-mode drawing passes of other
/// backends, any <see cref="CaptureScreen"/>, then <see cref="Present"/>.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Starts the frame and draws every enabled camera of <paramref name="world"/> in depth order.</summary>
    void Render(RenderWorld world);

    /// <summary>What has been drawn so far this frame, as a texture of the screen's size.</summary>
    Texture2D CaptureScreen();

    /// <summary>Ends the frame and shows it.</summary>
    void Present();

    /// <summary>Frees what the backend holds on the graphics device.</summary>
    void Release();
}
