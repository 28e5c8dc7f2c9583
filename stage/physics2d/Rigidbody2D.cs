using System.Numerics;

namespace Stage;

/// <summary>
/// Moves its object in the x/y plane by forces, gravity (scaled by <see cref="GravityScale"/>) and collisions.
/// Collisions push it without turning it; torque and angular velocity turn it about z.
/// </summary>
public sealed class Rigidbody2D : Component
{
    [Serialized] private float _mass = 1f;
    [Serialized] private float _drag;
    [Serialized] private float _angularDrag = 0.05f;
    [Serialized] private float _gravityScale = 1f;
    [Serialized] private bool _isKinematic;
    [Serialized] private bool _freezeRotation;

    internal Vector2 _forceSum;
    internal float _torqueSum;
    internal Vector2? _pendingPosition;
    internal float? _pendingRotation;
    internal float _stillTime;
    private Vector2 _velocity;
    private float _angularVelocity;
    private bool _sleeping;

    /// <summary>The mass (above 0).</summary>
    public float Mass { get => _mass; set => _mass = MathF.Max(1e-7f, value); }

    /// <summary>Linear damping per second.</summary>
    public float Drag { get => _drag; set => _drag = MathF.Max(0f, value); }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get => _angularDrag; set => _angularDrag = MathF.Max(0f, value); }

    /// <summary>The share of the project's gravity that pulls the body.</summary>
    public float GravityScale { get => _gravityScale; set => _gravityScale = value; }

    /// <summary>Whether the body ignores forces and collisions and moves only when told to.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set { _isKinematic = value; if (value) { _velocity = Vector2.Zero; _angularVelocity = 0f; } WakeUp(); }
    }

    /// <summary>Whether the body never turns.</summary>
    public bool FreezeRotation { get => _freezeRotation; set { _freezeRotation = value; if (value) _angularVelocity = 0f; } }

    /// <summary>The velocity in units per second.</summary>
    public Vector2 Velocity { get => _velocity; set { _velocity = value; WakeUp(); } }

    /// <summary>The turning speed about z in degrees per second.</summary>
    public float AngularVelocity { get => _angularVelocity; set { _angularVelocity = _freezeRotation ? 0f : value; WakeUp(); } }

    /// <summary>The position in the plane.</summary>
    public Vector2 Position
    {
        get { Vector3 p = Transform.Position; return new Vector2(p.X, p.Y); }
        set { Transform.Position = new Vector3(value, Transform.Position.Z); WakeUp(); }
    }

    /// <summary>The angle about z in degrees.</summary>
    public float Rotation
    {
        get => Transform.EulerAngles.Z;
        set { Vector3 e = Transform.EulerAngles; Transform.EulerAngles = new Vector3(e.X, e.Y, value); WakeUp(); }
    }

    /// <summary>Whether the body rests until something wakes it.</summary>
    public bool IsSleeping() => _sleeping;

    /// <summary>Puts the body to rest.</summary>
    public void Sleep()
    {
        _sleeping = true;
        _velocity = Vector2.Zero;
        _angularVelocity = 0f;
    }

    /// <summary>Wakes the body.</summary>
    public void WakeUp()
    {
        _sleeping = false;
        _stillTime = 0f;
    }

    /// <summary>Adds a force through the centre.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_isKinematic)
            return;
        if (mode == ForceMode2D.Force)
            _forceSum += force;
        else
            _velocity += force / _mass;
        WakeUp();
    }

    /// <summary>Adds a torque about z (degrees-based: an impulse of 1 on mass 1 adds 1 degree per second).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_isKinematic || _freezeRotation)
            return;
        if (mode == ForceMode2D.Force)
            _torqueSum += torque;
        else
            _angularVelocity += torque / _mass;
        WakeUp();
    }

    /// <summary>Moves the body to <paramref name="position"/> on the next physics step.</summary>
    public void MovePosition(Vector2 position)
    {
        _pendingPosition = position;
        WakeUp();
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees on the next physics step.</summary>
    public void MoveRotation(float angle)
    {
        _pendingRotation = angle;
        WakeUp();
    }

    internal bool IsDynamic => !_isKinematic;

    internal void SetMotion(Vector2 velocity, float angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = _freezeRotation ? 0f : angularVelocity;
    }

    internal override void EngineActivate() => StageApp.Current.GetSystem<PhysicsWorld2D>().AddBody(this);

    internal override void EngineDeactivate() => StageApp.Current.FindSystem<PhysicsWorld2D>()?.RemoveBody(this);
}
