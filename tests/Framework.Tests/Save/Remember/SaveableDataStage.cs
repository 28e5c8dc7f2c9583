using Stage;

namespace Tale.Tests.Save.Remember;

/// <summary>A framework scene "Stage" in a game folder holding the given files (saveable data that records look up by name).</summary>
internal sealed class SaveableDataStage : IDisposable
{
    private readonly TempGameFolder _game = new();

    public readonly TaleWorld World = new();

    public SaveableDataStage(params (string Path, string Json)[] files)
    {
        foreach ((string path, string json) in files)
            _game.Write(path, json);
        World.App.LoadProject(_game.Root);
        AssetLoader.UnloadAssets();
        World.Load("Stage", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
        });
        World.App.Step(1, 0.1f);
    }

    public void Dispose()
    {
        AssetLoader.UnloadAssets();
        World.Dispose();
        _game.Dispose();
    }
}
