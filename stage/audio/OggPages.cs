using System.Buffers.Binary;

namespace Stage;

/// <summary>The pages of an Ogg file, read only as far as its first packets: each page must hold what it claims.</summary>
internal static class OggPages
{
    private const int HeaderLength = 27;

    /// <summary>
    /// Adds the first <paramref name="wanted"/> packets of the file's first stream to <paramref name="packets"/>; the
    /// reason when the pages are broken or end first.
    /// </summary>
    public static string? ReadFirstPackets(byte[] bytes, List<byte[]> packets, int wanted)
    {
        var packet = new MemoryStream();
        int at = 0;
        uint? serial = null;
        while (packets.Count < wanted)
        {
            if (at + HeaderLength > bytes.Length)
                return "its pages end before its headers";
            ReadOnlySpan<byte> header = bytes.AsSpan(at, HeaderLength);
            if (!header[..4].SequenceEqual("OggS"u8) || header[4] != 0)
                return "it is not an Ogg file";
            uint pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(header[14..]);
            int segments = header[26];
            int tableAt = at + HeaderLength;
            if (tableAt + segments > bytes.Length)
                return "a page is cut short";
            ReadOnlySpan<byte> table = bytes.AsSpan(tableAt, segments);
            int bodyAt = tableAt + segments;
            int bodyLength = 0;
            foreach (byte lace in table)
                bodyLength += lace;
            if (bodyAt + bodyLength > bytes.Length)
                return "a page is cut short";
            serial ??= pageSerial;
            if (pageSerial == serial)
            {
                int segmentAt = bodyAt;
                foreach (byte lace in table)
                {
                    packet.Write(bytes, segmentAt, lace);
                    segmentAt += lace;
                    // A segment shorter than 255 bytes ends its packet.
                    if (lace < 255 && packets.Count < wanted)
                    {
                        packets.Add(packet.ToArray());
                        packet.SetLength(0);
                    }
                }
            }
            at = bodyAt + bodyLength;
        }
        return null;
    }
}
