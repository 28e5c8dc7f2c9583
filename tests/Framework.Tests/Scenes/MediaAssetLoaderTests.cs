/*
 * Checks how AssetLoader turns a saved name back into a sequence or video asset, using four small
 * asset files written to a temporary project. The constructor writes the files before loading the
 * project, then empties the loader, so each test starts with its own lookup. The loader is called
 * statically, so it is emptied again on disposal.
 */
using Stage;

namespace Tale.Tests.SceneChanges;

public sealed class MediaAssetLoaderTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly TempGameFolder _game = new();

    public MediaAssetLoaderTests()
    {
        // Opening and Rain lie in the folders searched for their kinds. Closing and Snow are of
        // the same kinds but lie elsewhere, so a lookup that strayed outside those folders would
        // find them.
        _game.Write("resources/SaveableData/Timelines/Opening.asset.json", "{ \"$type\": \"Stage.SequenceAsset\", \"Duration\": 4, \"Tracks\": [ { \"Name\": \"Fades\" } ] }");
        _game.Write("resources/Elsewhere/Closing.asset.json", "{ \"$type\": \"Stage.SequenceAsset\" }");
        _game.Write("resources/SaveableData/VideoClips/Rain.asset.json", "{ \"$type\": \"Stage.VideoClip\", \"FrameRate\": 8 }");
        _game.Write("resources/Elsewhere/Snow.asset.json", "{ \"$type\": \"Stage.VideoClip\" }");
        _world.App.LoadProject(_game.Root);
        AssetLoader.UnloadAssets();
    }

    public void Dispose()
    {
        AssetLoader.UnloadAssets();
        _world.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// A saved name may carry the type's full name in front or " (Instance)" behind; both are
    /// stripped, so "Stage.SequenceAssetOpening" finds Opening.
    /// </summary>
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

        // The 4 and the 8 are values from the files, so they show that the stored asset came back
        // and not the original passed in.
        Assert.Equal(4d, AssetLoader.RetrieveAsset(sequence, AssetLoader.GetAssetInstanceID(AssetLoader.RetrieveTimelines("Opening")))!.Duration);
        Assert.Equal(8f, AssetLoader.RetrieveAsset(video, "Stage.VideoClipRain")!.FrameRate);
        // Rain is a video, so the sequence lookup misses and hands back the original object
        // itself.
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

        // The second app loads the same folder, so a cached clip would still fit by name; only a
        // new object shows that the cache was dropped.
        using var next = new StageApp();
        next.LoadProject(_game.Root);

        Assert.NotSame(rain, AssetLoader.RetrieveVideoClips("Rain"));
    }
}
