/*
 * Checks the running copies an action-list asset makes of itself: how many exist, what they share
 * with the asset, and how they end, pause, save and resume. The tests build assets with
 * ListFixtures, start them with Interact and read the results from the asset, its manager or the
 * log. The asset's single action waits ten seconds, which keeps the copies alive while they are
 * inspected. The constructor must load the room first, which also empties the static record
 * WaitingAction.Seen.
 */
using Stage;

namespace Tale.Tests.Actions;

public sealed class AssetCopyTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public AssetCopyTests() => ListFixtures.LoadRoom(_world);

    public void Dispose() => _world.Dispose();

    private static ActionListAssetManager Manager => VuvuVevaraz.actionListAssetManager!;

    [Fact]
    public void AMultiInstanceAssetRunTwiceGivesTwoNamedCopiesWithTheirOwnActions()
    {
        ActionListAsset asset = ListFixtures.Asset("Door", multiple: true);

        asset.Interact();
        asset.Interact();
        _world.App.Step(1, 0.02f);

        RuntimeActionList[] copies = asset.GetRuntimeInstances();
        Assert.Equal(["Door", "Door 1"], copies.Select(c => c.SceneObject.Name));
        Assert.Equal(2, Manager.GetNumInstances(asset));
        // With multiple instances each copy owns its action objects, distinct from the other
        // copy's and from the asset's, so the running state of one cannot leak into another.
        Assert.NotSame(copies[0].actions[0], copies[1].actions[0]);
        Assert.NotSame(asset.actions[0], copies[0].actions[0]);
    }

    [Fact]
    public void ASingleInstanceAssetRunAgainReplacesItsCopy()
    {
        ActionListAsset asset = ListFixtures.Asset("Door", multiple: false);

        asset.Interact();
        RuntimeActionList first = asset.GetRuntimeInstances().Single();
        asset.Interact();
        _world.App.Step(1, 0.02f);

        // The second run ends the first copy. Its existence is read only after a frame has been
        // stepped.
        Assert.False(first.Exists());
        Assert.Single(asset.GetRuntimeInstances());
        // A single-instance copy uses the asset's own action objects, unlike the copies of a
        // multi-instance asset.
        Assert.Same(asset.actions[0], asset.GetRuntimeInstances()[0].actions[0]);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void EndingAllCopiesCountsThemAndDestroysTheirObjects(bool multiple, int expected)
    {
        // Two runs leave two copies when multiple is true. When it is false the second run has
        // replaced the first copy, so the log counts one, though neither object may survive.
        ActionListAsset asset = ListFixtures.Asset("Door", multiple);
        asset.Interact();
        asset.Interact();
        RuntimeActionList[] copies = asset.GetRuntimeInstances();

        asset.KillAllInstances();
        _world.App.Step(1, 0.02f);

        Assert.All(copies, c => Assert.False(c.Exists()));
        Assert.False(Manager.IsListRunning(asset));
        Assert.Contains("Ended " + expected + " instances of the ActionList Asset 'Door'", _world.Messages(LogLevel.Info));
    }

    [Fact]
    public void EndingWithoutForceEndsOneCopyOfAMultiInstanceAsset()
    {
        ActionListAsset asset = ListFixtures.Asset("Door", multiple: true);
        asset.Interact();
        asset.Interact();

        // With the last argument false, one copy ends and the other stays. An asset that has no
        // copies gives 0 even when that argument is true.
        Assert.Equal(1, Manager.EndAssetList(asset, null, false));
        Assert.Equal(1, Manager.GetNumInstances(asset));
        Assert.Equal(0, Manager.EndAssetList(ListFixtures.Asset("Other", true), null, true));
    }

    [Fact]
    public void RunningCopiesSaveNothingAndPausedOnesSaveTheirEscapedNameAndPositions()
    {
        var parameter = new ActionParameter(0) { parameterType = ParameterType.String };
        // The name holds the record separator '|' and the value holds the field separator ':', so
        // both must be escaped for the save to be split correctly when read.
        ActionListAsset asset = ListFixtures.Asset("Door|1", true, parameter);
        asset.GetParameter(0)!.SetValue("a:b");
        asset.Interact();
        asset.Interact();
        Assert.Equal("", Manager.GetSaveData());

        Manager.Pause(asset);
        // 550 frames of 0.02 make 11 seconds, past the action's ten-second wait. A pause takes
        // hold only when the current action is done, and until then the copies would save nothing.
        _world.App.Step(550, 0.02f);
        string saved = Manager.GetSaveData();

        // Each of the two copies writes its own record, so the same text appears twice.
        Assert.Equal("Door*PIPE*1:0:0:0:0::a*COLON*b|Door*PIPE*1:0:0:0:0::a*COLON*b", saved);
    }

    [Fact]
    public void EachCopyRunsWithItsOwnParameterValues()
    {
        ActionListAsset asset = ListFixtures.Asset("Door", true, new ActionParameter(0) { parameterType = ParameterType.Integer });
        asset.GetParameter(0)!.SetValue(4);
        asset.Interact();
        asset.GetParameter(0)!.SetValue(9);
        asset.Interact();

        RuntimeActionList[] copies = asset.GetRuntimeInstances();
        // A copy takes its parameter values when it starts. Setting the asset's parameter to 9
        // afterwards leaves the first copy at 4.
        Assert.Equal([4, 9], copies.Select(c => c.parameters[0].intValue));
        Assert.Equal(["4", "9"], WaitingAction.Seen);
    }

    [Fact]
    public void RevertingToDefaultsUsesASetValueForOneRunOnly()
    {
        ActionListAsset asset = ListFixtures.Asset("Door", true, new ActionParameter(0) { parameterType = ParameterType.Integer, intValue = 1 });
        asset.revertToDefaultParametersAfterRunning = true;
        // The authored default is 1. The first run uses the 7 set here and puts the default back,
        // so the second run sees 1.
        asset.GetParameter(0)!.SetValue(7);

        asset.Interact();
        asset.Interact();

        Assert.Equal(["7", "1"], WaitingAction.Seen);
    }

    [Fact]
    public void ResumingWithoutSavedDataRunsFromTheStart()
    {
        ActionListAsset asset = ListFixtures.Asset("Door", false);

        // Nothing was paused, so there is no record to resume from; the manager warns and starts
        // the list instead of doing nothing.
        Manager.Resume(asset, false);

        Assert.Contains("No resume data found for 'Door' - running from start.", _world.Messages(LogLevel.Warning));
        Assert.True(Manager.IsListRunning(asset));
    }
}
