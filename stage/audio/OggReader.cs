using System.Buffers;
using System.Buffers.Binary;

namespace Stage;

/// <summary>
/// Reads Ogg Vorbis files into clips, with a managed decoder. Before the decoder sees a file, its pages and its first
/// two headers are checked against the file's own size (a header may not claim more texts or bytes than the file
/// holds), and the decoded samples are counted against the file's size and a ceiling, so a bad or hostile file costs
/// one log line and silence, never the process or the memory.
/// </summary>
public static class OggReader
{
    /// <summary>The most channels a clip may have.</summary>
    public const int MaxChannels = 8;

    /// <summary>The highest sample rate read.</summary>
    public const int MaxSampleRate = 192_000;

    /// <summary>The most samples (all channels) one byte of a file may decode to; silence packs this tightly at most.</summary>
    public const int MaxSamplesPerByte = 4096;

    /// <summary>The most samples (all channels) of one clip: half an hour of stereo at 48 kHz.</summary>
    public const int MaxSamples = 48_000 * 2 * 60 * 30;

    private const int IdentificationLength = 30;

    /// <summary>The clip in <paramref name="bytes"/>, or null and a log line naming <paramref name="name"/>.</summary>
    public static AudioClip? Read(byte[] bytes, string name)
    {
        string? problem;
        AudioClip? clip = null;
        try
        {
            problem = CheckHeaders(bytes, out int channels, out int rate) ?? Decode(bytes, name, channels, rate, out clip);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = "the decoder could not read it (" + e.GetType().Name + ": " + e.Message + ")";
        }
        if (problem is not null)
        {
            Log.Error($"The sound '{name}' is refused: {problem}.");
            return null;
        }
        return clip;
    }

    private static string? Decode(byte[] bytes, string name, int channels, int rate, out AudioClip? clip)
    {
        clip = null;
        long bound = Math.Min(MaxSamples, (long)bytes.Length * MaxSamplesPerByte);
        using var stream = new MemoryStream(bytes, writable: false);
        using var vorbis = new NVorbis.VorbisReader(stream, closeOnDispose: false);
        if (vorbis.Channels != channels || vorbis.SampleRate != rate)
            return "its headers do not agree";
        float[] chunk = ArrayPool<float>.Shared.Rent(4096 * channels);
        float[] samples = ArrayPool<float>.Shared.Rent(Math.Min((int)bound, 65536 * channels));
        try
        {
            int count = 0;
            int read;
            while ((read = vorbis.ReadSamples(chunk, 0, 4096 * channels)) > 0)
            {
                if (count + (long)read > bound)
                    return $"it decodes to more than {bound} samples";
                if (count + read > samples.Length)
                {
                    float[] larger = ArrayPool<float>.Shared.Rent((int)Math.Min(bound, Math.Max(samples.Length * 2L, count + read)));
                    samples.AsSpan(0, count).CopyTo(larger);
                    ArrayPool<float>.Shared.Return(samples);
                    samples = larger;
                }
                chunk.AsSpan(0, read).CopyTo(samples.AsSpan(count));
                count += read;
            }
            count -= count % channels;
            if (count == 0)
                return "it holds no sound";
            clip = new AudioClip(name, rate, channels, samples.AsSpan(0, count).ToArray());
            return null;
        }
        finally
        {
            ArrayPool<float>.Shared.Return(chunk);
            ArrayPool<float>.Shared.Return(samples);
        }
    }

    // The identification and comment headers, read from the first stream's pages and checked against the file.
    private static string? CheckHeaders(byte[] bytes, out int channels, out int rate)
    {
        channels = rate = 0;
        var packets = new List<byte[]>(2);
        if (OggPages.ReadFirstPackets(bytes, packets, 2) is { } pageProblem)
            return pageProblem;
        ReadOnlySpan<byte> id = packets[0];
        if (id.Length < IdentificationLength || id[0] != 1 || !id.Slice(1, 6).SequenceEqual("vorbis"u8))
            return "it is not an Ogg Vorbis file";
        channels = id[11];
        rate = BinaryPrimitives.ReadInt32LittleEndian(id[12..]);
        if (channels is < 1 or > MaxChannels)
            return $"it has {channels} channels (1 to {MaxChannels} are read)";
        if (rate is < 1 or > MaxSampleRate)
            return $"its sample rate {rate} is outside 1 to {MaxSampleRate}";
        return CheckComments(packets[1]);
    }

    // The comment header: a vendor text and a count of texts, each length-prefixed; none may pass the packet's end.
    private static string? CheckComments(ReadOnlySpan<byte> packet)
    {
        if (packet.Length < 7 || packet[0] != 3 || !packet.Slice(1, 6).SequenceEqual("vorbis"u8))
            return "its comment header is missing";
        ReadOnlySpan<byte> rest = packet[7..];
        if (!TrySkipText(ref rest) || rest.Length < 4)
            return "its comment header claims more than it holds";
        uint count = BinaryPrimitives.ReadUInt32LittleEndian(rest);
        rest = rest[4..];
        if (count > (uint)rest.Length / 4)
            return $"its comment header claims {count} comments in {rest.Length} bytes";
        for (uint i = 0; i < count; i++)
            if (!TrySkipText(ref rest))
                return "its comment header claims more than it holds";
        return null;
    }

    private static bool TrySkipText(ref ReadOnlySpan<byte> rest)
    {
        if (rest.Length < 4)
            return false;
        uint length = BinaryPrimitives.ReadUInt32LittleEndian(rest);
        if (length > (uint)rest.Length - 4)
            return false;
        rest = rest[(4 + (int)length)..];
        return true;
    }
}
