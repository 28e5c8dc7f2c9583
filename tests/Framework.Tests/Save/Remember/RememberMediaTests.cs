/*
 * Takes a director or video player through a save and a load: each round-trip test sets up a
 * state, keeps the text from SaveData, disturbs the state and checks what LoadData brings back.
 * The stage supplies the world whose App.Step moves time on, and Director builds the pair used by
 * all but the video test. The last two tests load text that must leave the director as it was.
 * xUnit makes a new instance of the class for each case, so each has its own stage.
 */
using Stage;

namespace Tale.Tests.Save.Remember;

/// <summary>The recording components of sequence directors and video players.</summary>
public sealed class RememberMediaTests : IDisposable
{
    private readonly SaveableDataStage _stage = new(
        ("resources/SaveableData/Timelines/Encore.asset.json", "{ \"$type\": \"Stage.SequenceAsset\", \"Duration\": 8, \"Tracks\": [ { \"Name\": \"Lamp\" } ] }"));

    private TaleWorld World => _stage.World;

    public void Dispose() => _stage.Dispose();

    private static SceneObject Identified(string name, int id)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<ConstantID>().constantID = id;
        return obj;
    }

    /// <summary>
    /// Track 0 is for a test to bind, while track 1 stays unbound. The duration of 4 lies beyond
    /// each time the tests set or reach.
    /// </summary>
    private static (SequenceDirector, RememberTimeline) Director()
    {
        var show = new SequenceAsset { Name = "Show", Duration = 4 };
        show.Tracks.Add(new SequenceTrack { Name = "Lamp" });
        show.Tracks.Add(new SequenceTrack { Name = "Unbound" });
        var holder = new SceneObject("Director");
        SequenceDirector director = holder.AddComponent<SequenceDirector>();
        // Playback must begin only through Play, or stepping the world would move the play head by
        // itself.
        director.PlayOnStart = false;
        director.Asset = show;
        RememberTimeline remember = holder.AddComponent<RememberTimeline>();
        remember.constantID = 90;
        return (director, remember);
    }

    [Fact]
    public void ADirectorIsRestoredPlayingFromItsPlayHeadWithItsBindings()
    {
        (SequenceDirector director, RememberTimeline remember) = Director();
        remember.saveBindings = true;
        SceneObject lamp = Identified("Lamp", 21);
        director.SetBinding(0, lamp);
        director.Play();
        // Five steps of 0.1 give the 0.5 expected below, compared to six places because float
        // steps add up inexactly.
        World.App.Step(5, 0.1f);
        string saved = remember.SaveData();

        director.Stop();
        // Both the play state and the binding are changed, so neither can pass by being left over.
        director.SetBinding(0, new SceneObject("Other"));
        remember.LoadData(saved);

        Assert.True(director.IsPlaying);
        Assert.Equal(0.5, director.Time, 6);
        Assert.Same(lamp, director.GetBinding(0));
        Assert.Null(director.GetBinding(1));
    }

    [Fact]
    public void AStoppedDirectorIsPlacedAndShownWhenAsked()
    {
        (SequenceDirector director, RememberTimeline remember) = Director();
        remember.evaluateWhenStopped = true;
        director.Time = 1.5;
        string saved = remember.SaveData();

        director.Play();
        World.App.Step(2, 0.1f);
        remember.LoadData(saved);

        Assert.Equal(SequencePlayState.Stopped, director.State);
        Assert.Equal(1.5, director.Time, 6);
    }

    [Fact]
    public void TheSequenceItselfIsFoundAgainByItsReference()
    {
        (SequenceDirector director, RememberTimeline remember) = Director();
        remember.saveTimelineAsset = true;
        SequenceAsset encore = AssetLoader.RetrieveTimelines("Encore")!;
        SequenceAsset own = director.Asset!;
        director.Asset = encore;
        string saved = remember.SaveData();

        // With the first sequence put back, Assert.Same can hold only if loading looked Encore up
        // and assigned it.
        director.Asset = own;
        remember.LoadData(saved);

        Assert.Same(encore, director.Asset);
        Assert.Contains(World.Logs, l => l.Message.StartsWith("Get Encore from Stage.SequenceAssetEncore"));
    }

    [Fact]
    public void AVideoPlayerIsRestoredPausedAtItsTime()
    {
        var screen = new SceneObject("Screen");
        VideoPlayer player = screen.AddComponent<VideoPlayer>();
        player.PlayOnStart = false;
        // Ten frames at 10 a second: three steps of 0.1 reach time 0.3, which is frame 3.
        player.Clip = new VideoClip("Rain", Enumerable.Range(0, 10).Select(_ => new Texture2D(2, 2)), 10f);
        RememberVideoPlayer remember = screen.AddComponent<RememberVideoPlayer>();
        player.Play();
        World.App.Step(3, 0.1f);
        player.Pause();
        string saved = remember.SaveData();

        player.Stop();
        remember.LoadData(saved);

        Assert.True(player.IsPaused);
        Assert.Equal(0.3, player.Time, 6);
        Assert.Equal(3, player.Frame);
    }

    /// <summary>
    /// The last two texts say isPlaying, so accepting a record of another type, or of none, would
    /// show as a playing director.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a record")]
    [InlineData("{ \"$type\": \"Tale.VideoPlayerData\", \"isPlaying\": true }")]
    [InlineData("{ \"isPlaying\": true }")]
    public void ATextThatHoldsNoRecordOfTheKindChangesNothing(string text)
    {
        (SequenceDirector director, RememberTimeline remember) = Director();
        director.Time = 2;

        remember.LoadData(text);

        Assert.Equal((SequencePlayState.Stopped, 2d), (director.State, director.Time));
    }

    [Fact]
    public void ARecordThatPreventsLoadingIsNotApplied()
    {
        (SequenceDirector director, RememberTimeline remember) = Director();
        remember.savePrevented = true;
        director.Play();
        string saved = remember.SaveData();
        // Cleared on the component after saving, so the true value seen after loading can come
        // only from the record.
        remember.savePrevented = false;
        director.Stop();

        remember.LoadData(saved);

        Assert.True(remember.SavePrevented);
        Assert.False(director.IsPlaying);
    }
}
