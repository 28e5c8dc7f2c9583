/*
 * Loads the demo's font from its assets folder and checks that the licence text beside it still
 * holds the permission wording.
 */
namespace Stage.Tests.Demo;

public sealed class DemoFontTests
{
    [Fact]
    public void TheShippedFontLoadsAndCarriesItsLicence()
    {
        string folder = Path.Combine(DemoGame.Folder, "assets", "fonts");
        Font? font = Font.FromFile(Path.Combine(folder, "DejaVuSans.ttf"));
        Assert.Equal("DejaVuSans", font?.Name);
        Assert.Contains("Permission is hereby granted", File.ReadAllText(Path.Combine(folder, "DejaVuSans-LICENSE.txt")));
    }
}
