namespace Stage;

/// <summary>
/// Authored movement of a transform hierarchy: curves of local position, rotation and scale per child path,
/// played by a <see cref="LegacyAnimation"/> or an <see cref="Animator"/>.
/// </summary>
public class AnimationClip : Asset
{
    private float _length = -1f;
    private int _lengthCurves = -1, _lengthRotations = -1;

    /// <summary>The curves, each driving one value of one transform.</summary>
    public List<ClipCurve> Curves = new();

    /// <summary>Rotation keys per transform, for clips read from model files.</summary>
    public List<RotationCurve> RotationCurves = new();

    /// <summary>The frames per second the clip was authored at.</summary>
    public float FrameRate = 60f;

    /// <summary>What the clip does past its ends when the state playing it does not say.</summary>
    public AnimationWrapMode WrapMode = AnimationWrapMode.Default;

    /// <summary>An empty clip.</summary>
    public AnimationClip()
    {
    }

    /// <summary>An empty clip named <paramref name="name"/>.</summary>
    public AnimationClip(string name) => Name = name;

    /// <summary>
    /// The length in seconds: the time of the latest key of any curve. It is worked out once and again when curves are
    /// added or removed; call <see cref="RecalculateLength"/> after moving keys of curves already in the clip.
    /// </summary>
    public virtual float Length
    {
        get
        {
            if (_length < 0f || _lengthCurves != Curves.Count || _lengthRotations != RotationCurves.Count)
                RecalculateLength();
            return _length;
        }
    }

    /// <summary>Works <see cref="Length"/> out again from the keys.</summary>
    public void RecalculateLength()
    {
        float length = 0f;
        foreach (ClipCurve curve in Curves)
            if (curve?.Curve is { Length: > 0 } keys)
                length = MathF.Max(length, keys[keys.Length - 1].Time);
        foreach (RotationCurve curve in RotationCurves)
            if (curve is not null)
                length = MathF.Max(length, curve.Length);
        _length = length;
        _lengthCurves = Curves.Count;
        _lengthRotations = RotationCurves.Count;
    }

    /// <summary>Drives <paramref name="property"/> of the transform at <paramref name="path"/> with <paramref name="curve"/>; null removes that curve.</summary>
    public void SetCurve(string path, AnimatedProperty property, AnimationCurve? curve)
    {
        path ??= "";
        Curves.RemoveAll(c => c is null || (c.Path == path && c.Property == property));
        if (curve is not null)
            Curves.Add(new ClipCurve { Path = path, Property = property, Curve = curve });
        _length = -1f;
    }
}
