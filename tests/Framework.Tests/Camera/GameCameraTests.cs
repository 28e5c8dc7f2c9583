/*
 * Checks how a GameCamera follows the player: position, spin, pitch, field of view and focal
 * distance, each with its own lock, rule and limits. The constructor builds one player and one
 * camera, and each test unlocks what it needs, moves the player and compares the camera's
 * transform or lens. WalkTo runs a whole scene frame, while the tests that place the player
 * themselves mostly call _Update directly. Moves are measured from the player's starting place.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Cameras;

public sealed class GameCameraTests : IDisposable
{
    private readonly CameraScene _scene;
    private Player _player = null!;
    private GameCamera _camera = null!;

    public GameCameraTests()
    {
        // Both fields are filled inside this callback, so they rely on the scene running it during
        // construction. The player's place at z 1 is the zero point for the followed moves in the
        // tests.
        _scene = new CameraScene(() =>
        {
            _player = new SceneObject("Player").AddComponent<Player>();
            _player.Transform.Position = new Vector3(0f, 0f, 1f);
            _camera = CameraScene.Add<GameCamera>("Follower", new Vector3(0f, 2f, -5f), pitch: -10f);
            // With no damping the camera reaches its goal in one update, so tests can compare
            // final values after a single step.
            _camera.dampSpeed = 0f;
        });
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Changes x only and keeps the player at height 0 and z 1, so the rules that measure depth or
    /// height see no move.
    /// </summary>
    private void WalkTo(float x)
    {
        _player.Transform.Position = new Vector3(x, 0f, 1f);
        _scene.Step();
    }

    [Theory]
    [InlineData(350f, true, -10f)]
    [InlineData(350f, false, 30f)]
    [InlineData(-250f, true, 30f)]
    [InlineData(10f, true, 10f)]
    public void AnAxisIsClampedIntoItsRangeWithAnglesBroughtWithinHalfATurnFirst(float desired, bool isAngle, float constrained)
    {
        // The range is given with its larger end first and still clamps properly. As an angle, 350
        // becomes -10 and fits, and -250 becomes 110 and is cut to 30; as a plain number, 350 is
        // cut to 30.
        Assert.Equal(constrained, _Camera.ConstrainAxis(desired, new Vector2(30f, -30f), isAngle));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(10f, 3f)]
    [InlineData(-10f, -2f)]
    public void AnUnlockedAxisFollowsTheTargetWithinItsLimits(float walkedTo, float cameraX)
    {
        _camera.lockXLocAxis = false;
        _camera.limitX = true;
        _camera.constrainX = new Vector2(3f, -2f);

        WalkTo(walkedTo);

        Assert.Equal(cameraX, _camera.Transform.Position.X, 4);
        // Only x was unlocked, so the height must stay as authored.
        Assert.Equal(2f, _camera.Transform.Position.Y);
    }

    [Theory]
    [InlineData(CameraLocConstrainType.TargetX, 4f, 0f, 1f, 4f)]
    [InlineData(CameraLocConstrainType.TargetZ, 0f, 0f, 4f, 3f)]
    [InlineData(CameraLocConstrainType.TargetHeight, 0f, 2f, 1f, 2f)]
    // The view is pitched 10 degrees up and its flattened forward vector is not normalised again: 4 × cos 10°.
    [InlineData(CameraLocConstrainType.TargetAcrossScreen, 4f, 0f, 1f, -3.9392f)]
    [InlineData(CameraLocConstrainType.TargetIntoScreen, 0f, 0f, 4f, -3f)]
    public void EachRuleMovesAnAxisByTheTargetsMoveAlongItsOwnMeasure(CameraLocConstrainType rule, float x, float y, float z, float cameraX)
    {
        _camera.lockXLocAxis = false;
        _camera.xLocConstrainType = rule;

        // The move counts from (0, 0, 1), so z 4 is a move of 3 units: TargetZ gives 3, and
        // TargetIntoScreen gives the same length with the opposite sign.
        _player.Transform.Position = new Vector3(x, y, z);
        _camera._Update();

        Assert.Equal(cameraX, _camera.Transform.Position.X, 3);
    }

    [Fact]
    public void DampingClosesTheGapByTheFrameTimeTimesTheDampSpeed()
    {
        _camera.lockXLocAxis = false;
        _camera.dampSpeed = 2f;

        WalkTo(4f);

        // The gap is 4 units, and one frame closes the share of it given by frame time times
        // speed, so the camera is still on its way after the step.
        Assert.Equal(4f * CameraScene.Frame * 2f, _camera.Transform.Position.X, 4);
    }

    [Fact]
    public void ASideScrollingAxisFollowsOnlyOnceTheTargetLeavesTheBandAroundTheCamera()
    {
        _camera.lockXLocAxis = false;
        _camera.xLocConstrainType = CameraLocConstrainType.SideScrolling;

        // The band reaches 2 units to each side of the camera. At 1.5 the target is inside and
        // nothing moves; at 3 the camera goes to 1 to keep the distance at 2; back at 2.5 the
        // target is inside the band around 1, so the camera stays.
        WalkTo(1.5f);
        Assert.Equal(0f, _camera.Transform.Position.X, 4);
        WalkTo(3f);
        Assert.Equal(1f, _camera.Transform.Position.X, 4);
        WalkTo(2.5f);
        Assert.Equal(1f, _camera.Transform.Position.X, 4);
    }

    [Fact]
    public void ALockedSpinKeepsItsAuthoredYawEvenWhenLookingAtTheTarget()
    {
        // The spin lock is left on here, and it must win over the look-at rule although the player
        // stands well to the side.
        _camera.yRotConstrainType = CameraRotConstrainType.LookAtTarget;

        WalkTo(6f);

        Assert.Equal(0f, _camera.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void AnUnlockedLookAtSpinTurnsToFaceTheTarget()
    {
        _camera.lockYRotAxis = false;
        _camera.yRotConstrainType = CameraRotConstrainType.LookAtTarget;

        WalkTo(6f);

        Vector3 toTarget = Vector3.Normalize(_player.Transform.Position - _camera.Transform.Position);
        // The dot compares whole directions, so the camera must also tilt down to the player and
        // not just spin. A value above 0.9999 allows an error of less than one degree.
        Assert.True(Vector3.Dot(_camera.Transform.Forward, toTarget) > 0.9999f);
    }

    // The target walks from (0, 0, 1); a spin gradient of 10 degrees per unit turns the spin by the rule's measure.
    [Theory]
    [InlineData(CameraRotConstrainType.TargetX, 4f, 1f, 40f)]
    [InlineData(CameraRotConstrainType.TargetZ, 0f, 4f, 30f)]
    [InlineData(CameraRotConstrainType.TargetAcrossScreen, 4f, 1f, -39.392f)]
    [InlineData(CameraRotConstrainType.TargetIntoScreen, 0f, 4f, -30f)]
    public void EachSpinRuleTurnsTheCameraByTheTargetsMoveAlongItsOwnMeasure(CameraRotConstrainType rule, float x, float z, float spin)
    {
        _camera.lockYRotAxis = false;
        (_camera.yRotConstrainType, _camera.yGradient) = (rule, 10f);

        _player.Transform.Position = new Vector3(x, 0f, z);
        _camera._Update();

        // Compared as an angle difference because a spin of -30 may be read back as 330.
        Assert.Equal(0f, MathX.DeltaAngle(spin, _camera.Transform.EulerAngles.Y), 2);
        Assert.Equal(-10f, MathX.DeltaAngle(0f, _camera.Transform.EulerAngles.X), 2);
    }

    // Spin limits clamp the followed spin; the way the target faces adds its dot with the camera's right.
    [Theory]
    [InlineData(false, 0f, 0f, 40f)]
    [InlineData(true, 0f, 0f, 25f)]
    [InlineData(false, 5f, 90f, 45f)]
    [InlineData(false, 5f, -90f, 35f)]
    public void TheFollowedSpinKeepsWithinItsLimitsAndLeansTheWayTheTargetFaces(bool limited, float influence, float facing, float spin)
    {
        _camera.lockYRotAxis = false;
        (_camera.yRotConstrainType, _camera.yGradient) = (CameraRotConstrainType.TargetX, 10f);
        (_camera.limitY, _camera.constrainY, _camera.directionInfluence) = (limited, new Vector2(25f, -25f), influence);

        _player.Transform.Position = new Vector3(4f, 0f, 1f);
        _player.Transform.EulerAngles = new Vector3(0f, facing, 0f);
        _camera._Update();

        Assert.Equal(0f, MathX.DeltaAngle(spin, _camera.Transform.EulerAngles.Y), 2);
    }

    // A pitch gradient of 2 degrees per unit: the pitch follows the target's height, and a side-scrolling pitch stays.
    [Theory]
    [InlineData(CameraLocConstrainType.TargetHeight, 3f, -4f)]
    [InlineData(CameraLocConstrainType.TargetX, 0f, -10f)]
    [InlineData(CameraLocConstrainType.SideScrolling, 3f, -10f)]
    public void AnUnlockedPitchFollowsTheTargetByItsRule(CameraLocConstrainType rule, float height, float pitch)
    {
        _camera.lockXRotAxis = false;
        (_camera.xRotConstrainType, _camera.xGradientRot) = (rule, 2f);

        // A height of 3 adds 6 degrees to the authored -10, giving -4. The TargetX row has no
        // sideways move, so it keeps -10.
        _player.Transform.Position = new Vector3(0f, height, 1f);
        _camera._Update();

        Assert.Equal(0f, MathX.DeltaAngle(pitch, _camera.Transform.EulerAngles.X), 2);
    }

    [Fact]
    public void ACameraAuthoredLookingUpKeepsItsPitchWhenThePitchIsUnlocked()
    {
        _camera.lockXRotAxis = false;
        _camera.xGradientRot = 0f;

        WalkTo(2f);

        // Euler angles can be read back as 350 for -10, so values above 180 are folded before
        // comparing.
        float pitch = _camera.Transform.EulerAngles.X;
        Assert.Equal(-10f, pitch > 180f ? pitch - 360f : pitch, 3);
    }

    [Fact]
    public void TheFieldOfViewFollowsTheTargetIntoTheScreenWithinItsLimits()
    {
        _camera.lockFOV = false;
        _camera.limitFOV = true;
        _camera.constrainFOV = new Vector2(30f, 70f);

        // Far enough into the screen that the followed value passes the lower limit, so the lens
        // must stop at exactly 30.
        _player.Transform.Position = new Vector3(0f, 0f, 40f);
        _scene.Step();

        Assert.Equal(30f, _camera.RenderingCamera!.FieldOfView, 3);
    }

    [Fact]
    public void TheFocalDistanceCanFollowTheTarget()
    {
        _camera.focalPointIsTarget = true;
        _camera.lockXRotAxis = false;
        _camera.xGradientRot = 0f;
        _camera.xOffsetRot = 10f;

        WalkTo(0f);

        // The focal distance is the player's distance along the view direction, not the straight
        // line to the player. It is checked against the forward vector after the step, so it has
        // to agree with the view as turned by the pitch offset.
        Assert.Equal(Vector3.Dot(_camera.Transform.Forward, _player.Transform.Position - _camera.Transform.Position), _camera.focalDistance, 4);
    }
}
