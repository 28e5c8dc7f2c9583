namespace Tale.Tests.Identity;

public sealed class ArrayTextTests
{
    [Fact]
    public void Texts_with_a_colon_and_a_bar_are_escaped_joined_by_a_bare_bar_and_read_back()
    {
        string text = ConstantID.ArrayToString(new[] { "a:b", "c|d" });

        Assert.Equal("a*COLON*b|c*PIPE*d", text);
        Assert.Equal(["a:b", "c|d"], ConstantID.StringToStringArray(text)!);
    }

    [Theory]
    [InlineData("True|False|yes", new[] { true, false, true })]
    [InlineData("false", new[] { true })]
    public void Only_False_reads_as_false(string text, bool[] expected) =>
        Assert.Equal(expected, ConstantID.StringToBoolArray(text)!);

    [Fact]
    public void Numbers_and_booleans_are_written_in_invariant_text_and_read_back_exactly()
    {
        float[] floats = [0.1f, -3.4028235E+38f, 1f / 3f];

        Assert.Equal("1|-20|300", ConstantID.ArrayToString(new[] { 1, -20, 300 }));
        Assert.Equal("True|False", ConstantID.ArrayToString(new[] { true, false }));
        Assert.Equal([1, -20, 300], ConstantID.StringToIntArray("1|-20|300")!);
        Assert.Equal(floats, ConstantID.StringToFloatArray(ConstantID.ArrayToString(floats))!);
    }

    [Fact]
    public void An_empty_array_gives_empty_text_and_every_reader_gives_nothing_for_it()
    {
        Assert.Equal("", ConstantID.ArrayToString(Array.Empty<int>()));
        Assert.Null(ConstantID.StringToBoolArray(""));
        Assert.Null(ConstantID.StringToIntArray(""));
        Assert.Null(ConstantID.StringToFloatArray(null));
        Assert.Null(ConstantID.StringToStringArray(""));
    }

    [Fact]
    public void A_damaged_number_reads_as_zero_and_is_reported()
    {
        using var world = new TaleWorld();

        Assert.Equal([4, 0], ConstantID.StringToIntArray("4|x")!);
        Assert.Contains(world.Messages(Stage.LogLevel.Warning), m => m.Contains("'x'"));
    }
}
