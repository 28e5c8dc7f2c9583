namespace Stage;

/// <summary>
/// One clip playing on a source (its main clip or a one-shot). Stage advances it with real time; a device backend
/// mirrors it (start, pause, seek, volume, pitch) and drops its sound when the voice is gone.
/// </summary>
public sealed class AudioVoice
{
    private static int s_nextId;

    internal AudioVoice(AudioClip clip, bool loop)
    {
        Id = Interlocked.Increment(ref s_nextId);
        Clip = clip;
        Loop = loop;
    }

    /// <summary>
    /// Makes a finished voice a new one for <paramref name="clip"/>: a new <see cref="Id"/>, so backends take it for a
    /// new sound, from the start. Sources reuse their finished one-shots this way instead of making new voices.
    /// </summary>
    internal void Restart(AudioClip clip, bool loop)
    {
        Id = Interlocked.Increment(ref s_nextId);
        Clip = clip;
        Loop = loop;
        Position = 0d;
        Pitch = 1f;
        Volume = 1f;
        Pan = 0f;
        Advancing = false;
        SeekCount = 0;
    }

    /// <summary>Unique for the life of the process, so backends can key their sounds by it.</summary>
    public int Id { get; private set; }

    /// <summary>The clip played.</summary>
    public AudioClip Clip { get; private set; }

    /// <summary>Whether the clip starts over when it ends.</summary>
    public bool Loop { get; internal set; }

    /// <summary>The playback position in frames (samples per channel).</summary>
    public double Position { get; internal set; }

    /// <summary>The playback position in seconds.</summary>
    public double Seconds => Position / Clip.Frequency;

    /// <summary>Speed factor (1 normal, 2 twice as fast and an octave up).</summary>
    public float Pitch { get; internal set; } = 1f;

    /// <summary>Loudness 0..1 after the source's volume, distance from the listener, mute and mixer groups (before the master volume).</summary>
    public float Volume { get; internal set; } = 1f;

    /// <summary>Where the voice is heard: −1 left, 0 centre, 1 right.</summary>
    public float Pan { get; internal set; }

    /// <summary>Whether the voice moves on this frame (not paused by its source nor by the listener).</summary>
    public bool Advancing { get; internal set; }

    /// <summary>Bumped when the position jumps (a restart or a seek), so backends know to seek.</summary>
    public int SeekCount { get; private set; }

    internal void Seek(double frames)
    {
        Position = frames;
        SeekCount++;
    }

    /// <summary>Moves on by <paramref name="seconds"/> of real time; false once a voice that does not loop has reached its end.</summary>
    internal bool Advance(float seconds)
    {
        int length = Clip.Samples;
        if (length == 0)
            return false;
        double next = Position + seconds * Pitch * Clip.Frequency;
        if (next >= length || next < 0)
        {
            if (!Loop)
                return false;
            next %= length;
            if (next < 0)
                next += length;
        }
        Position = next;
        return true;
    }
}
