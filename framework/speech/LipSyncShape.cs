using Stage;

namespace Tale;

/// <summary>A mouth frame of a line and the game time at which it begins.</summary>
public readonly struct LipSyncShape
{
    /// <summary>Index into the settings' phonemes; 0 is the rest shape.</summary>
    public readonly int frame;
    /// <summary>The game time at which the frame begins.</summary>
    public readonly float timeIndex;

    /// <summary>Frame <paramref name="frame"/> at <paramref name="time"/> frames of <paramref name="fps"/> per second, sped up by <paramref name="speed"/>, from now.</summary>
    public LipSyncShape(int frame, float time, float speed, float fps)
    {
        this.frame = frame;
        timeIndex = time / speed / fps + Time.Now;
    }
}
