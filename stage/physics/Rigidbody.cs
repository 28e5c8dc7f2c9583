using System.Numerics;

namespace Stage;

/// <summary>
/// Moves its object (and the colliders on it and below it) by forces, gravity and collisions on each physics step.
/// A kinematic body is moved only by <see cref="MovePosition"/>, <see cref="MoveRotation"/> or its transform, and pushes others.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Below this speed (units or radians per second) for <see cref="SleepDelay"/> seconds a body falls asleep.</summary>
    public const float SleepSpeed = 0.05f;

    /// <summary>Seconds of stillness before a body falls asleep.</summary>
    public const float SleepDelay = 0.5f;

    [Serialized] private float _mass = 1f;
    [Serialized] private float _drag;
    [Serialized] private float _angularDrag = 0.05f;
    [Serialized] private bool _useGravity = true;
    [Serialized] private bool _isKinematic;
    [Serialized] private RigidbodyConstraints _constraints;
    [Serialized] private float _maxAngularVelocity = 50f;

    internal Vector3 _forceSum;
    internal Vector3 _torqueSum;
    internal Vector3? _pendingPosition;
    internal Quaternion? _pendingRotation;
    internal float _stillTime;
    internal int _solverIndex = -1; // the body's place in its world's list while it is registered
    internal readonly List<Collider> _colliders = new(1);
    internal Vector3 _inertiaLocal = Vector3.One;
    internal Vector3 _autoCentre;
    internal bool _autoCentreKnown;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _centerOfMass;
    private bool _centerOfMassSet;
    private bool _sleeping;
    private bool _registered;

    /// <summary>The mass in kilograms (above 0).</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = MathF.Max(1e-7f, value);
    }

    /// <summary>Linear damping per second: 0 none; larger values slow the body faster.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = MathF.Max(0f, value);
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = MathF.Max(0f, value);
    }

    /// <summary>Whether gravity from the project settings pulls the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set => _useGravity = value;
    }

    /// <summary>Whether the body ignores forces and collisions and moves only when told to.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (value)
            {
                _velocity = Vector3.Zero;
                _angularVelocity = Vector3.Zero;
            }
            WakeUp();
        }
    }

    /// <summary>The world axes along which the body does not move or about which it does not turn.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            _velocity = ApplyPositionConstraints(_velocity);
            _angularVelocity = ApplyRotationConstraints(_angularVelocity);
        }
    }

    /// <summary>The fastest the body may turn, in radians per second.</summary>
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set => _maxAngularVelocity = MathF.Max(0f, value);
    }

    /// <summary>The velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = ApplyPositionConstraints(value);
            WakeUp();
        }
    }

    /// <summary>The angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            _angularVelocity = ApplyRotationConstraints(value);
            WakeUp();
        }
    }

    /// <summary>The centre of mass in the object's frame: the mean of the colliders' centres unless set.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMassSet ? _centerOfMass : _autoCentreKnown ? _autoCentre : AutomaticCenterOfMass();
        set
        {
            _centerOfMass = value;
            _centerOfMassSet = true;
        }
    }

    /// <summary>The centre of mass in the world.</summary>
    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    /// <summary>The body's position in the world (its object's).</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set { Transform.Position = value; WakeUp(); }
    }

    /// <summary>The body's rotation in the world (its object's).</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set { Transform.Rotation = value; WakeUp(); }
    }

    /// <summary>Whether the body rests until something wakes it.</summary>
    public bool IsSleeping() => _sleeping;

    /// <summary>Puts the body to rest: it stops until a force, a velocity or a moving body wakes it.</summary>
    public void Sleep()
    {
        _sleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
    }

    /// <summary>Wakes the body.</summary>
    public void WakeUp()
    {
        _sleeping = false;
        _stillTime = 0f;
    }

    /// <summary>Adds a force through the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force: _forceSum += force; break;
            case ForceMode.Acceleration: _forceSum += force * _mass; break;
            case ForceMode.Impulse: _velocity = ApplyPositionConstraints(_velocity + force / _mass); break;
            default: _velocity = ApplyPositionConstraints(_velocity + force); break;
        }
        WakeUp();
    }

    /// <summary>Adds a torque about world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force: _torqueSum += torque; break;
            case ForceMode.Acceleration: _torqueSum += MultiplyInertia(torque); break;
            case ForceMode.Impulse: _angularVelocity = ApplyRotationConstraints(_angularVelocity + MultiplyInverseInertia(torque)); break;
            default: _angularVelocity = ApplyRotationConstraints(_angularVelocity + torque); break;
        }
        WakeUp();
    }

    /// <summary>Adds a force at a world point: the force through the centre of mass plus the torque about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>Adds a force in the body's own frame.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Adds a torque in the body's own frame.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>The velocity of the body's material at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => _velocity + Vector3.Cross(_angularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Moves the body to <paramref name="position"/> on the next physics step; a kinematic body pushes what is in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        _pendingPosition = position;
        WakeUp();
    }

    /// <summary>Turns the body to <paramref name="rotation"/> on the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        _pendingRotation = Quaternion.Normalize(rotation);
        WakeUp();
    }

    internal bool IsDynamic => !_isKinematic;

    internal void SetMotion(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    internal void FallAsleep() => Sleep();

    internal Vector3 ApplyPositionConstraints(Vector3 v) => new(
        (_constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
        (_constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
        (_constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);

    internal Vector3 ApplyRotationConstraints(Vector3 w) => new(
        (_constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : w.X,
        (_constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : w.Y,
        (_constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : w.Z);

    /// <summary>World inverse inertia applied to a vector, with frozen rotation axes given no response.</summary>
    internal Vector3 MultiplyInverseInertia(Vector3 v)
    {
        if (_isKinematic)
            return Vector3.Zero;
        Quaternion r = Transform.Rotation;
        Vector3 local = Vector3.Transform(v, Quaternion.Conjugate(r));
        local /= _inertiaLocal;
        return ApplyRotationConstraints(Vector3.Transform(local, r));
    }

    private Vector3 MultiplyInertia(Vector3 v)
    {
        Quaternion r = Transform.Rotation;
        Vector3 local = Vector3.Transform(v, Quaternion.Conjugate(r)) * _inertiaLocal;
        return Vector3.Transform(local, r);
    }

    private Vector3 AutomaticCenterOfMass()
    {
        PhysicsWorld? world = StageApp.Current.FindSystem<PhysicsWorld>();
        return world is null ? Vector3.Zero : world.AutomaticCenterOfMass(this);
    }

    internal override void EngineActivate()
    {
        _registered = true;
        StageApp.Current.GetSystem<PhysicsWorld>().AddBody(this);
    }

    internal override void EngineDeactivate()
    {
        if (!_registered)
            return;
        _registered = false;
        StageApp.Current.FindSystem<PhysicsWorld>()?.RemoveBody(this);
    }
}
