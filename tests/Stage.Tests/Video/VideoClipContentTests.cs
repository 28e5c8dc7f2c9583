/*
 * Checks how video clip assets are read from a game folder on disk. The constructor writes a small
 * project with its clip assets and pictures into a temporary game and loads it, after which a test
 * loads one asset by path. A picture's red channel carries its number, so Numbers can tell from
 * the pixels which pictures a clip holds and in what order.
 */
using Stage.Tests.Content;

namespace Stage.Tests.Video;

public sealed class VideoClipContentTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly TempGame _game = new();
    private readonly LogProblems _log = new();

    public VideoClipContentTests()
    {
        // The files are chosen so that a wrong order shows. Listed names B before A, so sorting it
        // would give 5, 6. Rain's numbers 001, 2 and 10 hold pictures 1, 2 and 3, while plain text
        // order would give 1, 3, 2.
        _game.Write("project.json", "{}")
             .Write("build.json", """{ "scenes": [] }""")
             .WriteBytes("assets/Listed/A.png", VideoPlayerTests.Picture(5).EncodeToPng())
             .WriteBytes("assets/Listed/B.png", VideoPlayerTests.Picture(6).EncodeToPng())
             .Write("assets/Listed.asset.json", """
             { "$type": "Stage.VideoClip", "FrameRate": 12, "Loop": true,
               "Frames": [ { "$asset": "assets/Listed/B.png" }, { "$asset": "assets/Listed/A.png" } ] }
             """)
             .WriteBytes("assets/Rain/rain_10.png", VideoPlayerTests.Picture(3).EncodeToPng())
             .WriteBytes("assets/Rain/rain_2.jpg", VideoPlayerTests.Picture(2).EncodeToJpg(100))
             .WriteBytes("assets/Rain/rain_001.png", VideoPlayerTests.Picture(1).EncodeToPng())
             .Write("assets/Rain/notes.txt", "not a picture")
             .Write("assets/Rain.asset.json", """{ "$type": "Stage.VideoClip", "FrameRate": 4, "FrameFolder": "assets/Rain" }""")
             .Write("assets/Outside.asset.json", """{ "$type": "Stage.VideoClip", "FrameFolder": "../elsewhere" }""");
        _app.LoadProject(_game.Root);
    }

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
        _game.Dispose();
    }

    private VideoClip Load(string path) => (VideoClip)_app.GetSystem<ContentLibrary>().Load(path, "test")!;

    /// <summary>
    /// Rounding absorbs the small colour loss of 8-bit and JPEG storage: a red of about 0.2 still
    /// reads as 2.
    /// </summary>
    private static int[] Numbers(VideoClip clip) =>
        Enumerable.Range(0, clip.FrameCount).Select(i => (int)MathF.Round(clip.GetFrame(i)!.GetPixel(0, 0).R * 10f)).ToArray();

    [Fact]
    public void AClipListsItsPicturesAsTextureAssets()
    {
        VideoClip clip = Load("assets/Listed.asset.json");

        Assert.Equal(("Listed", 12f, true, 2), (clip.Name, clip.FrameRate, clip.Loop, clip.FrameCount));
        Assert.Equal([6, 5], Numbers(clip));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AClipReadsTheNumberedPicturesOfAFolderInNumberOrder()
    {
        VideoClip clip = Load("assets/Rain.asset.json");

        Assert.Equal([1, 2, 3], Numbers(clip));
        // Three pictures at 4 per second last 0.75 seconds, so notes.txt is not counted as a
        // frame.
        Assert.Equal(0.75, clip.Length);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AFrameFolderOutsideTheGameFolderIsRefused()
    {
        VideoClip clip = Load("assets/Outside.asset.json");

        // Refusing the folder still yields a clip, only one without frames.
        Assert.Equal(0, clip.FrameCount);
        Assert.True(_log.Any("must stay inside the game folder"), string.Join("\n", _log.Lines));
    }
}
