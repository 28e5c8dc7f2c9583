using System.Numerics;

namespace Stage;

/// <summary>
/// A random shake of a vector value about its start: <c>vibrato</c> jolts over the duration, each in a direction turned
/// from the opposite of the last by up to <c>randomness</c> degrees, as strong as <c>strength</c> (dying away with
/// <c>fadeOut</c>); the value moves smoothly from jolt to jolt and ends where it started. A seed makes it repeatable.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly RandomSource _random;
    private Vector3 _start;
    private Vector3[] _jolts = [];

    public ShakeTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut, int seed)
    {
        _getter = getter;
        _setter = setter;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        _random = new RandomSource(seed);
        SetDuration(duration);
    }

    private protected override void Begin()
    {
        _start = _getter();
        _jolts = new Vector3[_vibrato + 2];
        Vector3 direction = Vector3.Normalize(new Vector3(_random.Value * 2f - 1f, _random.Value * 2f - 1f, _random.Value * 2f - 1f) + new Vector3(1e-3f));
        for (int k = 1; k <= _vibrato; k++)
        {
            float turn = (_random.Value * 2f - 1f) * _randomness * MathX.Deg2Rad;
            Vector3 axis = Vector3.Normalize(new Vector3(_random.Value - 0.5f, _random.Value - 0.5f, _random.Value - 0.5f) + new Vector3(1e-3f));
            direction = Vector3.Transform(-direction, Quaternion.CreateFromAxisAngle(axis, turn));
            float strength = _fadeOut ? 1f - (k - 1f) / _vibrato : 1f;
            _jolts[k] = direction * _strength * strength;
        }
    }

    private protected override void Show(float time)
    {
        (_, float progress) = Place(time);
        float at = Math.Clamp(progress, 0f, 1f) * (_vibrato + 1);
        int k = Math.Min((int)at, _vibrato);
        _setter(_start + Vector3.Lerp(_jolts[k], _jolts[k + 1], at - k));
    }
}
