/*
 * Checks ActionScene from choosing a scene, through ending the running list and preloading, to
 * placing the player in the next scene. SceneFlow supplies the scenes and settings and records
 * what was opened, the order of events and the warnings. Tests adjust settings before Start, then
 * run the action directly through Run or inside a Cutscene, and step the flow so the change can
 * take place before they check it.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;
using Tale.Tests.SceneChanges;

namespace Tale.Tests.ActionLibrary;

public sealed class ActionSceneTests : IDisposable
{
    private readonly SceneFlow _flow = new();

    public void Dispose() => _flow.Dispose();

    private static ActionScene Switch(ChooseSceneBy chooseBy, int number, string name) =>
        new() { chooseSceneBy = chooseBy, sceneNumber = number, sceneName = name };

    private void Run(Action action)
    {
        action.AssignValues(null);
        action.Run();
        // The switch is not finished when the action returns; these steps let it complete before
        // the results are read.
        _flow.Step(3);
    }

    [Theory]
    [InlineData(ChooseSceneBy.Number, ChooseSceneBy.Number, SceneFlow.Cellar, "", "Cellar")]
    [InlineData(ChooseSceneBy.Number, ChooseSceneBy.Name, -1, "Cellar", "Cellar")]
    [InlineData(ChooseSceneBy.Name, ChooseSceneBy.Number, SceneFlow.Cellar, "", "Cellar")]
    [InlineData(ChooseSceneBy.Name, ChooseSceneBy.Name, -1, "Cellar", "Cellar")]
    [InlineData(ChooseSceneBy.Number, ChooseSceneBy.Number, -1, "Cellar", null)]
    [InlineData(ChooseSceneBy.Number, ChooseSceneBy.Name, 0, "", null)]
    [InlineData(ChooseSceneBy.Name, ChooseSceneBy.Number, 9, "", null)]
    public void TheSceneIsNamedByNumberOrNameAndResolvedAsTheSettingsReferenceScenes(
        ChooseSceneBy reference, ChooseSceneBy chooseBy, int number, string name, string? opened)
    {
        // The settings' way of referring to scenes and the action's own choice are varied
        // separately, so a number must be resolved to a name and a name to a number. Cases with
        // null expect that nothing opens, such as number 9, which matches no scene.
        _flow.Settings.referenceScenesInSave = reference;
        _flow.Start(SceneFlow.Hall);

        Run(Switch(chooseBy, number, name));

        Assert.Equal(opened is null ? [] : [opened], _flow.Opened);
    }

    [Fact]
    public void ANameThatNoBuildSceneHasSwitchesNowhere()
    {
        _flow.Start(SceneFlow.Hall);

        Run(Switch(ChooseSceneBy.Name, -1, "Attic"));

        Assert.Empty(_flow.Opened);
        Assert.Contains("The scene named 'Attic' was not found in the Build settings.", _flow.Warnings);
    }

    [Fact]
    public void ASwitchEndsItsListAndTheNextSceneStarts()
    {
        _flow.Start(SceneFlow.Room);
        var list = new SceneObject("List").AddComponent<Cutscene>();
        list.actions.Add(ActionScene.CreateNew("Hall"));
        // This long pause would hold the cutscene if the list went on after the switch. The normal
        // game state at the end shows that it did not.
        list.actions.Add(new ActionPause { timeToPause = 100f });

        list.Interact();
        _flow.Step(3);

        Assert.Equal(["Hall"], _flow.Opened);
        // The order matters here: the callback before the change comes first, then the new scene's
        // initialising and start, then the one after loading.
        Assert.Equal(["Before Hall", "Initialise", "Start", "After No"], _flow.Events);
        Assert.Equal(GameState.Normal, VuvuVevaraz.stateHandler!.gameState);
    }

    [Theory]
    [InlineData(true, false, null)]
    [InlineData(false, true, "Scenes cannot be preloaded when loading scenes are used in the Settings Manager.")]
    [InlineData(false, false, "To pre-load scenes, 'Load scenes asynchronously?' must be enabled in the Settings Manager.")]
    public void APreloadNeedsAsynchronousLoadingAndTheListGoesOn(bool async, bool loadingScreen, string? warning)
    {
        _flow.Settings.useAsyncLoading = async;
        _flow.Settings.useLoadingScreen = loadingScreen;
        _flow.Settings.loadingScene = SceneFlow.Loading;
        _flow.Start(SceneFlow.Room);
        // Trace is shared and static, so it is cleared once the scene has started, leaving just
        // the lines this list writes.
        Trace.Clear();
        ActionScene preload = ActionScene.CreateNew(SceneFlow.Cellar);
        preload.onlyPreload = true;
        Cutscene list = ListScene.Add<Cutscene>("List", preload, ListScene.Count("after"));

        list.Interact();
        _flow.Step(10);

        Assert.Equal(["run after"], Trace.Lines);
        Assert.Empty(_flow.Opened);
        // An index of -1 means nothing was preloaded. With a loading screen and no asynchronous
        // loading, the warning is about the loading screen, so that is checked first.
        Assert.Equal(async ? SceneFlow.Cellar : -1, _flow.Changer.preloadSceneIndex);
        if (warning is not null)
            Assert.Contains(warning, _flow.Warnings);
        else
            Assert.Equal(["Preloaded Cellar"], _flow.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePlayerKeepsItsOffsetFromTheMarkerInTheNextScene(bool byConstantID)
    {
        _flow.Start(SceneFlow.Room);
        var door = new SceneObject("Door");
        door.Transform.Position = new Vector3(1f, 0f, 1f);
        Marker marker = door.AddComponent<Marker>();
        door.AddComponent<ConstantID>().constantID = 77;
        // The player's offset from the door is (3, 0, 2) - (1, 0, 1) = (2, 0, 1). That offset is
        // the position expected in the next scene, not the old position.
        VuvuVevaraz.player!.Transform.Position = new Vector3(3f, 0f, 2f);
        ActionScene action = ActionScene.CreateNew(SceneFlow.Hall);
        action.relativePosition = true;
        // In this case the marker reference stays unset, so the action has to find the door
        // through its ConstantID of 77.
        if (byConstantID)
            action.relativeMarkerID = 77;
        else
            action.relativeMarker = marker;

        Run(action);

        Assert.Equal("Hall", VuvuVevaraz.player!.SceneObject.Scene.Name);
        Assert.Equal(new Vector3(2f, 0f, 1f), VuvuVevaraz.player.Transform.Position);
    }
}
