using System.Numerics;

namespace Stage;

/// <summary>Holds its body fixed to the connected body (or the world) in the pose they had when it started.</summary>
public sealed class FixedJoint : Joint
{
    private protected override void BuildRows(List<ConstraintRow> rows, Span<SolverBody> bodies, int a, int b, float step)
    {
        AddPointRows(rows, bodies, a, b, step);
        Vector3 error = AngleVector(Deviation());
        for (int i = 0; i < 3; i++)
        {
            Vector3 axis = Vector3.Zero;
            axis[i] = 1f;
            rows.Add(AngularRow(a, b, axis, -PhysicsWorld.JointCorrection * Vector3.Dot(error, axis) / step, float.NegativeInfinity, float.PositiveInfinity));
        }
        _angularRows = 3;
    }

    /// <summary>A small rotation as axis times angle in radians.</summary>
    internal static Vector3 AngleVector(Quaternion q)
    {
        if (q.W < 0f)
            q = -q;
        return new Vector3(q.X, q.Y, q.Z) * 2f;
    }
}
