using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Stage;

/// <summary>
/// The velocities of a bundle's bodies, one body per lane: read from the solver bodies into lanes and written back.
/// With eight lanes each body's two velocities are read as one row of eight floats and the rows turned into lanes in
/// registers (<see cref="EightRows"/>); lane by lane, every float would go through memory on its own.
/// </summary>
internal static class BodyLanes
{
    // A struct that holds a reference is laid out as the runtime sees fit: rows are read only where the two velocities
    // lie side by side with at least two more floats of the struct after them.
    private static readonly bool s_rows = EightRows.Available && VelocitiesInARow();

    /// <summary>The linear and angular velocities of the bodies at <paramref name="index"/>, lane by lane.</summary>
    public static void Gather(Span<SolverBody> bodies, in LaneIndices index, out Wide3 v, out Wide3 w)
    {
        if (s_rows)
        {
            // Each row: the velocity, the angular velocity, and two floats of what follows them, unused.
            EightRows.Transpose(Row(bodies, index[0]), Row(bodies, index[1]), Row(bodies, index[2]), Row(bodies, index[3]),
                Row(bodies, index[4]), Row(bodies, index[5]), Row(bodies, index[6]), Row(bodies, index[7]),
                out Vector256<float> vx, out Vector256<float> vy, out Vector256<float> vz,
                out Vector256<float> wx, out Vector256<float> wy, out Vector256<float> wz, out _, out _);
            v = new Wide3(vx.AsVector(), vy.AsVector(), vz.AsVector());
            w = new Wide3(wx.AsVector(), wy.AsVector(), wz.AsVector());
            return;
        }
        v = default;
        w = default;
        for (int lane = 0; lane < Wide3.Lanes; lane++)
        {
            ref SolverBody b = ref bodies[index[lane]];
            v.Set(lane, b.Velocity);
            w.Set(lane, b.AngularVelocity);
        }
    }

    /// <summary>
    /// Writes the lanes' velocities back to their bodies. Lanes that share a body share it only when it does not change
    /// (the world, a kinematic or a resting body), so the order of the writes does not matter.
    /// </summary>
    public static void Scatter(Span<SolverBody> bodies, in LaneIndices index, in Wide3 v, in Wide3 w)
    {
        if (s_rows)
        {
            EightRows.Transpose(v.X.AsVector256(), v.Y.AsVector256(), v.Z.AsVector256(), w.X.AsVector256(), w.Y.AsVector256(), w.Z.AsVector256(),
                Vector256<float>.Zero, Vector256<float>.Zero,
                out Vector256<float> r0, out Vector256<float> r1, out Vector256<float> r2, out Vector256<float> r3,
                out Vector256<float> r4, out Vector256<float> r5, out Vector256<float> r6, out Vector256<float> r7);
            Write(bodies, index[0], r0);
            Write(bodies, index[1], r1);
            Write(bodies, index[2], r2);
            Write(bodies, index[3], r3);
            Write(bodies, index[4], r4);
            Write(bodies, index[5], r5);
            Write(bodies, index[6], r6);
            Write(bodies, index[7], r7);
            return;
        }
        for (int lane = 0; lane < Wide3.Lanes; lane++)
        {
            ref SolverBody b = ref bodies[index[lane]];
            b.Velocity = v.Get(lane);
            b.AngularVelocity = w.Get(lane);
        }
    }

    private static bool VelocitiesInARow()
    {
        var body = new SolverBody();
        ref byte start = ref Unsafe.As<SolverBody, byte>(ref body);
        nint velocity = Unsafe.ByteOffset(ref start, ref Unsafe.As<Vector3, byte>(ref body.Velocity));
        nint spin = Unsafe.ByteOffset(ref start, ref Unsafe.As<Vector3, byte>(ref body.AngularVelocity));
        return spin == velocity + 12 && velocity + 32 <= Unsafe.SizeOf<SolverBody>();
    }

    // The velocity and the angular velocity lie side by side, and two more floats follow them in the struct.
    private static Vector256<float> Row(Span<SolverBody> bodies, int body) =>
        Vector256.LoadUnsafe(ref Unsafe.As<Vector3, float>(ref bodies[body].Velocity));

    // The six floats of the two velocities only: what follows them is left as it is.
    private static void Write(Span<SolverBody> bodies, int body, Vector256<float> row)
    {
        ref SolverBody b = ref bodies[body];
        Unsafe.As<Vector3, Vector4>(ref b.Velocity) = row.GetLower().AsVector4();
        Unsafe.As<float, Vector2>(ref b.AngularVelocity.Y) = row.GetUpper().AsVector2();
    }
}
