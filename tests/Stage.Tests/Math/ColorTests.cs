/*
 * Checks conversion between colours and hex text. Six digits give an opaque colour and eight add
 * alpha; the hash is optional, and letter case and surrounding spaces do not matter.
 */
namespace Stage.Tests.Maths;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800040", 255, 128, 0, 64)]
    [InlineData("00FF00", 0, 255, 0, 255)]
    [InlineData(" #000000ff ", 0, 0, 0, 255)]
    public void HexTextParses(string text, byte r, byte g, byte b, byte a)
    {
        Assert.True(Color.TryParseHex(text, out Color color));
        Assert.Equal(Color.FromBytes(r, g, b, a), color);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#-10000")]
    [InlineData("#FF00001")]
    public void OtherTextIsRefused(string? text)
    {
        Assert.False(Color.TryParseHex(text, out Color color));
        // A refused text still sets the out value, to black. ParseHex throws for the same input,
        // though null is not tried there.
        Assert.Equal(Color.Black, color);
        if (text is not null)
            Assert.Throws<FormatException>(() => Color.ParseHex(text));
    }

    [Fact]
    public void HexRoundTrips()
    {
        Color c = Color.FromBytes(18, 52, 86, 120);
        Assert.Equal("#123456", c.ToHex());
        Assert.Equal("#12345678", c.ToHexWithAlpha());
        Assert.Equal(c, Color.ParseHex(c.ToHexWithAlpha()));
    }
}
