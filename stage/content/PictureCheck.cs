using System.Buffers.Binary;
using StbImageSharp;

namespace Stage;

/// <summary>
/// What is checked of picture bytes before they are decoded, since a few bytes can ask the decoder for gigabytes or
/// send it looking past their end for ever: the bytes must start as a PNG or JPEG file, every PNG chunk and every
/// JPEG header segment must fit in the bytes (and a JPEG's picture data must end), and the size the header gives
/// must stay within <see cref="MaxSide"/> pixels a side and <see cref="MaxPixels"/> pixels in all.
/// </summary>
internal static class PictureCheck
{
    /// <summary>The longest side a picture may have, in pixels.</summary>
    public const int MaxSide = 16384;

    /// <summary>The most pixels a picture may have: 4096 x 4096, a quarter of a gigabyte once loaded.</summary>
    public const int MaxPixels = 4096 * 4096;

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Why the bytes may not be decoded, or null when they may.</summary>
    public static string? Problem(byte[] data)
    {
        bool png = data.AsSpan().StartsWith(PngSignature);
        bool jpeg = data.Length > 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;
        if (!png && !jpeg)
            return "it is not a PNG or JPEG picture";
        if ((png ? PngChunkProblem(data) : JpegSegmentProblem(data)) is { } structureProblem)
            return structureProblem;
        ImageInfo? info;
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            info = ImageInfo.FromStream(stream);
        }
        catch (Exception e)
        {
            return $"its header cannot be read ({e.Message})";
        }
        if (info is not { Width: > 0, Height: > 0 } size)
            return "its header cannot be read";
        if (size.Width > MaxSide || size.Height > MaxSide || (long)size.Width * size.Height > MaxPixels)
            return $"it is {size.Width} x {size.Height} pixels, more than {MaxSide} a side or {MaxPixels} in all";
        return null;
    }

    // Each chunk is its length, type, data and check sum; a length past the end of the bytes is a damaged file.
    private static string? PngChunkProblem(byte[] data)
    {
        int at = PngSignature.Length;
        while (at + 8 <= data.Length)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
            ReadOnlySpan<byte> type = data.AsSpan(at + 4, 4);
            if (length > data.Length - at - 12L)
                return $"its '{System.Text.Encoding.ASCII.GetString(type)}' chunk claims {length} bytes, more than the file holds";
            if (type.SequenceEqual("IEND"u8))
                return null;
            at += 12 + (int)length;
        }
        return "it ends before its last chunk";
    }

    // Header segments are a marker and a length up to the start of the picture data, which runs to the end marker.
    private static string? JpegSegmentProblem(byte[] data)
    {
        int at = 2;
        while (true)
        {
            if (at + 4 > data.Length)
                return "it ends before its picture data";
            if (data[at] != 0xFF)
                return "a segment of its header is damaged";
            byte marker = data[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }
            if (marker is 0x01 or >= 0xD0 and <= 0xD8)
            {
                at += 2;
                continue;
            }
            if (marker == 0xD9)
                return "it ends before its picture data";
            int length = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at + 2));
            if (length < 2 || at + 2 + length > data.Length)
                return $"a segment of its header claims {length} bytes, more than the file holds";
            if (marker == 0xDA)
                return data.AsSpan(at + 2 + length).IndexOf([(byte)0xFF, (byte)0xD9]) >= 0 ? null : "its picture data does not end";
            at += 2 + length;
        }
    }
}
