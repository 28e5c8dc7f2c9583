/*
 * Checks the text that ConstantID makes of arrays: ArrayToString joins the elements with a bar,
 * and a reader per element type splits them again. Exact texts are compared as well as round
 * trips, so a changed separator or escape token fails here even if writer and reader still agree.
 */
namespace Tale.Tests.Identity;

public sealed class ArrayTextTests
{
    [Fact]
    public void TextsWithAColonAndABarAreEscapedJoinedByABareBarAndReadBack()
    {
        string text = ConstantID.ArrayToString(new[] { "a:b", "c|d" });

        Assert.Equal("a*COLON*b|c*PIPE*d", text);
        Assert.Equal(["a:b", "c|d"], ConstantID.StringToStringArray(text)!);
    }

    /// <summary>
    /// "yes" reads as true because it is not the word False, and so does "false", which shows that
    /// the comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("True|False|yes", new[] { true, false, true })]
    [InlineData("false", new[] { true })]
    public void OnlyFalseReadsAsFalse(string text, bool[] expected) =>
        Assert.Equal(expected, ConstantID.StringToBoolArray(text)!);

    [Fact]
    public void NumbersAndBooleansAreWrittenInInvariantTextAndReadBackExactly()
    {
        // The lowest finite float and a fraction without a short decimal form: a writer that
        // rounds would fail the last check.
        float[] floats = [0.1f, -3.4028235E+38f, 1f / 3f];

        Assert.Equal("1|-20|300", ConstantID.ArrayToString(new[] { 1, -20, 300 }));
        Assert.Equal("True|False", ConstantID.ArrayToString(new[] { true, false }));
        Assert.Equal([1, -20, 300], ConstantID.StringToIntArray("1|-20|300")!);
        Assert.Equal(floats, ConstantID.StringToFloatArray(ConstantID.ArrayToString(floats))!);
    }

    [Fact]
    public void AnEmptyArrayGivesEmptyTextAndEveryReaderGivesNothingForIt()
    {
        Assert.Equal("", ConstantID.ArrayToString(Array.Empty<int>()));
        Assert.Null(ConstantID.StringToBoolArray(""));
        Assert.Null(ConstantID.StringToIntArray(""));
        Assert.Null(ConstantID.StringToFloatArray(null));
        Assert.Null(ConstantID.StringToStringArray(""));
    }

    [Fact]
    public void ADamagedNumberReadsAsZeroAndIsReported()
    {
        // The warning is read from this world's messages, so the world must exist before the
        // damaged text is parsed.
        using var world = new TaleWorld();

        Assert.Equal([4, 0], ConstantID.StringToIntArray("4|x")!);
        Assert.Contains(world.Messages(Stage.LogLevel.Warning), m => m.Contains("'x'"));
    }
}
