/*
 * Checks that a full-screen movie action holds its list while the movie shows and lets it go at
 * once when no clip can be used. The constructor writes a tiny project to a temporary folder, with
 * four pictures and a clip asset that names their folder, then loads it and a scene. The tests run
 * lists in that world and step it in frames of 0.1 second.
 */
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

public sealed class FullScreenMovieActionTests : IDisposable
{
    private readonly TempGameFolder _game = new();
    private readonly TaleWorld _world = new();

    public FullScreenMovieActionTests()
    {
        TypeCatalog.Register(typeof(FullScreenMovieActionTests).Assembly);
        Trace.Clear();
        _game.Write("project.json", "{ \"Title\": \"Movies\" }");
        _game.Write("build.json", "{ \"scenes\": [] }");
        for (int i = 0; i < 4; i++)
            File.WriteAllBytes(Path.Combine(_game.Root, "assets", "rain_" + i + ".png"), Picture());
        // Four pictures at 10 per second make a movie of 0.4 second.
        _game.Write("assets/Rain.asset.json",
            "{ \"$type\": \"Stage.VideoClip\", \"FrameRate\": 10, \"FrameFolder\": \"assets\" }");
        _world.App.LoadProject(_game.Root);
        _world.Load("Lists", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
        });
        _world.App.Step(1, 0.1f);
    }

    /// <summary>
    /// Also creates the assets folder. It is called as an argument of the file write, so the folder
    /// exists before the first picture is written.
    /// </summary>
    private byte[] Picture()
    {
        Directory.CreateDirectory(Path.Combine(_game.Root, "assets"));
        return new Texture2D(2, 2).EncodeToPng();
    }

    public void Dispose()
    {
        // The world goes before the folder its project was loaded from.
        _world.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void AFullScreenMovieHoldsTheListWhileItShows()
    {
        FullScreenMovie movie = _world.App.GetSystem<FullScreenMovie>();
        Cutscene list = Add<Cutscene>("List", ActionMovie.CreateNew_FullScreen("assets/Rain.asset.json", canSkip: false), Count("after"));

        list.Interact();
        _world.App.Step(2, 0.1f);
        Assert.True(movie.IsPlaying);
        Assert.Empty(Runs);
        // Two frames reach 0.2 of the 0.4 second; four more reach 0.6, past the end.
        _world.App.Step(4, 0.1f);

        Assert.False(movie.IsPlaying);
        Assert.Equal(["run after"], Runs);
    }

    [Theory]
    [InlineData("")]
    [InlineData("../outside.asset.json")]
    public void AFullScreenMovieWithoutAClipInTheGameFolderEndsAtOnce(string path)
    {
        Cutscene list = Add<Cutscene>("List", ActionMovie.CreateNew_FullScreen(path), Count("after"));

        // No frame is stepped, so the list has to get past the movie within Interact.
        list.Interact();

        Assert.Equal(["run after"], Runs);
    }
}
