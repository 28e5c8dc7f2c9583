using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Stage;

/// <summary>Values of parsed content read without making text: strings and numbers as text in place, numbers as doubles.</summary>
internal static class ContentValues
{
    /// <summary>The longest text <see cref="TextOf"/> gives in place, in characters.</summary>
    public const int TextInPlace = 128;

    // The powers of ten that a double holds exactly.
    private static readonly double[] s_exactPowersOfTen =
        [1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15, 1e16, 1e17, 1e18, 1e19, 1e20, 1e21, 1e22];

    /// <summary>
    /// The text of a string (as it reads) or a number (as written), made in <paramref name="buffer"/> when it fits and
    /// holds no escapes, so that looking it up makes no string; otherwise read as a string.
    /// </summary>
    public static ReadOnlySpan<char> TextOf(JsonElement element, Span<char> buffer)
    {
        bool isString = element.ValueKind == JsonValueKind.String;
        ReadOnlySpan<byte> utf8 = JsonMarshal.GetRawUtf8Value(element);
        if (isString)
            utf8 = utf8[1..^1];
        // UTF-8 never takes fewer bytes than the text has characters.
        if (utf8.Length > buffer.Length || (isString && utf8.Contains((byte)'\\')))
            return isString ? element.GetString() : element.GetRawText();
        return buffer[..Encoding.UTF8.GetChars(utf8, buffer)];
    }

    /// <summary>
    /// A JSON number as a double, the same value <see cref="JsonElement.TryGetDouble"/> gives. Content is full of short
    /// numbers ("0.5", "-12.25", "1e-3"); these are read straight from their digits, the rest by the JSON reader.
    /// </summary>
    public static bool TryGetDouble(JsonElement number, out double value) =>
        TryReadShortNumber(JsonMarshal.GetRawUtf8Value(number), out value) || number.TryGetDouble(out value);

    // A number of at most 15 digits, times a power of ten of at most 22 either way: the digits and the power are both
    // exact doubles, so one multiplication or division rounds the exact value once, as a full reading would.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static bool TryReadShortNumber(ReadOnlySpan<byte> text, out double value)
    {
        value = 0;
        int i = 0, count = 0, scale = 0;
        long digits = 0;
        bool negative = text.Length > 0 && text[0] == '-';
        if (negative)
            i++;
        for (bool fraction = false; i < text.Length; i++)
        {
            byte c = text[i];
            if (c == '.' && !fraction)
            {
                fraction = true;
                continue;
            }
            if (!char.IsAsciiDigit((char)c))
                break;
            if (++count > 15)
                return false;
            digits = digits * 10 + (c - '0');
            if (fraction)
                scale--;
        }
        // Anything after the digits must be an exponent.
        if (i < text.Length && ((text[i] | 0x20) != 'e' || !TryReadExponent(text[(i + 1)..], ref scale)))
            return false;
        if (count == 0 || scale < -22 || scale > 22)
            return false;
        value = scale < 0 ? digits / s_exactPowersOfTen[-scale] : digits * s_exactPowersOfTen[scale];
        if (negative)
            value = -value;
        return true;
    }

    // The exponent after the "e" of a number, of at most three digits, added to scale.
    private static bool TryReadExponent(ReadOnlySpan<byte> text, ref int scale)
    {
        bool negative = text.Length > 0 && text[0] == '-';
        if (text.Length > 0 && text[0] is (byte)'-' or (byte)'+')
            text = text[1..];
        if (text.Length is 0 or > 3)
            return false;
        int exponent = 0;
        foreach (byte c in text)
        {
            if (!char.IsAsciiDigit((char)c))
                return false;
            exponent = exponent * 10 + (c - '0');
        }
        scale += negative ? -exponent : exponent;
        return true;
    }

    /// <summary>
    /// The numbers of an array written plainly (white space, commas and short numbers whose floats are finite, nothing
    /// else), as <see cref="TryGetDouble"/> and a cast to float read them; false for any other text, or more numbers than
    /// <paramref name="numbers"/> holds.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool TryReadPlainNumbers(ReadOnlySpan<byte> array, Span<float> numbers, out int count)
    {
        count = 0;
        int i = SkipWhiteSpace(array, 1);
        if (array.Length < 2 || array[0] != '[' || i == array.Length - 1)
            return false;
        while (true)
        {
            int end = NumberEnd(array, i);
            if (end < 0 || count == numbers.Length || !TryReadShortNumber(array[i..end], out double value) || !float.IsFinite((float)value))
                return false;
            numbers[count++] = (float)value;
            i = SkipWhiteSpace(array, end);
            if (array[i] == ']')
                return i == array.Length - 1;
            if (array[i] != ',')
                return false;
            i = SkipWhiteSpace(array, i + 1);
        }
    }

    // Where the number from i on ends: at the first white space, comma, ']' or '/' (of a comment); -1 when nothing ends it.
    // The numbers of a vector are a few bytes long, so they are scanned byte by byte. (This and the white space skip are
    // not inlined, as they loop, so they are compiled optimised at once as the number readers are.)
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int NumberEnd(ReadOnlySpan<byte> text, int i)
    {
        for (; i < text.Length; i++)
            if (text[i] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or (byte)',' or (byte)']' or (byte)'/')
                return i;
        return -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int SkipWhiteSpace(ReadOnlySpan<byte> text, int i)
    {
        while (i < text.Length && text[i] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')
            i++;
        return i;
    }
}
