using Stage;

namespace Tale.Tests.SceneChanges;

public sealed class MediaAssetLoaderTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "taleworks-media-" + Guid.NewGuid().ToString("N"));

    public MediaAssetLoaderTests()
    {
        Write("resources/SaveableData/Timelines/Opening.asset.json", "{ \"$type\": \"Stage.SequenceAsset\", \"Duration\": 4, \"Tracks\": [ { \"Name\": \"Fades\" } ] }");
        Write("resources/Elsewhere/Closing.asset.json", "{ \"$type\": \"Stage.SequenceAsset\" }");
        Write("resources/SaveableData/VideoClips/Rain.asset.json", "{ \"$type\": \"Stage.VideoClip\", \"FrameRate\": 8 }");
        Write("resources/Elsewhere/Snow.asset.json", "{ \"$type\": \"Stage.VideoClip\" }");
        _world.App.LoadProject(_folder);
        AssetLoader.UnloadAssets();
    }

    private void Write(string relative, string text)
    {
        string path = Path.Combine(_folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        AssetLoader.UnloadAssets();
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("Stage.SequenceAssetOpening", "Opening", null)]
    [InlineData("Opening (Instance)", "Opening", null)]
    [InlineData("Closing", null, null)]
    [InlineData("Stage.VideoClipRain", null, "Rain")]
    [InlineData("Rain", null, "Rain")]
    [InlineData("Snow", null, null)]
    public void SequencesAndVideosAreFoundAgainInTheirOwnFolders(string saved, string? sequence, string? video)
    {
        Assert.Equal(sequence, AssetLoader.RetrieveTimelines(saved)?.Name);
        Assert.Equal(video, AssetLoader.RetrieveVideoClips(saved)?.Name);
    }

    [Fact]
    public void RetrieveAssetChoosesTheFolderByTheKindOfTheOriginal()
    {
        var sequence = new SequenceAsset { Name = "Original" };
        var video = new VideoClip { Name = "Original" };

        Assert.Equal(4d, AssetLoader.RetrieveAsset(sequence, AssetLoader.GetAssetInstanceID(AssetLoader.RetrieveTimelines("Opening")))!.Duration);
        Assert.Equal(8f, AssetLoader.RetrieveAsset(video, "Stage.VideoClipRain")!.FrameRate);
        Assert.Same(sequence, AssetLoader.RetrieveAsset(sequence, "Rain"));
        Assert.Same(video, AssetLoader.RetrieveAsset(video, "Opening"));
    }

    [Fact]
    public void UnloadingKeepsTheVideoCacheButReadsSequencesAgain()
    {
        SequenceAsset opening = AssetLoader.RetrieveTimelines("Opening")!;
        VideoClip rain = AssetLoader.RetrieveVideoClips("Rain")!;
        Assert.Same(opening, AssetLoader.RetrieveTimelines("Opening"));

        AssetLoader.UnloadAssets();

        Assert.NotSame(opening, AssetLoader.RetrieveTimelines("Opening"));
        Assert.Same(rain, AssetLoader.RetrieveVideoClips("Rain"));
    }

    [Fact]
    public void TheVideoCacheDoesNotOutliveItsApp()
    {
        VideoClip rain = AssetLoader.RetrieveVideoClips("Rain")!;

        using var next = new StageApp();
        next.LoadProject(_folder);

        Assert.NotSame(rain, AssetLoader.RetrieveVideoClips("Rain"));
    }
}
