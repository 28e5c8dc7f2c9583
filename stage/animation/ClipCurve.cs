namespace Stage;

/// <summary>One curve of an animation clip: the value it drives on the transform at a path below the animated object.</summary>
public sealed class ClipCurve
{
    /// <summary>Child names joined by "/" from the animated object down to the target; empty for the animated object itself.</summary>
    public string Path = "";

    /// <summary>The value the curve drives.</summary>
    public AnimatedProperty Property;

    /// <summary>The value over the clip's time in seconds.</summary>
    public AnimationCurve Curve = new();
}
