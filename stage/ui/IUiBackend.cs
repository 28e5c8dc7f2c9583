namespace Stage;

/// <summary>Draws the screen-space canvases of a frame over the cameras' pictures; world-space canvases are drawn by the renderer.</summary>
public interface IUiBackend
{
    /// <summary>Draws the commands of the overlay and camera canvases of <paramref name="list"/>, in order.</summary>
    void Draw(UiDrawList list);
}
