namespace Stage;

/// <summary>Shows a full-screen movie in a real window (see <see cref="FullScreenMovie"/>); headless there is none.</summary>
public interface IMovieBackend
{
    /// <summary>
    /// Covers the whole screen with <paramref name="background"/> and draws <paramref name="picture"/> (when there is one)
    /// over it as large as fits, keeping its proportions. Called once a frame while a movie shows, after every drawing pass.
    /// </summary>
    void Show(Texture2D? picture, Color background);

    /// <summary>Frees what the backend holds on the graphics device.</summary>
    void Release();
}
