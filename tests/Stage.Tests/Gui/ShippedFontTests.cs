/*
 * Loads the font from the game folder beside the test binaries and checks its name and licence
 * text; a null font fails the name check.
 */
namespace Stage.Tests.Gui;

public sealed class ShippedFontTests
{
    [Fact]
    public void TheShippedFontLoadsAndCarriesItsLicence()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "game", "assets", "fonts");
        Font? font = Font.FromFile(Path.Combine(folder, "DejaVuSans.ttf"));
        Assert.Equal("DejaVuSans", font?.Name);
        Assert.Contains("Permission is hereby granted", File.ReadAllText(Path.Combine(folder, "DejaVuSans-LICENSE.txt")));
    }
}
