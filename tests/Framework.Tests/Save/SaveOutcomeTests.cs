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
        _world.With("Room", () => new SceneObject("Sign").AddComponent<UnrecordableName>().constantID = 601);
        _world.Start();

        SaveSystem.SaveGame(1);
        _world.Step(3);

        Assert.Equal(["Save failed 1"], _world.Events);
        Assert.False(File.Exists(SaveWorld.FileOf(1)));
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

        SaveSystem.SaveGame(1, overwriteLabel, null!);
        _world.Step(3);

        Assert.Equal(["Saved 1"], _world.Events);
        Assert.StartsWith("Save 1", SaveWorld.Saves.GetSaveFile(1)!.label);
    }
}
