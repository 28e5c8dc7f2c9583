using Stage;

namespace Tale;

/// <summary>Moves the audio mixer to a snapshot, or to a weighted mix of snapshots, over time.</summary>
public class ActionMixerSnapshot : Action
{
    /// <summary>1 for a single snapshot, any other value for a weighted mix.</summary>
    public int numSnapshots = 1;
    /// <summary>The mixer of a weighted mix.</summary>
    public AudioMixer? audioMixer;
    /// <summary>The single snapshot.</summary>
    public AudioMixerSnapshot? snapshot;
    /// <summary>The snapshots of a weighted mix.</summary>
    public List<SnapshotMix> snapshotMixes = new();
    /// <summary>Seconds of the transition.</summary>
    public float changeTime = 0.1f;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Sound;

    /// <inheritdoc />
    public override string Title => "Set Mixer snapshot";

    /// <inheritdoc />
    public override string Description => "Transitions to a single or multiple Audio Mixer snapshots.";

    /// <inheritdoc />
    public override float Run()
    {
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }
        isRunning = true;
        if (Transition() && changeTime > 0f && willWait)
            return changeTime;
        isRunning = false;
        return 0f;
    }

    // Moves the mixer over the change time; false when there is no snapshot or mixer to move.
    private bool Transition()
    {
        if (numSnapshots == 1)
        {
            if (snapshot is null)
            {
                LogWarning("No Audio Mixer Snapshot assigned.");
                return false;
            }
            snapshot.TransitionTo(changeTime);
            return true;
        }
        if (audioMixer is null)
            return false;
        var snapshots = new List<AudioMixerSnapshot>();
        var weights = new List<float>();
        foreach (SnapshotMix mix in snapshotMixes)
        {
            if (mix?.snapshot is null)
                continue;
            snapshots.Add(mix.snapshot);
            weights.Add(mix.weight);
        }
        audioMixer.TransitionToSnapshots([.. snapshots], [.. weights], changeTime);
        return true;
    }

    /// <summary>An action that moves to <paramref name="snapshot"/>.</summary>
    public static ActionMixerSnapshot CreateNew_Single(AudioMixerSnapshot? snapshot, float transitionTime = 0.1f, bool waitUntilFinish = false)
    {
        ActionMixerSnapshot action = CreateNew<ActionMixerSnapshot>();
        action.numSnapshots = 1;
        action.snapshot = snapshot;
        action.changeTime = transitionTime;
        action.willWait = waitUntilFinish;
        return action;
    }

    /// <summary>An action that moves <paramref name="audioMixer"/> to a weighted mix.</summary>
    public static ActionMixerSnapshot CreateNew_Mix(List<SnapshotMix> snapshotMixData, AudioMixer? audioMixer, float transitionTime = 0.1f, bool waitUntilFinish = false)
    {
        ActionMixerSnapshot action = CreateNew<ActionMixerSnapshot>();
        action.numSnapshots = 0;
        action.snapshotMixes = snapshotMixData ?? new();
        action.audioMixer = audioMixer;
        action.changeTime = transitionTime;
        action.willWait = waitUntilFinish;
        return action;
    }
}
