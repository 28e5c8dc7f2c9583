/*
 * Checks how stored sets of values are copied into the parameters of lists, and when the
 * components that hold such sets apply them. The first tests call the static helpers of
 * SetParametersBase directly; the later ones go through ActionListStarter, SetTriggerParameters,
 * SetInteractionParameters and SetInventoryInteractionParameters. Those components listen to game
 * events, so a test builds one, fills its fields, raises the event on the event manager and reads
 * the result. Lists that really run contain a WaitingAction, whose static Seen collects the value
 * each run found; otherwise the target parameter is read back.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Actions;

public sealed class ParameterFillingTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public ParameterFillingTests() => ListFixtures.LoadRoom(_world);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The constant ID 5 is the number that the tests expect in intValue when the object is passed
    /// by its ID.
    /// </summary>
    private static SceneObject Lamp(bool withConstantID)
    {
        var lamp = new SceneObject("Lamp");
        if (withConstantID)
            lamp.AddComponent<ConstantID>().constantID = 5;
        return lamp;
    }

    private static ActionParameter Typed(int id, ParameterType type) => new(id) { parameterType = type };

    /// <summary>
    /// An object bound for a scene list goes by itself and intValue stays -1. Bound for an asset it
    /// goes by its constant ID, here 5, unless the values come from an asset file and refer to a
    /// template. Where an ID is needed and the object has none, intValue becomes 0 and a warning
    /// follows.
    /// </summary>
    [Theory]
    [InlineData(false, false, SceneObjectParameterReferences.ReferenceTemplate, true, -1)]
    [InlineData(true, false, SceneObjectParameterReferences.ReferenceTemplate, true, 5)]
    [InlineData(true, false, SceneObjectParameterReferences.ReferenceTemplate, false, 0)]
    [InlineData(true, true, SceneObjectParameterReferences.ReferenceTemplate, true, -1)]
    [InlineData(true, true, SceneObjectParameterReferences.ReferenceSceneInstance, true, 5)]
    [InlineData(true, true, SceneObjectParameterReferences.ReferenceSceneInstance, false, 0)]
    public void ASceneObjectGoesByItselfOrByItsConstantID(bool toAsset, bool assetFile, SceneObjectParameterReferences references, bool withConstantID, int expectedInt)
    {
        var from = new ActionParameter(0) { sceneObjectParameterReferences = references };
        from.SetValue(Lamp(withConstantID));
        var target = new ActionParameter(0);

        SetParametersBase.BulkAssignParameterValues([target], [from], toAsset, assetFile);

        // The object reference itself is copied in all rows; what differs is whether an ID goes
        // with it.
        Assert.Equal(("Lamp", expectedInt, references), (target.sceneObject?.Name, target.intValue, target.sceneObjectParameterReferences));
        // The expected 0 also marks the rows that must warn, so no separate test argument is
        // needed.
        Assert.Equal(expectedInt == 0, _world.Messages(LogLevel.Warning).Contains("Lamp requires a ConstantID script component!"));
    }

    [Fact]
    public void WithoutAnObjectTheConstantIDFindsItInTheScene()
    {
        // The object is deliberately not passed on, which leaves the ID 5 as the one way to find
        // it.
        Lamp(true);
        var from = new ActionParameter(0) { intValue = 5, sceneObjectParameterReferences = SceneObjectParameterReferences.ReferenceSceneInstance };
        var target = new ActionParameter(0);

        SetParametersBase.BulkAssignParameterValues([target], [from], true, true);

        Assert.Equal(("Lamp", 5), (target.sceneObject?.Name, target.intValue));
    }

    [Fact]
    public void EachTypeTakesItsValueAndOnlyTheCommonPositionsAreFilled()
    {
        // The variables component is not handed to the source parameter. It has to be found
        // through the constant ID 9 on its object.
        var holder = new SceneObject("Chest");
        holder.AddComponent<ConstantID>().constantID = 9;
        Variables variables = holder.AddComponent<Variables>();
        var asset = new ActionListAsset { Name = "Tune" };
        // Seven targets face six sources, so the Boolean at the end has no partner and must keep
        // its default of -1.
        List<ActionParameter> targets =
        [
            Typed(0, ParameterType.String), Typed(1, ParameterType.Float), Typed(2, ParameterType.Vector3),
            Typed(3, ParameterType.EngineObject), Typed(4, ParameterType.ComponentVariable), Typed(5, ParameterType.Integer),
            Typed(6, ParameterType.Boolean),
        ];
        // The sources set no type of their own, so it is the target's type that decides which
        // field is copied. In the fifth one constantID finds the component and intValue is carried
        // along with it.
        List<ActionParameter> from =
        [
            new(0) { stringValue = "hello" }, new(1) { floatValue = 2.5f }, new(2) { vector3Value = new Vector3(1, 2, 3) },
            new(3) { objectValue = asset }, new(4) { constantID = 9, intValue = 3 }, new(5) { intValue = 7 },
        ];

        SetParametersBase.BulkAssignParameterValues(targets, from, false, false);

        Assert.Equal("hello", targets[0].stringValue);
        Assert.Equal(2.5f, targets[1].floatValue);
        Assert.Equal(new Vector3(1, 2, 3), targets[2].vector3Value);
        Assert.Same(asset, targets[3].objectValue);
        Assert.Equal((variables, 3), (targets[4].variables, targets[4].intValue));
        Assert.Equal(7, targets[5].intValue);
        Assert.Equal(-1, targets[6].intValue);
    }

    [Fact]
    public void SyncingFollowsTheTargetsOrderKeepsLinksAndFillsGaps()
    {
        // The one link, 7, belongs to the first source parameter, which has ID 2. The parameter
        // with ID 0 has no link, as the list of links is shorter than the list of parameters.
        var original = new GUIData([new(2) { intValue = 20 }, new(0) { intValue = 10 }], [7]);
        List<ActionParameter> target = [new(0), new(1) { intValue = 11 }, new(2)];

        // Matching goes by ID and the result takes the target's order: ID 0 brings 10 without a
        // link, ID 1 is unknown to the original and takes 11 from the target, and ID 2 brings 20
        // with its link 7. An absent link becomes -1.
        GUIData synced = SetParametersBase.SyncLists(target, original);

        Assert.Equal([0, 1, 2], synced.fromParameters.Select(p => p.ID));
        Assert.Equal([10, 11, 20], synced.fromParameters.Select(p => p.intValue));
        Assert.Equal([-1, -1, 7], synced.parameterIDs);
        // The gap is filled with a copy, so a later change to the synced data does not reach the
        // target's own parameter.
        Assert.NotSame(target[1], synced.fromParameters[1]);
    }

    /// <summary>
    /// With the sets 1, 2 and 3, indices -1 and 0 give the initial 1, index 1 gives the first
    /// successive set, 2, and index 2 gives 3. Index 3 is past the end and gives null.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, null)]
    public void RunIndexZeroOrBelowGivesTheInitialSetAndAboveItTheSuccessiveOnes(int index, int? expected)
    {
        SetParametersBase values = Starter(1, 2, 3);

        Assert.Equal(expected, values.GetFromParameters(index)?[0].intValue);
    }

    /// <summary>
    /// Takes at least one value: the first becomes the initial set and the rest, in order, the
    /// successive ones.
    /// </summary>
    private static ActionListStarter Starter(params int[] sets)
    {
        var holder = new SceneObject("Starter");
        ActionListStarter starter = holder.AddComponent<ActionListStarter>();
        starter.initialGUIData = Set(sets[0]);
        starter.successiveGUIData = sets.Skip(1).Select(Set).ToArray();
        return starter;
    }

    /// <summary>
    /// A set with a single parameter of ID 0, matching the one parameter of the lists built here.
    /// The -1 stands for no link, as in the synced data above.
    /// </summary>
    private static GUIData Set(int value) => new([new ActionParameter(0) { intValue = value }], [-1]);

    private static ActionList SceneList(bool useParameters = true)
    {
        var holder = new SceneObject("Intro");
        // Switched off while the list is set up, so that the component comes alive with its
        // actions and parameters already in place.
        holder.SetActive(false);
        Cutscene list = holder.AddComponent<Cutscene>();
        list.actionListType = ActionListType.RunInBackground;
        list.actions = [new WaitingAction()];
        list.useParameters = useParameters;
        list.parameters = [Typed(0, ParameterType.Integer)];
        holder.SetActive(true);
        return list;
    }

    /// <summary>
    /// The set holds 4. Without setParameters the list still runs but sees its own default, -1, and
    /// without runOnStart it does not run at all.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "4" })]
    [InlineData(false, true, new[] { "-1" })]
    [InlineData(true, false, new string[0])]
    public void AStarterRunsItsSceneListWhenTheSceneStartsWithItsValues(bool setParameters, bool runOnStart, string[] expected)
    {
        ActionListStarter starter = Starter(4);
        starter.actionList = SceneList();
        starter.setParameters = setParameters;
        starter.runOnStart = runOnStart;

        VuvuVevaraz.eventManager!.Call_OnStartScene();

        Assert.Equal(expected, WaitingAction.Seen);
    }

    [Fact]
    public void AStarterRunsAMultiInstanceAssetOncePerSetOfValues()
    {
        ActionListStarter starter = Starter(1, 2, 3);
        starter.actionListSource = ActionListSource.AssetFile;
        // The flag true lets several copies run side by side, which one run per set depends on.
        starter.actionListAsset = ListFixtures.Asset("Chime", true, Typed(0, ParameterType.Integer));
        starter.setParameters = true;
        starter.runMultipleTimes = true;

        starter.RunActionList();

        // The initial set runs first and the successive ones follow in order, all from a single
        // call.
        Assert.Equal(["1", "2", "3"], WaitingAction.Seen);
        // The action in each copy is still waiting, so all three copies can be counted after the
        // call.
        Assert.Equal(3, starter.actionListAsset.GetRuntimeInstances().Length);
        Assert.Equal([starter.actionListAsset], starter.GetReferencedActionListAssets());
    }

    [Fact]
    public void RunningSeveralSetsOfASingleInstanceAssetWarnsAndRunsNothing()
    {
        ActionListStarter starter = Starter(1, 2);
        starter.actionListSource = ActionListSource.AssetFile;
        // The flag false rules out a second copy. The starter then refuses the whole request, so
        // not even the first set runs.
        starter.actionListAsset = ListFixtures.Asset("Chime", false, Typed(0, ParameterType.Integer));
        starter.setParameters = true;
        starter.runMultipleTimes = true;

        starter.RunActionList();

        Assert.Empty(WaitingAction.Seen);
        Assert.Contains("Cannot set run multiple parameter configurations because the ActionList asset 'Chime' has 'Can run multiple instances?' unchecked.",
            _world.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// No load never counts, whatever the condition. With switching allowed, the condition must fit
    /// the kind of load: a plain player switch satisfies DueToSwitchingPlayer but not
    /// DueToLoadingSave. Where switching is not allowed, loading in a new scene starts the list
    /// even under DueToSwitchingPlayer, while the last row shows the same load being turned down
    /// once switching is allowed.
    /// </summary>
    [Theory]
    [InlineData(LoadingGame.No, PlayerSwitching.Allow, SceneLoadCondition.All, false)]
    [InlineData(LoadingGame.InNewScene, PlayerSwitching.DoNotAllow, SceneLoadCondition.DueToSwitchingPlayer, true)]
    [InlineData(LoadingGame.InNewScene, PlayerSwitching.Allow, SceneLoadCondition.All, true)]
    [InlineData(LoadingGame.InSameScene, PlayerSwitching.Allow, SceneLoadCondition.DueToLoadingSave, true)]
    [InlineData(LoadingGame.JustSwitchingPlayer, PlayerSwitching.Allow, SceneLoadCondition.DueToLoadingSave, false)]
    [InlineData(LoadingGame.JustSwitchingPlayer, PlayerSwitching.Allow, SceneLoadCondition.DueToSwitchingPlayer, true)]
    [InlineData(LoadingGame.InNewScene, PlayerSwitching.Allow, SceneLoadCondition.DueToSwitchingPlayer, false)]
    public void AStarterRunsOnTheLoadsItsConditionNames(LoadingGame loading, PlayerSwitching switching, SceneLoadCondition condition, bool runs)
    {
        _world.Settings.playerSwitching = switching;
        // The value plays no part here, as setParameters stays unset; the test just counts runs.
        ActionListStarter starter = Starter(0);
        starter.actionList = SceneList();
        starter.runOnLoad = true;
        starter.sceneLoadCondition = condition;

        VuvuVevaraz.eventManager!.Call_OnAfterChangeScene(loading);

        Assert.Equal(runs ? 1 : 0, WaitingAction.Seen.Count);
    }

    /// <summary>
    /// For the starter's own scene, runOnStart decides when no game is being loaded and runOnLoad
    /// decides when one is; the other option has no effect. A sub-scene that the starter does not
    /// belong to starts nothing, even with both options on.
    /// </summary>
    [Theory]
    [InlineData(true, LoadingGame.No, true, false, 1)]
    [InlineData(true, LoadingGame.No, false, true, 0)]
    [InlineData(true, LoadingGame.InNewScene, false, true, 1)]
    [InlineData(true, LoadingGame.InNewScene, true, false, 0)]
    [InlineData(false, LoadingGame.No, true, true, 0)]
    public void AStarterRunsWhenItsOwnSceneIsAddedAsASubScene(bool ownScene, LoadingGame loading, bool runOnStart, bool runOnLoad, int runs)
    {
        ActionListStarter starter = Starter(0);
        starter.actionList = SceneList();
        starter.runOnStart = runOnStart;
        starter.runOnLoad = runOnLoad;
        // The event carries the sub-scene but not the kind of load, so the state has to be set on
        // the save system before the event is raised.
        VuvuVevaraz.saveSystem!.loadingGame = loading;
        SubScene subScene = new SceneObject("SubScene").AddComponent<SubScene>();
        // Moves the SubScene object to another scene, so that the sub-scene added is no longer the
        // one the starter lives in.
        if (!ownScene)
            Scenes.MoveObjectToScene(subScene.SceneObject, Scenes.Load(Scenes.Build.Add("Cellar", _ => { }), LoadSceneMode.Additive)!);

        VuvuVevaraz.eventManager!.Call_OnAddSubScene(subScene);

        Assert.Equal(runs, WaitingAction.Seen.Count);
    }

    [Fact]
    public void AStarterSwitchedOffNoLongerListens()
    {
        ActionListStarter starter = Starter(0);
        starter.actionList = SceneList();
        starter.runOnStart = true;
        // Switched off after it was set up and could have begun to listen, so the test shows that
        // it stops listening.
        starter.Enabled = false;

        VuvuVevaraz.eventManager!.Call_OnStartScene();

        Assert.Empty(WaitingAction.Seen);
    }

    /// <summary>
    /// Values are filled only by a component on the trigger's own object. On another object it
    /// leaves the asset alone, and the run sees the Crate that was set beforehand.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "Lamp" })]
    [InlineData(false, new[] { "Crate" })]
    public void TriggerValuesAreInPlaceBeforeTheTriggerRunsItsAsset(bool ownObject, string[] expected)
    {
        ActionListAsset asset = ListFixtures.Asset("Door", false, new ActionParameter(0));
        var zone = new SceneObject("Zone");
        // The zone stays off until the trigger is fully set up, so it comes alive with its source
        // and asset known.
        zone.SetActive(false);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        Tale_Trigger trigger = zone.AddComponent<Tale_Trigger>();
        trigger.source = ActionListSource.AssetFile;
        trigger.assetFile = asset;
        trigger.actionListType = ActionListType.RunInBackground;
        zone.SetActive(true);
        var filler = (ownObject ? zone : new SceneObject("Elsewhere")).AddComponent<SetTriggerParameters>();
        // The lamp carries a constant ID because an object that goes from a scene into an asset is
        // passed by that ID.
        filler.initialGUIData = new GUIData([new ActionParameter(0) { sceneObject = Lamp(true) }], [-1]);
        asset.GetParameter(0)!.SetValue(new SceneObject("Crate"));

        // Seen is recorded while the asset runs, so Lamp can appear there only if the values were
        // written before the run began.
        trigger.Interact();

        Assert.Equal(expected, WaitingAction.Seen);
    }

    /// <summary>
    /// The value 8 must arrive just when the button used is the one that type and index point to.
    /// Using use0 while index 1 is chosen leaves -1, and index 5, beyond the two use buttons, fills
    /// nothing and does not throw. The AssetFile row expects the value in the button's asset
    /// instead of its scene list, and the unhandled inventory button stays at -1.
    /// </summary>
    [Theory]
    [InlineData(SetInteractionParameters.InteractionType.Use, 1, "use1", InteractionSource.InScene, 8)]
    [InlineData(SetInteractionParameters.InteractionType.Use, 1, "use0", InteractionSource.InScene, -1)]
    [InlineData(SetInteractionParameters.InteractionType.Use, 5, "use0", InteractionSource.InScene, -1)]
    [InlineData(SetInteractionParameters.InteractionType.Inventory, 0, "inv0", InteractionSource.InScene, 8)]
    [InlineData(SetInteractionParameters.InteractionType.Examine, 0, "look", InteractionSource.InScene, 8)]
    [InlineData(SetInteractionParameters.InteractionType.Examine, 0, "look", InteractionSource.AssetFile, 8)]
    [InlineData(SetInteractionParameters.InteractionType.UnhandledInventory, 0, "unhandled", InteractionSource.InScene, -1)]
    public void AHotspotButtonGetsTheValuesWhenItIsTheChosenOne(SetInteractionParameters.InteractionType type, int index, string used, InteractionSource source, int expected)
    {
        var holder = new SceneObject("Statue");
        Hotspot hotspot = holder.AddComponent<Hotspot>();
        hotspot.interactionSource = source;
        hotspot.provideLookInteraction = true;
        hotspot.useButtons = [Button(), Button()];
        hotspot.invButtons = [Button()];
        hotspot.lookButton = Button();
        hotspot.unhandledInvButton = Button();
        SetInteractionParameters filler = holder.AddComponent<SetInteractionParameters>();
        filler.hotspot = hotspot;
        filler.interactionType = type;
        filler.buttonIndex = index;
        filler.initialGUIData = Set(8);
        // The default arm stands for the "unhandled" row.
        Button button = used switch
        {
            "use0" => hotspot.useButtons[0],
            "use1" => hotspot.useButtons[1],
            "inv0" => hotspot.invButtons[0],
            "look" => hotspot.lookButton,
            _ => hotspot.unhandledInvButton,
        };

        VuvuVevaraz.eventManager!.Call_OnInteractHotspot(hotspot, button);

        // Every button has both a scene list and an asset, so the value is read from the one that
        // the hotspot's source selects.
        int value = source == InteractionSource.AssetFile ? button.assetFile!.GetParameter(0)!.intValue : button.interaction!.parameters[0].intValue;
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// Both lists get an Integer parameter with ID 0, which fits the stored set and starts at -1,
    /// so an untouched list is easy to tell from a filled one.
    /// </summary>
    private static Button Button()
    {
        var holder = new SceneObject("Interaction");
        Interaction list = holder.AddComponent<Interaction>();
        list.useParameters = true;
        list.parameters = [Typed(0, ParameterType.Integer)];
        return new Button { interaction = list, assetFile = ListFixtures.Asset("Asset", false, Typed(0, ParameterType.Integer)) };
    }

    /// <summary>
    /// With single interactions, icon 0 means use and the look cursor means examine; another icon,
    /// or a type that does not fit the icon, fills nothing. With multiple interactions the icon
    /// must be that of the interaction chosen by cursorIndex: 4 fits the second one, 3 belongs to
    /// the first and 0 to neither.
    /// </summary>
    [Theory]
    [InlineData(InventoryInteractions.Single, SetInventoryInteractionParameters.InventoryInteractionType.Use, 0, "use")]
    [InlineData(InventoryInteractions.Single, SetInventoryInteractionParameters.InventoryInteractionType.Use, 3, "")]
    [InlineData(InventoryInteractions.Single, SetInventoryInteractionParameters.InventoryInteractionType.Examine, 2, "look")]
    [InlineData(InventoryInteractions.Single, SetInventoryInteractionParameters.InventoryInteractionType.Examine, 0, "")]
    [InlineData(InventoryInteractions.Multiple, SetInventoryInteractionParameters.InventoryInteractionType.Use, 4, "second")]
    [InlineData(InventoryInteractions.Multiple, SetInventoryInteractionParameters.InventoryInteractionType.Use, 3, "")]
    [InlineData(InventoryInteractions.Multiple, SetInventoryInteractionParameters.InventoryInteractionType.Use, 0, "")]
    public void AnItemsListGetsTheValuesForTheIconThatChoosesIt(InventoryInteractions interactions, SetInventoryInteractionParameters.InventoryInteractionType type, int iconID, string expected)
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction;
        _world.Settings.inventoryInteractions = interactions;
        // Makes icon 2 the look cursor, which the Examine row relies on.
        _world.References.cursorManager!.lookCursor_ID = 2;
        var item = new InvItem
        {
            id = 6,
            useActionList = ListFixtures.Asset("use", false, Typed(0, ParameterType.Integer)),
            lookActionList = ListFixtures.Asset("look", false, Typed(0, ParameterType.Integer)),
            interactions =
            [
                new InvInteraction { icon = new CursorIcon { id = 3 }, actionList = ListFixtures.Asset("first", false, Typed(0, ParameterType.Integer)) },
                new InvInteraction { icon = new CursorIcon { id = 4 }, actionList = ListFixtures.Asset("second", false, Typed(0, ParameterType.Integer)) },
            ],
        };
        SetInventoryInteractionParameters filler = new SceneObject("Filler").AddComponent<SetInventoryInteractionParameters>();
        filler.itemID = 6;
        // A position in the item's interactions, not an icon ID: 1 is the second entry, whose icon
        // has the ID 4.
        filler.cursorIndex = 1;
        filler.interactionType = type;
        filler.initialGUIData = Set(8);

        VuvuVevaraz.eventManager!.Call_OnUseInventory(new InvInstance(item, 1), iconID);

        ActionListAsset[] lists = [item.useActionList, item.lookActionList, .. item.interactions.Select(i => i.actionList!)];
        // Joins the names of all lists that received the 8, so a value that also went to a wrong
        // list would show up as extra text, and an empty result means that none was filled.
        Assert.Equal(expected, string.Concat(lists.Where(l => l.GetParameter(0)!.intValue == 8).Select(l => l.Name)));
    }
}
