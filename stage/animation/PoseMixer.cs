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
        Alpha,
        Color,
    }

    private sealed class Channel(Transform target, Group group)
    {
        public readonly Transform Target = target;
        public readonly Group Group = group;
        public int FrameStamp, LayerStamp, StateStamp;
        public Vector4 Rest, Value, Start, LayerSum, Sum, Added;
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
            (Group group, int axis) = GroupOf(curve.Property);
            if (!Animatable(target, group))
                continue;
            Channel channel = ChannelOf(target, group);
            if (channel.StateStamp != _stateStamp)
            {
                channel.StateStamp = _stateStamp;
                channel.Value = channel.Start = channel.Rest;
                _state.Add(channel);
            }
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
            channel.LayerSum = Vector4.Zero;
            channel.LayerRotation = default;
            channel.LayerWeight = 0f;
            _layer.Add(channel);
        }
        channel.LayerWeight += weight;
        if (channel.Group == Group.Rotation)
            channel.LayerRotation += Aligned(MathX.Euler(Xyz(channel.Value)), channel.RestRotation) * weight;
        else
            channel.LayerSum += channel.Value * weight;
    }

    private static void AddOnTop(Channel channel, float weight)
    {
        if (channel.Group == Group.Rotation)
        {
            Quaternion change = Quaternion.Inverse(MathX.Euler(Xyz(channel.Start))) * MathX.Euler(Xyz(channel.Value));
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
                Group.Position => new Vector4(target.LocalPosition, 0f),
                Group.Scale => new Vector4(target.LocalScale, 0f),
                Group.Alpha => new Vector4(UiValues.Alpha(target.SceneObject), 0f, 0f, 0f),
                Group.Color => UiValues.Color(target.SceneObject).ToVector4(),
                _ => new Vector4(target.LocalEulerAngles, 0f),
            };
            channel.RestRotation = target.LocalRotation;
        }
        if (channel.FrameStamp != _frameStamp)
        {
            channel.FrameStamp = _frameStamp;
            channel.Sum = channel.Added = Vector4.Zero;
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

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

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

    private static Quaternion Aligned(Quaternion rotation, Quaternion reference) =>
        Quaternion.Dot(rotation, reference) < 0f ? -rotation : rotation;
}
