/*
 * Apply takes one frame's samples and runs them through nested passes of frame, layer and state,
 * with a stamp counter for each. Sample evaluates a clip's curves into channels, which the clips
 * driving the same value of the same transform share. It then adds the result to the layer's sums
 * or, for an additive state, to the frame's additions. TakeLayerShare folds a finished layer into
 * the frame, and Write sends the totals to the transforms once no layers are left. The channels
 * carry the sums from step to step, so these calls only work in this order.
 */
using System.Numerics;

namespace Stage;

/// <summary>
/// Combines the sampled clips of one animation component into local transform values (and user-interface alpha and colour): layer by layer from the
/// highest, each layer taking its share (up to all) of what the layers above left, the rest going to the rest pose
/// (the value each transform had when it was first driven); additive states go on top. The rest pose is kept rather
/// than read afresh, so partial weights and additive changes do not build up from frame to frame.
/// </summary>
/// <remarks>
/// Each clip is bound once to the channels its curves drive (its paths looked up below the root), and bound again
/// only when some transform changed parent, a bound one was destroyed or the root is another. Channels and bindings
/// live as long as the component, so mixing allocates nothing once every clip played has been seen.
/// </remarks>
internal sealed class PoseMixer
{
    /// <summary>
    /// GroupOf casts a property number divided by 3 to this enum, so the first three members must
    /// keep their order.
    /// </summary>
    private enum Group
    {
        Position,
        Rotation,
        Scale,
        Alpha,
        Color,
    }

    /// <summary>
    /// Holds one driven value of one transform, with its rest value and the running sums. A vector
    /// holds x, y, z, or the four colour parts, or alpha in X alone.
    /// </summary>
    private sealed class Channel(Transform target, Group group)
    {
        public readonly Transform Target = target;
        public readonly Group Group = group;
        /// <summary>
        /// Stamps that differ from the mixer's counters mean the sums date from an earlier frame,
        /// layer or state and must be reset before use. This saves clearing the channels that are
        /// not sampled.
        /// </summary>
        public int FrameStamp, LayerStamp, StateStamp;
        /// <summary>
        /// Rest stays as captured. Value and Start last for one state, LayerSum for one layer, Sum
        /// and Added for one frame.
        /// </summary>
        public Vector4 Rest, Value, Start, LayerSum, Sum, Added;
        public Quaternion RestRotation, LayerRotation, Rotation, AddedRotation, KeyedRotation, KeyedStart;
        public bool Keyed;
        public float LayerWeight, Weight;
    }

    /// <summary>
    /// Caches what a clip's curves resolve to under one root. The arrays run parallel to the clip's
    /// curve lists, and a null slot marks a curve that drives nothing.
    /// </summary>
    private sealed class Binding
    {
        public Transform? Root;
        public int Stamp = -1;
        public Channel?[] Curves = [];
        public Channel?[] Rotations = [];
        public SpriteRenderer? Sprites;
    }

    private readonly Dictionary<(Transform, Group), Channel> _channels = new();
    private readonly Dictionary<AnimationClip, Binding> _bindings = new(ReferenceEqualityComparer.Instance);
    private readonly List<Channel> _frame = new();
    private readonly List<Channel> _layer = new();
    private readonly List<Channel> _state = new();
    private int _frameStamp, _layerStamp, _stateStamp;
    /// <summary>
    /// The sprite clip with the largest weight so far this frame; its picture is set once, after
    /// the transforms are written.
    /// </summary>
    private SpriteClip? _spriteClip;
    private Binding? _spriteBinding;
    private float _spriteWeight, _spriteTime;

