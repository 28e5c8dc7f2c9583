using System.Numerics;

namespace Stage;

/// <summary>
/// A kick of a vector value towards a direction that swings back and forth about the start and dies away: the offset is
/// (1 - t) × sin(π × vibrato × t) times the punch, with the swings to the other side shortened by the elasticity (0..1).
/// It ends where it started.
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    public PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        _getter = getter;
        _setter = setter;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        SetDuration(duration);
    }

    /// <summary>The share of the punch at progress <paramref name="t"/>.</summary>
    internal static float Swing(float t, int vibrato, float elasticity)
    {
        float wave = MathF.Sin(MathF.PI * vibrato * t);
        return (1f - t) * (wave < 0f ? wave * elasticity : wave);
    }

    private protected override void Begin() => _start = _getter();

    private protected override void Show(float time)
    {
        (_, float progress) = Place(time);
        _setter(progress >= 1f ? _start : _start + _punch * Swing(progress, _vibrato, _elasticity));
    }
}
