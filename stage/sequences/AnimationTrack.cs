namespace Stage;

/// <summary>
/// A track whose clips pose the bound animator's hierarchy with animations (<see cref="AnimationPayload"/>), over what
/// the animator itself poses. Overlapping clips blend by their weights; where the weights sum to less than 1, the rest
/// goes to the pose the track found when it first drove each value.
/// </summary>
public sealed class AnimationTrack : SequenceTrack
{
    /// <inheritdoc />
    public override Type? BindingType => typeof(Animator);

    /// <inheritdoc />
    public override SequenceMixer CreateTrackMixer(SequenceGraph graph, SceneObject owner, int inputCount) => new AnimationMixer(inputCount);

    private sealed class AnimationMixer(int inputCount) : SequenceMixer
    {
        private readonly PoseMixer _pose = new();
        private readonly List<(IPoseSource Source, float Time)> _samples = new(inputCount);
        private readonly ClipPose[] _poses = CreatePoses(inputCount);

        public override void ProcessFrame(SequenceFrame frame, EngineObject? boundObject)
        {
            _samples.Clear();
            SequenceInput[] inputs = Inputs;
            for (int i = 0; i < inputs.Length && i < _poses.Length; i++)
            {
                SequenceInput input = inputs[i];
                if (!input.Active || input.Weight <= 0f || input.Clip.Payload is not AnimationPayload { Clip: { } clip } || !clip.Exists())
                    continue;
                ClipPose pose = _poses[i];
                pose.Clip = clip;
                pose.PoseWeight = input.Weight;
                _samples.Add((pose, SampleTime(clip, (float)input.LocalTime)));
            }
            if (_samples.Count > 0)
                _pose.Apply(((Animator)boundObject!).Transform, _samples);
        }

        private static float SampleTime(AnimationClip clip, float time) => clip.WrapMode switch
        {
            AnimationWrapMode.Loop => MathX.Repeat(time, clip.Length),
            AnimationWrapMode.PingPong => MathX.PingPong(time, clip.Length),
            _ => Math.Clamp(time, 0f, clip.Length),
        };

        private static ClipPose[] CreatePoses(int count)
        {
            var poses = new ClipPose[count];
            for (int i = 0; i < count; i++)
                poses[i] = new ClipPose();
            return poses;
        }
    }

    /// <summary>One clip's share of the pose this frame.</summary>
    private sealed class ClipPose : IPoseSource
    {
        public AnimationClip Clip { get; set; } = null!;

        public int Layer => 0;

        public float PoseWeight { get; set; }

        public AnimationBlendMode BlendMode => AnimationBlendMode.Blend;

        public bool Drives(Transform target) => true;
    }
}
