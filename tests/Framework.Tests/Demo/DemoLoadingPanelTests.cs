/*
 * Changes scene from Courtyard to Library and records the percentage the loading panel shows on
 * each frame in between. The constructor loads the project and its settings asset first, since the
 * scene change runs on them.
 */
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The demo's loading scene carries the title's loading panel, which shows the framework's scene change.</summary>
public sealed class DemoLoadingPanelTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public DemoLoadingPanelTests()
    {
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        _world.App.LoadProject(DemoGame.Folder);
        StageJson.FromJsonOverwrite(File.ReadAllText(Path.Combine(DemoGame.Folder, "assets", "managers", "SettingsManager.asset.json")), _world.Settings);
        Resource.References = null;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheLoadingScenesPanelClimbsWhileTheNextSceneLoadsAndNeverPasses99()
    {
        Scenes.Load("Courtyard");
        _world.App.Step(2, 0.02f);

        Assert.True(VuvuVevaraz.sceneChanger!.ChangeScene("Library", false, false, false));
        var shown = new List<int>();
        // Stops once Library is active or after 200 frames, four seconds at 0.02 each.
        for (int frame = 0; frame < 200 && Scenes.Active.Name != "Library"; frame++)
        {
            _world.App.Step(1, 0.02f);
            // Frames without a panel or its text add nothing.
            if (EngineObject.FindFirst<Title.UILoadingPanel>() is { progressTxt: { } text })
                shown.Add(int.Parse(text.Value.TrimEnd('%')));
        }

        Assert.Equal("Library", Scenes.Active.Name);
        // Equal to its sorted self means the list never falls: 10, 10, 45 passes and 45, 10 does
        // not.
        Assert.Equal(shown.Order(), shown);
        // Max throws on an empty list, so a panel that never appeared fails the test too.
        Assert.InRange(shown.Max(), 10, 99);
        Assert.DoesNotContain(_world.Logs, l => l.Level == LogLevel.Error);
    }
}
