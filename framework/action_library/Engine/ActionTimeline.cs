using Stage;

namespace Tale;

/// <summary>Plays or stops a sequence director, optionally with another sequence and new track bindings, and waits for it to end.</summary>
public class ActionTimeline : Action
{
    /// <summary>Play or stop.</summary>
    public enum ActionDirectorMethod
    {
        /// <summary>Plays the sequence.</summary>
        Play = 0,
        /// <summary>Stops (or pauses) it.</summary>
        Stop = 1,
    }

    /// <summary>The framework's main camera is switched off while the sequence plays.</summary>
    public bool disableCamera;
    /// <summary>The sequence director.</summary>
    public SequenceDirector? director;
    /// <summary>The director found for this run.</summary>
    [NonSerialized]
    public SequenceDirector? runtimeDirector;
    /// <summary>A sequence the director plays instead of its own.</summary>
    public SequenceAsset? newTimeline;
    /// <summary>The constant identifier of the director's object; 0 for none.</summary>
    public int directorConstantID;
    /// <summary>The SceneObject parameter that names the director's object; -1 for none.</summary>
    public int directorParameterID = -1;
    /// <summary>Play or stop.</summary>
    public ActionDirectorMethod method = ActionDirectorMethod.Play;
    /// <summary>Play from the beginning.</summary>
    public bool restart;
    /// <summary>Stopping only pauses.</summary>
    public bool pause;
    /// <summary>The tracks are bound anew from <see cref="newBindings"/>.</summary>
    public bool updateBindings;
    /// <summary>The new bindings, by output-track index.</summary>
    public BindingData[] newBindings = [];
    /// <summary>The sequence time when last checked.</summary>
    [NonSerialized]
    public double lastFrameDuration;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Engine;

    /// <inheritdoc />
    public override string Title => "Control Timeline";

    /// <inheritdoc />
    public override string Description => "Plays or stops a sequence, optionally with other track bindings, and can wait for it to end.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeDirector = AssignFile(parameters, directorParameterID, directorConstantID, director);
        foreach (BindingData binding in newBindings)
        {
            if (binding is null)
                continue;
            if (!binding.isPlayer)
            {
                binding.sceneObject = AssignFile(parameters, binding.parameterID, binding.constantID, binding.sceneObject);
                continue;
            }
            binding.sceneObject = AssignPlayer(binding.playerID, parameters, binding.parameterID)?.SceneObject;
            if (!binding.sceneObject.Exists())
                LogWarning("Cannot bind timeline track to Player, because no Player was found!");
        }
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeDirector.Exists())
            return 0f;
        return isRunning ? KeepPlaying(runtimeDirector) : Start(runtimeDirector);
    }

    private float Start(SequenceDirector player)
    {
        if (method == ActionDirectorMethod.Stop)
        {
            EnableCamera();
            if (pause)
                player.Pause();
            else
                End(player);
            return 0f;
        }

        isRunning = true;
        if (restart)
        {
            PrepareDirector(player);
            player.Time = 0d;
        }
        // Playing also resumes a paused sequence, and starts a stopped one from its play head.
        player.Play();
        if (!willWait)
        {
            isRunning = false;
            return 0f;
        }
        if (disableCamera)
            VuvuVevaraz.mainCamera?.Disable();
        lastFrameDuration = player.Time;
        return defaultPauseTime;
    }

    // A looping sequence ends the wait when its time goes back past where it was, after one pass.
    private float KeepPlaying(SequenceDirector player)
    {
        if (Application.IsPaused)
            return defaultPauseTime;
        if (IsPlaying(player))
        {
            if (player.WrapMode != SequenceWrapMode.Loop)
                return defaultPauseTime;
            if (player.Time >= lastFrameDuration)
            {
                lastFrameDuration = player.Time;
                return defaultPauseTime;
            }
        }
        EnableCamera();
        PrepareDirectorEnd(player);
        isRunning = false;
        return 0f;
    }

    // A sequence held only because the game lost focus is still under way.
    private static bool IsPlaying(SequenceDirector player) => player.IsPlaying || (player.IsPaused && !Application.HasFocus);

    /// <inheritdoc />
    public override void Skip()
    {
        if (!runtimeDirector.Exists())
            return;
        SequenceDirector player = runtimeDirector;
        EnableCamera();
        if (method == ActionDirectorMethod.Stop)
        {
            if (pause)
                player.Pause();
            else
                player.Stop();
            return;
        }
        if (player.WrapMode != SequenceWrapMode.Loop)
        {
            End(player);
            return;
        }
        if (restart)
        {
            PrepareDirector(player);
            player.Time = 0d;
        }
        player.Play();
    }

    /// <inheritdoc />
    public override void Reset(ActionList actionList)
    {
        if (!isRunning)
            return;
        isRunning = false;
        Skip();
    }

    private void EnableCamera()
    {
        if (disableCamera)
            VuvuVevaraz.mainCamera?.Enable();
    }

    // Bindings are kept by track index, so a new sequence takes over those of the old one for the same indices.
    // A speech track is not bound: its entry names the speaker instead.
    private void PrepareDirector(SequenceDirector player)
    {
        if (newTimeline.Exists())
            player.Asset = newTimeline;
        if (updateBindings)
        {
            for (int i = 0; i < newBindings.Length && i < player.TrackCount; i++)
            {
                if (newBindings[i] is not { } binding || !binding.sceneObject.Exists())
                    continue;
                if (player.Asset!.Tracks[i] is SpeechTrack speechTrack)
                {
                    speechTrack.isPlayerLine = binding.isPlayer;
                    speechTrack.playerID = binding.playerID;
                    speechTrack.speakerObject = binding.sceneObject;
                }
                else
                    player.SetBinding(i, binding.sceneObject);
            }
        }
        for (int i = 0; i < player.TrackCount; i++)
            BoundCharacter(player, i)?.OnEnterTimeline(player, i);
    }

    private static void PrepareDirectorEnd(SequenceDirector player)
    {
        for (int i = 0; i < player.TrackCount; i++)
            BoundCharacter(player, i)?.OnExitTimeline(player, i);
    }

    // The character a track drives: bound directly, or through its animator (which may sit on a child of it).
    private static Char? BoundCharacter(SequenceDirector player, int trackIndex) => player.GetBinding(trackIndex) switch
    {
        Char character => character.Exists() ? character : null,
        SceneObject bound when bound.Exists() => bound.GetComponentInParent<Char>(),
        Component component when component.Exists() => component.GetComponentInParent<Char>(),
        _ => null,
    };

    // Stopping applies nothing, so the end is shown first.
    private static void End(SequenceDirector player)
    {
        PrepareDirectorEnd(player);
        player.Time = player.Duration;
        player.Evaluate();
        player.Stop();
    }

    /// <summary>A new action that plays <paramref name="director"/> from its start, waiting for it when <paramref name="waitUntilFinish"/>.</summary>
    public static ActionTimeline CreateNew_Play(SequenceDirector director, bool waitUntilFinish = true)
    {
        ActionTimeline action = CreateNew<ActionTimeline>();
        action.method = ActionDirectorMethod.Play;
        action.director = director;
        action.restart = true;
        action.willWait = waitUntilFinish;
        return action;
    }

    /// <summary>A new action that stops <paramref name="director"/>, or only pauses it.</summary>
    public static ActionTimeline CreateNew_Stop(SequenceDirector director, bool pauseOnly = false)
    {
        ActionTimeline action = CreateNew<ActionTimeline>();
        action.method = ActionDirectorMethod.Stop;
        action.director = director;
        action.pause = pauseOnly;
        return action;
    }
}
