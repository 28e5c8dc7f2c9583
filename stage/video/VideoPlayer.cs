namespace Stage;

/// <summary>
/// Plays a <see cref="VideoClip"/> into a texture: <see cref="TargetTexture"/> when one is given, else a texture of
/// the player's own. Playback moves on with the frame's scaled time; the picture on the texture changes only when the
/// frame number does. A clip must be prepared (its pictures read) before it shows; <see cref="Play"/> prepares on demand.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    // Fixed steps add up to values a hair below a frame boundary (0.1 + 0.2 < 0.3); this keeps them on the boundary.
    private const double FrameEpsilon = 1e-6;

    private VideoClip? _preparedClip;
    private Texture2D? _ownTexture;
    private double _time;
    private VideoClip? _timeOf;
    private long _shownFrame = -1;
    private bool _playing;
    private bool _paused;

    /// <summary>The clip to play.</summary>
    public VideoClip? Clip;

    /// <summary>The texture the pictures go to; null for a texture of the player's own (see <see cref="Texture"/>).</summary>
    public Texture2D? TargetTexture;

    /// <summary>Whether playback starts over at the end; null follows the clip's <see cref="VideoClip.Loop"/>.</summary>
    public bool? Loop;

    /// <summary>Whether the pictures are also shown in a camera's view, behind or in front of what it draws.</summary>
    public VideoRenderMode RenderMode;

    /// <summary>The camera whose view shows the pictures in the camera modes of <see cref="RenderMode"/>.</summary>
    public Camera? TargetCamera;

    /// <summary>How opaque the pictures are in the camera's view: 0 unseen, 1 fully (clamped to 0..1 when drawn).</summary>
    public float TargetCameraAlpha = 1f;

    /// <summary>Whether the clip starts playing when the player becomes active.</summary>
    public bool PlayOnStart = true;

    /// <summary>Speed factor: 1 normal, 2 twice as fast; below 0 counts as 0.</summary>
    public float PlaybackSpeed = 1f;

    /// <summary>Whether playback moves on with real time rather than game time (for movies shown over the game).</summary>
    internal bool _runsOnRealTime;

    /// <summary>Raised when a clip has been prepared and its first picture can be shown.</summary>
    public event Action<VideoPlayer>? PrepareCompleted;

    /// <summary>Raised each time playback reaches the end of the clip: a looping player goes on from the start, any other stops.</summary>
    public event Action<VideoPlayer>? EndReached;

    /// <summary>Whether playback starts over at the end.</summary>
    public bool IsLooping
    {
        get => Loop ?? Clip?.Loop ?? false;
        set => Loop = value;
    }

    /// <summary>Whether the current clip's pictures are read and the texture can show them.</summary>
    public bool IsPrepared => _preparedClip is not null && ReferenceEquals(_preparedClip, Clip);

    /// <summary>Whether the clip is playing (started, not paused, not stopped, not at its end unless looping).</summary>
    public bool IsPlaying => _playing && IsPrepared;

    /// <summary>Whether playback is held where it is by <see cref="Pause"/>.</summary>
    public bool IsPaused => _paused && IsPrepared;

    /// <summary>The texture that shows the clip: the target texture, else the player's own once a clip is prepared.</summary>
    public Texture2D? Texture => TargetTexture ?? _ownTexture;

    /// <summary>The number of pictures of the prepared clip; 0 before one is prepared.</summary>
    public long FrameCount => IsPrepared ? _preparedClip!.FrameCount : 0;

    /// <summary>The prepared clip's length in seconds; 0 before one is prepared.</summary>
    public double Length => IsPrepared ? _preparedClip!.Length : 0d;

    /// <summary>
    /// The playback position in seconds. Set before the clip is prepared, it is kept and applied on preparation;
    /// set after, it is held within the clip and the picture of that time is shown at once. A new clip starts at 0.
    /// </summary>
    public double Time
    {
        get => ReferenceEquals(_timeOf, Clip) ? _time : 0d;
        set
        {
            if (!double.IsFinite(value))
                return;
            _time = Math.Max(0d, value);
            _timeOf = Clip;
            if (IsPrepared)
            {
                _time = Math.Min(_time, Length);
                Show(FrameAt(_time));
            }
        }
    }

    /// <summary>The number of the picture shown (from 0); -1 before a clip is prepared. Setting it moves to that picture's time.</summary>
    public long Frame
    {
        get => IsPrepared ? _shownFrame : -1;
        set
        {
            VideoClip? clip = IsPrepared ? _preparedClip : Clip;
            if (clip is not null && clip.HasUsableRate)
                Time = Math.Max(0L, value) / (double)clip.FrameRate;
        }
    }

    /// <summary>
    /// Reads the clip's pictures and shows the one at the current time; raises <see cref="PrepareCompleted"/> once done.
    /// A clip without pictures or without a positive frame rate is logged and stays unprepared.
    /// </summary>
    public void Prepare()
    {
        if (IsPrepared)
            return;
        ForgetPreparedClip();
        if (Clip is not { } clip)
            return;
        if (!clip.HasUsableRate)
        {
            Log.Error($"The video clip '{clip.Name}' cannot play: its frame rate must be above 0.", this);
            return;
        }
        if (clip.FrameCount == 0)
        {
            Log.Error($"The video clip '{clip.Name}' cannot play: it has no pictures.", this);
            return;
        }
        _preparedClip = clip;
        _time = ReferenceEquals(_timeOf, clip) ? Math.Min(_time, clip.Length) : 0d;
        _timeOf = clip;
        Show(FrameAt(_time));
        Raise(PrepareCompleted);
    }

    /// <summary>Starts or resumes playback, preparing the clip first when needed; at the end of a clip it starts from the beginning.</summary>
    public void Play()
    {
        if (Clip is null)
            return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning("A video player that is not active and enabled cannot play.", this);
            return;
        }
        Prepare();
        if (!IsPrepared)
            return;
        if (_time >= Length)
            Time = 0d;
        _playing = true;
        _paused = false;
    }

    /// <summary>Holds playback where it is; <see cref="Play"/> goes on from there.</summary>
    public void Pause()
    {
        if (!IsPrepared)
            return;
        _playing = false;
        _paused = true;
    }

    /// <summary>Stops playback and goes back to the start; the clip stays prepared, showing its first picture.</summary>
    public void Stop()
    {
        _playing = false;
        _paused = false;
        Time = 0d;
    }

    /// <summary>Moves playback on by <paramref name="delta"/> seconds of game time.</summary>
    internal void Advance(float delta)
    {
        if (_preparedClip is not null && !IsPrepared)
            ForgetPreparedClip();
        if (!IsPlaying)
            return;
        double length = Length;
        _time += delta * (double)Math.Max(0f, PlaybackSpeed);
        if (_time + FrameEpsilon / _preparedClip!.FrameRate < length)
        {
            Show(FrameAt(_time));
            return;
        }
        if (IsLooping)
        {
            _time %= length;
            if (length - _time < FrameEpsilon / _preparedClip.FrameRate)
                _time = 0d;
            Show(FrameAt(_time));
        }
        else
        {
            _time = length;
            _playing = false;
            Show(FrameAt(_time));
        }
        Raise(EndReached);
    }

    private long FrameAt(double time)
    {
        VideoClip clip = _preparedClip!;
        long frame = (long)Math.Floor(time * clip.FrameRate + FrameEpsilon);
        return Math.Clamp(frame, 0L, clip.FrameCount - 1);
    }

    private void Show(long frame)
    {
        if (frame == _shownFrame)
            return;
        _shownFrame = frame;
        if (_preparedClip!.GetFrame((int)frame) is not { } picture)
            return;
        Texture2D target = TargetTexture ?? (_ownTexture ??= new Texture2D(picture.Width, picture.Height) { Name = $"{Name} video" });
        int width = target.Width, height = target.Height;
        target.SetPixels(picture.Width, picture.Height, picture.Pixels);
        if (ReferenceEquals(target, TargetTexture) && (width != picture.Width || height != picture.Height))
            target.Rescale(width, height);
    }

    private void ForgetPreparedClip()
    {
        _preparedClip = null;
        _shownFrame = -1;
        _playing = false;
        _paused = false;
    }

    private void Raise(Action<VideoPlayer>? handlers)
    {
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal override void EngineActivate()
    {
        StageApp.Current.GetSystem<VideoSystem>().Register(this);
        if (PlayOnStart && Clip is not null)
            Play();
    }

    internal override void EngineDeactivate()
    {
        Stop();
        StageApp.Current.FindSystem<VideoSystem>()?.Unregister(this);
    }
}
