using BenchmarkDotNet.Attributes;
using Stage;
using Tale;

namespace Bench;

/// <summary>
/// Reading a save that holds 20,000 records of running copies of one action-list asset, and resuming them: the
/// records past the per-asset limit are dropped, so both stay linear in the records.
/// </summary>
[MemoryDiagnoser]
public class SavedListsBenchmarks
{
    private readonly string _game = Path.Combine(Path.GetTempPath(), "taleworks-bench-" + Guid.NewGuid().ToString("N"));
    private readonly string _records = string.Join("|", Enumerable.Repeat("Door:0:0:0:0::", 20000));
    // About 17 MB of records naming the asset, a scene list that is not there and an asset that is not there.
    private readonly string _hostile = string.Join("|", Enumerable.Repeat("Door:0]1:0:1:0::3|99:1:0:0:0::|Gone:1:0:0:0::", 17_000_000 / 45));
    private StageApp _app = null!;
    private ActionListAsset _door = null!;

    /// <summary>The demo game with one more resource, the asset the records name, and its Game scene running.</summary>
    [GlobalSetup]
    public void Setup()
    {
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "game"), _game);
        File.WriteAllText(Path.Combine(_game, "resources", "Door.asset.json"), """
            { "$type": "Tale.ActionListAsset", "canRunMultipleInstances": true, "actionListType": "RunInBackground",
              "actions": [ { "$type": "Tale.ActionPause", "timeToPause": 5 }, { "$type": "Tale.ActionPause", "timeToPause": 5 } ] }
            """);
        _app = new StageApp();
        Log.WriteToConsole = false;
        TaleContent.Register();
        _app.LoadProject(_game);
        Scenes.Load("Game");
        _app.Step(60, 1f / 60f);
        _door = Stage.Resources.Load<ActionListAsset>("Door")!;
        if (LoadAndResume() != 1000)
            throw new InvalidOperationException("The records do not resume a thousand copies of the asset.");
        EndCopies();
    }

    /// <summary>Shuts the app down and removes the copied game.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        _app.Dispose();
        Directory.Delete(_game, recursive: true);
    }

    /// <summary>Ends the copies the last run made.</summary>
    [IterationCleanup]
    public void EndCopies()
    {
        _door.KillAllInstances();
        _app.Step(1f / 60f);
    }

    /// <summary>Reads the 20,000 records and resumes the copies kept.</summary>
    [Benchmark]
    public int LoadAndResume()
    {
        ActionListAssetManager manager = VuvuVevaraz.actionListAssetManager!;
        manager.LoadData(_records);
        manager.Resume(_door, rerunPausedActions: false);
        return manager.GetNumInstances(_door);
    }

    /// <summary>Reads 17 MB of records, most naming nothing or past the per-asset limit, without resuming them.</summary>
    [Benchmark]
    public int ReadSeventeenMegabytes()
    {
        ActionListAssetManager manager = VuvuVevaraz.actionListAssetManager!;
        manager.LoadData(_hostile);
        return manager.activeLists.Count;
    }

    /// <summary>Copies a folder with everything in it.</summary>
    public static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
