namespace Stage;

/// <summary>
/// Plays one video clip at a time over the whole screen, on a background colour, above everything the frame draws:
/// a movie between scenes. It plays on real time, so a held time scale does not hold it; the game goes on under it.
/// A movie that may be skipped ends on its skip button, or, without one, on any key, mouse button or touch.
/// It ends by itself at the end of the clip (a full-screen movie never loops).
/// </summary>
public sealed class FullScreenMovie : EngineSystem
{
    private VideoPlayer? _player;
    private bool _canSkip;
    private string _skipButton = "";

    /// <summary>After the drawing passes, so the movie covers the GUI too.</summary>
    public override int Order => 1100;

    /// <summary>Draws the movie in a window; null when headless.</summary>
    public IMovieBackend? Backend { get; set; }

    /// <summary>The colour around and behind the pictures.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Whether a movie is showing.</summary>
    public bool IsPlaying => Clip is not null;

    /// <summary>The movie showing, or null.</summary>
    public VideoClip? Clip { get; private set; }

    /// <summary>The picture showing, or null when no movie shows.</summary>
    public Texture2D? Picture => IsPlaying ? _player?.Texture : null;

    /// <summary>The playback position of the movie showing, in seconds; 0 when none shows.</summary>
    public double Time => IsPlaying && _player is not null ? _player.Time : 0d;

    /// <summary>Raised when a movie has played to its end.</summary>
    public event Action<VideoClip>? Finished;

    /// <summary>Raised when the player skipped a movie.</summary>
    public event Action<VideoClip>? Skipped;

    /// <summary>
    /// Shows <paramref name="clip"/> from its start, in place of any movie showing (which ends without an event).
    /// With <paramref name="canSkip"/>, <paramref name="skipButton"/> (a button of the project's input settings) skips it,
    /// or, when empty, any key, mouse button or touch does. False (logged) for a clip that cannot play.
    /// </summary>
    public bool Play(VideoClip? clip, bool canSkip = true, string skipButton = "")
    {
        if (!clip.Exists())
        {
            Log.Error("A full-screen movie needs a video clip.");
            return false;
        }
        Stop();
        VideoPlayer player = Player();
        player.Clip = clip;
        player.Play();
        if (!player.IsPlaying)
            return false;
        Clip = clip;
        _canSkip = canSkip;
        _skipButton = skipButton ?? "";
        return true;
    }

    /// <summary>Shows the video clip asset at <paramref name="path"/> in the game folder (see <see cref="Play(VideoClip?, bool, string)"/>).</summary>
    public bool Play(string path, bool canSkip = true, string skipButton = "")
    {
        EngineObject? loaded = App.GetSystem<ContentLibrary>().Load(path, "Full-screen movie");
        if (loaded is not null and not VideoClip)
        {
            Log.Error($"Full-screen movie: '{path}' is not a video clip.");
            return false;
        }
        return loaded is VideoClip clip && Play(clip, canSkip, skipButton);
    }

    /// <summary>Ends the movie showing, without an event.</summary>
    public void Stop()
    {
        Clip = null;
        if (_player.Exists())
            _player.Stop();
    }

    /// <inheritdoc />
    protected internal override void BeginFrame()
    {
        if (Clip is not { } clip || !_canSkip || !SkipPressed())
            return;
        Stop();
        Raise(Skipped, clip);
    }

    /// <inheritdoc />
    protected internal override void EndGuiPass(int pass)
    {
        if (pass == App.GuiPassCount - 1 && IsPlaying)
            Backend?.Show(Picture, Background);
    }

    /// <inheritdoc />
    protected internal override void Shutdown()
    {
        Backend?.Release();
        Backend = null;
    }

    private bool SkipPressed()
    {
        if (_skipButton.Length > 0)
            return Input.GetButtonDown(_skipButton);
        if (Input.AnyKeyDown)
            return true;
        for (int i = 0; i < Input.TouchCount; i++)
            if (Input.GetTouch(i).Phase == TouchPhase.Began)
                return true;
        return false;
    }

    // The player lives on an object of its own that outlasts scene loads.
    private VideoPlayer Player()
    {
        if (_player.Exists())
            return _player;
        var holder = new SceneObject("Full-screen movie");
        EngineObject.KeepAcrossLoads(holder);
        _player = holder.AddComponent<VideoPlayer>();
        _player.PlayOnStart = false;
        _player.Loop = false;
        _player._runsOnRealTime = true;
        _player.EndReached += OnEndReached;
        return _player;
    }

    private void OnEndReached(VideoPlayer player)
    {
        if (Clip is not { } clip || player.Clip != clip)
            return;
        Clip = null;
        Raise(Finished, clip);
    }

    private static void Raise(Action<VideoClip>? handlers, VideoClip clip)
    {
        try
        {
            handlers?.Invoke(clip);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
