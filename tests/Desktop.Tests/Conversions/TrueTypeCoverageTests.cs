/*
 * Loads the shipped fonts from the test output folder and asks each whether it has a given
 * character. The main face and the fallback must complement each other on the listed characters,
 * and the fallback's licence must lie beside it.
 */
using Desktop.Gui;

namespace Desktop.Tests.Conversions;

/// <summary>The character maps of the shipped faces decide which face draws a character.</summary>
public sealed class TrueTypeCoverageTests
{
    private static TrueTypeCoverage Face(string file) =>
        new(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "game", "assets", "fonts", file)));

    [Theory]
    [InlineData('A', true, false)]
    [InlineData('é', true, false)]
    [InlineData('新', false, true)]
    [InlineData('：', false, true)]
    public void TheMainFaceLacksTheNoticesChineseCharactersAndTheFallbackHasThem(char c, bool inMain, bool inFallback)
    {
        Assert.Equal(inMain, Face("DejaVuSans.ttf").Has(c));
        Assert.Equal(inFallback, Face("DroidSansFallback.ttf").Has(c));
    }

    [Fact]
    public void TheFallbackShipsWithItsLicence() =>
        Assert.Contains("Apache License", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "game", "assets", "fonts", "DroidSansFallback-LICENSE.txt")));

    /// <summary>
    /// Has answers true even for a Chinese character when the bytes cannot be read as a face, and
    /// the constructor must not throw.
    /// </summary>
    [Fact]
    public void BytesThatAreNoFaceAreTakenToCoverEverything() => Assert.True(new TrueTypeCoverage([0, 1, 0, 0, 0, 9]).Has('新'));
}
