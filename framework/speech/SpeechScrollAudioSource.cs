namespace Tale;

/// <summary>Where the text-scroll sound plays.</summary>
public enum SpeechScrollAudioSource
{
    /// <summary>The scene's default sound.</summary>
    SFX = 0,
    /// <summary>The speaker's speech audio source.</summary>
    Speech = 1,
}
