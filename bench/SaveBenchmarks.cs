using System.Formats.Nrbf;
using BenchmarkDotNet.Attributes;
using Stage;
using Tale;

namespace Bench;

/// <summary>
/// A save of the demo's room (the Game scene) with 1,000 recorded objects (each with a transform and a visibility record):
/// building and writing it, loading it back in place, and reading its text compared with the decoder alone.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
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
        if (!SaveText.TryRead(_text, out _, out List<SingleLevelData>? levels))
            throw new InvalidOperationException("The save just written cannot be read.");
        _components = levels.SelectMany(level => level.allScriptData).Select(record => Convert.FromBase64String(record.data)).ToArray();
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
    public int SaveAndWrite()
    {
        SaveSystem.SaveGame(1);
        return VuvuVevaraz.levelStorage!.allLevelData.Count;
    }

    /// <summary>Reads slot 1 and restores it in the open scene, the 1,000 objects included.</summary>
    [Benchmark]
    public bool LoadInPlace() => SaveSystem.LoadGame(1);

    /// <summary>Our reader of the save text: Base64, the decoder, the type check and the records made.</summary>
    [Benchmark]
    public bool ReadSaveText() => SaveText.TryRead(_text, out _, out _);

    /// <summary>The decoder alone over every stream a load decodes: the save's two parts and each component's record.</summary>
    [Benchmark(Baseline = true)]
    public int DecodeOnly()
    {
        int hash = NrbfDecoder.Decode(new MemoryStream(_main)).Id.GetHashCode() ^ NrbfDecoder.Decode(new MemoryStream(_levels)).Id.GetHashCode();
        foreach (byte[] component in _components)
            hash ^= NrbfDecoder.Decode(new MemoryStream(component)).Id.GetHashCode();
        return hash;
    }
}
