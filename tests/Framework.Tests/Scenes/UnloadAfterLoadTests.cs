/*
 * Checks which loaded assets survive the clean-up that follows a scene's start. The constructor
 * writes a small game with its managers and one unreferenced skin to a temporary folder and loads
 * it as the project. Each test then loads a scene, steps frames, and loads the same paths again:
 * the same instance means the asset was kept, a different one that it was dropped.
 */
using Stage;

namespace Tale.Tests.SceneChanges;

/// <summary>The unloading of unused assets at the end of each scene's start, over a game with its managers on disk.</summary>
public sealed class UnloadAfterLoadTests : IDisposable
{
    private const string StrayPath = "assets/Stray.asset.json";
    private readonly TaleWorld _world = new();
    private readonly TempGameFolder _game = new();

    public UnloadAfterLoadTests()
    {
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        // No start list, so that the game is in its normal state once the scene has started.
        HarbourGame.Write(_game, harbourStart: "[]");
        HarbourGame.WriteManagers(_game);
        _game.Write(StrayPath, """{ "$type": "Stage.GuiSkin" }""");
        _world.App.LoadProject(_game.Root);
        // This reference is static, so it is cleared to keep an object from another test's game
        // out of this one.
        Resource.References = null;
    }

    public void Dispose()
    {
        _world.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// The local variable holding the skin doesn't count as a use: loading its path again must
    /// build a new instance. The final check fails on any log entry that isn't plain information.
    /// </summary>
    [Fact]
    public void TheFirstSceneStartsWithItsManagersAndTemplateKeptAndDropsWhatNothingUses()
    {
        GuiSkin stray = ContentFiles.Load<GuiSkin>(StrayPath)!;

        Scenes.Load("Harbour");
        _world.App.Step(1, 0.02f);

        Assert.True(VuvuVevaraz.stateHandler!.CanRun());
        Assert.Equal(GameState.Normal, VuvuVevaraz.stateHandler.gameState);
        Assert.NotSame(stray, ContentFiles.Load<GuiSkin>(StrayPath));
        Assert.Same(VuvuVevaraz.settingsManager, ContentFiles.Load<SettingsManager>("assets/managers/SettingsManager.asset.json"));
        Assert.Same(TaleGame.GetReferences(), Resources.Load<References>(Resource.referencesName));
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TheNamedResourcesOutliveTheUnloadOfTheNextScene()
    {
        Scenes.Load("Harbour");
        _world.App.Step(1, 0.02f);
        // The template and settings are fetched in the first scene, so that the checks after the
        // change compare against instances that lived through it.
        SceneObject template = Resources.Load<SceneObject>(Resource.persistentEngine)!;
        SettingsManager settings = VuvuVevaraz.settingsManager!;
        // With the loading screen and asynchronous loading off, the change goes straight to
        // Lighthouse and three frames are enough to finish it.
        settings.useLoadingScreen = false;
        settings.useAsyncLoading = false;

        VuvuVevaraz.sceneChanger!.ChangeScene("Lighthouse", true, false, false);
        _world.App.Step(3, 0.02f);

        Assert.Equal("Lighthouse", Scenes.Active.Name);
        Assert.True(template.Exists());
        Assert.Same(template, Resources.Load<SceneObject>(Resource.persistentEngine));
        Assert.Same(settings, VuvuVevaraz.settingsManager);
        Assert.Same(settings, ContentFiles.Load<SettingsManager>("assets/managers/SettingsManager.asset.json"));
    }
}
