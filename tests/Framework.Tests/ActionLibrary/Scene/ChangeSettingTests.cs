using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.ActionLibrary;

public sealed class ChangeSettingTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private static void RunInScene(Action action)
    {
        action.AssignParentList(ListScene.Add<Cutscene>("Holder"));
        action.AssignValues(null);
        action.Run();
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void TheDefaultPlayerStartChangesAndOneWithoutAConstantIDIsReported(int constantID, bool warned)
    {
        PlayerStart start = new SceneObject("Back door").AddComponent<PlayerStart>();
        start.SceneObject.AddComponent<ConstantID>().constantID = constantID;

        RunInScene(ActionNavMesh.CreateNew_ChangeDefaultPlayerStart(start));

        Assert.Same(start, VuvuVevaraz.sceneSettings!.defaultPlayerStart);
        Assert.Equal(warned, _scene.World.Messages(LogLevel.Warning).Contains(
            "Warning: Changing to new default PlayerStart with no ConstantID - change will not be recognised by saved games."));
    }

    [Theory]
    [InlineData(ActionListSource.InScene, true)]
    [InlineData(ActionListSource.AssetFile, false)]
    public void TheStartCutsceneChangesUnlessTheSceneTakesItsCutscenesFromAssets(ActionListSource source, bool changed)
    {
        SceneSettings settings = VuvuVevaraz.sceneSettings!;
        settings.actionListSource = source;
        Cutscene intro = ListScene.Add<Cutscene>("Intro");

        RunInScene(ActionNavMesh.CreateNew_ChangeCutsceneOnStart(intro));

        Assert.Equal(changed, settings.cutsceneOnStart == intro);
        if (!changed)
            Assert.Contains("Warning: As the Scene Manager relies on asset files for its cutscenes, changes made with the 'Scene: Change setting' Action will not be felt.",
                _scene.World.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AMissingTargetChangesNothing()
    {
        SceneSettings settings = VuvuVevaraz.sceneSettings!;
        PlayerStart? before = settings.defaultPlayerStart;

        RunInScene(new ActionNavMesh { sceneSetting = SceneSetting.DefaultPlayerStart });

        Assert.Same(before, settings.defaultPlayerStart);
    }
}
