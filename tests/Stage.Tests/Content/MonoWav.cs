namespace Stage.Tests.Content;

/// <summary>Writes 16-bit mono PCM samples as the bytes of a .wav file, for the demo's generated sounds.</summary>
internal static class MonoWav
{
    /// <summary>The file bytes of <paramref name="samples"/> at <paramref name="rate"/> samples a second.</summary>
    public static byte[] Write(short[] samples, int rate)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (short sample in samples)
            writer.Write(sample);
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>A sample from -1..1, clamped to the 16-bit range.</summary>
    public static short Sample(float value) => (short)Math.Clamp(value * short.MaxValue, short.MinValue, short.MaxValue);
}
