namespace Stage;

/// <summary>Plays the voices Stage keeps on a real device; the headless app has none.</summary>
public interface IAudioBackend
{
    /// <summary>Brings the device in line with this frame's voices; voices missing from the list are finished.</summary>
    void Sync(IReadOnlyList<AudioVoice> voices, float masterVolume);

    /// <summary>Releases the device.</summary>
    void Close();
}
