/*
 * Pins down the MathX helpers for vectors and quaternions by comparing their results with values
 * worked out by hand. Angles are in degrees throughout, and MathX.Forward, MathX.Right and
 * MathX.Up serve as the axes. Most results are compared with a tolerance, because float
 * trigonometry seldom lands exactly on the expected number. The tests share no state, so they can
 * run in any order.
 */
using System.Numerics;

namespace Stage.Tests.Maths;

public sealed class VectorAndQuaternionTests
{
    /// <summary>
    /// Measures the distance between the two points, so one tolerance covers the error of all three
    /// components together.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Length must not matter: (1, 0, 0) against (2, 0, 0) gives 0. A zero vector has no direction,
    /// and the last row fixes its angle at 0 rather than NaN.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0, 1, 90)]
    [InlineData(1, 0, 0, 2, 0, 0, 0)]
    [InlineData(1, 0, 0, -3, 0, 0, 180)]
    [InlineData(1, 1, 0, 1, 0, 0, 45)]
    [InlineData(0, 0, 0, 1, 0, 0, 0)]
    public void AngleBetweenVectorsIsInDegrees(float ax, float ay, float az, float bx, float by, float bz, float degrees) =>
        Assert.Equal(degrees, MathX.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 3);

    /// <summary>
    /// The two offsets lie on either side of the 1e-5 limit, a factor of ten away from it, so
    /// rounding cannot tip a case over.
    /// </summary>
    [Theory]
    [InlineData(1e-6f, true)]
    [InlineData(1e-4f, false)]
    public void VectorsAreApproximatelyEqualWithinAHundredThousandthOfAUnit(float offset, bool equal) =>
        Assert.Equal(equal, MathX.Approximately(new Vector3(5f, 0f, 0f), new Vector3(5f, offset, 0f)));

    [Fact]
    public void VectorHelpers()
    {
        AssertNear(new Vector3(3, 0, 0), MathX.MoveTowards(Vector3.Zero, new Vector3(10, 0, 0), 3f));
        // The target is about 1.73 away and the step is 5, so the result must be the target
        // itself, not a point beyond it.
        AssertNear(new Vector3(1, 1, 1), MathX.MoveTowards(Vector3.Zero, new Vector3(1, 1, 1), 5f));
        // The normal has length 4 on purpose, so the helper has to allow for its length: 5 * 4 /
        // 16 * 4 gives the 5 to take away from Y.
        AssertNear(new Vector3(2, 0, 3), MathX.ProjectOnPlane(new Vector3(2, 5, 3), Vector3.UnitY * 4f));
        AssertNear(new Vector3(0, 5, 0), MathX.Project(new Vector3(2, 5, 3), Vector3.UnitY * 4f));
        // Projecting onto a zero vector would divide by zero; the expected answer is zero.
        AssertNear(Vector3.Zero, MathX.Project(Vector3.One, Vector3.Zero));
        AssertNear(new Vector3(0, 0, 2), MathX.ClampMagnitude(new Vector3(0, 0, 5), 2f));
        AssertNear(new Vector3(0, 0, 1), MathX.ClampMagnitude(new Vector3(0, 0, 1), 2f));
    }

    [Fact]
    public void RotateTowardsTurnsByAtMostTheStep()
    {
        // Angle and length are limited separately: 30 of the 90 degrees are turned, and the length
        // grows from 1 by 0.5 towards 2.
        Vector3 turned = MathX.RotateTowards(MathX.Forward, MathX.Right * 2f, 30f, 0.5f);
        Assert.Equal(30f, MathX.Angle(MathX.Forward, turned), 3);
        Assert.Equal(1.5f, turned.Length(), 4);
        AssertNear(MathX.Right * 2f, MathX.RotateTowards(MathX.Forward, MathX.Right * 2f, 360f, 5f));
        // Opposite vectors have no single axis to turn about, so the angle is checked but not the
        // direction taken.
        Vector3 away = MathX.RotateTowards(MathX.Forward, -MathX.Forward, 90f, 0f);
        Assert.Equal(90f, MathX.Angle(MathX.Forward, away), 3);
    }

    [Fact]
    public void QuaternionAnglesAndAxes()
    {
        Quaternion yaw = MathX.AngleAxis(90f, MathX.Up);
        // Fixes the sense of rotation: a positive turn about Up takes Forward to Right, not to its
        // opposite.
        AssertNear(MathX.Right, yaw.Rotate(MathX.Forward));
        Assert.Equal(90f, MathX.Angle(Quaternion.Identity, yaw), 3);
        Assert.Equal(0f, MathX.Angle(yaw, -yaw)); // the same rotation
        Assert.Equal(Quaternion.Identity, MathX.AngleAxis(45f, Vector3.Zero));
    }

    /// <summary>
    /// A t of 2 counts as 1 and a t of -1 as 0. Halfway is the one inner point tested because there
    /// the spherical and the normalized linear blend agree, so one table serves all three methods.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 45f)]
    [InlineData(2f, 90f)]
    [InlineData(-1f, 0f)]
    public void SlerpAndLerpAreClamped(float t, float degrees)
    {
        Quaternion yaw = MathX.AngleAxis(90f, MathX.Up);
        Assert.Equal(degrees, MathX.Angle(Quaternion.Identity, MathX.Slerp(Quaternion.Identity, yaw, t)), 2);
        Assert.Equal(degrees, MathX.Angle(Quaternion.Identity, MathX.Lerp(Quaternion.Identity, yaw, t)), 2);
        Assert.Equal(degrees, MathX.Angle(Quaternion.Identity, MathX.Nlerp(Quaternion.Identity, yaw, t)), 2);
    }

    [Fact]
    public void BlendsTakeTheShortWayAndUnclampedOnesExtrapolate()
    {
        Quaternion a = MathX.AngleAxis(170f, MathX.Up);
        Quaternion b = -MathX.AngleAxis(-170f, MathX.Up); // the same as +190, stored on the far side
        Quaternion mid = MathX.Slerp(a, b, 0.5f);
        // The short way from 170 to -170 passes through 180, which turns Forward round; the long
        // way would pass through 0 and leave Forward as it was.
        AssertNear(-MathX.Forward, mid.Rotate(MathX.Forward));

        Quaternion yaw = MathX.AngleAxis(40f, MathX.Up);
        Assert.Equal(60f, MathX.Angle(Quaternion.Identity, MathX.SlerpUnclamped(Quaternion.Identity, yaw, 1.5f)), 2);
        // A linear blend does not turn at an even rate: normalized, it gives about 58.9 degrees
        // here instead of 60. So the test asks just that it goes past 40.
        Assert.True(MathX.Angle(Quaternion.Identity, MathX.LerpUnclamped(Quaternion.Identity, yaw, 1.5f)) > 40f);
    }

    [Fact]
    public void QuaternionRotateTowardsStopsAtTheTarget()
    {
        Quaternion target = MathX.AngleAxis(100f, MathX.Right);
        Assert.Equal(30f, MathX.Angle(Quaternion.Identity, MathX.RotateTowards(Quaternion.Identity, target, 30f)), 2);
        Assert.Equal(0f, MathX.Angle(target, MathX.RotateTowards(Quaternion.Identity, target, 500f)), 2);
    }
}
