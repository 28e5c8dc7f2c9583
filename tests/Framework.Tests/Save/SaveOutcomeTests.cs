/*
 * Checks the events around saves and loads, above all when recording throws, a save is refused or
 * a file cannot be loaded. SaveWorld.Events collects the ending events, and the last test adds the
 * events raised beforehand to the same list so that their order can be compared. A failed save
 * must also leave no file and no pending saveOperation.
 */
using Stage;

namespace Tale.Tests.Save;

/// <summary>Every save that starts ends in exactly one of the finished or failed events.</summary>
public sealed class SaveOutcomeTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    // A name record that cannot be recorded, as a faulty component would.
    private sealed class UnrecordableName : RememberName
    {
        public override string SaveData() => throw new InvalidOperationException("cannot record");
    }

    [Fact]
    public void ASaveWhoseRecordingThrowsEndsInTheFailedEventAndWritesNothing()
    {
        // The object is registered for the Room scene before Start, so it is part of the scene
        // when the save records it.
        _world.With("Room", () => new SceneObject("Sign").AddComponent<UnrecordableName>().constantID = 601);
        _world.Start();

        SaveSystem.SaveGame(1);
        _world.Step(3);

        Assert.Equal(["Save failed 1"], _world.Events);
        Assert.False(File.Exists(SaveWorld.FileOf(1)));
        // The exception does not reach the caller of SaveGame. Its message appears in the error
        // log instead.
        Assert.Contains(_world.World.Messages(LogLevel.Error), m => m.Contains("cannot record"));
        Assert.Null(SaveWorld.Saves.saveOperation);
    }

    [Fact]
    public void ASaveWhosePersistentObjectCannotBeRecordedEndsInTheFailedEvent()
    {
        _world.Start();
        var keeper = new SceneObject("Keeper");
        UnrecordableName name = keeper.AddComponent<UnrecordableName>();
        name.constantID = 602;
        name.retainInTemplate = true;
        // Being kept across loads makes this object persistent, so its failure arises while
        // persistent objects are recorded and not while the scene is.
        EngineObject.KeepAcrossLoads(keeper);

        SaveSystem.SaveGame(1);
        _world.Step(3);

        Assert.Equal(["Save failed 1"], _world.Events);
        Assert.False(File.Exists(SaveWorld.FileOf(1)));
        Assert.Null(SaveWorld.Saves.saveOperation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANullLabelIsTakenAsNoLabel(bool overwriteLabel)
    {
        _world.Start();

        // Null must behave like an empty label whether or not labels are overwritten, giving the
        // default that starts with "Save 1".
        SaveSystem.SaveGame(1, overwriteLabel, null!);
        _world.Step(3);

        Assert.Equal(["Saved 1"], _world.Events);
        Assert.StartsWith("Save 1", SaveWorld.Saves.GetSaveFile(1)!.label);
    }

    /// <summary>
    /// The steps are wrapped in delegates because the world is not started when this data is built.
    /// With a limit of two, the third save fails without a "Before saving" entry, as it is refused
    /// before that event. An empty file likewise fails without "Before loading".
    /// </summary>
    public static TheoryData<string, System.Action, string[]> Sequences => new()
    {
        { "a save", () => SaveSystem.SaveGame(2), ["Before saving 2", "Saved 2"] },
        { "a refused save", () => { for (int id = 1; id <= 3; id++) SaveSystem.SaveGame(id); }, ["Before saving 1", "Saved 1", "Before saving 2", "Saved 2", "Save failed 3"] },
        { "a load", () => { SaveSystem.SaveGame(2); SaveSystem.LoadGame(2); }, ["Before saving 2", "Saved 2", "Before loading 2", "Loaded"] },
        { "a load of an empty file", () => { SaveSystem.SaveGame(2); File.WriteAllText(SaveWorld.FileOf(2), ""); SaveSystem.LoadGame(2); }, ["Before saving 2", "Saved 2", "Load failed 2"] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void SavesAndLoadsRaiseTheirBeforeEventFirstAndOneEndingEvent(string what, System.Action act, string[] events)
    {
        _world.Settings.maxSaves = 2;
        _world.Start();
        // Named local functions let the same handlers be removed again below. The events are
        // static, so handlers left behind would go on adding entries during later tests.
        void Saving(int saveID) => _world.Events.Add("Before saving " + saveID);
        void Loading(SaveFile? saveFile) => _world.Events.Add("Before loading " + saveFile?.saveID);
        EventManager.OnBeforeSaving += Saving;
        EventManager.OnBeforeLoading += Loading;
        try
        {
            act();
            // Lets work that takes several frames finish while the handlers are still attached.
            _world.Settle();
        }
        finally
        {
            EventManager.OnBeforeSaving -= Saving;
            EventManager.OnBeforeLoading -= Loading;
        }

        Assert.True(_world.Events.SequenceEqual(events), what + ": " + string.Join(", ", _world.Events));
    }
}
