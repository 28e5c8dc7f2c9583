/*
 * Checks where the player appears after a scene change, how a start is matched to the previous
 * scene, and in what order a scene's start-up lists run. Most tests set up a SceneFlow, open a
 * scene with Start, and then change scene or call the SceneChanger directly. Settings and extra
 * objects must be in place before the scene that reads them opens.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.SceneChanges;

public sealed class PlayerStartTests : IDisposable
{
    private readonly SceneFlow _flow = new();

    public void Dispose() => _flow.Dispose();

    /// <summary>
    /// Room has two matching starts, at 5 and at 9, and the one added first wins. Loading matches
    /// neither kind, so the player falls back to the default start at the origin.
    /// </summary>
    [Theory]
    [InlineData(SceneFlow.Room, 5f)]
    [InlineData(SceneFlow.Cellar, 7f)]
    [InlineData(SceneFlow.Loading, 0f)]
    public void ThePlayerStartsAtThePointForThePreviousScene(int cameFrom, float x)
    {
        _flow.With("Hall", () =>
        {
            SceneFlow.AddStart("From room", new Vector3(5f, 0f, 0f), SceneFlow.Room).Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            SceneFlow.AddStart("From cellar", new Vector3(7f, 0f, 0f), SceneFlow.Cellar);
            SceneFlow.AddStart("Also from room", new Vector3(9f, 0f, 0f), SceneFlow.Room);
        });
        // The scene opened here becomes the previous scene once the change to Hall runs.
        _flow.Start(cameFrom);
        int occupied = 0;
        Delegate_OnOccupyPlayerStart onOccupy = (_, _) => occupied++;
        // Subscribed after the first scene has started, so only the start occupied in Hall is
        // counted.
        EventManager.OnOccupyPlayerStart += onOccupy;

        _flow.Changer.ChangeScene(SceneFlow.Hall, false, false, false);
        _flow.Step(2);
        EventManager.OnOccupyPlayerStart -= onOccupy;

        Player player = VuvuVevaraz.player!;
        Assert.Equal("Hall", player.SceneObject.Scene.Name);
        Assert.Equal(new Vector3(x, 0f, 0f), player.Transform.Position);
        Assert.Equal(1, occupied);
        // Only the first room start is turned: 90 degrees about Y points forward along +X.
        if (cameFrom == SceneFlow.Room)
            Assert.True(Vector3.Distance(Vector3.UnitX, player.Transform.Forward) < 1e-4f);
    }

    /// <summary>
    /// The previous scene is Room, number 0. An empty name and the index -1 match nothing, and the
    /// field not chosen by chooseSceneBy has no say.
    /// </summary>
    [Theory]
    [InlineData(ChooseSceneBy.Name, "Room", -1, true)]
    [InlineData(ChooseSceneBy.Name, "", -1, false)]
    [InlineData(ChooseSceneBy.Number, "", SceneFlow.Room, true)]
    [InlineData(ChooseSceneBy.Number, "", SceneFlow.Cellar, false)]
    [InlineData(ChooseSceneBy.Number, "", -1, false)]
    public void AStartMatchesThePreviousSceneByNumberOrName(ChooseSceneBy chooseBy, string name, int index, bool matches)
    {
        _flow.Start(SceneFlow.Hall);
        // No change has been made, so the previous scene is set by hand.
        _flow.Changer.previousGlobalSceneIndex = SceneFlow.Room;
        _flow.Changer.previousGlobalSceneName = "Room";
        var start = SceneFlow.AddStart("Start", Vector3.Zero, index);
        start.chooseSceneBy = chooseBy;
        start.previousSceneName = name;

        // The way scenes are referenced in saves must not alter the answer.
        foreach (ChooseSceneBy reference in new[] { ChooseSceneBy.Number, ChooseSceneBy.Name })
        {
            _flow.Settings.referenceScenesInSave = reference;
            Assert.Equal(matches, start.MatchesPreviousScene(0));
        }
    }

    [Fact]
    public void TheMarkerOffsetIsCarriedIntoTheNextStartOnce()
    {
        _flow.Start(SceneFlow.Room);
        var marker = new SceneObject("Door").AddComponent<Marker>();
        marker.Transform.Position = new Vector3(1f, 0f, 1f);
        VuvuVevaraz.player!.Transform.Position = new Vector3(2f, 0f, 4f);

        _flow.Changer.SetRelativePosition(marker);

        // The player stands at (2,0,4) and the marker at (1,0,1), an offset of (1,0,3), which
        // moves (10,0,0) to (11,0,3). The first call uses the offset up, so the second returns its
        // argument unchanged.
        Assert.Equal(new Vector3(11f, 0f, 3f), _flow.Changer.GetStartPosition(new Vector3(10f, 0f, 0f)));
        Assert.Equal(new Vector3(10f, 0f, 0f), _flow.Changer.GetStartPosition(new Vector3(10f, 0f, 0f)));
    }

    [Fact]
    public void InA2DSceneAMarkerFacesAlongItsTurnAboutZ()
    {
        _flow.Settings.cameraPerspective = CameraPerspective.TwoD;
        _flow.Settings.movingTurning = MovingTurning.Engine2D;
        _flow.Start(SceneFlow.Room);
        var marker = new SceneObject("Spot").AddComponent<Marker>();
        marker.Transform.EulerAngles = new Vector3(0f, 0f, 90f);

        Assert.True(SceneSettings.IsEngine2D());
        Assert.Equal(-90f, marker.ForwardAngle, 3);
        // Up, (0,1), turned 90 degrees counterclockwise about Z gives (-1,0).
        Assert.True(Vector3.Distance(-Vector3.UnitX, marker.ForwardDirection) < 1e-4f);
    }

    [Fact]
    public void StartingTheSceneRunsTheGlobalListThenRaisesTheStartThenRunsTheSceneList()
    {
        var order = new List<string>();
        var global = new OrderedListAsset(order, "global");
        var sceneList = new OrderedListAsset(order, "scene");
        _flow.Settings.actionListOnStart = global;
        _flow.With("Hall", () =>
        {
            // Runs while Hall is being populated, after its engine object is added. The test
            // relies on the last settings found being Hall's.
            SceneSettings settings = EngineObject.FindAll<SceneSettings>(true).Last();
            settings.actionListSource = ActionListSource.AssetFile;
            settings.actionListAssetOnStart = sceneList;
        });
        Delegate_NoParameters onStart = () => order.Add("OnStartScene");
        // Subscribed before Start, because the whole start-up happens inside that call. Start
        // clears the flow's own event list but not this one.
        EventManager.OnStartScene += onStart;

        _flow.Start(SceneFlow.Hall);
        EventManager.OnStartScene -= onStart;

        Assert.Equal(["global", "OnStartScene", "scene"], order);
    }

    /// <summary>
    /// Notes its name in the shared list when it is run, which makes the running order visible.
    /// </summary>
    private sealed class OrderedListAsset : ActionListAsset
    {
        public OrderedListAsset(List<string> order, string name)
        {
            actionListType = ActionListType.RunInBackground;
            actions.Add(new CallbackAction(() => order.Add(name)));
        }
    }
}
