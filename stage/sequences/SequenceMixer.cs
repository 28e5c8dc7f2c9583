namespace Stage;

/// <summary>
/// Combines the clips of one track each frame: it has one input per clip, in the track's clip order, and reads each
/// input's weight, behaviour, local time and length. A track makes its own kind in
/// <see cref="SequenceTrack.CreateTrackMixer"/>; this one does nothing. Reading an input outside the range gives
/// nothing and 0.
/// </summary>
public class SequenceMixer : SequenceBehaviour
{
    private SequenceInput[] _inputs = [];
    private SequenceGraph? _graph;

    /// <summary>The number of inputs: one per clip of the track.</summary>
    public int InputCount => _inputs.Length;

    /// <summary>
    /// Whether the director plays the sequence (playing, or paused in the middle of it); false while it only evaluates a
    /// stopped sequence.
    /// </summary>
    public bool IsPlaying => _graph is not null && _graph.Director.State != SequencePlayState.Stopped;

    /// <summary>The graph the mixer belongs to; null until the director has prepared it.</summary>
    public SequenceGraph? Graph => _graph;

    /// <summary>The weight of input <paramref name="index"/> this frame, 0..1; 0 while the play head is outside its clip.</summary>
    public float GetInputWeight(int index) => Input(index)?.Weight ?? 0f;

    /// <summary>The behaviour made for input <paramref name="index"/>'s clip, or null.</summary>
    public SequenceBehaviour? GetInput(int index) => Input(index)?.Behaviour;

    /// <summary>The behaviour made for input <paramref name="index"/>'s clip when it is a <typeparamref name="T"/>, else null.</summary>
    public T? GetInput<T>(int index) where T : SequenceBehaviour => Input(index)?.Behaviour as T;

    /// <summary>The seconds since input <paramref name="index"/>'s clip began (held within the clip while the play head is outside it).</summary>
    public double GetInputTime(int index) => Input(index)?.LocalTime ?? 0d;

    /// <summary>The length in seconds of input <paramref name="index"/>'s clip.</summary>
    public double GetInputDuration(int index) => Input(index)?.Clip.Duration ?? 0d;

    internal SequenceInput[] Inputs => _inputs;

    /// <summary>The director paused: the engine's own mixers hold what they started.</summary>
    internal virtual void DirectorPaused() { }

    internal void Attach(SequenceGraph graph, SequenceInput[] inputs)
    {
        _graph = graph;
        _inputs = inputs;
    }

    private SequenceInput? Input(int index) => (uint)index < (uint)_inputs.Length ? _inputs[index] : null;
}
