using System.Text;

namespace Stage;

/// <summary>
/// A 32-bit string hash that is the same on every run and machine (FNV-1a over the UTF-8 bytes), for IDs
/// that end up in save files. The runtime's own string hash changes from process to process.
/// </summary>
public static class StableHash
{
    private const uint OffsetBasis = 2166136261u;
    private const uint Prime = 16777619u;

    /// <summary>The hash of <paramref name="text"/>; null hashes like the empty string.</summary>
    public static int Of(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return unchecked((int)OffsetBasis);
        int maxBytes = Encoding.UTF8.GetMaxByteCount(text.Length);
        Span<byte> bytes = maxBytes <= 512 ? stackalloc byte[maxBytes] : new byte[maxBytes];
        int count = Encoding.UTF8.GetBytes(text, bytes);
        uint hash = OffsetBasis;
        foreach (byte b in bytes[..count])
            hash = unchecked((hash ^ b) * Prime);
        return unchecked((int)hash);
    }
}
