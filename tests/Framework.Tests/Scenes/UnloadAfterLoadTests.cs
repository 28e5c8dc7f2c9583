using Stage;

namespace Tale.Tests.SceneChanges;

/// <summary>The unloading of unused assets at the end of each scene's start, over the game's own content.</summary>
public sealed class UnloadAfterLoadTests : IDisposable
{
    private const string FontPath = "assets/fonts/DejaVuSans.ttf";
    private readonly TaleWorld _world = new();

    public UnloadAfterLoadTests()
    {
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        _world.App.LoadProject(Path.Combine(AppContext.BaseDirectory, "game"));
        Resource.References = null;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheRoomStartsWithItsManagersAndTemplateKeptAndDropsWhatNothingUses()
    {
        Font stray = ContentFiles.Load<Font>(FontPath)!;

        Scenes.Load("Room");
        // Past the frames the new scene is blacked out for.
        _world.App.Step(5, 0.02f);

        Assert.True(VuvuVevaraz.stateHandler!.CanRun());
        Assert.Equal(GameState.Normal, VuvuVevaraz.stateHandler.gameState);
        Assert.NotSame(stray, ContentFiles.Load<Font>(FontPath));
        Assert.Same(VuvuVevaraz.settingsManager, ContentFiles.Load<SettingsManager>("assets/managers/SettingsManager.asset.json"));
        Assert.Same(TaleGame.GetReferences(), Resources.Load<References>(Resource.referencesName));
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TheNamedResourcesOutliveTheUnloadOfTheNextScene()
    {
        Scenes.Load("Room");
        _world.App.Step(1, 0.02f);
        SceneObject template = Resources.Load<SceneObject>(Resource.persistentEngine)!;
        SettingsManager settings = VuvuVevaraz.settingsManager!;
        settings.useLoadingScreen = false;
        settings.useAsyncLoading = false;

        VuvuVevaraz.sceneChanger!.ChangeScene("Courtyard", true, false, false);
        _world.App.Step(3, 0.02f);

        Assert.Equal("Courtyard", Scenes.Active.Name);
        Assert.True(template.Exists());
        Assert.Same(template, Resources.Load<SceneObject>(Resource.persistentEngine));
        Assert.Same(settings, VuvuVevaraz.settingsManager);
        Assert.Same(settings, ContentFiles.Load<SettingsManager>("assets/managers/SettingsManager.asset.json"));
    }
}
