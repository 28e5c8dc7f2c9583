using Stage;

namespace Tale;

/// <summary>Plays a movie over the whole screen, or plays, pauses or stops a video player in the scene, optionally waiting for it.</summary>
public class ActionMovie : Action
{
    /// <summary>How the movie is shown.</summary>
    public MovieClipType movieClipType = MovieClipType.FullScreen;
    /// <summary>What is done with the video player.</summary>
    public MovieMaterialMethod movieMaterialMethod = MovieMaterialMethod.PlayMovie;
    /// <summary>The input that skips a waited-for video.</summary>
    public string skipKey = "";
    /// <summary>The movie may be skipped.</summary>
    public bool canSkip;
    /// <summary>The video player.</summary>
    public VideoPlayer? videoPlayer;
    /// <summary>The video player found for this run.</summary>
    [NonSerialized]
    public VideoPlayer? runtimeVideoPlayer;
    /// <summary>The SceneObject parameter that names the video player's object; -1 for none.</summary>
    public int videoPlayerParameterID = -1;
    /// <summary>The constant identifier of the video player's object; 0 for none.</summary>
    public int videoPlayerConstantID;
    /// <summary>Only prepares the video, without playing it.</summary>
    public bool prepareOnly;
    /// <summary>The video pauses while the game is paused.</summary>
    public bool pauseWithGame;
    /// <summary>A clip the video player takes before playing.</summary>
    public VideoClip? newClip;
    /// <summary>The video was paused with the game.</summary>
    [NonSerialized]
    public bool isPaused;
    /// <summary>The full-screen movie: a video clip asset in the game folder.</summary>
    public string filePath = "";

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Engine;

    /// <inheritdoc />
    public override string Title => "Play movie clip";

    /// <inheritdoc />
    public override string Description => "Plays a movie over the whole screen, or controls a video player in the scene.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeVideoPlayer = AssignFile(parameters, videoPlayerParameterID, videoPlayerConstantID, videoPlayer);
        isPaused = false;
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (movieClipType != MovieClipType.VideoPlayer)
            return RunFullScreen();
        if (!runtimeVideoPlayer.Exists())
        {
            LogWarning("Cannot play video - no Video Player found!");
            return 0f;
        }
        return isRunning ? KeepPlaying(runtimeVideoPlayer) : StartPlaying(runtimeVideoPlayer);
    }

    // The game goes on under a full-screen movie, so the action holds the list until the movie has finished or been
    // skipped, as a list waits for a movie that holds the whole game.
    private float RunFullScreen()
    {
        FullScreenMovie movie = StageApp.Current.GetSystem<FullScreenMovie>();
        if (isRunning)
        {
            if (movie.IsPlaying)
                return defaultPauseTime;
            isRunning = false;
            return 0f;
        }
        if (filePath.Length == 0 || !movie.Play(filePath, canSkip))
            return 0f;
        isRunning = true;
        return defaultPauseTime;
    }

    private float StartPlaying(VideoPlayer player)
    {
        switch (movieMaterialMethod)
        {
            case MovieMaterialMethod.StopMovie:
                player.Stop();
                return 0f;
            case MovieMaterialMethod.PauseMovie:
                player.Pause();
                return 0f;
        }

        if (newClip.Exists())
            player.Clip = newClip;
        if (prepareOnly)
        {
            player.Prepare();
            isRunning = willWait;
            return willWait ? defaultPauseTime : 0f;
        }

        PlayerInput? input = VuvuVevaraz.playerInput;
        if (input is not null)
            input.skipMovieKey = "";
        player.Play();
        if (!willWait)
            return 0f;
        if (player.IsLooping)
        {
            LogWarning("Cannot wait for " + player.Name + " to finish because it is looping!");
            return 0f;
        }
        if (canSkip && skipKey.Length > 0 && input is not null)
            input.skipMovieKey = skipKey;
        isRunning = true;
        return defaultPauseTime;
    }

    private float KeepPlaying(VideoPlayer player)
    {
        if (prepareOnly)
        {
            if (!player.IsPrepared)
                return defaultPauseTime;
            return Finish(player);
        }

        if (pauseWithGame)
        {
            if (VuvuVevaraz.stateHandler?.IsPaused() == true)
            {
                if (player.IsPlaying)
                {
                    player.Pause();
                    isPaused = true;
                }
                return defaultPauseTime;
            }
            if (!player.IsPlaying && isPaused)
            {
                isPaused = false;
                player.Play();
            }
        }

        // Pressing the skip button clears it.
        if (canSkip && skipKey.Length > 0 && VuvuVevaraz.playerInput is { skipMovieKey.Length: 0 })
            return Finish(player);
        if (!player.IsPrepared || player.IsPlaying)
            return defaultPauseTime;
        return Finish(player);
    }

    private float Finish(VideoPlayer player)
    {
        player.Stop();
        isRunning = false;
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (movieClipType == MovieClipType.OnMaterial)
        {
            if (movieMaterialMethod is MovieMaterialMethod.PauseMovie or MovieMaterialMethod.StopMovie)
                Run();
            return;
        }
        if (movieClipType != MovieClipType.VideoPlayer || !runtimeVideoPlayer.Exists())
            return;
        if (prepareOnly)
            runtimeVideoPlayer.Prepare();
        else if (!runtimeVideoPlayer.IsLooping)
            runtimeVideoPlayer.Stop();
    }

    /// <summary>A new full-screen movie of the clip asset at <paramref name="path"/>, which a touch may skip when <paramref name="canSkip"/>.</summary>
    public static ActionMovie CreateNew_FullScreen(string path, bool canSkip = true)
    {
        ActionMovie action = CreateNew<ActionMovie>();
        action.movieClipType = MovieClipType.FullScreen;
        action.filePath = path ?? "";
        action.canSkip = canSkip;
        return action;
    }

    /// <summary>A new action that plays <paramref name="player"/>, waiting until it has finished when <paramref name="waitUntilFinish"/>.</summary>
    public static ActionMovie CreateNew_VideoPlayer(VideoPlayer player, bool waitUntilFinish = true)
    {
        ActionMovie action = CreateNew<ActionMovie>();
        action.movieClipType = MovieClipType.VideoPlayer;
        action.movieMaterialMethod = MovieMaterialMethod.PlayMovie;
        action.videoPlayer = player;
        action.willWait = waitUntilFinish;
        return action;
    }
}
