/*
 * Checks the number texts of InvariantText and the hashes of StableHash while the current culture
 * is German. The test framework makes a new instance for each case, so the constructor sets the
 * culture before it and Dispose puts the former one back after it.
 */
using System.Globalization;

namespace Stage.Tests.Text;

public sealed class TextAndHashTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    // A culture with a decimal comma and point grouping shows any reliance on the current culture.
    public TextAndHashTests() => CultureInfo.CurrentCulture = new CultureInfo("de-DE");

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    /// <summary>
    /// Guards the other tests: under a culture that writes a decimal point they would pass without
    /// proving anything.
    /// </summary>
    [Fact]
    public void TheCurrentCultureReallyUsesADecimalComma() => Assert.Equal("1,5", 1.5f.ToString(CultureInfo.CurrentCulture));

    /// <summary>
    /// Each text is the shortest that still gives the same float, hence 0.3 and not 0.300000012.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "1.5")]
    [InlineData(-0.1f, "-0.1")]
    [InlineData(1234567f, "1234567")]
    [InlineData(1e-5f, "1E-05")]
    [InlineData(0.3f, "0.3")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    public void FloatsBecomeShortInvariantTextThatReadsBackExactly(float value, string text)
    {
        Assert.Equal(text, InvariantText.ToText(value));
        Assert.Equal(value, InvariantText.ParseFloat(text));
    }

    [Fact]
    public void DoublesAndIntsUseInvariantText()
    {
        Assert.Equal("0.1", InvariantText.ToText(0.1));
        Assert.Equal(0.1, InvariantText.ParseDouble("0.1"));
        Assert.Equal("-12345", InvariantText.ToText(-12345));
        Assert.Equal(-12345, InvariantText.ParseInt("-12345"));
        // A format is applied invariantly too: "0.0000" rounds to four decimals, while "G7" keeps
        // seven significant digits, three of them after the point here.
        Assert.Equal("0.1235", InvariantText.ToText(0.12345678f, "0.0000"));
        Assert.Equal("1234.568", InvariantText.ToText(1234.5678f, "G7"));
    }

    /// <summary>
    /// "2,5" and "1.000,5" are good German numbers and must fail here, and "2,5" must not turn into
    /// 25 by taking the comma for a group separator. A failed parse leaves 0 in the out value.
    /// </summary>
    [Theory]
    [InlineData("2.5", true, 2.5f)]
    [InlineData(" -3 ", true, -3f)]
    [InlineData("1e-5", true, 1e-5f)]
    [InlineData("2,5", false, 0f)]
    [InlineData("1.000,5", false, 0f)]
    [InlineData("", false, 0f)]
    [InlineData(null, false, 0f)]
    [InlineData("abc", false, 0f)]
    public void TryParseFloatAcceptsOnlyInvariantNumbers(string? text, bool ok, float value)
    {
        Assert.Equal(ok, InvariantText.TryParseFloat(text, out float parsed));
        Assert.Equal(value, parsed);
        // 9 differs from each expected value, so it can just come from the fallback argument.
        Assert.Equal(ok ? value : 9f, InvariantText.ParseFloat(text, 9f));
    }

    /// <summary>
    /// "1.000" is a thousand in German grouping, and 99999999999 is above int.MaxValue
    /// (2147483647); both are refused rather than cut or wrapped.
    /// </summary>
    [Theory]
    [InlineData("42", true, 42)]
    [InlineData("1.000", false, 0)]
    [InlineData("99999999999", false, 0)]
    public void TryParseIntAcceptsOnlyWholeNumbers(string text, bool ok, int value)
    {
        Assert.Equal(ok, InvariantText.TryParseInt(text, out int parsed));
        Assert.Equal(value, parsed);
    }

    /// <summary>
    /// The expected hashes are written unsigned; those above 0x7FFFFFFF wrap to negative ints,
    /// which the unchecked cast allows. "é" is two bytes in UTF-8, so a hash over chars would
    /// differ.
    /// </summary>
    [Theory]
    [InlineData("", 0x811C9DC5u)]
    [InlineData("a", 0xE40C292Cu)]
    [InlineData("foobar", 0xBF9CF968u)]
    [InlineData("Kitchen", 0xBA872BCFu)]
    [InlineData("é", 0x1E9DE8C1u)]
    public void StableHashIsFnv1aOverUtf8(string text, uint hash) => Assert.Equal(unchecked((int)hash), StableHash.Of(text));

    [Fact]
    public void StableHashOfNullIsTheEmptyHashAndLongTextsWork()
    {
        Assert.Equal(StableHash.Of(""), StableHash.Of(null));
        string longText = new('x', 2000);
        // A second string object with the same content shows that the hash depends on the text and
        // not on the instance.
        Assert.Equal(StableHash.Of(longText), StableHash.Of(new string('x', 2000)));
        Assert.NotEqual(StableHash.Of(longText), StableHash.Of(longText + "y"));
    }
}
