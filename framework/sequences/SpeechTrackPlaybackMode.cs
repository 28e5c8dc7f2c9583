namespace Tale;

/// <summary>How long the lines of a speech track last.</summary>
public enum SpeechTrackPlaybackMode
{
    /// <summary>As long as the speech system gives them.</summary>
    Natural = 0,
    /// <summary>Held until the play head leaves every clip of the track.</summary>
    ClipDuration = 1,
}
