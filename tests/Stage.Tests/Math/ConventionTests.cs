/*
 * Checks the rotation helpers in MathX and the Transform methods against vectors worked out by
 * hand for the engine's axes. Most tests build a rotation, turn a known direction with it and
 * compare the result, since that shows a wrong sign or order directly. Comparing raw angles is
 * less reliable, because different Euler triples can describe one rotation. The Transform tests
 * then confirm that scene objects, with and without a parent, follow the same rules.
 */
using System.Numerics;

namespace Stage.Tests.Maths;

/// <summary>Pins the world frame: left-handed, x right, y up, z forward; degrees; Euler z, then x, then y.</summary>
public sealed class ConventionTests : IDisposable
{
    /// <summary>
    /// Allows for float rounding in the vector checks; Euler results are in degrees and are given a
    /// wider 0.01.
    /// </summary>
    private const float Tolerance = 1e-4f;
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    private static Vector3 V(float[] c) => new(c[0], c[1], c[2]);

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Measures the angle between the two rotations instead of comparing components, because q and
    /// -q are the same rotation.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathX.Angle(expected, actual) < 0.01f, $"expected {expected}, got {actual} ({MathX.Angle(expected, actual)} degrees apart)");

    public static TheoryData<float[], float[], float[]> EulerTurns => new()
    {
        // euler (x, y, z), vector in, vector out
        { [0, 90, 0], [0, 0, 1], [1, 0, 0] },   // yaw 90: forward becomes right
        { [0, -90, 0], [0, 0, 1], [-1, 0, 0] }, // yaw -90: forward becomes left
        { [90, 0, 0], [0, 0, 1], [0, -1, 0] },  // pitch 90: forward becomes down
        { [-90, 0, 0], [0, 0, 1], [0, 1, 0] },  // pitch -90: forward becomes up
        { [0, 0, 90], [1, 0, 0], [0, 1, 0] },   // roll 90: right becomes up
        { [90, 90, 0], [1, 0, 0], [0, 0, -1] }, // x before y: right is untouched by pitch, then yawed to back
        { [0, 90, 90], [1, 0, 0], [0, 1, 0] },  // z before y: right rolls up, yaw leaves up alone
        { [90, 0, 90], [1, 0, 0], [0, 0, 1] },  // z before x: right rolls up, pitch turns up into forward
    };

