namespace Stage;

/// <summary>
/// Authored movement of a transform hierarchy: curves of local position, rotation and scale per child path,
/// played by a <see cref="LegacyAnimation"/>.
/// </summary>
public sealed class AnimationClip : Asset
{
    /// <summary>The curves, each driving one value of one transform.</summary>
    public List<ClipCurve> Curves = new();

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

    /// <summary>The length in seconds: the time of the latest key of any curve.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            foreach (ClipCurve curve in Curves)
                if (curve?.Curve is { Length: > 0 } keys)
                    length = MathF.Max(length, keys[keys.Length - 1].Time);
            return length;
        }
    }

    /// <summary>Drives <paramref name="property"/> of the transform at <paramref name="path"/> with <paramref name="curve"/>; null removes that curve.</summary>
    public void SetCurve(string path, AnimatedProperty property, AnimationCurve? curve)
    {
        path ??= "";
        Curves.RemoveAll(c => c is null || (c.Path == path && c.Property == property));
        if (curve is not null)
            Curves.Add(new ClipCurve { Path = path, Property = property, Curve = curve });
    }
}
