/*
 * Checks the text form in which paused lists and their parameter values are saved, and that
 * loading it brings them back. A record consists of fields parted by colons: the key comes first
 * (a constant ID or an asset name), then the resume positions joined by "]", and the parameter
 * text last; bars part the records. Tests either pause a real list or add an entry by hand, then
 * go through GetSaveData, LoadData and Resume. Some open a second scene to check that equal IDs
 * are kept apart.
 */
using Stage;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.Actions;

public sealed class SavedListsTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Records find a scene list by the constant ID on its object, so the tests that load or save
    /// scene lists need this component.
    /// </summary>
    private static Cutscene ListWithID(int constantID, params Action?[] actions)
    {
        Cutscene list = Add<Cutscene>("List " + constantID, actions);
        list.SceneObject.AddComponent<ConstantID>().constantID = constantID;
        return list;
    }

    [Theory]
    [InlineData("7:2]5:0:1:0::")]
    [InlineData("7:1:3:0:0::")]
    public void ARestoredRecordIsSavedAgainAsItWas(string record)
    {
        // The list has one action, yet positions 2 and 5 come back unchanged: loading and saving
        // do not check them against the list.
        ListWithID(7, Count("a"));

        Manager.LoadData(record);

        Assert.Equal(record, Manager.GetSaveData());
    }

    [Fact]
    public void ARunningEntryWritesNothing()
    {
        ListWithID(7, WaitFor("w", 5f)).Interact();

        Assert.Equal("", Manager.GetSaveData());
    }

    [Fact]
    public void APausedListIsSavedRestoredAndResumed()
    {
        Cutscene list = ListWithID(7, WaitFor("w", 0.2f), Count("after"));
        list.Interact();
        list.Pause();
        _scene.Step(4);
        string saved = Manager.GetSaveData();
        // The list was paused in its first action, hence resume position 0. The steps before
        // saving give the pause time to take effect.
        Assert.Equal("7:0:0:0:0::", saved);

        Manager.LoadData(saved);
        Manager.Resume(list, false);
        _scene.Step(2);

        Assert.Equal(["run after"], Runs);
    }

    [Fact]
    public void ParameterTextWithTheFieldSeparatorIsKeptWhole()
    {
        ListWithID(7, Count("a"));

        // Six colons end the fixed fields, so everything after the sixth belongs to the parameter
        // text, further colons included.
        Manager.LoadData("7:1:0:0:0::one:two");

        Assert.Equal("one:two", Manager.ActiveLists.Single().parameterData);
    }

    [Fact]
    public void ANumericKeyThatNamesNoSceneListIsTriedAsAnAssetName()
    {
        // No list in the scene has the ID 42. The key is then looked up as an asset name, which
        // fails as well, and the entry is dropped with a warning.
        Manager.LoadData("42:1:0:0:0::");

        Assert.Empty(Manager.ActiveLists);
        Assert.Contains("Could not restore data related to the ActionList asset '42' - to restore it correctly, the asset must be placed in a folder named Resources.",
            _scene.World.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AListWithoutAConstantIDIsNotSaved()
    {
        Cutscene list = Add<Cutscene>("Anonymous", Count("a"));
        // Marked as not running because a running entry writes nothing anyway, and the empty text
        // would then prove nothing about the constant ID.
        Manager.AddToList(new ActiveList(list, true, 0) { isRunning = false });

        Assert.Equal("", Manager.GetSaveData());
        Assert.Contains("Data for the ActionList 'Anonymous' was not saved because it has no Constant ID.", _scene.World.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ParametersRoundTripThroughTheirText()
    {
        Cutscene list = Add<Cutscene>("List");
        list.useParameters = true;
        list.parameters.Add(new ActionParameter { ID = 0, parameterType = ParameterType.String, stringValue = "a|b:c" });
        list.parameters.Add(new ActionParameter { ID = 1, parameterType = ParameterType.Float, floatValue = 2.5f });
        string text = list.GetParameterData();
        // Bars and colons inside a value are replaced, since they would otherwise split the record
        // that holds the text.
        Assert.Equal("a*PIPE*b*COLON*c{PARAM_SEP}2.5", text);

        // Clears both values first, so that the final check can be met only by what the text
        // restores.
        list.parameters[0].stringValue = "";
        list.parameters[1].floatValue = 0f;
        list.SetParameterData(text);

        Assert.Equal(("a|b:c", 2.5f), (list.parameters[0].stringValue, list.parameters[1].floatValue));
    }

    // A second scene open beside the active one, holding a paused list with the same constant identifier as one here.
    private static (SubScene Sub, Cutscene MainList, Cutscene CellarList) OpenCellar()
    {
        Cutscene mainList = ListWithID(7, Count("main"));
        Cutscene? cellarList = null;
        // The build callback creates the list while the scene loads, so cellarList is set only
        // after Scenes.Load below.
        int index = Scenes.Build.IndexOf("Cellar");
        if (index < 0)
            index = Scenes.Build.Add("Cellar", _ => cellarList = ListWithID(7, Count("cellar")));
        Scene cellar = Scenes.Load(index, LoadSceneMode.Additive)!;
        var sub = new SceneObject("SubScene").AddComponent<SubScene>();
        (sub.sceneIndex, sub.sceneName) = (cellar.BuildIndex, cellar.Name);
        return (sub, mainList, cellarList!);
    }

    /// <summary>
    /// The resume position 1 and the cleared running flag are what give the record 7:1:0:0:0::
    /// expected below.
    /// </summary>
    private static void AddPaused(ActionList list) =>
        Manager.AddToList(new ActiveList(list, false, 0) { isRunning = false, resumeIndices = [1] });

    [Theory]
    [InlineData(ChooseSceneBy.Number, true, "|7:1:0:0:0::")]
    [InlineData(ChooseSceneBy.Name, true, "|7:1:0:0:0::")]
    [InlineData(ChooseSceneBy.Number, false, "7:1:0:0:0::|")]
    public void ASubScenesRecordsAreOnlyThoseOfItsOwnLists(ChooseSceneBy referenceBy, bool forSubScene, string expected)
    {
        _scene.World.Settings.referenceScenesInSave = referenceBy;
        (SubScene sub, Cutscene mainList, Cutscene cellarList) = OpenCellar();
        AddPaused(mainList);
        AddPaused(cellarList);

        // Entries are written in the order they were added, and one that belongs to another scene
        // leaves an empty place. For the sub-scene the main list comes out empty, giving
        // "|7:1:0:0:0::"; for the main scene the bar stands at the end.
        Assert.Equal(expected, Manager.GetSaveData(forSubScene ? sub : null));
    }

    [Theory]
    [InlineData(true, "cellar")]
    [InlineData(false, "main")]
    public void ARecordLoadedForASubSceneFindsTheListInThatScene(bool forSubScene, string expected)
    {
        (SubScene sub, _, _) = OpenCellar();

        Manager.LoadData("7:1:0:0:0::", forSubScene ? sub : null);

        ActiveList entry = Manager.ActiveLists.Single();
        // Both lists have the ID 7, so the label of the first action is what tells them apart.
        Assert.Equal(expected, ((ActionTestCount)entry.actionList!.actions[0]!).label);
    }

    [Fact]
    public void APausedCopysParameterValuesAreSavedAfterItsObjectIsGoneAndComeBackWithTheResumedCopy()
    {
        var asset = new ActionListAsset
        {
            Name = "Door", actions = [WaitFor("w", 0.2f), Count("after")], useParameters = true,
            parameters = [new ActionParameter(0) { parameterType = ParameterType.String }],
        };
        asset.GetParameter(0)!.SetValue("open:wide");
        RuntimeActionList copy = TaleGame.RunActionListAsset(asset, null, 0, false, true)!;
        ActionListAssetManager assets = VuvuVevaraz.actionListAssetManager!;
        assets.Pause(asset);
        _scene.Step(4);
        // The copy's object is already gone when the text is made, so its values must have been
        // kept with the paused entry.
        Assert.False(copy.Exists());
        string saved = assets.GetSaveData();
        Assert.Equal("Door:0:0:0:0::open*COLON*wide", saved);

        // Empties the asset's own value, so "open:wide" in the resumed copy can come only from the
        // paused entry.
        asset.GetParameter(0)!.SetValue("");
        assets.Resume(asset, false);

        Assert.Equal("open:wide", asset.GetRuntimeInstances().Single().parameters[0].stringValue);
    }
}
