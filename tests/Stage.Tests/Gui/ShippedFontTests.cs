namespace Stage.Tests.Gui;

public sealed class ShippedFontTests
{
    [Fact]
    public void TheShippedFontIsATrueTypeFileWithItsLicence()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "game", "assets", "fonts");
        byte[] head = File.ReadAllBytes(Path.Combine(folder, "DejaVuSans.ttf"))[..4];
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, head);
        Assert.Contains("Permission is hereby granted", File.ReadAllText(Path.Combine(folder, "DejaVuSans-LICENSE.txt")));
    }
}
