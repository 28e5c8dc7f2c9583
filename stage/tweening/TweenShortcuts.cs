using System.Numerics;

namespace Stage;

/// <summary>Tweens of the usual properties of transforms, rectangles, groups and graphics; each tween ends quietly when its component is destroyed.</summary>
public static class TweenShortcuts
{
    /// <summary>Fades a canvas group's alpha.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        TweenFactory.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);

    /// <summary>Fades the alpha of a graphic's colour.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        TweenFactory.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration).SetTarget(graphic);

    /// <summary>Changes a graphic's colour.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        TweenFactory.To(() => graphic.Color, c => graphic.Color = c, color, duration).SetTarget(graphic);

    /// <summary>Moves a transform in the world (on an overlay canvas the world is the screen, in pixels).</summary>
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        TweenFactory.To(() => transform.Position, p => transform.Position = p, position, duration).SetTarget(transform);

    /// <summary>Moves a transform in the world along x only.</summary>
    public static Tween MoveXTo(this Transform transform, float x, float duration) =>
        TweenFactory.To(() => transform.Position.X, v => transform.Position = transform.Position with { X = v }, x, duration).SetTarget(transform);

    /// <summary>Moves a transform in the world along y only.</summary>
    public static Tween MoveYTo(this Transform transform, float y, float duration) =>
        TweenFactory.To(() => transform.Position.Y, v => transform.Position = transform.Position with { Y = v }, y, duration).SetTarget(transform);

    /// <summary>Moves a transform relative to its parent.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 position, float duration) =>
        TweenFactory.To(() => transform.LocalPosition, p => transform.LocalPosition = p, position, duration).SetTarget(transform);

    /// <summary>Moves a transform relative to its parent along y only.</summary>
    public static Tween LocalMoveYTo(this Transform transform, float y, float duration) =>
        TweenFactory.To(() => transform.LocalPosition.Y, v => transform.LocalPosition = transform.LocalPosition with { Y = v }, y, duration).SetTarget(transform);

    /// <summary>Moves a rectangle's anchored position.</summary>
    public static Tween AnchorTo(this RectTransform rect, Vector2 position, float duration) =>
        TweenFactory.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, position, duration).SetTarget(rect);

    /// <summary>Scales a transform.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        TweenFactory.To(() => transform.LocalScale, s => transform.LocalScale = s, scale, duration).SetTarget(transform);

    /// <summary>Scales a transform alike on all three axes.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration) => transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>Turns a transform in the world to Euler angles (or by them, relative).</summary>
    public static Tween RotateTo(this Transform transform, Vector3 angles, float duration, RotateMode mode = RotateMode.Fast) =>
        TweenFactory.Rotate(transform, angles, duration, mode, local: false).SetTarget(transform);

    /// <summary>Turns a transform relative to its parent to Euler angles (or by them, relative).</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 angles, float duration, RotateMode mode = RotateMode.Fast) =>
        TweenFactory.Rotate(transform, angles, duration, mode, local: true).SetTarget(transform);

    /// <summary>
    /// Kicks a transform's scale by <paramref name="punch"/>: it swings <paramref name="vibrato"/> times about its scale, dying
    /// away, the swings past the start shortened by <paramref name="elasticity"/> (0..1), and ends at its scale.
    /// </summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        TweenFactory.Punch(() => transform.LocalScale, s => transform.LocalScale = s, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>Kicks a transform's local position (see <see cref="PunchScale"/>).</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        TweenFactory.Punch(() => transform.LocalPosition, p => transform.LocalPosition = p, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>Kicks a transform's local rotation, in Euler degrees (see <see cref="PunchScale"/>).</summary>
    public static Tween PunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        Quaternion rest = Quaternion.Identity;
        return TweenFactory.Punch(() => Vector3.Zero, a => transform.LocalRotation = rest * MathX.Euler(a), punch, duration, vibrato, elasticity)
            .OnStart(() => rest = transform.LocalRotation).SetTarget(transform);
    }

    /// <summary>
    /// Shakes a transform's local position: <paramref name="vibrato"/> jolts as strong as <paramref name="strength"/>, each
    /// turned up to <paramref name="randomness"/> degrees from the opposite of the last, dying away with
    /// <paramref name="fadeOut"/>; <paramref name="seed"/> makes it repeatable. It ends where it started.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true, int seed = 0) =>
        TweenFactory.Shake(() => transform.LocalPosition, p => transform.LocalPosition = p, strength, duration, vibrato, randomness, fadeOut, seed).SetTarget(transform);

    /// <summary>Shakes a transform's scale (see <see cref="ShakePosition"/>).</summary>
    public static Tween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true, int seed = 0) =>
        TweenFactory.Shake(() => transform.LocalScale, s => transform.LocalScale = s, strength, duration, vibrato, randomness, fadeOut, seed).SetTarget(transform);

    /// <summary>Shakes a transform's local rotation, in Euler degrees (see <see cref="ShakePosition"/>).</summary>
    public static Tween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true, int seed = 0)
    {
        Quaternion rest = Quaternion.Identity;
        return TweenFactory.Shake(() => Vector3.Zero, a => transform.LocalRotation = rest * MathX.Euler(a), strength, duration, vibrato, randomness, fadeOut, seed)
            .OnStart(() => rest = transform.LocalRotation).SetTarget(transform);
    }
}
