/*
 * Checks that the state of a scene's recorded objects is stored when the scene is left or saved,
 * and put back when it returns. The constructor adds a crate, a vase and a drawer to Room, with
 * Remember components that tie each one to a record through its constantID. A test starts the
 * world, changes objects, then goes through a scene change, a save or direct calls to
 * LevelStorage, and compares objects or records. The builder runs again whenever Room is loaded,
 * so a changed value seen after a return must have come from the record.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Save;

public sealed class LevelStorageTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public LevelStorageTests()
    {
        _world.With("Room", () =>
        {
            var crate = new SceneObject("Crate");
            crate.Transform.Position = new Vector3(1f, 0f, 1f);
            // The crate's recording components all use ID 11, so one object owns several records,
            // told apart by kind.
            crate.AddComponent<RememberTransform>().constantID = 11;
            crate.AddComponent<MeshRenderer>();
            crate.AddComponent<RememberVisibility>().constantID = 11;
            crate.AddComponent<RememberName>().constantID = 11;
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<RememberCollider>().constantID = 11;

            var vase = new SceneObject("Vase");
            RememberTransform presence = vase.AddComponent<RememberTransform>();
            presence.constantID = 12;
            // With this flag the vase's record also stands for its existence: if the record is
            // gone, the object is deleted on restore. The crate lacks the flag.
            presence.saveScenePresence = true;

            var drawer = new SceneObject("Drawer");
            // Kept inactive until the item and the variable have been added, then switched on with
            // its contents complete.
            drawer.SetActive(false);
            drawer.AddComponent<Container>().items.Add(new ContainerItem { linkedID = 1, count = 1 });
            drawer.AddComponent<RememberContainer>().constantID = 13;
            Variables variables = drawer.AddComponent<Variables>();
            variables.vars.Add(new GVar { id = 0, label = "Open", type = VariableType.Boolean });
            drawer.AddComponent<RememberVariables>().constantID = 13;
            drawer.SetActive(true);
        });
    }

    public void Dispose() => _world.Dispose();

    private static IEnumerable<SceneObject> All() => EngineObject.FindAll<Transform>(true).Select(t => t.SceneObject);

    /// <summary>
    /// Takes the first match and throws if there is none, so a lookup also asserts that the object
    /// exists.
    /// </summary>
    private static SceneObject Find(string name) => All().First(o => o.Name == name);

    /// <summary>
    /// Each change has to settle before the next begins. Room is built anew on the way back, so
    /// references taken earlier belong to the old objects and must be looked up again.
    /// </summary>
    private void LeaveAndReturn()
    {
        VuvuVevaraz.sceneChanger!.ChangeScene(SaveWorld.Hall, true, false, false);
        _world.Settle();
        VuvuVevaraz.sceneChanger!.ChangeScene(SaveWorld.Room, true, false, false);
        _world.Settle();
    }

    [Fact]
    public void LeavingAndReenteringASceneRestoresItsRecordedObjects()
    {
        _world.Start();
        SceneObject crate = Find("Crate");
        crate.Transform.Position = new Vector3(4f, 2f, -3f);
        crate.GetComponent<MeshRenderer>()!.Enabled = false;
        crate.Name = "Broken crate";
        crate.GetComponent<BoxCollider>()!.Enabled = false;
        Container drawer = Find("Drawer").GetComponent<Container>()!;
        // The builder puts in one of item 1. After this the drawer holds none of item 1 and four
        // of item 2, so a drawer that was merely rebuilt would show 1 and 0 instead.
        drawer.Remove(1);
        drawer.Add(2, 4);
        drawer.GetComponent<Variables>()!.vars[0].BooleanValue = true;

        LeaveAndReturn();

        // Finding the crate under its new name already proves that the name was restored.
        SceneObject back = Find("Broken crate");
        Assert.Equal(new Vector3(4f, 2f, -3f), back.Transform.Position);
        Assert.False(back.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(back.GetComponent<BoxCollider>()!.Enabled);
        Container drawerBack = Find("Drawer").GetComponent<Container>()!;
        Assert.Equal(0, drawerBack.InvCollection.GetCount(1));
        Assert.Equal(4, drawerBack.InvCollection.GetCount(2));
        Assert.True(drawerBack.GetComponent<Variables>()!.vars[0].BooleanValue);
        Assert.True(drawerBack.GetComponent<RememberVariables>()!.loadedData);
    }

    [Fact]
    public void ARecordedSceneTravelsInsideASaveAndIsRestoredOnLoad()
    {
        _world.Start();
        Find("Crate").Transform.Position = new Vector3(7f, 0f, 7f);
        SaveSystem.SaveGame(1);
        // Moved again after saving, so (7, 0, 7) can come only from the save: the builder's own
        // position is (1, 0, 1).
        Find("Crate").Transform.Position = Vector3.Zero;

        SaveSystem.LoadGame(1);
        _world.Settle();

        Assert.Equal(new Vector3(7f, 0f, 7f), Find("Crate").Transform.Position);
    }

    [Fact]
    public void TheScenesTintMapIsStoredAndPutBackWithItsFollowersOnIt()
    {
        _world.With("Room", () =>
        {
            SceneSettings settings = Assert.Single(EngineObject.FindAll<SceneSettings>());
            // Daylight is what the builder sets each time, so finding Dusk after the return shows
            // that the record was applied.
            settings.tintMap = TintMapWithID("Daylight", 21);
            TintMapWithID("Dusk", 22);
            new SceneObject("Lamp").AddComponent<FollowTintMap>();
        });
        _world.Start();
        TintMap dusk = Find("Dusk").GetComponent<TintMap>()!;

        VuvuVevaraz.sceneSettings!.SetTintMap(dusk);
        Assert.Same(dusk, Find("Lamp").GetComponent<FollowTintMap>()!.ActualTintMap);
        LeaveAndReturn();

        // The record holds the map's constant ID, 22, and the map of the rebuilt scene is found
        // through it.
        Assert.Equal(22, Assert.Single(VuvuVevaraz.levelStorage!.allLevelData, l => l.sceneName == "Room").tintMap);
        Assert.Equal("Dusk", VuvuVevaraz.sceneSettings!.tintMap!.SceneObject.Name);
        Assert.Equal("Dusk", Find("Lamp").GetComponent<FollowTintMap>()!.ActualTintMap!.SceneObject.Name);
    }

    /// <summary>
    /// The map needs a ConstantID on the same object, because that number is what gets stored.
    /// </summary>
    private static TintMap TintMapWithID(string name, int id)
    {
        var holder = new SceneObject(name);
        holder.AddComponent<ConstantID>().constantID = id;
        return holder.AddComponent<TintMap>();
    }

    [Fact]
    public void StoringTheSameSceneTwiceKeepsOneRecordInThePlaceOfTheFirst()
    {
        _world.Start(SaveWorld.Hall);
        // Stores Hall by hand, and leaving it stores it a second time; the list must still hold a
        // single Hall entry.
        VuvuVevaraz.levelStorage!.StoreCurrentLevelData();
        VuvuVevaraz.sceneChanger!.ChangeScene(SaveWorld.Room, true, false, false);
        _world.Settle();
        LevelStorage storage = VuvuVevaraz.levelStorage!;
        storage.StoreCurrentLevelData();
        storage.StoreCurrentLevelData();

        Assert.Equal(["Hall", "Room"], storage.allLevelData.Select(l => l.sceneName));
        VuvuVevaraz.sceneChanger!.ChangeScene(SaveWorld.Hall, true, false, false);
        _world.Settle();
        // Room was stored once more on leaving, yet the order is unchanged: a new record replaces
        // the old one where it stands instead of moving to the end.
        Assert.Equal(["Hall", "Room"], storage.allLevelData.Select(l => l.sceneName));
    }

    [Fact]
    public void AnObjectWhosePresenceRecordWasRemovedIsDeletedWhenItsSceneReturns()
    {
        _world.Start();
        VuvuVevaraz.levelStorage!.StoreCurrentLevelData();
        // Removes only the records with ID 12, so the crate's record stays and acts as the
        // control.
        VuvuVevaraz.levelStorage.RemoveDataFromCurrentLevelData(12);

        Assert.DoesNotContain(VuvuVevaraz.levelStorage.GetLevelData()!.allTransformData, t => t.objectID == 12);
        Assert.Contains(VuvuVevaraz.levelStorage.GetLevelData()!.allTransformData, t => t.objectID == 11);
        // Applies the record to the scene that is still open, with no scene change; the steps
        // after it give the deletion time to happen.
        VuvuVevaraz.levelStorage.ReturnCurrentLevelData();
        _world.Step(2);

        Assert.DoesNotContain(All(), o => o.Name == "Vase");
        Assert.Contains(All(), o => o.Name == "Crate");
    }

    [Fact]
    public void ADisabledRecordingComponentIsNeitherStoredNorRestored()
    {
        _world.Start();
        SceneObject crate = Find("Crate");
        crate.GetComponent<RememberName>()!.Enabled = false;

        VuvuVevaraz.levelStorage!.StoreCurrentLevelData();

        List<ScriptData> scripts = VuvuVevaraz.levelStorage.GetLevelData()!.allScriptData;
        // The crate has three recorders of this kind, for visibility, name and collider. With the
        // name switched off two remain, and the transform is counted in its own list.
        Assert.Equal(2, scripts.Count(s => s.objectID == 11));
        Assert.Contains(VuvuVevaraz.levelStorage.GetLevelData()!.allTransformData, t => t.objectID == 11);
    }

    [Fact]
    public void AComponentWithoutAnIdentifierIsSkippedWithAWarning()
    {
        _world.Start();
        // No constantID is assigned, so there is nothing to file a record under; the warning has
        // to name the object.
        new SceneObject("Loose").AddComponent<RememberName>();

        VuvuVevaraz.levelStorage!.StoreCurrentLevelData();

        Assert.Contains("SceneObject Loose was not saved because its ConstantID has not been set!", _world.Warnings);
    }

    [Theory]
    [InlineData(ChooseSceneBy.Number)]
    [InlineData(ChooseSceneBy.Name)]
    public void RecordsMatchTheirSceneAsTheSettingsReferenceScenes(ChooseSceneBy by)
    {
        _world.Settings.referenceScenesInSave = by;
        // The first record is (1, Hall). By number it matches (1, Attic) but not (4, Hall); by
        // name it is the other way round. Each candidate agrees in one field only, so the result
        // shows which one was compared.
        var a = new SingleLevelData { sceneNumber = 1, sceneName = "Hall" };
        var sameNumber = new SingleLevelData { sceneNumber = 1, sceneName = "Attic" };
        var sameName = new SingleLevelData { sceneNumber = 4, sceneName = "Hall" };
        _world.Start();

        Assert.Equal(by == ChooseSceneBy.Number, a.DataMatchesScene(sameNumber));
        Assert.Equal(by == ChooseSceneBy.Name, a.DataMatchesScene(sameName));
    }
}
