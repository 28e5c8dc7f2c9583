using StbImageSharp;
using static Desktop.Tests.Demo.WindowPicture;

namespace Desktop.Tests.Demo;

/// <summary>The inventory bar shows the title of the objective the room's start selects, below its cells.</summary>
public sealed class DemoObjectiveLabelTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-objective-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void TheInventoryBarShowsTheSelectedObjectivesTitleBelowItsCells()
    {
        string shot = Path.Combine(_folder, "objective.png");

        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "120", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        Assert.Contains("Objective 1 Started (Active)", output);
        // "Escape the room" in the papers' gold, right-aligned just under the bar (window pixels at 1280 x 720), and
        // nothing below it.
        ImageResult image = Load(shot);
        static bool Gold((int R, int G, int B) p) => IsNear(p, (255, 212, 122), 60);
        int text = Count(image, 1100, 86, 1272, 110, Gold);
        Assert.True(text > 80, $"{text} gold pixels under the bar");
        Assert.Equal(0, Count(image, 1100, 112, 1272, 130, Gold));
    }
}
