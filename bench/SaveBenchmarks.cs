using System.Formats.Nrbf;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Stage;
using Tale;

namespace Bench;

/// <summary>
/// A save of the demo's room (the Game scene) with 1,000 recorded objects (each with a transform and a visibility record):
/// building and writing it, against the flush and rename that keep its file whole; loading it back in place and
/// reading its text, against the decoder alone over every stream a load decodes.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveBenchmarks
{
    private readonly string _game = Path.Combine(Path.GetTempPath(), "taleworks-bench-" + Guid.NewGuid().ToString("N"));
    private StageApp _app = null!;
    private string _text = "";
    private byte[] _main = [];
    private byte[] _levels = [];
    private byte[][] _components = [];

    /// <summary>The demo game running its Game scene, with the 1,000 objects added and one save written.</summary>
    [GlobalSetup]
    public void Setup()
    {
        SavedListsBenchmarks.CopyFolder(Path.Combine(AppContext.BaseDirectory, "game"), _game);
        _app = new StageApp();
        Log.WriteToConsole = false;
        TaleContent.Register();
        _app.LoadProject(_game);
        Scenes.Load("Game");
        _app.Step(60, 1f / 60f);
        // The picture waits for the end of a frame; what is measured is the save itself.
        VuvuVevaraz.settingsManager!.saveScreenshots = SaveScreenshots.Never;
        for (int i = 0; i < 1000; i++)
        {
            var crate = new SceneObject("Crate " + i);
            crate.Transform.Position = new System.Numerics.Vector3(i, 0f, i * 0.5f);
            crate.AddComponent<MeshRenderer>();
            crate.AddComponent<RememberTransform>().constantID = 10_000 + i;
            crate.AddComponent<RememberVisibility>().constantID = 10_000 + i;
        }
        _app.Step(1, 1f / 60f);
        SaveAndWrite();
        _text = File.ReadAllText(SaveFileHandler_SystemFile.FileName(1, -1));
        int divider = _text.IndexOf("||", StringComparison.Ordinal);
        _main = Convert.FromBase64String(_text[6..divider]);
        _levels = Convert.FromBase64String(_text[(divider + 2)..]);
        if (!SaveText.TryRead(_text, out SaveData? saved, out List<SingleLevelData>? levels))
            throw new InvalidOperationException("The save just written cannot be read.");
        // Every component record a load decodes: the scenes', the players' own and those of surviving objects.
        _components = levels.SelectMany(level => level.allScriptData)
            .Concat(saved.playerData.SelectMany(player => player.playerScriptData))
            .Concat(saved.mainData.persistentScriptData ?? [])
            .Where(record => !string.IsNullOrEmpty(record.data))
            .Select(record => Convert.FromBase64String(record.data)).ToArray();
        if (_components.Length < 1_000)
            throw new InvalidOperationException($"The save holds {_components.Length} component records, fewer than its 1,000 crates.");
    }

    /// <summary>Shuts the app down and removes the copied game.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        _app.Dispose();
        Directory.Delete(_game, recursive: true);
    }

    /// <summary>Stores the scene's 1,000 objects, builds the save text and writes it to slot 1.</summary>
    [Benchmark]
    [BenchmarkCategory("Save")]
    public int SaveAndWrite()
    {
        SaveSystem.SaveGame(1);
        return VuvuVevaraz.levelStorage!.allLevelData.Count;
    }

    /// <summary>What a save needs to stay whole: the finished text written to a temporary file, flushed and renamed over slot 1.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Save")]
    public int FlushAndRename()
    {
        SafeFile.WriteAllText(SaveFileHandler_SystemFile.FileName(1, -1), _text);
        return _text.Length;
    }

    /// <summary>Reads slot 1 and restores it in the open scene, the 1,000 objects included.</summary>
    [Benchmark]
    [BenchmarkCategory("Load")]
    public bool LoadInPlace() => SaveSystem.LoadGame(1);

    /// <summary>Our reader of the save text: Base64, the decoder, the type check and the records made.</summary>
    [Benchmark]
    [BenchmarkCategory("Load")]
    public bool ReadSaveText() => SaveText.TryRead(_text, out _, out _);

    /// <summary>The decoder alone over every stream a load decodes: the save's two parts and each component's record.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Load")]
    public int DecodeOnly()
    {
        int hash = NrbfDecoder.Decode(new MemoryStream(_main)).Id.GetHashCode() ^ NrbfDecoder.Decode(new MemoryStream(_levels)).Id.GetHashCode();
        foreach (byte[] component in _components)
            hash ^= NrbfDecoder.Decode(new MemoryStream(component)).Id.GetHashCode();
        return hash;
    }
}
