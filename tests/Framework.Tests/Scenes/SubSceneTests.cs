/*
 * Exercises the scene changer's handling of sub-scenes, which are scenes held open beside the
 * active one: adding, registering, removing, swapping, saving, loading and looking up by name.
 * Tests start the flow in Room, call the changer, and then read the results from its sub-scene
 * list, the global engine object and camera, the loaded scenes and the recorded warnings. Some
 * effects are checked straight after the call, while scene unloads and swaps are checked after
 * stepping a few frames. The expected values rest on a build order of Room 0, Hall 1 and Cellar 2.
 */
using Stage;

namespace Tale.Tests.SceneChanges;

public sealed class SubSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets its own flow,
    /// and Dispose closes it afterwards.
    /// </summary>
    private readonly SceneFlow _flow = new();

    public void Dispose() => _flow.Dispose();

    /// <summary>
    /// Starts in Room before adding Cellar, because a sub-scene needs an active scene to sit
    /// beside. Both assertions guard the setup: a refused add or an extra entry fails here rather
    /// than in the calling test.
    /// </summary>
    private SubScene OpenCellar()
    {
        _flow.Start(SceneFlow.Room);
        Assert.True(_flow.Changer.AddSubScene("Cellar"));
        return Assert.Single(_flow.Changer.SubScenes);
    }

    /// <summary>
    /// Cellar brings its own engine object, camera and player, which must be off while Room is in
    /// charge. The last assertion checks that the global engine still belongs to Room.
    /// </summary>
    [Fact]
    public void AnAddedSceneIsRegisteredWithItsEngineObjectCameraAndPlayerSwitchedOff()
    {
        int added = 0;
        Delegate_Scene onAdd = _ => added++;
        EventManager.OnAddSubScene += onAdd;

        SubScene sub = OpenCellar();
        // The event is static, so the handler is taken off before the assertions; a failing one
        // then can't leave it counting in later tests.
        EventManager.OnAddSubScene -= onAdd;

        Scene cellar = Scenes.GetLoadedByName("Cellar")!;
        Assert.Equal(1, added);
        Assert.Equal((SceneFlow.Cellar, "Cellar", "SubScene 2"), (sub.SceneIndex, sub.SceneName, sub.Name));
        Assert.Same(cellar, sub.SceneObject.Scene);
        Assert.False(sub.vuvuVevaraz!.SceneObject.ActiveSelf);
        Assert.False(sub.mainCamera!.SceneObject.ActiveSelf);
        Assert.False(cellar.Roots.Single(r => r.Name == "Player").ActiveSelf);
        Assert.Same(sub.SceneSettings, EngineVersionHandler.GetSceneSettingsOfSceneObject(sub.SceneObject));
        Assert.Equal("Room", VuvuVevaraz.GameEngine!.Scene.Name);
    }

    /// <summary>
    /// Each pair of rows tries one case by index and then by name: Cellar is already open, Room is
    /// active, and 7 or "Attic" isn't in the build. An index of -1 only fills the unused parameter.
    /// The loaded count stays at 2, for Room and Cellar.
    /// </summary>
    [Theory]
    [InlineData(SceneFlow.Cellar, null)]
    [InlineData(-1, "Cellar")]
    [InlineData(SceneFlow.Room, null)]
    [InlineData(-1, "Room")]
    [InlineData(7, null)]
    [InlineData(-1, "Attic")]
    public void AnOpenActiveOrUnknownSceneIsNotAddedAgain(int index, string? name)
    {
        OpenCellar();

        bool added = name is null ? _flow.Changer.AddSubScene(index) : _flow.Changer.AddSubScene(name);

        Assert.False(added);
        Assert.Equal(2, Scenes.LoadedCount);
        Assert.Single(_flow.Changer.SubScenes);
    }

    /// <summary>
    /// The twin is a different component with the same index and name, so a check by object
    /// identity alone would let it in. The genuine sub-scene is then registered again too. The
    /// handler is attached after OpenCellar, so the first, valid add isn't counted.
    /// </summary>
    [Fact]
    public void ASecondRegistrationForTheSameSceneChangesNothing()
    {
        SubScene sub = OpenCellar();
        var twin = new SceneObject("Twin").AddComponent<SubScene>();
        twin.sceneIndex = sub.sceneIndex;
        twin.sceneName = sub.sceneName;
        int added = 0;
        Delegate_Scene onAdd = _ => added++;
        EventManager.OnAddSubScene += onAdd;

        _flow.Changer.RegisterSubScene(twin);
        _flow.Changer.RegisterSubScene(sub);
        EventManager.OnAddSubScene -= onAdd;

        Assert.Equal(0, added);
        Assert.Same(sub, Assert.Single(_flow.Changer.SubScenes));
    }

    /// <summary>
    /// The refusal must come before any clean-up, since the running list has to survive it. The two
    /// overloads word the warning differently: one gives the name, the other the index 0.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOnlyOpenSceneIsNotRemovableAndItsListsKeepRunning(bool byName)
    {
        _flow.Start(SceneFlow.Room);
        ActionList list = SceneFlow.AddRunningList("Intro");

        bool removed = byName ? _flow.Changer.RemoveScene("Room") : _flow.Changer.RemoveScene(SceneFlow.Room);
        // Two frames give a wrongly queued unload time to happen before the scene is checked.
        _flow.Step(2);

        Assert.False(removed);
        Assert.Contains(byName ? "Cannot remove scene Room, as it is the only one open!" : "Cannot remove scene 0, as it is the only one open!", _flow.Warnings);
        Assert.True(VuvuVevaraz.actionListManager!.IsListRunning(list));
        Assert.Equal("Room", Scenes.Active.Name);
    }

    /// <summary>
    /// Removal has two stages: the list has ended and the sub-scene has left the changer's list as
    /// soon as the call returns, while the scene itself is looked for only after two frames.
    /// </summary>
    [Fact]
    public void ASubSceneIsRemovedAtTheEndOfTheFrame()
    {
        OpenCellar();
        ActionList list = SceneFlow.AddRunningList("Cellar list");
        // Moving the list's object into Cellar makes it belong to the scene being removed, so its
        // ending can be put down to that removal.
        Scenes.MoveObjectToScene(list.SceneObject, Scenes.GetLoadedByName("Cellar")!);

        Assert.True(_flow.Changer.RemoveScene(SceneFlow.Cellar));
        Assert.False(VuvuVevaraz.actionListManager!.IsListRunning(list));
        Assert.Empty(_flow.Changer.SubScenes);
        _flow.Step(2);

        Assert.Null(Scenes.GetLoadedByName("Cellar"));
    }

    /// <summary>
    /// The engine object and camera are fetched before the removal because the SubScene component
    /// holding them no longer exists afterwards. Both were switched off when Cellar was added, so
    /// promotion has to switch them on as well as make them the global ones.
    /// </summary>
    [Fact]
    public void RemovingTheActiveSceneMakesTheSubSceneTheMainOne()
    {
        SubScene sub = OpenCellar();
        SceneObject cellarEngine = sub.vuvuVevaraz!.SceneObject;
        MainCamera cellarCamera = sub.mainCamera!;

        Assert.True(_flow.Changer.RemoveScene(SceneFlow.Room));
        _flow.Step(3);

        Assert.Equal("Cellar", Scenes.Active.Name);
        Assert.Null(Scenes.GetLoadedByName("Room"));
        Assert.Same(cellarEngine, VuvuVevaraz.GameEngine);
        Assert.True(cellarEngine.ActiveSelf);
        Assert.Same(cellarCamera, VuvuVevaraz.mainCamera);
        Assert.True(cellarCamera.SceneObject.ActiveSelf);
        Assert.False(sub.Exists());
        Assert.Empty(_flow.Changer.SubScenes);
    }

    /// <summary>
    /// The active scene is changed through Scenes and not through the changer, which has to notice
    /// the change within one frame. The number of sub-scenes stays at one, but the entry is now
    /// Room.
    /// </summary>
    [Fact]
    public void MakingAnOpenSceneActiveTurnsTheFormerMainSceneIntoASubScene()
    {
        OpenCellar();

        Scenes.SetActive(Scenes.GetLoadedByName("Cellar")!);
        _flow.Step(1);

        SubScene former = Assert.Single(_flow.Changer.SubScenes);
        Assert.Equal("Room", former.SceneName);
        Assert.Equal("Cellar", VuvuVevaraz.GameEngine!.Scene.Name);
    }

    /// <summary>
    /// With just one scene open there are no status lines at all, not even one for the active
    /// scene.
    /// </summary>
    [Fact]
    public void TheStatusLinesNameTheActiveSceneAndTheSubScenes()
    {
        _flow.Start(SceneFlow.Room);
        Assert.Empty(_flow.Changer.GetStatusLines());

        _flow.Changer.AddSubScene(SceneFlow.Cellar);
        _flow.Changer.AddSubScene(SceneFlow.Hall);

        Assert.Equal(["Active scene: Room", "Sub-scenes: Cellar, Hall"], _flow.Changer.GetStatusLines());
    }

    /// <summary>
    /// Entries are joined with "|" in the order they were opened, not in build order: Cellar then
    /// Hall gives "2|1". With no sub-scenes both fields are empty strings, not null.
    /// </summary>
    [Fact]
    public void TheOpenSubScenesAreSavedInThePlayersRecord()
    {
        _flow.Start(SceneFlow.Room);
        var empty = _flow.Changer.SavePlayerData(new PlayerData());
        _flow.Changer.AddSubScene(SceneFlow.Cellar);
        _flow.Changer.AddSubScene(SceneFlow.Hall);

        PlayerData record = _flow.Changer.SavePlayerData(new PlayerData());

        Assert.Equal(("", ""), (empty.openSubScenes, empty.openSubSceneNames));
        Assert.Equal(("2|1", "Cellar|Hall"), (record.openSubScenes, record.openSubSceneNames));
    }

    /// <summary>
    /// Traced by number, "x:2" opens Cellar, while 9 is outside the build and "Hall" isn't a
    /// number. By name, "a:Cellar" opens Cellar, and "../Attic" and the empty last entry are
    /// dropped. The final row shows that the saved order is kept.
    /// </summary>
    [Theory]
    [InlineData(ChooseSceneBy.Number, "x:2|9|Hall", new[] { "Cellar" })]
    [InlineData(ChooseSceneBy.Number, "", new string[0])]
    [InlineData(ChooseSceneBy.Name, "a:Cellar|../Attic|", new[] { "Cellar" })]
    [InlineData(ChooseSceneBy.Name, "Hall|Cellar", new[] { "Hall", "Cellar" })]
    public void LoadingARecordOpensOnlyItsBuildScenes(ChooseSceneBy by, string saved, string[] opened)
    {
        _flow.Settings.referenceScenesInSave = by;
        _flow.Start(SceneFlow.Room);
        // The same text goes into both fields, so the setting alone decides how it is read.
        var record = new PlayerData { openSubScenes = saved, openSubSceneNames = saved };

        _flow.Changer.LoadPlayerData(record, true);

        Assert.Equal(opened, _flow.Opened);
        Assert.Equal(opened, _flow.Changer.SubScenes.Select(s => s.SceneName));
    }

    /// <summary>
    /// An empty record still has an effect: loading it replaces the open set with none, so Cellar
    /// is closed.
    /// </summary>
    [Fact]
    public void LoadingARecordClosesTheSubScenesOpenBefore()
    {
        OpenCellar();

        _flow.Changer.LoadPlayerData(new PlayerData(), false);
        _flow.Step(1);

        Assert.Empty(_flow.Changer.SubScenes);
        Assert.Null(Scenes.GetLoadedByName("Cellar"));
    }

    [Fact]
    public void AnEmptyBuildGivesOneNamelessRecord()
    {
        _flow.Start(SceneFlow.Room);
        // The build list is emptied only after the start, which needs Room in it. Populating again
        // then rebuilds the records from nothing.
        Scenes.Build.Clear();

        _flow.Changer.PopulateBuildSceneData();

        SceneInfo only = Assert.Single(_flow.Changer.buildScenes);
        Assert.Equal((0, ""), (only.BuildIndex, only.Filename));
    }

    /// <summary>
    /// Hall is in the build but not open, and GetSceneInfo gives -1 for it where NameToIndex gives
    /// its build index. An unknown name yields 0, which is also Room's index, so only the warning
    /// tells the two apart.
    /// </summary>
    [Fact]
    public void NameLookupsFollowTheBuildList()
    {
        _flow.Start(SceneFlow.Room);

        Assert.Equal(-1, _flow.Changer.GetSceneInfo("Hall").BuildIndex);
        Assert.Equal(SceneFlow.Hall, _flow.Changer.NameToIndex("Hall"));
        Assert.Equal("Cellar", _flow.Changer.IndexToName(SceneFlow.Cellar));
        Assert.Equal(0, _flow.Changer.NameToIndex("Attic"));
        Assert.Equal(["The scene named 'Attic' was not found in the Build settings."], _flow.Warnings);
    }

    /// <summary>
    /// The token names global variable 3, whose text becomes the name looked up. The warning
    /// therefore quotes 'Attic' and not "[var:3]".
    /// </summary>
    [Theory]
    [InlineData("Cellar", SceneFlow.Cellar)]
    [InlineData("Attic", 0)]
    public void ANameLooksUpTheBuildListAfterItsTokensAreReplaced(string value, int index)
    {
        _flow.Start(SceneFlow.Room);
        VuvuVevaraz.runtimeVariables!.globalVars.Add(new GVar { id = 3, type = VariableType.String, textVal = value });

        Assert.Equal(index, _flow.Changer.NameToIndex("[var:3]"));
        Assert.Equal(index == 0 ? ["The scene named 'Attic' was not found in the Build settings."] : new List<string>(), _flow.Warnings);
    }
}
