namespace Stage;

/// <summary>A sound held in memory as interleaved float samples from -1 to 1.</summary>
public sealed class AudioClip : Asset
{
    private readonly float[] _data;

    /// <summary>A clip of <paramref name="interleaved"/> samples (one per channel per frame).</summary>
    /// <param name="name">The clip's name.</param>
    /// <param name="frequency">Frames per second, above 0.</param>
    /// <param name="channels">Channels per frame, 1 or more.</param>
    /// <param name="interleaved">The samples, channel after channel within each frame; its length is a whole number of frames.</param>
    public AudioClip(string name, int frequency, int channels, float[] interleaved)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentNullException.ThrowIfNull(interleaved);
        if (interleaved.Length % channels != 0)
            throw new ArgumentException("The samples are not a whole number of frames.", nameof(interleaved));
        Name = name;
        Frequency = frequency;
        Channels = channels;
        _data = interleaved;
    }

    /// <summary>Frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Channels per frame (1 mono, 2 stereo).</summary>
    public int Channels { get; }

    /// <summary>The number of frames (samples per channel).</summary>
    public int Samples => _data.Length / Channels;

    /// <summary>The length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>All samples, interleaved.</summary>
    public ReadOnlySpan<float> Data => _data;

    /// <summary>
    /// Copies interleaved samples from frame <paramref name="offsetSamples"/> into <paramref name="buffer"/>;
    /// the part beyond the end of the clip is filled with silence.
    /// </summary>
    public void GetData(Span<float> buffer, int offsetSamples)
    {
        int start = Math.Clamp(offsetSamples, 0, Samples) * Channels;
        int count = Math.Min(buffer.Length, _data.Length - start);
        _data.AsSpan(start, count).CopyTo(buffer);
        buffer[count..].Clear();
    }

    /// <summary>A clip read from WAV bytes, or null (and a log line) when they are not a WAV file that can be read.</summary>
    internal static AudioClip? FromFile(byte[] data, string name) => WavReader.Read(data, name);
}
