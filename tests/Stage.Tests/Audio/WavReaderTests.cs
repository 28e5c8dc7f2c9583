/*
 * Builds WAV files in memory and checks what WavReader makes of them. Valid PCM and float files
 * must come back with their rate, channels and samples, while cut or unsupported ones must give
 * null and a logged reason, which LogProblems collects for the length of a test. Wav lays out the
 * bytes and also serves the fuzz test. The last test needs no file and covers AudioClip.GetData
 * alone.
 */
using System.Buffers.Binary;
using System.Text;
using Stage.Tests.Content;

namespace Stage.Tests.Audio;

public sealed class WavReaderTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly LogProblems _log = new();

    public void Dispose()
    {
        // The log goes first, so messages written while the app shuts down are no longer
        // collected.
        _log.Dispose();
        _app.Dispose();
    }

    /// <summary>A WAV file of the given format holding <paramref name="samples"/> (interleaved, -1 to 1).</summary>
    internal static byte[] Wav(ushort format, int bits, int channels, int rate, float[] samples)
    {
        int bytesPerSample = bits / 8;
        var data = new byte[samples.Length * bytesPerSample];
        for (int i = 0; i < samples.Length; i++)
        {
            Span<byte> at = data.AsSpan(i * bytesPerSample, bytesPerSample);
            float s = samples[i];
            switch (bits)
            {
                // Eight-bit samples are unsigned with silence at 128, so -1 becomes 1 and 1
                // becomes 255.
                case 8: at[0] = (byte)(s * 127 + 128); break;
                case 16: BinaryPrimitives.WriteInt16LittleEndian(at, (short)(s * 32767)); break;
                // Three bytes have no writer in BinaryPrimitives, so they are stored by hand,
                // lowest first.
                case 24: int v = (int)(s * 8388607); at[0] = (byte)v; at[1] = (byte)(v >> 8); at[2] = (byte)(v >> 16); break;
                case 32 when format == 3: BinaryPrimitives.WriteSingleLittleEndian(at, s); break;
                // The factor is a double because a float would round it up to 2147483648, which no
                // int can hold when the sample is 1.
                default: BinaryPrimitives.WriteInt32LittleEndian(at, (int)(s * 2147483647.0)); break;
            }
        }
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Counts what follows this field: "WAVE", then the fmt, LIST and data chunks, each with an
        // 8-byte header. With 16 bytes of samples that is 48 + 16 = 64, in a file of 72 bytes.
        w.Write(4 + 8 + 16 + 8 + 4 + 8 + data.Length);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write(format);
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * channels * bytesPerSample);
        w.Write((ushort)(channels * bytesPerSample));
        w.Write((ushort)bits);
        // An extra chunk ahead of the samples, which the reader has to step over to find "data".
        w.Write(Encoding.ASCII.GetBytes("LIST"));
        w.Write(4);
        w.Write(Encoding.ASCII.GetBytes("INFO"));
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        return stream.ToArray();
    }

    [Theory]
    [InlineData(1, 8, 1, 0.01f)]
    [InlineData(1, 16, 2, 0.0001f)]
    [InlineData(1, 24, 1, 0.00001f)]
    [InlineData(1, 32, 2, 0.00001f)]
    [InlineData(3, 32, 2, 0f)]
    public void PcmAndFloatFilesAreRead(int format, int bits, int channels, float tolerance)
    {
        float[] samples = [0f, 0.5f, -0.5f, 0.25f, -1f, 0.75f];

        AudioClip clip = WavReader.Read(Wav((ushort)format, bits, channels, 8000, samples), "beep")!;

        Assert.Empty(_log.Lines);
        Assert.Equal(("beep", 8000, channels, samples.Length / channels), (clip.Name, clip.Frequency, clip.Channels, clip.Samples));
        Assert.Equal(samples.Length / channels / 8000f, clip.Length, 6);
        for (int i = 0; i < samples.Length; i++)
            Assert.InRange(clip.Data[i], samples[i] - tolerance, samples[i] + tolerance);
    }

    [Theory]
    [InlineData(10, "the 'data' chunk is cut short")]
    [InlineData(42, "the 'fmt ' chunk is cut short")]
    [InlineData(55, "it is not a RIFF WAVE file")]
    public void TruncatedOrMalformedFilesAreRefused(int cut, string expected)
    {
        // The file has 72 bytes with its samples from byte 56 on. Cutting 10 leaves 6 of the 16
        // sample bytes, and cutting 42 leaves 30 bytes, which end inside the fmt chunk at bytes 20
        // to 35. The value 55 only selects the text that is no WAV at all.
        byte[] good = Wav(1, 16, 1, 8000, [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f]);
        byte[] bad = cut == 55 ? Encoding.ASCII.GetBytes("not a sound at all") : good[..^cut];

        Assert.Null(WavReader.Read(bad, "broken"));

        Assert.True(_log.Any("The sound 'broken' is refused: " + expected), string.Join("\n", _log.Lines));
    }

    [Theory]
    [InlineData(1, 12, "format 1 at 12 bits is not supported")]
    [InlineData(3, 16, "format 3 at 16 bits is not supported")]
    [InlineData(2, 16, "format 2 at 16 bits is not supported")]
    public void UnsupportedFormatsAreRefused(int format, int bits, string expected)
    {
        byte[] bytes = Wav((ushort)format, 16, 1, 8000, [0f, 0f]);
        // Byte 34 holds the bits per sample: 12 bytes of RIFF header, 8 of chunk header and 14
        // into the fmt data. It is overwritten afterwards because Wav can only lay out whole-byte
        // sample sizes.
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(34), (ushort)bits);

        Assert.Null(WavReader.Read(bytes, "odd"));
        Assert.True(_log.Any(expected), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void GetDataFillsPastTheEndWithSilence()
    {
        var clip = new AudioClip("c", 10, 2, [1, 2, 3, 4]);
        var buffer = new float[6];

        // The offset counts frames, not values: in a clip of two channels, 1 skips the values 1
        // and 2.
        clip.GetData(buffer, 1);

        Assert.Equal([3f, 4f, 0f, 0f, 0f, 0f], buffer);
    }
}
