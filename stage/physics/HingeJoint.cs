using System.Numerics;

namespace Stage;

/// <summary>
/// Lets its body turn only about <see cref="Axis"/> (in its own frame) through the anchor, relative to the connected body or the world.
/// The angle, in degrees from the starting pose, can be limited, pulled by a spring and driven by a motor.
/// </summary>
public sealed class HingeJoint : Joint
{
    [Serialized] private Vector3 _axis = Vector3.UnitX;
    [Serialized] private bool _useLimits;
    [Serialized] private JointLimits _limits;
    [Serialized] private bool _useSpring;
    [Serialized] private JointSpring _spring;
    [Serialized] private bool _useMotor;
    [Serialized] private JointMotor _motor;
    private Vector3 _connectedAxis; // the axis in the connected body's frame at the start

    /// <summary>The hinge axis in the own object's frame.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set => _axis = value.LengthSquared() > 0f ? Vector3.Normalize(value) : Vector3.UnitX;
    }

    /// <summary>Whether <see cref="Limits"/> hold the angle.</summary>
    public bool UseLimits { get => _useLimits; set => _useLimits = value; }

    /// <summary>The angle range, in degrees.</summary>
    public JointLimits Limits { get => _limits; set => _limits = value; }

    /// <summary>Whether <see cref="Spring"/> pulls the angle.</summary>
    public bool UseSpring { get => _useSpring; set => _useSpring = value; }

    /// <summary>The spring towards an angle.</summary>
    public JointSpring Spring { get => _spring; set => _spring = value; }

    /// <summary>Whether <see cref="Motor"/> drives the hinge.</summary>
    public bool UseMotor { get => _useMotor; set => _useMotor = value; }

    /// <summary>The motor.</summary>
    public JointMotor Motor { get => _motor; set => _motor = value; }

    /// <summary>The current angle in degrees from the starting pose, about the axis.</summary>
    public float Angle
    {
        get
        {
            EnsureStarted();
            Quaternion d = Deviation();
            Vector3 axis = WorldAxis;
            return 2f * MathF.Atan2(Vector3.Dot(new Vector3(d.X, d.Y, d.Z), axis), d.W) * MathX.Rad2Deg;
        }
    }

    /// <summary>The turning speed in degrees per second about the axis, relative to the connected body.</summary>
    public float Velocity
    {
        get
        {
            Vector3 w = (OwnBody?.AngularVelocity ?? Vector3.Zero) - (ConnectedBody?.AngularVelocity ?? Vector3.Zero);
            return Vector3.Dot(w, WorldAxis) * MathX.Rad2Deg;
        }
    }

    private Vector3 WorldAxis => Vector3.Normalize(Transform.TransformDirection(_axis));

    private protected override void OnStarted() =>
        _connectedAxis = Vector3.Transform(Transform.TransformDirection(_axis), Quaternion.Inverse(RotationOf(ConnectedBody)));

    private protected override void BuildRows(List<ConstraintRow> rows, Span<SolverBody> bodies, int a, int b, float step)
    {
        AddPointRows(rows, bodies, a, b, step);
        Vector3 axis = WorldAxis;
        Vector3 connectedAxis = Vector3.Transform(_connectedAxis, RotationOf(ConnectedBody));
        // Turning off the axis is held back on the two directions across it.
        Vector3 drift = Vector3.Cross(connectedAxis, axis);
        PhysicsWorld.Tangents(axis, out Vector3 t1, out Vector3 t2);
        rows.Add(AngularRow(a, b, t1, -PhysicsWorld.JointCorrection * Vector3.Dot(drift, t1) / step, float.NegativeInfinity, float.PositiveInfinity));
        rows.Add(AngularRow(a, b, t2, -PhysicsWorld.JointCorrection * Vector3.Dot(drift, t2) / step, float.NegativeInfinity, float.PositiveInfinity));
        _angularRows = 2;

        float angle = Angle * MathX.Deg2Rad;
        if (_useSpring)
        {
            float w = Velocity * MathX.Deg2Rad;
            float torque = _spring.Spring * (_spring.TargetPosition * MathX.Deg2Rad - angle) - _spring.Damper * w;
            ref SolverBody own = ref bodies[a];
            own.AngularVelocity += own.MultiplyInverseInertia(axis * (torque * step));
            if (b >= 0)
                bodies[b].AngularVelocity -= bodies[b].MultiplyInverseInertia(axis * (torque * step));
        }
        if (_useMotor)
        {
            float limit = MathF.Max(0f, _motor.Force) * step;
            rows.Add(AngularRow(a, b, axis, _motor.TargetVelocity * MathX.Deg2Rad, -limit, limit));
        }
        if (_useLimits)
        {
            float min = MathF.Min(_limits.Min, _limits.Max) * MathX.Deg2Rad, max = MathF.Max(_limits.Min, _limits.Max) * MathX.Deg2Rad;
            const float Near = 5f * MathX.Deg2Rad;
            if (angle < min + Near)
                rows.Add(AngularRow(a, b, axis, LimitTarget(min - angle, step), 0f, float.PositiveInfinity));
            if (angle > max - Near)
                rows.Add(AngularRow(a, b, -axis, LimitTarget(angle - max, step), 0f, float.PositiveInfinity));
        }
    }

    // Past the limit: push back a share of the excess; short of it: allow at most the speed that just reaches it.
    private static float LimitTarget(float excess, float step) =>
        excess > 0f ? PhysicsWorld.JointCorrection * excess / step : excess / step;
}
