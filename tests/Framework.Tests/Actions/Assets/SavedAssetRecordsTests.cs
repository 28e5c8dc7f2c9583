/*
 * Feeds saved records to the asset manager and the scene-list manager and checks which entries
 * they restore. Records are joined by '|' and begin with an asset name or a scene list's constant
 * ID, followed by the action index to resume from. The constructor writes a small project with one
 * asset, loads it and then the room, so that "Door" can be found by name. The tests cover the
 * limit per list, the warnings and the resuming of restored copies.
 */
using Stage;

namespace Tale.Tests.Actions;

/// <summary>Saved records of running copies of an action-list asset, read back from a save that holds far too many.</summary>
public sealed class SavedAssetRecordsTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly TempGameFolder _game = new();

    public SavedAssetRecordsTests()
    {
        _game.Write("project.json", "{}");
        // Two actions make both resume indices used below, 0 and 1, valid. Multiple instances must
        // be allowed for the asset to have a thousand copies at once.
        _game.Write("resources/Door.asset.json", """
            { "$type": "Tale.ActionListAsset", "canRunMultipleInstances": true, "actionListType": "RunInBackground",
              "actions": [ { "$type": "Tale.ActionPause", "timeToPause": 5 }, { "$type": "Tale.ActionPause", "timeToPause": 5 } ] }
            """);
        _world.App.LoadProject(_game.Root);
        ListFixtures.LoadRoom(_world);
    }

    public void Dispose()
    {
        // The world closes before the folder its project was loaded from is removed.
        _world.Dispose();
        _game.Dispose();
    }

    private static ActionListAssetManager Manager => VuvuVevaraz.actionListAssetManager!;

    [Fact]
    public void ASaveOfTwentyThousandRecordsKeepsAThousandPerAssetAndResumesThem()
    {
        Manager.LoadData(string.Join("|", Enumerable.Repeat("Door:0:0:0:0::", 20000)));
        ActionListAsset door = Resources.Load<ActionListAsset>("Door")!;

        Assert.Equal(SavedListsReading.MaxRecordsPerAsset, Manager.activeLists.Count);
        // The 19000 records over the limit share one warning rather than logging a line each.
        Assert.Equal(["The saved data holds more than 1000 records of the ActionList asset 'Door'; the rest are dropped."], _world.Messages(LogLevel.Warning));

        Manager.Resume(door, rerunPausedActions: false);

        RuntimeActionList[] copies = door.GetRuntimeInstances();
        Assert.Equal(1000, copies.Length);
        Assert.Equal(1000, Manager.GetNumInstances(door));
        Assert.Equal(["Door", "Door 1", "Door 2"], copies.Take(3).Select(c => c.SceneObject.Name));
        // The first copy keeps the bare name and numbering starts at 1 with the second, so the
        // thousandth copy is "Door 999".
        Assert.Equal("Door 999", copies[^1].SceneObject.Name);
    }

    [Fact]
    public void ARecordOfAnAssetAndOneOfASceneListAreEachRestoredOnce()
    {
        var list = new SceneObject("Scene list").AddComponent<Cutscene>();
        // Scene lists are saved by constant ID, so the 7 in the record below finds this object.
        list.SceneObject.AddComponent<ConstantID>().constantID = 7;

        Manager.LoadData("Door:1:0:0:0::|Door:0:0:0:0::");
        VuvuVevaraz.actionListManager!.LoadData("7:1:0:0:0::|8:1:0:0:0::");

        // Records keep their saved order and their own index: the first resumes at action 1, the
        // second at 0. ID 8 belongs to no object in the scene and leaves no entry.
        Assert.Equal([[1], [0]], Manager.activeLists.Select(e => e.resumeIndices));
        Assert.Same(list, VuvuVevaraz.actionListManager.ActiveLists.Single().actionList);
    }

    [Fact]
    public void ASaveRepeatingASceneListOrAnUnknownAssetKeepsAThousandOfTheListAndWarnsOnceEach()
    {
        var list = new SceneObject("Scene list").AddComponent<Cutscene>();
        list.SceneObject.AddComponent<ConstantID>().constantID = 7;

        // Records of the two lists alternate, 20000 of each. The limit and the single warning must
        // therefore be tracked per list and not by comparing neighbouring records.
        VuvuVevaraz.actionListManager!.LoadData(string.Join("|", Enumerable.Repeat("7:0:0:0:0::|Gone:0:0:0:0::", 20000)));

        Assert.Equal(SavedListsReading.MaxRecordsPerAsset, VuvuVevaraz.actionListManager.ActiveLists.Count);
        // Messages are sorted before the comparison, so the order in which the warnings were
        // logged does not matter.
        Assert.Equal([
            "Could not restore data related to the ActionList asset 'Gone' - to restore it correctly, the asset must be placed in a folder named Resources.",
            "The saved data holds more than 1000 records of the ActionList 'Scene list'; the rest are dropped.",
        ], _world.Messages(LogLevel.Warning).Order());
    }
}
