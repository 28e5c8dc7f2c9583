using System.Numerics;

namespace Stage;

/// <summary>Tweens of any value read and written through a getter and a setter; each starts with the next frame's update.</summary>
public static class TweenFactory
{
    private static readonly Func<float, float, float, float> s_float = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<float, float, float> s_addFloat = static (a, b) => a + b;
    private static readonly Func<float, float, float> s_subFloat = static (a, b) => a - b;
    private static readonly Func<Vector2, Vector2, float, Vector2> s_vector2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, Vector2> s_addVector2 = static (a, b) => a + b;
    private static readonly Func<Vector2, Vector2, Vector2> s_subVector2 = static (a, b) => a - b;
    private static readonly Func<Vector3, Vector3, float, Vector3> s_vector3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, Vector3> s_addVector3 = static (a, b) => a + b;
    private static readonly Func<Vector3, Vector3, Vector3> s_subVector3 = static (a, b) => a - b;
    private static readonly Func<Color, Color, float, Color> s_color = static (a, b, t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    private static readonly Func<Color, Color, Color> s_addColor = static (a, b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    private static readonly Func<Color, Color, Color> s_subColor = static (a, b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>A tween of a number to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Start(new ValueTween<float>(getter, setter, end, duration, s_float, s_addFloat, s_subFloat));

    /// <summary>A tween of a 2D vector.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Start(new ValueTween<Vector2>(getter, setter, end, duration, s_vector2, s_addVector2, s_subVector2));

    /// <summary>A tween of a 3D vector.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Start(new ValueTween<Vector3>(getter, setter, end, duration, s_vector3, s_addVector3, s_subVector3));

    /// <summary>A tween of a colour.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Start(new ValueTween<Color>(getter, setter, end, duration, s_color, s_addColor, s_subColor));

    /// <summary>A kick of a vector value that swings about its start and dies away (see <see cref="TweenShortcuts.PunchScale"/>).</summary>
    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(new PunchTween(getter, setter, punch, duration, vibrato, elasticity));

    /// <summary>A random shake of a vector value about its start (see <see cref="TweenShortcuts.ShakePosition"/>).</summary>
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, int seed = 0) =>
        Start(new ShakeTween(getter, setter, strength, duration, vibrato, randomness, fadeOut, seed));

    /// <summary>A tween of a transform's rotation to Euler angles.</summary>
    internal static Tween Rotate(Transform transform, Vector3 endAngles, float duration, RotateMode mode, bool local) =>
        Start(new RotationTween(transform, endAngles, duration, mode, local));

    private static Tween Start(Tween tween)
    {
        tween.SetEase(tween is PunchTween or ShakeTween ? Ease.Linear : Ease.OutQuad);
        StageApp.Current.GetSystem<TweenSystem>().Add(tween);
        return tween;
    }
}