    /// <summary>The rest local position and rotation of <paramref name="target"/> (its own values where it has not been driven); false when neither has.</summary>
    public bool TryGetRest(Transform target, out Vector3 position, out Quaternion rotation)
    {
        // Position and rotation are looked up separately, so a transform with only a rotation
        // channel reports its rest rotation together with its current position.
        position = target.LocalPosition;
        rotation = target.LocalRotation;
        bool found = false;
        if (_channels.TryGetValue((target, Group.Position), out Channel? p))
        {
            position = Xyz(p.Rest);
            found = true;
        }
        if (_channels.TryGetValue((target, Group.Rotation), out Channel? r))
        {
            rotation = r.RestRotation;
            found = true;
        }
        return found;
    }

    /// <summary>Poses the hierarchy under <paramref name="root"/> from <paramref name="samples"/>, which are ordered by layer, highest first.</summary>
    public void Apply(Transform root, List<(IPoseSource Source, float Time)> samples)
    {
        _frameStamp++;
        _frame.Clear();
        _spriteClip = null;
        _spriteWeight = 0f;
        int i = 0;
        while (i < samples.Count)
        {
            int layer = samples[i].Source.Layer;
            _layerStamp++;
            _layer.Clear();
            // Consumes the run of samples with equal layer numbers. The caller must keep a layer's
            // samples together, or its second run would count as a lower layer and get only what
            // the first left.
            for (; i < samples.Count && samples[i].Source.Layer == layer; i++)
                Sample(root, samples[i].Source, samples[i].Time);
            foreach (Channel channel in _layer)
                TakeLayerShare(channel);
        }
        // Only channels sampled this frame are written; a value that no state drives any more
        // stays as last set.
        foreach (Channel channel in _frame)
            if (channel.Target.Exists())
                Write(channel);
        if (_spriteClip is not null && _spriteBinding?.Sprites is { } renderer && renderer.Exists())
            renderer.Sprite = _spriteClip.SpriteAt(_spriteTime);
    }

    private void Sample(Transform root, IPoseSource state, float time)
    {
        AnimationClip clip = state.Clip;
        Binding binding = BindingOf(root, clip);
        bool additive = state.BlendMode == AnimationBlendMode.Additive;
        _stateStamp++;
        _state.Clear();
        List<ClipCurve> curves = clip.Curves;
        for (int c = 0; c < curves.Count; c++)
        {
            // Null slots are skipped before the curve is read, so a clip entry without a curve is
            // never evaluated.
            if (Touch(binding, binding.Curves[c], state) is not { } channel)
                continue;
            AnimationCurve curve = curves[c].Curve;
            int axis = GroupOf(curves[c].Property).Axis;
            channel.Value[axis] = curve.Evaluate(time);
            if (additive)
                channel.Start[axis] = curve.Evaluate(0f);
        }
        List<RotationCurve> rotations = clip.RotationCurves;
        for (int c = 0; c < rotations.Count; c++)
        {
            if (Touch(binding, binding.Rotations[c], state) is not { } channel)
                continue;
            // Rotation keys replace Euler curves on the same transform within this state,
            // whichever axes those set.
            channel.Keyed = true;
            channel.KeyedRotation = rotations[c].Evaluate(time);
            if (additive)
                channel.KeyedStart = rotations[c].Evaluate(0f);
        }

        float weight = state.PoseWeight;
        foreach (Channel channel in _state)
        {
            if (additive)
                AddOnTop(channel, weight);
            else
                AddToLayer(channel, weight);
        }
        // The comparison is strict, so on equal weights the clip sampled first wins, which is the
        // one on the higher layer. A clip of weight 0 never shows its picture.
        if (clip is SpriteClip sprites && weight > _spriteWeight && !additive)
        {
            _spriteClip = sprites;
            _spriteBinding = binding;
            _spriteWeight = weight;
            _spriteTime = time;
        }
    }

