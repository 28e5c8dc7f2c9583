/*
 * Provides a track, payload, behaviour and mixer that record what a director does with them.
 * CreateTrackMixer hands the speaker and the journal to each ProbeShot, and CreateClip then passes
 * them to a ProbeBehaviour, so the mixer has to be created before the clips. Clips and mixer
 * append to the same list, which lets a test compare their callbacks as one ordered sequence.
 */
namespace Stage.Tests.Sequences;

/// <summary>
/// A custom track as the framework writes them: the track hands its settings and a journal to its clips before they
/// make their behaviours, each clip's behaviour keeps a copy of its settings, and the mixer reads every input's weight.
/// </summary>
public sealed class ProbeTrack : SequenceTrack
{
    public string Speaker = "";
    public List<string> Journal = new();
    public ProbeMixer? Mixer;

    public override SequenceMixer CreateTrackMixer(SequenceGraph graph, SceneObject owner, int inputCount)
    {
        // Empty slots and clips with another payload, or none, are passed over, so a test may put
        // null among the clips.
        foreach (SequenceClip? clip in Clips)
            if (clip?.Payload is ProbeShot shot)
            {
                shot.Speaker = Speaker;
                // Hands over the list itself, not a copy; otherwise clip entries would never show
                // up in the track's journal.
                shot.Journal = Journal;
            }
        Journal.Add($"mixer of {inputCount}");
        // Keeps the mixer for tests to read. Preparing the track again replaces it, along with its
        // recorded weights.
        return Mixer = new ProbeMixer(Journal);
    }
}

public sealed class ProbeShot : SequencePayload
{
    public string Line = "";
    public string Speaker = "";
    public bool Throws;
    public List<string> Journal = new();

    /// <summary>
    /// Strings and flag are taken as they stand now, so later edits to the payload do not reach the
    /// behaviour, while the journal stays shared.
    /// </summary>
    public override SequenceBehaviour CreateClip(SequenceGraph graph, SceneObject owner) => new ProbeBehaviour
    {
        Line = Line,
        Speaker = Speaker,
        Throws = Throws,
        Journal = Journal,
        Listener = graph.Resolve<SceneObject>("Listener"),
        Owner = owner,
    };
}

public sealed class ProbeBehaviour : SequenceBehaviour
{
    public string Line = "";
    public string Speaker = "";
    public bool Throws;
    public List<string> Journal = new();
    public SceneObject? Listener;
    public SceneObject? Owner;
    public SequenceFrame LastFrame;
    public EngineObject? LastBound;

    public override void OnClipPlay(SequenceFrame frame) => Journal.Add($"{Line} play");

    public override void OnClipPause(SequenceFrame frame) => Journal.Add($"{Line} pause");

    public override void ProcessFrame(SequenceFrame frame, EngineObject? boundObject)
    {
        // Throws before anything is recorded, so a broken clip leaves no frame entry and LastFrame
        // keeps its old value.
        if (Throws)
            throw new InvalidOperationException("a broken clip");
        LastFrame = frame;
        LastBound = boundObject;
        Journal.Add($"{Line} frame");
    }

    public override void OnSequenceStop() => Journal.Add($"{Line} stop");
}

public sealed class ProbeMixer(List<string> journal) : SequenceMixer
{
    /// <summary>
    /// Grows together with Playing, one entry in each per mixed frame, so the same index in both
    /// means the same frame.
    /// </summary>
    public readonly List<float[]> Weights = new();
    public readonly List<bool> Playing = new();

    public override void ProcessFrame(SequenceFrame frame, EngineObject? boundObject)
    {
        // A new array for each frame, because the list keeps the reference; a reused one would
        // make every entry show the latest weights.
        var weights = new float[InputCount];
        for (int i = 0; i < InputCount; i++)
            weights[i] = GetInputWeight(i);
        Weights.Add(weights);
        Playing.Add(IsPlaying);
        journal.Add("mix");
    }

    public override void OnSequenceStop() => journal.Add("mixer stop");
}