    [Theory]
    [MemberData(nameof(EulerTurns))]
    public void EulerTurnsVectorsAsTheFrameSays(float[] euler, float[] input, float[] output) =>
        AssertNear(V(output), MathX.Euler(V(euler)).Rotate(V(input)));

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 10)]
    [InlineData(45, 180, 270)]
    [InlineData(300, 359, 1)]
    [InlineData(89, 30, 40)]
    [InlineData(271, 200, 100)]
    [InlineData(90, 30, 0)]   // straight down: yaw alone
    [InlineData(270, 60, 0)]  // straight up: yaw alone
    public void ToEulerRoundTripsAnglesInZeroTo360(float x, float y, float z)
    {
        var euler = new Vector3(x, y, z);
        Vector3 back = MathX.ToEuler(MathX.Euler(euler));
        // Each component is compared as an angle difference, so a value just under 360 counts as
        // close to 0.
        for (int i = 0; i < 3; i++)
            Assert.True(MathF.Abs(MathX.DeltaAngle(euler[i], back[i])) < 0.01f, $"{euler} came back as {back}");
        Assert.All([back.X, back.Y, back.Z], a => Assert.InRange(a, 0f, 359.99999f));
    }

    /// <summary>
    /// With pitch at or very near 90 degrees up or down, yaw and roll turn about nearly the same
    /// axis and the original triple can't be reliably recovered. What must survive is the rotation
    /// itself, so the angles are converted back and the rotations compared.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 20)]
    [InlineData(270, 60, 45)]
    [InlineData(89.99f, 10, 80)]
    [InlineData(89.8f, 10, 80)]
    [InlineData(-89.7f, 200, 300)]
    [InlineData(-89.995f, 170, 33)]
    public void ToEulerAtGimbalLockGivesTheSameRotation(float x, float y, float z)
    {
        Quaternion q = MathX.Euler(x, y, z);
        Vector3 back = MathX.ToEuler(q);
        AssertSameRotation(q, MathX.Euler(back));
    }

    /// <summary>
    /// With the roll reported as 0, yaw carries both turns. Facing down they oppose, 30 - 20 = 10;
    /// facing up they add, 30 + 20 = 50.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 20, 90, 10, 0)]
    [InlineData(270, 30, 20, 270, 50, 0)]
    public void StraightUpOrDownTheRollFoldsIntoTheYaw(float x, float y, float z, float ex, float ey, float ez) =>
        AssertNear(new Vector3(ex, ey, ez), MathX.ToEuler(MathX.Euler(x, y, z)), 0.01f);

    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, -1, 0, 1, 0)]
    [InlineData(1, 1, 0, 0, 1, 0)]
    [InlineData(0, -1, 0, 0, 0, 1)]
    [InlineData(0, 0, 1, 1, 0, 0)]
    [InlineData(3, -2, 5, 0.2f, 1, -0.3f)]
    public void LookRotationGivesThatForwardWithTheGivenUp(float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var forward = new Vector3(fx, fy, fz);
        var up = new Vector3(ux, uy, uz);
        Quaternion q = MathX.LookRotation(forward, up);
        AssertNear(Vector3.Normalize(forward), q.Rotate(MathX.Forward));
        // The given up need not be perpendicular to forward. The result uses the part of it that
        // is, which is why the expected vector is projected and normalised first.
        AssertNear(Vector3.Normalize(MathX.ProjectOnPlane(up, forward)), q.Rotate(MathX.Up));
    }

    [Fact]
    public void LookRotationAlongUpStillFacesForward()
    {
        // Here up is parallel to forward and says nothing about roll. The direction must still be
        // right, and the roll is left unchecked.
        Quaternion q = MathX.LookRotation(Vector3.UnitY, Vector3.UnitY);
        AssertNear(Vector3.UnitY, q.Rotate(MathX.Forward));
        // A zero direction has nothing to face, so the result is the identity and not a quaternion
        // of NaNs.
        Assert.Equal(Quaternion.Identity, MathX.LookRotation(Vector3.Zero, Vector3.UnitY));
    }

    /// <summary>
    /// Lengths do not matter, only directions. Rows three to five use exactly opposite vectors,
    /// where the cross product is zero and gives no axis, so some perpendicular one has to be
    /// chosen.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0)]
    [InlineData(1, 0, 0, 0, 2, 0)]
    [InlineData(0, 0, 1, 0, 0, -1)]
    [InlineData(1, 0, 0, -1, 0, 0)]
    [InlineData(0, 1, 0, 0, -3, 0)]
    [InlineData(1, 2, 3, -4, 0.5f, 2)]
    public void FromToRotationTurnsOneDirectionIntoTheOther(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = new Vector3(ax, ay, az);
        var to = new Vector3(bx, by, bz);
        Quaternion q = MathX.FromToRotation(from, to);
        AssertNear(Vector3.Normalize(to), Vector3.Normalize(q.Rotate(from)));
        // Reaching the target is not enough: the turn must also be the shortest one, no larger
        // than the angle between the two directions.
        Assert.Equal(MathX.Angle(from, to), MathX.Angle(Quaternion.Identity, q), 0.01f);
    }

    [Fact]
    public void SignedAngleIsPositiveForATurnToTheRightAboutUp()
    {
        // Turning from forward to right is clockwise seen from above, and in this left-handed
        // frame that is positive.
        Assert.Equal(90f, MathX.SignedAngle(MathX.Forward, MathX.Right, MathX.Up), 0.001f);
        Assert.Equal(-90f, MathX.SignedAngle(MathX.Right, MathX.Forward, MathX.Up), 0.001f);
        Assert.Equal(MathX.Euler(0, 90, 0), MathX.AngleAxis(90, MathX.Up));
    }

    [Theory]
    [InlineData(Space.Self, 0, -1, 0)]  // pitch about the object's own right (world back after the yaw)
    [InlineData(Space.World, 1, 0, 0)]  // pitch about world right leaves a forward along x alone
    public void TransformRotateUsesTheGivenSpace(Space space, float fx, float fy, float fz)
    {
        var o = new SceneObject("O");
        o.Transform.Rotate(new Vector3(0, 90, 0));
        // Confirms the starting pose for both rows: after the yaw, the object's forward is world
        // right.
        AssertNear(MathX.Right, o.Transform.Forward);
        o.Transform.Rotate(new Vector3(90, 0, 0), space);
        AssertNear(new Vector3(fx, fy, fz), o.Transform.Forward);
    }

    [Fact]
    public void TransformRotateAboutAnAxisAndEulerAnglesAgree()
    {
        var o = new SceneObject("O");
        o.Transform.Rotate(MathX.Up, 90f);
        AssertNear(MathX.Right, o.Transform.Forward);
        AssertNear(new Vector3(0, 90, 0), o.Transform.EulerAngles, 0.01f);
    }

    [Fact]
    public void TransformRotateAroundMovesAndTurns()
    {
        var o = new SceneObject("O");
        o.Transform.RotateAround(new Vector3(1, 0, 0), MathX.Up, 90f);
        // From the pivot, the object sits at (-1, 0, 0). A yaw of 90 turns that offset to (0, 0,
        // 1), and adding the pivot gives (1, 0, 1).
        AssertNear(new Vector3(1, 0, 1), o.Transform.Position);
        AssertNear(MathX.Right, o.Transform.Forward);
    }

    [Fact]
    public void TransformLookAtFacesThePointWithUpKept()
    {
        var parent = new SceneObject("P");
        // The parent is turned, rolled and shifted so that LookAt has to work in world space.
        // Storing the world rotation as the local one would fail here.
        parent.Transform.Rotation = MathX.Euler(0, 45, 30);
        parent.Transform.Position = new Vector3(2, 0, 0);
        var child = new SceneObject("C");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);

        var target = new Vector3(-3, 4, 7);
        child.Transform.LookAt(target);

        AssertNear(Vector3.Normalize(target - child.Transform.Position), child.Transform.Forward);
        Assert.True(MathF.Abs(child.Transform.Right.Y) < Tolerance, "right stays level with world up");
        // A level right vector also fits an upside-down pose, so up is checked as well.
        Assert.True(child.Transform.Up.Y > 0f);
    }
}
