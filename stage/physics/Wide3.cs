using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>
/// 3D vectors side by side, one per lane of the machine's vector width (eight with 256-bit registers), so the contact
/// solver works on that many constraints at once.
/// </summary>
internal struct Wide3
{
    /// <summary>The most lanes any machine gives a vector; index tables are this long.</summary>
    public const int MaxLanes = 16;

    public static int Lanes => Vector<float>.Count;

    public Vector<float> X, Y, Z;

    public Wide3(Vector<float> x, Vector<float> y, Vector<float> z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>Puts <paramref name="value"/> in lane <paramref name="lane"/>.</summary>
    public void Set(int lane, Vector3 value)
    {
        Lane(ref X, lane) = value.X;
        Lane(ref Y, lane) = value.Y;
        Lane(ref Z, lane) = value.Z;
    }

    /// <summary>The vector in lane <paramref name="lane"/>.</summary>
    public Vector3 Get(int lane) => new(Lane(ref X, lane), Lane(ref Y, lane), Lane(ref Z, lane));

    /// <summary>One lane of a vector, to read or write in place.</summary>
    public static ref float Lane(ref Vector<float> v, int lane) => ref Unsafe.Add(ref Unsafe.As<Vector<float>, float>(ref v), lane);

    public static Vector<float> Dot(in Wide3 a, in Wide3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public static Wide3 Cross(in Wide3 a, in Wide3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    /// <summary>Per lane, <paramref name="yes"/> where <paramref name="condition"/> holds and <paramref name="no"/> elsewhere.</summary>
    public static Wide3 Select(Vector<int> condition, in Wide3 yes, in Wide3 no) =>
        new(Vector.ConditionalSelect(condition, yes.X, no.X), Vector.ConditionalSelect(condition, yes.Y, no.Y), Vector.ConditionalSelect(condition, yes.Z, no.Z));

    public static Wide3 operator +(in Wide3 a, in Wide3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Wide3 operator -(in Wide3 a, in Wide3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    /// <summary>Component by component, as for inverse masses per axis.</summary>
    public static Wide3 operator *(in Wide3 a, in Wide3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Wide3 operator *(in Wide3 a, Vector<float> s) => new(a.X * s, a.Y * s, a.Z * s);
}
