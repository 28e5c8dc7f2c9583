using System.Numerics;

namespace Stage;

/// <summary>
/// Moves its object along paths over the navigation meshes: it speeds up and brakes with <see cref="Acceleration"/>,
/// turns towards where it goes at <see cref="AngularSpeed"/> and stops <see cref="StoppingDistance"/> short of the
/// destination. It moves every frame by the game time of the frame, so fixed steps give the same walk every time.
/// It does not steer around other agents.
/// </summary>
public sealed class NavAgent : Behaviour
{
    /// <summary>How close to the mesh the object must be to count as standing on it.</summary>
    public const float OnMeshTolerance = 0.25f;

    private const float ArrivalEpsilon = 1e-4f;

    private readonly NavPath _path = new();
    private int _nextCorner;
    private float _speed;

    /// <summary>Top speed in units per second.</summary>
    public float Speed = 3.5f;

    /// <summary>How fast the speed changes, in units per second per second.</summary>
    public float Acceleration = 8f;

    /// <summary>The fastest turn in degrees per second.</summary>
    public float AngularSpeed = 120f;

    /// <summary>How far before the destination the agent stops.</summary>
    public float StoppingDistance;

    /// <summary>The agent's radius, for callers that keep it clear of others; paths are not narrowed by it.</summary>
    public float Radius = 0.5f;

    /// <summary>Whether the agent turns its object towards where it goes.</summary>
    public bool UpdateRotation = true;

    /// <summary>While true the agent keeps its path but does not move.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the agent has a path it has not finished.</summary>
    public bool HasPath { get; private set; }

    /// <summary>The end of the current or last path: the destination as found on the mesh.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>The current or last path.</summary>
    public NavPath Path => _path;

    /// <summary>The velocity of the last frame's move, in units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The distance left along the path; 0 without a path.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>Whether the object stands on a navigation mesh.</summary>
    public bool IsOnNavMesh => Navigation.SamplePosition(Transform.Position, OnMeshTolerance, out _);

    /// <summary>Finds a path from where the object stands to <paramref name="target"/> and starts along it; false when there is none.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Navigation.CalculatePath(Transform.Position, target, _path))
        {
            ResetPath();
            return false;
        }
        HasPath = true;
        Destination = _path.End;
        // The path starts on the mesh; an object slightly off it first walks onto it.
        _nextCorner = Vector3.DistanceSquared(Transform.Position, _path.Corners[0]) > 1e-8f ? 0 : 1;
        RemainingDistance = Remaining(Transform.Position);
        return true;
    }

    /// <summary>Drops the path; the agent stands still.</summary>
    public void ResetPath()
    {
        HasPath = false;
        _path.Clear();
        RemainingDistance = 0f;
        Velocity = Vector3.Zero;
        _speed = 0f;
    }

    /// <summary>Puts the object at the mesh point nearest to <paramref name="position"/> and drops the path; false (nothing moved) when no mesh is near.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Navigation.SamplePosition(position, Navigation.SnapDistance, out NavMeshHit hit))
            return false;
        Transform.Position = hit.Position;
        ResetPath();
        return true;
    }

    /// <inheritdoc />
    protected override void OnFrame() => Advance(Time.Delta);

    private void Advance(float delta)
    {
        if (!HasPath || IsStopped || delta <= 0f)
        {
            Velocity = Vector3.Zero;
            _speed = 0f;
            return;
        }

        Vector3 start = Transform.Position;
        float toStop = RemainingDistance - StoppingDistance;
        float braking = MathF.Sqrt(2f * Acceleration * MathF.Max(toStop, 0f));
        _speed = MoveTowards(_speed, MathF.Min(Speed, braking), Acceleration * delta);
        float step = MathF.Min(_speed * delta, MathF.Max(toStop, 0f));

        Vector3 position = start;
        while (step > 0f && _nextCorner < _path.CornerCount)
        {
            Vector3 corner = _path.Corners[_nextCorner];
            float distance = Vector3.Distance(position, corner);
            if (distance <= step)
            {
                position = corner;
                step -= distance;
                _nextCorner++;
            }
            else
            {
                position += (corner - position) * (step / distance);
                step = 0f;
            }
        }

        Transform.Position = position;
        Velocity = (position - start) / delta;
        RemainingDistance = Remaining(position);
        if (UpdateRotation)
            TurnTowards(new Vector3(Velocity.X, 0f, Velocity.Z), delta);

        if (RemainingDistance <= StoppingDistance + ArrivalEpsilon)
        {
            HasPath = false;
            _speed = 0f;
        }
    }

    private float Remaining(Vector3 position)
    {
        float remaining = 0f;
        Vector3 from = position;
        for (int i = _nextCorner; i < _path.CornerCount; i++)
        {
            remaining += Vector3.Distance(from, _path.Corners[i]);
            from = _path.Corners[i];
        }
        return remaining;
    }

    private void TurnTowards(Vector3 direction, float delta)
    {
        if (direction.LengthSquared() < 1e-10f)
            return;
        Quaternion current = Transform.Rotation;
        Quaternion target = MathX.LookRotation(direction);
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f)) * MathX.Rad2Deg;
        float turn = AngularSpeed * delta;
        Transform.Rotation = angle <= turn ? target : Quaternion.Slerp(current, target, turn / angle);
    }

    private static float MoveTowards(float value, float target, float maxChange) =>
        value < target ? MathF.Min(value + maxChange, target) : MathF.Max(value - maxChange, target);
}
