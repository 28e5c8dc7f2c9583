using System.Buffers;
using System.Buffers.Text;
using System.Text;

namespace Stage;

/// <summary>
/// Base64 read through the vectorised decoder of UTF-8 bytes, several times faster than decoding characters one by
/// one; a text that decoder refuses (one with whitespace, say) is read the general way, so both accept the same texts.
/// </summary>
public static class Base64Text
{
    private const int StackLimit = 1024;

    /// <summary>Decodes the Base64 <paramref name="text"/> into <paramref name="bytes"/>; false when it is not Base64 or does not fit.</summary>
    public static bool TryDecode(ReadOnlySpan<char> text, Span<byte> bytes, out int written)
    {
        byte[]? rented = null;
        Span<byte> ascii = text.Length <= StackLimit ? stackalloc byte[StackLimit] : (rented = ArrayPool<byte>.Shared.Rent(text.Length));
        try
        {
            if (Ascii.FromUtf16(text, ascii, out int narrowed) == OperationStatus.Done && TryDecodeStrict(ascii[..narrowed], bytes, out written))
                return true;
        }
        finally
        {
            if (rented is not null)
                ArrayPool<byte>.Shared.Return(rented);
        }
        return Convert.TryFromBase64Chars(text, bytes, out written);
    }

    /// <summary>Decodes Base64 held as UTF-8 bytes into <paramref name="bytes"/>; false when it is not Base64 or does not fit.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> utf8, Span<byte> bytes, out int written)
    {
        if (TryDecodeStrict(utf8, bytes, out written))
            return true;
        char[] text = ArrayPool<char>.Shared.Rent(utf8.Length);
        try
        {
            return Convert.TryFromBase64Chars(text.AsSpan(0, Encoding.UTF8.GetChars(utf8, text)), bytes, out written);
        }
        finally
        {
            ArrayPool<char>.Shared.Return(text);
        }
    }

    private static bool TryDecodeStrict(ReadOnlySpan<byte> utf8, Span<byte> bytes, out int written) =>
        Base64.DecodeFromUtf8(utf8, bytes, out int consumed, out written) == OperationStatus.Done && consumed == utf8.Length;
}
