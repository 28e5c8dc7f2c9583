/*
 * Makes real saves, damages their records or the scenes they lead to, and reads the recorded
 * events to see how the load ended. RealSave plays and saves a game and hands back the parsed
 * file; a test alters that, and Load writes it to slot 1 and loads it. Saving in the Hall and
 * loading from the Room takes the load through a scene change, while saving and loading in the
 * Room keeps it in place. Some tests save once more at the end, because a load or player switch
 * left pending would hold that save up.
 */
using System.Numerics;
using System.Reflection;
using Stage;

namespace Tale.Tests.Save;

/// <summary>Every load ends in exactly one of the finished or failed events, whatever the file holds.</summary>
public sealed class LoadOutcomeTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    // A real save made in the given scene, with a recorded crate in the room and the hall.
    private (SaveData data, List<SingleLevelData> levels) RealSave(int scene)
    {
        System.Action crate = () =>
        {
            var crate = new SceneObject("Crate");
            crate.AddComponent<RememberTransform>().constantID = 501;
        };
        _world.With("Room", crate);
        _world.With("Hall", crate);
        _world.Start(scene);
        SaveWorld.Player.Teleport(new Vector3(2f, 0f, 5f));
        SaveWorld.Score.IntegerValue = 17;
        SaveSystem.SaveGame(1);
        // The records are parsed from the file's text, so a test can alter them without touching
        // the running game, and they have the form a load would meet.
        Assert.True(SaveText.TryRead(File.ReadAllText(SaveWorld.FileOf(1)), out SaveData? data, out List<SingleLevelData>? levels));
        return (data, levels);
    }

    /// <summary>
    /// Sets only the record's own public string fields; texts inside nested records or lists stay.
    /// The record is returned because a struct passed as an object is changed only in its boxed
    /// copy, so the caller has to assign the result back, as is done for the main record.
    /// </summary>
    private static object NullTexts(object record)
    {
        foreach (FieldInfo field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.FieldType == typeof(string))
                field.SetValue(record, null);
        return record;
    }

    /// <summary>
    /// Events and logs are cleared after the file is written, so the "Saved 1" of RealSave is not
    /// counted as an outcome of the load. The result of LoadGame is ignored: tests judge by the
    /// events once the world has settled.
    /// </summary>
    private void Load(SaveData data, List<SingleLevelData> levels)
    {
        File.WriteAllText(SaveWorld.FileOf(1), SaveText.Write(data, levels));
        _world.Events.Clear();
        _world.World.Logs.Clear();
        SaveSystem.LoadGame(1);
        _world.Settle();
    }

    [Fact]
    public void ALoadIntoASceneWithoutAnEngineObjectEndsAsFailed()
    {
        // This scene holds nothing but a chair. The player records below are pointed at it by both
        // index, 2, and name.
        Scenes.Build.Add("Bare", _ => new SceneObject("Chair"));
        (SaveData data, List<SingleLevelData> levels) = RealSave(SaveWorld.Room);
        foreach (PlayerData player in data.playerData)
            (player.currentScene, player.currentSceneName) = (2, "Bare");

        Load(data, levels);

        Assert.Equal(["Load failed -1"], _world.Events);
        Assert.Contains(_world.Warnings, w => w.Contains("has no GameEngine object"));
        Assert.Equal(LoadingGame.No, SaveWorld.Saves.loadingGame);
    }

    /// <summary>
    /// The second value is the scene the game is saved in, which decides between an in-place load
    /// and a scene change. The third picks which records lose their texts.
    /// </summary>
    public static TheoryData<string, int, int> NullTextCases => new()
    {
        { "main record, in place", SaveWorld.Room, 0 },
        { "main record, in another scene", SaveWorld.Hall, 0 },
        { "player record, in place", SaveWorld.Room, 1 },
        { "player record, in another scene", SaveWorld.Hall, 1 },
        { "level and component records, in place", SaveWorld.Room, 2 },
        { "level and component records, in another scene", SaveWorld.Hall, 2 },
    };

    [Theory]
    [MemberData(nameof(NullTextCases))]
    public void ASaveWhoseTextsAreNullLoadsAsIfTheyWereEmpty(string which, int savedIn, int record)
    {
        (SaveData data, List<SingleLevelData> levels) = RealSave(savedIn);
        switch (record)
        {
            case 0:
                data.mainData = (MainData)NullTexts(data.mainData);
                break;
            case 1:
                foreach (PlayerData player in data.playerData)
                    NullTexts(player);
                break;
            default:
                foreach (SingleLevelData level in levels)
                {
                    NullTexts(level);
                    // The object ID is kept and only the text goes, so the record still matches
                    // the crate's component, which then has to cope with a null text.
                    level.allScriptData = level.allScriptData.Select(s => new ScriptData(s.objectID, null!)).ToList();
                }
                break;
        }
        // Leaving the Hall after the save means the load has to change scene to get back there.
        if (savedIn == SaveWorld.Hall)
        {
            VuvuVevaraz.sceneChanger!.ChangeScene(SaveWorld.Room, true, false, false);
            _world.Settle();
        }

        Load(data, levels);

        Assert.True(_world.Events.SequenceEqual(["Loaded"]), which + ": " + string.Join(", ", _world.Events) + " " + string.Join(" / ", _world.World.Messages(LogLevel.Error)));
        // A load can finish and still have logged an error on the way, so the "Loaded" event alone
        // is not enough.
        Assert.True(!_world.World.Messages(LogLevel.Error).Any(), which + ": " + _world.World.Messages(LogLevel.Error).FirstOrDefault());
        Assert.Equal(LoadingGame.No, SaveWorld.Saves.loadingGame);
    }

    // A name record whose restore always throws, as a faulty component would.
    private sealed class BrokenName : RememberName
    {
        /// <summary>
        /// Only restoring is overridden, so the save before it succeeds and the exception first
        /// appears during the load.
        /// </summary>
        public override void LoadData(string stringData) => throw new InvalidOperationException("broken record");
    }

    [Theory]
    [InlineData("in place", SaveWorld.Room)]
    [InlineData("during a scene change", SaveWorld.Hall)]
    public void ALoadWhoseRestoreThrowsEndsInTheFailedEventAndLeavesNoLoadPending(string when, int savedIn)
    {
        // The sign is in both scenes under one ID, so the restore throws whichever scene the save
        // was made in.
        System.Action broken = () => new SceneObject("Sign").AddComponent<BrokenName>().constantID = 601;
        _world.With("Room", broken);
        _world.With("Hall", broken);
        _world.Start(savedIn);
        SaveSystem.SaveGame(1);
        if (savedIn == SaveWorld.Hall)
        {
            VuvuVevaraz.sceneChanger!.ChangeScene(SaveWorld.Room, true, false, false);
            _world.Settle();
        }
        _world.Events.Clear();
        _world.World.Logs.Clear();

        SaveSystem.LoadGame(1);
        _world.Settle();

        Assert.True(_world.Events.SequenceEqual(["Load failed -1"]), when + ": " + string.Join(", ", _world.Events));
        // The exception must also reach the error log, not just turn into a failed event.
        Assert.Contains(_world.World.Messages(LogLevel.Error), m => m.Contains("broken record"));
        Assert.Equal(LoadingGame.No, SaveWorld.Saves.loadingGame);

        // The next load and save are not held up by the one that failed.
        _world.Events.Clear();
        SaveSystem.SaveGame(2);
        Assert.Equal(["Saved 2"], _world.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASwitchToAPlayerInASceneThatCannotOpenLeavesNoSwitchPendingAndTheSameActivePlayer(bool byName)
    {
        _world.Start();
        int active = SaveWorld.Saves.CurrentPlayerID;

        // The two overloads find the scene by name and by index, and neither "Nowhere" nor 99
        // leads to a scene that can open.
        if (byName)
            SaveWorld.Saves.SwitchToPlayerInDifferentScene(active + 1, "Nowhere", false);
        else
            SaveWorld.Saves.SwitchToPlayerInDifferentScene(active + 1, 99, false);
        _world.Settle();

        Assert.Equal(LoadingGame.No, SaveWorld.Saves.loadingGame);
        Assert.Equal(active, SaveWorld.Saves.CurrentPlayerID);
        SaveSystem.SaveGame(1);
        Assert.Equal(["Saved 1"], _world.Events);
    }
}
