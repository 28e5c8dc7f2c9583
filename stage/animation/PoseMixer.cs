using System.Numerics;

namespace Stage;

/// <summary>
/// Combines the sampled clips of one animation component into local transform values: layer by layer from the
/// highest, each layer taking its share (up to all) of what the layers above left, the rest going to the rest pose
/// (the value each transform had when it was first driven); additive states go on top. The rest pose is kept rather
/// than read afresh, so partial weights and additive changes do not build up from frame to frame. Channels live as
/// long as the component, so mixing allocates nothing once every driven transform has been seen.
/// </summary>
internal sealed class PoseMixer
{
    private enum Group
    {
        Position,
        Rotation,
        Scale,
    }

    private sealed class Channel(Transform target, Group group)
    {
        public readonly Transform Target = target;
        public readonly Group Group = group;
        public int FrameStamp, LayerStamp, StateStamp;
        public Vector3 Rest, Value, Start, LayerSum, Sum, Added;
        public Quaternion RestRotation, LayerRotation, Rotation, AddedRotation;
        public float LayerWeight, Weight;
    }

    private readonly Dictionary<(Transform, Group), Channel> _channels = new();
    private readonly Dictionary<string, Transform?> _paths = new(StringComparer.Ordinal);
    private readonly List<Channel> _frame = new();
    private readonly List<Channel> _layer = new();
    private readonly List<Channel> _state = new();
    private int _frameStamp, _layerStamp, _stateStamp;

    /// <summary>Poses the hierarchy under <paramref name="root"/> from <paramref name="samples"/>, which are ordered by layer, highest first.</summary>
    public void Apply(Transform root, List<(IPoseSource Source, float Time)> samples)
    {
        _frameStamp++;
        _frame.Clear();
        int i = 0;
        while (i < samples.Count)
        {
            int layer = samples[i].Source.Layer;
            _layerStamp++;
            _layer.Clear();
            for (; i < samples.Count && samples[i].Source.Layer == layer; i++)
                Sample(root, samples[i].Source, samples[i].Time);
            foreach (Channel channel in _layer)
                TakeLayerShare(channel);
        }
        foreach (Channel channel in _frame)
            if (channel.Target.Exists())
                Write(channel);
    }

    private void Sample(Transform root, IPoseSource state, float time)
    {
        _stateStamp++;
        _state.Clear();
        foreach (ClipCurve curve in state.Clip.Curves)
        {
            if (curve?.Curve is null || Resolve(root, curve.Path ?? "") is not { } target || !state.Drives(target))
                continue;
            Channel channel = ChannelOf(target, (Group)((int)curve.Property / 3));
            if (channel.StateStamp != _stateStamp)
            {
                channel.StateStamp = _stateStamp;
                channel.Value = channel.Start = channel.Rest;
                _state.Add(channel);
            }
            int axis = (int)curve.Property % 3;
            channel.Value[axis] = curve.Curve.Evaluate(time);
            channel.Start[axis] = curve.Curve.Evaluate(0f);
        }

        float weight = state.PoseWeight;
        foreach (Channel channel in _state)
        {
            if (state.BlendMode == AnimationBlendMode.Additive)
                AddOnTop(channel, weight);
            else
                AddToLayer(channel, weight);
        }
    }

    private void AddToLayer(Channel channel, float weight)
    {
        if (channel.LayerStamp != _layerStamp)
        {
            channel.LayerStamp = _layerStamp;
            channel.LayerSum = Vector3.Zero;
            channel.LayerRotation = default;
            channel.LayerWeight = 0f;
            _layer.Add(channel);
        }
        channel.LayerWeight += weight;
        if (channel.Group == Group.Rotation)
            channel.LayerRotation += Aligned(MathX.Euler(channel.Value), channel.RestRotation) * weight;
        else
            channel.LayerSum += channel.Value * weight;
    }

    private static void AddOnTop(Channel channel, float weight)
    {
        if (channel.Group == Group.Rotation)
        {
            Quaternion change = Quaternion.Inverse(MathX.Euler(channel.Start)) * MathX.Euler(channel.Value);
            channel.AddedRotation *= MathX.SlerpUnclamped(Quaternion.Identity, change, weight);
        }
        else
            channel.Added += (channel.Value - channel.Start) * weight;
    }

    private static void TakeLayerShare(Channel channel)
    {
        float remaining = 1f - channel.Weight;
        if (remaining <= 0f || channel.LayerWeight <= 0f)
            return;
        float share = remaining * MathF.Min(channel.LayerWeight, 1f) / channel.LayerWeight;
        channel.Sum += channel.LayerSum * share;
        channel.Rotation += channel.LayerRotation * share;
        channel.Weight += channel.LayerWeight * share;
    }

    private static void Write(Channel channel)
    {
        float rest = MathF.Max(0f, 1f - channel.Weight);
        Transform target = channel.Target;
        switch (channel.Group)
        {
            case Group.Position:
                target.LocalPosition = channel.Sum + channel.Rest * rest + channel.Added;
                break;
            case Group.Scale:
                target.LocalScale = channel.Sum + channel.Rest * rest + channel.Added;
                break;
            default:
                Quaternion blended = channel.Rotation + channel.RestRotation * rest;
                blended = blended.LengthSquared() > 1e-12f ? Quaternion.Normalize(blended) : channel.RestRotation;
                target.LocalRotation = Quaternion.Normalize(blended * channel.AddedRotation);
                break;
        }
    }

    private Channel ChannelOf(Transform target, Group group)
    {
        if (!_channels.TryGetValue((target, group), out Channel? channel))
        {
            _channels[(target, group)] = channel = new Channel(target, group);
            channel.Rest = group switch
            {
                Group.Position => target.LocalPosition,
                Group.Scale => target.LocalScale,
                _ => target.LocalEulerAngles,
            };
            channel.RestRotation = target.LocalRotation;
        }
        if (channel.FrameStamp != _frameStamp)
        {
            channel.FrameStamp = _frameStamp;
            channel.Sum = channel.Added = Vector3.Zero;
            channel.Rotation = default;
            channel.AddedRotation = Quaternion.Identity;
            channel.Weight = 0f;
            _frame.Add(channel);
        }
        return channel;
    }

    // Paths are looked up once and looked up again only when the transform found has gone or left the hierarchy.
    private Transform? Resolve(Transform root, string path)
    {
        if (path.Length == 0)
            return root;
        if (_paths.TryGetValue(path, out Transform? found) && found.Exists() && found.IsChildOf(root))
            return found;
        found = root.Find(path);
        _paths[path] = found;
        return found;
    }

    private static Quaternion Aligned(Quaternion rotation, Quaternion reference) =>
        Quaternion.Dot(rotation, reference) < 0f ? -rotation : rotation;
}