    // Marks a bound channel as sampled by this state (starting it from the rest pose); null when it is not to be driven.
    private Channel? Touch(Binding binding, Channel? channel, IPoseSource state)
    {
        if (channel is null)
            return null;
        if (!channel.Target.Exists())
        {
            // Spoils the stamp so that BindingOf looks the paths up again the next time this clip
            // is sampled.
            binding.Stamp = -1;
            return null;
        }
        if (!state.Drives(channel.Target))
            return null;
        if (channel.FrameStamp != _frameStamp)
        {
            channel.FrameStamp = _frameStamp;
            channel.Sum = channel.Added = Vector4.Zero;
            channel.Rotation = default;
            channel.AddedRotation = Quaternion.Identity;
            channel.Weight = 0f;
            _frame.Add(channel);
        }
        if (channel.StateStamp != _stateStamp)
        {
            channel.StateStamp = _stateStamp;
            // Starting from rest lets axes without a curve keep their rest value. For an additive
            // state they also add nothing, since Value and Start are equal there.
            channel.Value = channel.Start = channel.Rest;
            channel.Keyed = false;
            _state.Add(channel);
        }
        return channel;
    }

    private void AddToLayer(Channel channel, float weight)
    {
        if (channel.LayerStamp != _layerStamp)
        {
            channel.LayerStamp = _layerStamp;
            channel.LayerSum = Vector4.Zero;
            // The default quaternion is all zeros, not identity, as it has to be for a weighted
            // sum.
            channel.LayerRotation = default;
            channel.LayerWeight = 0f;
            _layer.Add(channel);
        }
        channel.LayerWeight += weight;
        if (channel.Group == Group.Rotation)
            channel.LayerRotation += Aligned(SampledRotation(channel), channel.RestRotation) * weight;
        else
            channel.LayerSum += channel.Value * weight;
    }

    /// <summary>
    /// Adds the change since the clip's start, not the value itself: a curve going from 2 to 5 at
    /// weight 0.5 adds 1.5. Weight is left alone, so additive states use up no share of the pose.
    /// </summary>
    private static void AddOnTop(Channel channel, float weight)
    {
        if (channel.Group == Group.Rotation)
        {
            Quaternion start = channel.Keyed ? channel.KeyedStart : MathX.Euler(Xyz(channel.Start));
            // Start times this change gives the sampled rotation, which is why Write multiplies
            // the addition on the right.
            Quaternion change = Quaternion.Inverse(start) * SampledRotation(channel);
            channel.AddedRotation *= MathX.SlerpUnclamped(Quaternion.Identity, change, weight);
        }
        else
            channel.Added += (channel.Value - channel.Start) * weight;
    }

    private static Quaternion SampledRotation(Channel channel) => channel.Keyed ? channel.KeyedRotation : MathX.Euler(Xyz(channel.Value));

    private static void TakeLayerShare(Channel channel)
    {
        float remaining = 1f - channel.Weight;
        if (remaining <= 0f || channel.LayerWeight <= 0f)
            return;
        // Weights above 1 in total are scaled down, smaller ones are kept. With everything left,
        // weights 0.5 and 1 add up to 1.5, so share is 0.667 and they count as 0.333 and 0.667. If
        // a higher layer took 0.25, a lone weight of 0.5 gets 0.375, and 0.375 goes to rest.
        float share = remaining * MathF.Min(channel.LayerWeight, 1f) / channel.LayerWeight;
        channel.Sum += channel.LayerSum * share;
        channel.Rotation += channel.LayerRotation * share;
        channel.Weight += channel.LayerWeight * share;
    }

    private static void Write(Channel channel)
    {
        float rest = MathF.Max(0f, 1f - channel.Weight);
        Transform target = channel.Target;
        Vector4 value = channel.Sum + channel.Rest * rest + channel.Added;
        switch (channel.Group)
        {
            case Group.Position:
                target.LocalPosition = Xyz(value);
                break;
            case Group.Scale:
                target.LocalScale = Xyz(value);
                break;
            case Group.Alpha:
                UiValues.SetAlpha(target.SceneObject, value.X);
                break;
            case Group.Color:
                UiValues.SetColor(target.SceneObject, new Color(value.X, value.Y, value.Z, value.W));
                break;
            default:
                Quaternion blended = channel.Rotation + channel.RestRotation * rest;
                // A weighted sum of rotations is not of unit length, so it is normalized; one that
                // nearly cancels out has no usable direction and gives way to the rest rotation.
                blended = blended.LengthSquared() > 1e-12f ? Quaternion.Normalize(blended) : channel.RestRotation;
                target.LocalRotation = channel.AddedRotation.IsIdentity ? blended : blended * channel.AddedRotation;
                break;
        }
    }

