using System.Numerics;

namespace Stage;

/// <summary>
/// The base of the joints: it ties the rigid body on its object to <see cref="ConnectedBody"/> (or to the world when that is null).
/// Anchors are in the own object's frame and in the connected body's frame (the world's without one); the connected anchor
/// is taken from the starting pose unless <see cref="AutoConfigureConnectedAnchor"/> is off.
/// A joint pulled harder than <see cref="BreakForce"/> (or twisted harder than <see cref="BreakTorque"/>) breaks:
/// <see cref="Broken"/> is raised with the force and the joint component is destroyed.
/// </summary>
public abstract class Joint : Component
{
    [Serialized] private Rigidbody? _connectedBody;
    [Serialized] private Vector3 _anchor;
    [Serialized] private Vector3 _connectedAnchor;
    [Serialized] private bool _autoConfigureConnectedAnchor = true;
    [Serialized] private float _breakForce = float.PositiveInfinity;
    [Serialized] private float _breakTorque = float.PositiveInfinity;

    private protected Quaternion _restRotation = Quaternion.Identity; // own rotation relative to the connected body's at the start
    private protected int _firstRow;
    private protected int _linearRows;
    private protected int _angularRows;
    private bool _started;
    private bool _registered;

    /// <summary>Raised when the joint breaks, with the force (or torque) that broke it, just before it is destroyed.</summary>
    public event Action<Joint, float>? Broken;

    /// <summary>The body at the other end, or null for the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; _started = false; }
    }

    /// <summary>The anchor in the own object's frame.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set { _anchor = value; _started = false; }
    }

    /// <summary>The anchor in the connected body's frame (the world's without one).</summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor;
        set => _connectedAnchor = value;
    }

    /// <summary>Whether the connected anchor is taken from the starting pose.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set => _autoConfigureConnectedAnchor = value;
    }

    /// <summary>The force above which the joint breaks (infinite: never).</summary>
    public float BreakForce
    {
        get => _breakForce;
        set => _breakForce = value;
    }

    /// <summary>The torque above which the joint breaks (infinite: never).</summary>
    public float BreakTorque
    {
        get => _breakTorque;
        set => _breakTorque = value;
    }

    /// <summary>The force the joint applied on the last physics step.</summary>
    public float CurrentForce { get; private set; }

    /// <summary>The torque the joint applied on the last physics step.</summary>
    public float CurrentTorque { get; private set; }

    private protected Rigidbody? OwnBody => SceneObject.GetComponent<Rigidbody>();

    private protected static Quaternion RotationOf(Rigidbody? body) => body is null ? Quaternion.Identity : body.Transform.Rotation;

    private protected Vector3 WorldAnchor => Transform.TransformPoint(_anchor);

    private protected Vector3 WorldConnectedAnchor => _connectedBody is null ? _connectedAnchor : _connectedBody.Transform.TransformPoint(_connectedAnchor);

    /// <summary>Takes the rest pose from the current one, once.</summary>
    private protected void EnsureStarted()
    {
        if (_started)
            return;
        _started = true;
        if (_autoConfigureConnectedAnchor)
            _connectedAnchor = _connectedBody is null ? WorldAnchor : _connectedBody.Transform.InverseTransformPoint(WorldAnchor);
        _restRotation = Quaternion.Inverse(RotationOf(_connectedBody)) * Transform.Rotation;
        OnStarted();
    }

    private protected virtual void OnStarted() { }

    /// <summary>Adds this step's rows; their range is remembered to measure the force afterwards.</summary>
    internal void AddRows(List<ConstraintRow> rows, Span<SolverBody> bodies, float step)
    {
        Rigidbody? own = OwnBody;
        if (own is null || own._solverIndex < 0)
        {
            _linearRows = _angularRows = 0;
            return;
        }
        EnsureStarted();
        int a = own._solverIndex;
        int b = _connectedBody is { _solverIndex: >= 0 } c ? c._solverIndex : -1;
        if (bodies[a].Body.IsSleeping())
            bodies[a].Body.WakeUp();
        _firstRow = rows.Count;
        BuildRows(rows, bodies, a, b, step);
    }

    /// <summary>Puts the joint's two bodies in one island, so they fall asleep together.</summary>
    internal void JoinIsland(Islands islands) => islands.Join(OwnBody, _connectedBody);

    private protected abstract void BuildRows(List<ConstraintRow> rows, Span<SolverBody> bodies, int a, int b, float step);

    /// <summary>Three rows holding the own anchor on the connected one.</summary>
    private protected void AddPointRows(List<ConstraintRow> rows, Span<SolverBody> bodies, int a, int b, float step)
    {
        Vector3 pa = WorldAnchor, pb = WorldConnectedAnchor;
        Vector3 ra = pa - bodies[a].Centre, rb = b >= 0 ? pb - bodies[b].Centre : Vector3.Zero;
        Vector3 error = pb - pa;
        for (int i = 0; i < 3; i++)
        {
            Vector3 axis = Vector3.Zero;
            axis[i] = 1f;
            rows.Add(PhysicsWorld.Row(a, b, ra, rb, axis, -PhysicsWorld.JointCorrection * Vector3.Dot(error, axis) / step, float.NegativeInfinity, float.PositiveInfinity));
        }
        _linearRows = 3;
    }

    /// <summary>A row on the own body's turning about <paramref name="axis"/> relative to the connected body, towards <paramref name="target"/>.</summary>
    private protected static ConstraintRow AngularRow(int a, int b, Vector3 axis, float target, float low, float high) => new()
    {
        A = a,
        B = b,
        AngularA = axis,
        AngularB = -axis,
        Target = target,
        Low = low,
        High = high,
    };

    /// <summary>Measures the force of the last solve; true when it breaks the joint.</summary>
    internal bool CheckBreak(Span<ConstraintRow> rows, float step)
    {
        if (_linearRows == 0 && _angularRows == 0 && _extraForce == 0f)
            return false;
        Vector3 linear = Vector3.Zero, angular = Vector3.Zero;
        for (int i = _firstRow; i < _firstRow + _linearRows; i++)
            linear += rows[i].LinearB * rows[i].Impulse;
        for (int i = _firstRow + _linearRows; i < _firstRow + _linearRows + _angularRows; i++)
            angular += rows[i].AngularA * rows[i].Impulse;
        CurrentForce = linear.Length() / step + _extraForce;
        CurrentTorque = angular.Length() / step;
        return CurrentForce > _breakForce || CurrentTorque > _breakTorque;
    }

    /// <summary>Force the joint applies outside the rows (a spring's pull).</summary>
    private protected float _extraForce;

    internal void Break()
    {
        float force = CurrentForce > _breakForce ? CurrentForce : CurrentTorque;
        try
        {
            Broken?.Invoke(this, force);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
        StageApp.Current.FindSystem<PhysicsWorld>()?.RemoveJoint(this);
        _registered = false;
        if (!IsDestroyed)
            DestroyNow();
    }

    internal override void EngineActivate()
    {
        _registered = true;
        StageApp.Current.GetSystem<PhysicsWorld>().AddJoint(this);
    }

    internal override void EngineDeactivate()
    {
        if (!_registered)
            return;
        _registered = false;
        StageApp.Current.FindSystem<PhysicsWorld>()?.RemoveJoint(this);
    }

    /// <summary>The rotation by which the own body has turned from its rest pose, in the world.</summary>
    private protected Quaternion Deviation() =>
        Quaternion.Normalize(Transform.Rotation * Quaternion.Inverse(RotationOf(_connectedBody) * _restRotation));
}
