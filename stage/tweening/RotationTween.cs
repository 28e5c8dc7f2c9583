/*
 * Turns a transform by reading its rotation once when the tween starts, then working out every
 * shown rotation from that stored start and the loop's progress, by adding Euler angles or by a
 * quaternion slerp.
 */
using System.Numerics;

namespace Stage;

/// <summary>A tween of a transform's rotation (local or world): the shortest way, or angle by angle so that it can spin.</summary>
internal sealed class RotationTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _end;
    private readonly RotateMode _mode;
    private readonly bool _local;
    private Quaternion _startRotation;
    private Vector3 _startAngles;
    private Vector3 _change;

    public RotationTween(Transform transform, Vector3 endAngles, float duration, RotateMode mode, bool local)
    {
        _transform = transform;
        _end = endAngles;
        _mode = mode;
        _local = local;
        SetDuration(duration);
    }

    private Quaternion Current
    {
        get => _local ? _transform.LocalRotation : _transform.Rotation;
        set
        {
            if (_local)
                _transform.LocalRotation = value;
            else
                _transform.Rotation = value;
        }
    }

    private protected override void Begin()
    {
        _startRotation = Current;
        _startAngles = MathX.ToEuler(_startRotation);
        // A relative end is itself the change, in either mode; otherwise the difference stays
        // unwrapped, so 30 to 390 is a change of 360.
        _change = IsRelative ? _end : _mode == RotateMode.FastBeyond360 ? _end - _startAngles : Vector3.Zero;
    }

    private protected override void Show(float time)
    {
        (int loop, float progress) = Place(time);
        int turns = LoopType == LoopType.Incremental ? loop : 0;
        if (_mode == RotateMode.FastBeyond360 || IsRelative)
        {
            // Incremental loops stack whole changes: from 30 with a change of 90, loop 2 at
            // progress 0.5 gives 30 + 180 + 45 = 255.
            Vector3 from = _startAngles + _change * turns;
            Current = MathX.Euler(from + _change * progress);
            return;
        }
        Quaternion to = MathX.Euler(_end);
        // Slerp compares orientations, not angles, so going from 0 to 360 shows no turn here.
        Current = Quaternion.Slerp(_startRotation, to, progress);
    }
}
