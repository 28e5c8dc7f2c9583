/*
 * Turns the bytes of a WAV file into a clip of interleaved float samples. Read hands the bytes to
 * TryRead, which walks the chunks, checks the format fields and converts each sample through
 * Decode. TryRead gives back a reason instead of throwing on a bad header, and sets the clip only
 * as its last step, so a reason comes with a null clip. No state is kept between calls.
 */
using System.Buffers.Binary;

namespace Stage;

/// <summary>
/// Reads WAV files: PCM at 8, 16, 24 or 32 bits and 32-bit float, any channel count up to 8. Anything malformed
/// or truncated is refused with a log line.
/// </summary>
public static class WavReader
{
    private const ushort Pcm = 1;
    private const ushort IeeeFloat = 3;
    private const ushort Extensible = 0xFFFE;

    /// <summary>The clip in <paramref name="bytes"/>, or null and a log line naming <paramref name="name"/>.</summary>
    public static AudioClip? Read(ReadOnlySpan<byte> bytes, string name)
    {
        string? problem = TryRead(bytes, name, out AudioClip? clip);
        if (problem is not null)
            Log.Error($"The sound '{name}' is refused: {problem}.");
        return clip;
    }

    private static string? TryRead(ReadOnlySpan<byte> bytes, string name, out AudioClip? clip)
    {
        clip = null;
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
            return "it is not a RIFF WAVE file";

        ushort format = 0, channels = 0, bits = 0, blockAlign = 0;
        int rate = 0;
        bool haveFormat = false;
        ReadOnlySpan<byte> samples = default;
        bool haveData = false;

        int at = 12;
        // Stops at the first data chunk, so a format chunk that comes only after it is not seen
        // and the file is refused. Chunks with other ids are skipped.
        while (at + 8 <= bytes.Length && !haveData)
        {
            ReadOnlySpan<byte> id = bytes.Slice(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            at += 8;
            // Compared unsigned and before the slice, so a size above int.MaxValue is refused here
            // and the casts to int below cannot turn negative.
            if (size > (uint)(bytes.Length - at))
                return $"the '{System.Text.Encoding.ASCII.GetString(id)}' chunk is cut short";
            ReadOnlySpan<byte> body = bytes.Slice(at, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (body.Length < 16)
                    return "the format chunk is too short";
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(body[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (format == Extensible)
                {
                    if (body.Length < 26)
                        return "the extensible format chunk is too short";
                    // An extensible header keeps the real format code in the first two bytes of
                    // its sub-format GUID, at offset 24.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                samples = body;
                haveData = true;
            }
            // Chunks are padded to an even length that their size leaves out: a size of 5 moves on
            // by 6.
            at += (int)size + (int)(size & 1);
        }

        if (!haveFormat)
            return "it has no format chunk";
        if (!haveData)
            return "it has no data chunk";
        if (channels is 0 or > 8)
            return $"{channels} channels are not supported";
        if (rate <= 0)
            return $"the sample rate {rate} is not valid";
        bool supported = (format == Pcm && bits is 8 or 16 or 24 or 32) || (format == IeeeFloat && bits == 32);
        if (!supported)
            return $"format {format} at {bits} bits is not supported (PCM 8, 16, 24, 32 bits or 32-bit float)";
        int bytesPerSample = bits / 8;
        // Also keeps blockAlign above zero for the division below, as channels and bytesPerSample
        // are at least 1 here.
        if (blockAlign != bytesPerSample * channels)
            return $"the block size {blockAlign} does not match {channels} channels of {bits} bits";

        // Rounds down, so a partial last block is dropped: 10 bytes in blocks of 4 give 2 frames.
        int frames = samples.Length / blockAlign;
        var data = new float[frames * channels];
        for (int i = 0; i < data.Length; i++)
            data[i] = Decode(samples.Slice(i * bytesPerSample, bytesPerSample), format, bits);
        clip = new AudioClip(name, rate, channels, data);
        return null;
    }

    /// <summary>
    /// Integers are divided by their type's negative extreme, giving −1 up to just under 1; 8-bit
    /// samples are unsigned around 128. The 24-bit shifts carry the sign: bytes 00 00 80 make
    /// 0x800000, then −8388608, then −1. Floats are not clamped, but NaN and infinities become 0.
    /// </summary>
    private static float Decode(ReadOnlySpan<byte> s, ushort format, int bits) => bits switch
    {
        8 => (s[0] - 128) / 128f,
        16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
        24 => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
        _ when format == IeeeFloat => BinaryPrimitives.ReadSingleLittleEndian(s) is var f && float.IsFinite(f) ? f : 0f,
        _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
    };
}
