/*
 * Checks how TaleGame runs or skips an ActionListAsset: the runtime copy it returns, the entry
 * kept for that copy by the asset manager, and the parameter values it fills in. Blocking builds
 * an asset whose waiting action keeps a started copy alive, so its state can be examined after the
 * call. ListFixtures.LoadRoom must come first wherever a list should run, because it brings the
 * asset manager; one test leaves it out to get the warning.
 */
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Utilities;

public sealed class ActionListAssetRunTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Adds one more waiting action to those from the fixture, so that starting at index 1 still
    /// leaves something to run.
    /// </summary>
    private static ActionListAsset Blocking(params ActionParameter[] parameters)
    {
        ActionListAsset asset = ListFixtures.Asset("Door", true, parameters);
        asset.actionListType = ActionListType.PauseGameplay;
        asset.actions.Add(new WaitingAction());
        return asset;
    }

    /// <summary>
    /// Single throws unless exactly one entry belongs to the copy, so this also checks that a
    /// running copy is registered once. It is meant for copies that are still running.
    /// </summary>
    private static ActiveList EntryOf(RuntimeActionList copy) =>
        VuvuVevaraz.actionListAssetManager!.activeLists.Single(e => e.actionList == copy);

    /// <summary>
    /// Each row names one overload and the values it should settle on when the caller leaves them
    /// out: start 0, no conversation, and joining the skip queue. The queued column is only checked
    /// for running copies, so it says nothing in the skip rows.
    /// </summary>
    [Theory]
    [InlineData("asset, i, queue", 1, false, true, true)]
    [InlineData("asset, i, no queue", 1, false, true, false)]
    [InlineData("asset, conversation", 0, true, true, true)]
    [InlineData("asset, parameter", 0, false, true, true)]
    [InlineData("asset, object", 0, false, true, true)]
    [InlineData("skip asset", 0, false, false, false)]
    [InlineData("skip asset, i, conversation", 1, true, false, false)]
    public void EachFormFillsInTheStartTheConversationAndTheSkipping(string form, int start, bool withConversation, bool running, bool queued)
    {
        ListFixtures.LoadRoom(_world);
        ActionListAsset asset = Blocking();
        Conversation conversation = new SceneObject("Chat").AddComponent<Conversation>();
        // A list already in the skip queue, so that a new one joins it only when asked to.
        ActionListAsset gate = Blocking();
        gate.Name = "Gate";
        gate.Interact();
        // Taken after the gate has started, so that its own action is left out of the count below.
        int started = WaitingAction.Seen.Count;

        // The parameter form passes ID -1, which matches no parameter, so only its start and queue
        // values matter. The cast on null picks the SceneObject overload.
        RuntimeActionList? copy = form switch
        {
            "asset, i, queue" => TaleGame.RunActionListAsset(asset, 1, true),
            "asset, i, no queue" => TaleGame.RunActionListAsset(asset, 1, false),
            "asset, conversation" => TaleGame.RunActionListAsset(asset, conversation),
            "asset, parameter" => TaleGame.RunActionListAsset(asset, -1, 0),
            "asset, object" => TaleGame.RunActionListAsset(asset, (SceneObject?)null),
            "skip asset" => TaleGame.SkipActionListAsset(asset),
            _ => TaleGame.SkipActionListAsset(asset, 1, conversation),
        };

        Assert.NotNull(copy);
        Assert.Equal("Door", copy.SceneObject.Name);
        Assert.Equal(withConversation ? conversation : null, copy.conversation);
        if (running)
            Assert.Equal((start, queued), (EntryOf(copy).startIndex, EntryOf(copy).inSkipQueue));
        _world.App.Step(1, 0.02f);
        Assert.Equal(running, VuvuVevaraz.actionListAssetManager!.IsListRunning(asset));
        // A running copy waits in its first action; a skipped one goes through every action from its start.
        Assert.Equal(running ? 1 : asset.actions.Count - start, WaitingAction.Seen.Count - started);
    }

    /// <summary>
    /// The first copy is still waiting in its action when the second starts, so the plain name is
    /// taken and the second gets the number 1.
    /// </summary>
    [Fact]
    public void ACopyIsNamedAfterTheCopiesAlreadyRunning()
    {
        ListFixtures.LoadRoom(_world);
        ActionListAsset asset = Blocking();

        RuntimeActionList? first = TaleGame.RunActionListAsset(asset, (Conversation?)null);
        RuntimeActionList? second = TaleGame.RunActionListAsset(asset, (Conversation?)null);

        Assert.Equal(("Door", "Door 1"), (first!.SceneObject.Name, second!.SceneObject.Name));
    }

    /// <summary>
    /// No room is loaded here, so there is no asset manager: the call returns null and says why
    /// instead of throwing.
    /// </summary>
    [Fact]
    public void WithoutTheAssetManagerNothingRunsAndAWarningSaysWhy()
    {
        Assert.Null(TaleGame.RunActionListAsset(Blocking(), null, 0, false, true));

        Assert.Contains("Cannot run an ActionList asset file without the presence of the Action List Asset Manager component - is this an Tale scene?",
            _world.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The room is loaded, so the null result comes from the asset itself and not from a missing
    /// manager.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissingOrEmptyAssetRunsNothingSilently(bool empty)
    {
        ListFixtures.LoadRoom(_world);
        ActionListAsset? asset = empty ? ListFixtures.Asset("Empty", false) : null;
        asset?.actions.Clear();

        Assert.Null(TaleGame.RunActionListAsset(asset, 0, true));
        Assert.Null(TaleGame.SkipActionListAsset(asset));
        Assert.Empty(_world.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The value 7 arrives in integer-based types, inventory items included. An ID that matches
    /// nothing (-1 or 3) leaves the parameter at its initial -1 without a word, whereas a matching
    /// ID of type String warns. The copy exists in all these cases.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.Integer, 0, 7, "")]
    [InlineData(ParameterType.InventoryItem, 0, 7, "")]
    [InlineData(ParameterType.Integer, -1, -1, "")]
    [InlineData(ParameterType.Integer, 3, -1, "")]
    [InlineData(ParameterType.String, 0, -1, "Cannot update Door's parameter 'Count' because it's value is not integer-based.")]
    public void AnIntegerParameterIsSetWhenItCanBeAndTheListRunsAnyway(ParameterType type, int id, int expected, string warning)
    {
        ListFixtures.LoadRoom(_world);
        ActionListAsset asset = Blocking(new ActionParameter(0) { parameterType = type, label = "Count" });

        RuntimeActionList? copy = TaleGame.RunActionListAsset(asset, id, 7);

        Assert.Equal(expected, copy!.parameters[0].intValue);
        Assert.Equal(warning.Length == 0 ? [] : [warning], _world.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData(ParameterType.SceneObject, "Key", "")]
    [InlineData(ParameterType.Integer, "-", "Cannot update Door's parameter 'Item' because it is not a SceneObject!")]
    public void TheFirstParameterTakesAnObjectWhenItIsAnObjectParameter(ParameterType type, string seen, string warning)
    {
        ListFixtures.LoadRoom(_world);
        ActionListAsset asset = Blocking(new ActionParameter(0) { parameterType = type, label = "Item" });

        TaleGame.RunActionListAsset(asset, new SceneObject("Key"));

        // A "-" in the row means that no object was handed over; the waiting action then records
        // the integer parameter's untouched value, "-1".
        Assert.Equal(seen == "-" ? "-1" : seen, WaitingAction.Seen.Last());
        Assert.Equal(warning.Length == 0 ? [] : [warning], _world.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TheObjectGoesToTheFirstAuthoredParameterWhicheverCopyWasMadeFirst()
    {
        ListFixtures.LoadRoom(_world);
        ActionListAsset asset = Blocking(new ActionParameter(0) { label = "Item" }, new ActionParameter(1) { label = "Other" });
        // Asking for parameter 1 before the run touches it ahead of parameter 0, so the object
        // would go astray if the order of first use decided. The checks look parameters up by ID
        // and so do not depend on the order in the copy.
        asset.GetParameter(1);

        RuntimeActionList? copy = TaleGame.RunActionListAsset(asset, new SceneObject("Key"));

        Assert.Equal("Key", copy!.parameters.Single(p => p.ID == 0).sceneObject!.Name);
        Assert.Null(copy.parameters.Single(p => p.ID == 1).sceneObject);
    }
}