    private Binding BindingOf(Transform root, AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out Binding? binding))
            _bindings[clip] = binding = new Binding();
        // The length checks catch curves added or removed since binding, which would otherwise
        // leave Sample indexing arrays of the wrong size.
        if (binding.Stamp == Transform.s_hierarchyStamp && binding.Root == root && binding.Curves.Length == clip.Curves.Count && binding.Rotations.Length == clip.RotationCurves.Count)
            return binding;
        binding.Stamp = Transform.s_hierarchyStamp;
        binding.Root = root;
        binding.Curves = new Channel?[clip.Curves.Count];
        for (int c = 0; c < binding.Curves.Length; c++)
            if (clip.Curves[c] is { Curve: not null } curve && Resolve(root, curve.Path) is { } target && Animatable(target, GroupOf(curve.Property).Group))
                binding.Curves[c] = ChannelOf(target, GroupOf(curve.Property).Group);
        binding.Rotations = new Channel?[clip.RotationCurves.Count];
        for (int c = 0; c < binding.Rotations.Length; c++)
            if (clip.RotationCurves[c] is { } curve && Resolve(root, curve.Path) is { } target)
                binding.Rotations[c] = ChannelOf(target, Group.Rotation);
        binding.Sprites = clip is SpriteClip sprites ? Resolve(root, sprites.RendererPath)?.SceneObject.GetComponent<SpriteRenderer>() : null;
        return binding;
    }

    private Channel ChannelOf(Transform target, Group group)
    {
        if (!_channels.TryGetValue((target, group), out Channel? channel))
        {
            _channels[(target, group)] = channel = new Channel(target, group);
            // The rest value is read once, when the channel is made, and so before the mixer first
            // writes to it. Reading it later would pick up an already mixed pose.
            channel.Rest = group switch
            {
                Group.Position => new Vector4(target.LocalPosition, 0f),
                Group.Scale => new Vector4(target.LocalScale, 0f),
                Group.Alpha => new Vector4(UiValues.Alpha(target.SceneObject), 0f, 0f, 0f),
                Group.Color => UiValues.Color(target.SceneObject).ToVector4(),
                _ => new Vector4(target.LocalEulerAngles, 0f),
            };
            channel.RestRotation = target.LocalRotation;
        }
        return channel;
    }

    private static Transform? Resolve(Transform root, string? path) => string.IsNullOrEmpty(path) ? root : root.Find(path);

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Alpha and colour must be matched before the division. For the others, number 7 gives 7 / 3 =
    /// 2, Scale, and 7 % 3 = 1, the Y axis.
    /// </summary>
    private static (Group Group, int Axis) GroupOf(AnimatedProperty property) => property switch
    {
        AnimatedProperty.Alpha => (Group.Alpha, 0),
        >= AnimatedProperty.ColorR and <= AnimatedProperty.ColorA => (Group.Color, property - AnimatedProperty.ColorR),
        _ => ((Group)((int)property / 3), (int)property % 3),
    };

    // User-interface values are driven only on objects that have them.
    private static bool Animatable(Transform target, Group group) => group switch
    {
        Group.Alpha => UiValues.HasAlpha(target.SceneObject),
        Group.Color => UiValues.HasColor(target.SceneObject),
        _ => true,
    };

    /// <summary>
    /// A quaternion and its negative are the same rotation but would cancel when summed, so each
    /// sample is brought to the rest rotation's side first.
    /// </summary>
    private static Quaternion Aligned(Quaternion rotation, Quaternion reference) =>
        Quaternion.Dot(rotation, reference) < 0f ? -rotation : rotation;
}
