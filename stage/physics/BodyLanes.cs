using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Stage;

/// <summary>
/// The velocities of a bundle's bodies, one body per lane: read from the solver bodies into lanes and written back.
/// With eight lanes of 256 bits each body's two velocities are read as one row of eight floats, and the eight rows
/// turned into columns in registers; lane by lane, every float would go through memory on its own.
/// </summary>
internal static class BodyLanes
{
    private static bool Rows => Vector<float>.Count == 8 && Avx.IsSupported;

    /// <summary>The linear and angular velocities of the bodies at <paramref name="index"/>, lane by lane.</summary>
    public static void Gather(Span<SolverBody> bodies, in LaneIndices index, out Wide3 v, out Wide3 w)
    {
        if (Rows)
        {
            // Each row: the velocity, the angular velocity, and two floats of what follows them, unused.
            Transpose(Row(bodies, index[0]), Row(bodies, index[1]), Row(bodies, index[2]), Row(bodies, index[3]),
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
        if (Rows)
        {
            Transpose(v.X.AsVector256(), v.Y.AsVector256(), v.Z.AsVector256(), w.X.AsVector256(), w.Y.AsVector256(), w.Z.AsVector256(),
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

    /// <summary>Turns eight rows of eight floats into eight columns.</summary>
    private static void Transpose(Vector256<float> r0, Vector256<float> r1, Vector256<float> r2, Vector256<float> r3,
        Vector256<float> r4, Vector256<float> r5, Vector256<float> r6, Vector256<float> r7,
        out Vector256<float> c0, out Vector256<float> c1, out Vector256<float> c2, out Vector256<float> c3,
        out Vector256<float> c4, out Vector256<float> c5, out Vector256<float> c6, out Vector256<float> c7)
    {
        Vector256<float> t0 = Avx.UnpackLow(r0, r1), t1 = Avx.UnpackHigh(r0, r1);
        Vector256<float> t2 = Avx.UnpackLow(r2, r3), t3 = Avx.UnpackHigh(r2, r3);
        Vector256<float> t4 = Avx.UnpackLow(r4, r5), t5 = Avx.UnpackHigh(r4, r5);
        Vector256<float> t6 = Avx.UnpackLow(r6, r7), t7 = Avx.UnpackHigh(r6, r7);
        Vector256<float> s0 = Avx.Shuffle(t0, t2, 0x44), s1 = Avx.Shuffle(t0, t2, 0xEE);
        Vector256<float> s2 = Avx.Shuffle(t1, t3, 0x44), s3 = Avx.Shuffle(t1, t3, 0xEE);
        Vector256<float> s4 = Avx.Shuffle(t4, t6, 0x44), s5 = Avx.Shuffle(t4, t6, 0xEE);
        Vector256<float> s6 = Avx.Shuffle(t5, t7, 0x44), s7 = Avx.Shuffle(t5, t7, 0xEE);
        c0 = Avx.Permute2x128(s0, s4, 0x20);
        c1 = Avx.Permute2x128(s1, s5, 0x20);
        c2 = Avx.Permute2x128(s2, s6, 0x20);
        c3 = Avx.Permute2x128(s3, s7, 0x20);
        c4 = Avx.Permute2x128(s0, s4, 0x31);
        c5 = Avx.Permute2x128(s1, s5, 0x31);
        c6 = Avx.Permute2x128(s2, s6, 0x31);
        c7 = Avx.Permute2x128(s3, s7, 0x31);
    }
}
