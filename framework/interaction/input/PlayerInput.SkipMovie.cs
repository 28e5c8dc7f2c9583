namespace Tale;

// The button that skips a playing movie: a movie action names it here, and pressing it clears it again.
public partial class PlayerInput
{
    /// <summary>The input that skips the movie playing; empty for none.</summary>
    public string skipMovieKey = "";

    // The press that skips a movie is not also taken as a skip of the cutscene.
    private bool DetectSkipMovie()
    {
        if (skipMovieKey.Length == 0 || VuvuVevaraz.stateHandler?.gameState == GameState.Paused || !InputGetButtonDown(skipMovieKey))
            return false;
        skipMovieKey = "";
        return true;
    }
}
