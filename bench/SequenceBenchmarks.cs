using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>
/// The cost of one headless frame with a looping director of 20 tracks of 10 overlapping clips each: activation tracks,
/// animation tracks posing a rig, and custom tracks whose mixer reads every input's weight.
/// </summary>
[MemoryDiagnoser]
public class SequenceBenchmarks
{
    private const int ClipsPerTrack = 10;

    private StageApp _app = null!;

    /// <summary>Builds the director and plays two loops, so every clip has started and every posed value has been seen.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        var asset = new SequenceAsset { Name = "Bench", Duration = ClipsPerTrack };
        var bindings = new List<EngineObject?>();
        for (int t = 0; t < 20; t++)
        {
            SequenceTrack track = (t % 3) switch
            {
                0 => new ActivationTrack(),
                1 => new AnimationTrack(),
                _ => new WeighingTrack(),
            };
            track.Name = $"Track {t}";
            for (int c = 0; c < ClipsPerTrack; c++)
                track.Clips.Add(new SequenceClip { Start = c, Duration = 1.25, Payload = track is AnimationTrack ? Bob(c) : null });
            asset.Tracks.Add(track);
            var target = new SceneObject($"Target {t}");
            bindings.Add(track is AnimationTrack ? target.AddComponent<Animator>() : target);
        }
        SequenceDirector director = new SceneObject("Director").AddComponent<SequenceDirector>();
        director.Asset = asset;
        director.Bindings.AddRange(bindings);
        director.WrapMode = SequenceWrapMode.Loop;
        director.Play();
        _app.Step(2 * ClipsPerTrack * 60, 1f / 60f);
        if (!director.IsPlaying)
            throw new InvalidOperationException("The director is not playing its loop.");
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>One steady frame.</summary>
    [Benchmark]
    public void Frame() => _app.Step(1f / 60f);

    private static AnimationPayload Bob(int c)
    {
        var clip = new AnimationClip($"Bob {c}");
        clip.SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 0f, 1.25f, c));
        clip.SetCurve("", AnimatedProperty.RotationY, AnimationCurve.Linear(0f, 0f, 1.25f, 90f));
        return new AnimationPayload { Clip = clip };
    }

    private sealed class WeighingTrack : SequenceTrack
    {
        public override SequenceMixer CreateTrackMixer(SequenceGraph graph, SceneObject owner, int inputCount) => new WeighingMixer();
    }

    private sealed class WeighingMixer : SequenceMixer
    {
        public float Total;

        public override void ProcessFrame(SequenceFrame frame, EngineObject? boundObject)
        {
            float total = 0f;
            for (int i = 0; i < InputCount; i++)
                total += GetInputWeight(i);
            Total = total;
        }
    }
}
