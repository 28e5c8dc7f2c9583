using System.Runtime.InteropServices;
using Stage;

namespace Desktop.Audio;

/// <summary>
/// A clip encoded as a 16-bit WAV file in unmanaged memory. The device streams from that memory for as long as a
/// sound plays, so it must neither move nor be freed before the sound is unloaded.
/// </summary>
internal sealed unsafe class ClipStreamData : IDisposable
{
    private ClipStreamData(byte* bytes, int length)
    {
        Bytes = bytes;
        Length = length;
    }

    public byte* Bytes { get; private set; }

    public int Length { get; }

    public static ClipStreamData Encode(AudioClip clip)
    {
        ReadOnlySpan<float> samples = clip.Data;
        int dataBytes = samples.Length * 2;
        int length = 44 + dataBytes;
        byte* bytes = (byte*)NativeMemory.Alloc((nuint)length);
        var file = new Span<byte>(bytes, length);
        WriteHeader(file, clip, dataBytes);
        Span<short> pcm = MemoryMarshal.Cast<byte, short>(file[44..]);
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
        return new ClipStreamData(bytes, length);
    }

    private static void WriteHeader(Span<byte> file, AudioClip clip, int dataBytes)
    {
        static void Text(Span<byte> at, string s)
        {
            for (int i = 0; i < 4; i++)
                at[i] = (byte)s[i];
        }
        Text(file, "RIFF");
        BitConverter.TryWriteBytes(file[4..], 36 + dataBytes);
        Text(file[8..], "WAVE");
        Text(file[12..], "fmt ");
        BitConverter.TryWriteBytes(file[16..], 16);
        BitConverter.TryWriteBytes(file[20..], (short)1);
        BitConverter.TryWriteBytes(file[22..], (short)clip.Channels);
        BitConverter.TryWriteBytes(file[24..], clip.Frequency);
        BitConverter.TryWriteBytes(file[28..], clip.Frequency * clip.Channels * 2);
        BitConverter.TryWriteBytes(file[32..], (short)(clip.Channels * 2));
        BitConverter.TryWriteBytes(file[34..], (short)16);
        Text(file[36..], "data");
        BitConverter.TryWriteBytes(file[40..], dataBytes);
    }

    public void Dispose()
    {
        if (Bytes is null)
            return;
        NativeMemory.Free(Bytes);
        Bytes = null;
    }
}
