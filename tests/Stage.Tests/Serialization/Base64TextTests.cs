/*
 * Holds Base64Text.TryDecode to the behaviour of the platform's Convert.TryFromBase64Chars. Each
 * text goes through Convert, the char overload and the UTF-8 overload, and the three must agree on
 * success and on the decoded bytes.
 */
using System.Text;

namespace Stage.Tests.Serialization;

public sealed class Base64TextTests
{
    // Texts the two decoders could part on: whitespace, non-zero padding bits, missing or misplaced padding,
    // characters outside ASCII, and a text longer than the stack buffer.
    [Theory]
    [InlineData("QUJD")]
    [InlineData("QR==")]
    [InlineData("QUJ=")]
    [InlineData("QQ")]
    [InlineData("Q===")]
    [InlineData(" QU JD\r\n")]
    [InlineData("=QUJ")]
    [InlineData("QUJD====")]
    [InlineData("QQ==QQ==")]
    [InlineData("QUJD\u00a0")]
    [InlineData("QUJDé")]
    [InlineData("")]
    public void ReadsExactlyWhatConvertReads(string text)
    {
        AssertSameAsConvert(text);
        // The 1600 characters put in front are 400 whole groups of four, so the tail keeps its
        // alignment and its padding stays at the very end.
        AssertSameAsConvert(string.Concat(Enumerable.Repeat("QUJD", 400)) + text);
    }

    private static void AssertSameAsConvert(string text)
    {
        // Four characters give at most three bytes, so a buffer as long as the text can't be too
        // short.
        byte[] expected = new byte[text.Length];
        bool expectedOk = Convert.TryFromBase64Chars(text, expected, out int expectedLength);

        byte[] fromChars = new byte[text.Length];
        byte[] fromUtf8 = new byte[text.Length];
        Assert.Equal(expectedOk, Base64Text.TryDecode(text, fromChars, out int charsLength));
        Assert.Equal(expectedOk, Base64Text.TryDecode(Encoding.UTF8.GetBytes(text), fromUtf8, out int utf8Length));
        // After a refusal the lengths and buffer contents aren't compared, just the refusal
        // itself.
        if (!expectedOk)
            return;
        Assert.Equal(expected[..expectedLength], fromChars[..charsLength]);
        Assert.Equal(expected[..expectedLength], fromUtf8[..utf8Length]);
    }
}
