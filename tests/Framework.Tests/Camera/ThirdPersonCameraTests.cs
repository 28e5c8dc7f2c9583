using System.Numerics;
using Stage;

namespace Tale.Tests.Cameras;

public sealed class ThirdPersonCameraTests : IDisposable
{
    private readonly CameraScene _scene;
    private Player _player = null!;
    private GameCameraThirdPerson _orbit = null!;

    public ThirdPersonCameraTests()
    {
        _scene = new CameraScene(() =>
        {
            _player = new SceneObject("Player").AddComponent<Player>();
            var holder = new SceneObject("Orbit");
            var lens = new SceneObject("Lens");
            lens.Transform.SetParent(holder.Transform, false);
            lens.AddComponent<Camera>();
            _orbit = holder.AddComponent<GameCameraThirdPerson>();
            _orbit.collisionLayerMask = 1;
        }, typeof(ScriptedPlayerInput));
        _scene.Main.SetGameCamera(_orbit);
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    private static ScriptedPlayerInput Input => (ScriptedPlayerInput)VuvuVevaraz.playerInput!;

    private static BoxCollider Wall(Vector3 centre, Vector3 size, bool trigger = false)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = centre;
        BoxCollider box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    private float DistanceFromPivot => Vector3.Distance(_orbit.Transform.Position, _orbit.FocalPosition);

    [Fact]
    public void TheOrbitStartsBehindThePlayerAtTheRegionDistanceLookingAtThePivot()
    {
        Assert.Equal(new Vector3(0f, 1.5f, -2f), _orbit.Transform.Position);
        Assert.True(Vector3.Dot(_orbit.Transform.Forward, Vector3.UnitZ) > 0.9999f);
        Assert.Equal(_orbit.Transform.Position, _scene.Main.Transform.Position);
    }

    [Theory]
    [InlineData(-1.2f, 0.9f)]
    [InlineData(-0.25f, 0.2f)]
    public void AWallBehindThePivotHoldsTheCameraInFrontOfItAndNeverNearerThanTheMinimum(float wallFace, float distance)
    {
        Wall(new Vector3(0f, 1.5f, wallFace - 0.5f), new Vector3(6f, 6f, 1f));

        _scene.Step();

        Assert.Equal(distance, DistanceFromPivot, 3);
        Assert.True(_orbit.Transform.Position.Z > wallFace);
    }

    [Fact]
    public void ATriggerBehindThePivotDoesNotPushTheCameraIn()
    {
        Wall(new Vector3(0f, 1.5f, -1.7f), new Vector3(6f, 6f, 1f), trigger: true);

        _scene.Step();

        Assert.Equal(2f, DistanceFromPivot, 3);
    }

    [Fact]
    public void OnceTheWallIsGoneTheDistanceGrowsBackThroughItsSmoothing()
    {
        BoxCollider wall = Wall(new Vector3(0f, 1.5f, -1.7f), new Vector3(6f, 6f, 1f));
        _scene.Step();
        EngineObject.DestroyImmediate(wall.SceneObject);

        _scene.Step();
        Assert.InRange(DistanceFromPivot, 0.91f, 1.99f);
        _scene.Step(8);
        Assert.Equal(2f, DistanceFromPivot, 3);
    }

    [Theory]
    [InlineData(GameCameraThirdPerson.InitialDirection.BehindTarget, 30f)]
    [InlineData(GameCameraThirdPerson.InitialDirection.PreviousCameraSpin, 70f)]
    [InlineData(GameCameraThirdPerson.InitialDirection.PreviousCameraDirection, 70f)]
    [InlineData(GameCameraThirdPerson.InitialDirection.PreviousCameraRelativePosition, 90f)]
    [InlineData(GameCameraThirdPerson.InitialDirection.SetAngles, 20f)]
    [InlineData(GameCameraThirdPerson.InitialDirection.None, 5f)]
    public void TheInitialDirectionAimsTheOrbitAsItsModeSays(GameCameraThirdPerson.InitialDirection mode, float spin)
    {
        _player.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        // The view looks along a yaw of 70 from five units to the pivot's -x side.
        _scene.Main.Transform.Position = _orbit.FocalPosition - new Vector3(5f, 0f, 0f);
        _scene.Main.Transform.EulerAngles = new Vector3(0f, 70f, 0f);
        _orbit.targetSpinAngle = 5f;
        _orbit.initialDirection = mode;
        _orbit.intialDirectionAngles = new Vector2(20f, 10f);

        _orbit.SetInitialDirection();

        Assert.Equal(spin, ((_orbit.targetSpinAngle % 360f) + 360f) % 360f, 2);
    }

    [Fact]
    public void LookInputSpinsAndPitchesTheOrbitWithinItsLimits()
    {
        _orbit.inputSmoothing = Vector2.Zero;
        _orbit.spinAcceleration = _orbit.pitchAcceleration = 0f;
        Input.Axes["CursorHorizontal"] = 1f;
        Input.Axes["CursorVertical"] = -1f;

        _scene.Step();

        Assert.Equal(3f, _orbit.SpinAngle, 3);
        Assert.Equal(3f, _orbit.PitchAngle, 3);
        _scene.Step(40);
        Assert.True(_orbit.PitchAngle <= 80f);
        Assert.True(_orbit.Transform.Position.Y > _orbit.FocalPosition.Y);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(72f, 1f)]
    [InlineData(76f, 0.5f)]
    [InlineData(80f, 0f)]
    public void PitchInputTowardsALimitFadesOverTheLastTenthOfTheWay(float pitch, float share)
    {
        _orbit.inputSmoothing = Vector2.Zero;
        _orbit.targetPitchAngle = pitch;
        _orbit.maxPitch = 80f;
        _orbit.targetMovementInfluencesPitch = false;
        Input.Axes["CursorVertical"] = -0.1f;

        _scene.Step();

        Assert.Equal(MathF.Min(pitch + 0.1f * 3f * share, 80f), _orbit.targetPitchAngle, 3);
    }

    public enum LookState
    {
        Normal,
        Cutscene,
        Conversation,
    }

    // Look input is taken in normal play, in a cutscene or a conversation only when allowed, and, when a locked
    // cursor is required, only while the cursor is locked.
    [Theory]
    [InlineData(LookState.Normal, false, false, false, true)]
    [InlineData(LookState.Cutscene, false, false, false, false)]
    [InlineData(LookState.Cutscene, true, false, false, true)]
    [InlineData(LookState.Conversation, false, false, false, false)]
    [InlineData(LookState.Conversation, true, false, false, true)]
    [InlineData(LookState.Normal, false, true, false, false)]
    [InlineData(LookState.Normal, false, true, true, true)]
    public void LookInputIsTakenOnlyInTheStatesAndCursorLockItAllows(LookState state, bool allowed, bool requireLocked, bool locked, bool taken)
    {
        (_orbit.inputSmoothing, _orbit.requireLockedCursor) = (Vector2.Zero, requireLocked);
        (_orbit.allowCutsceneControl, _orbit.allowConversationControl) = (allowed && state == LookState.Cutscene, allowed && state == LookState.Conversation);
        Input.cursorIsLocked = locked;
        if (state == LookState.Cutscene)
            VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;
        if (state == LookState.Conversation)
            Input.activeConversation = new SceneObject("Chat").AddComponent<Conversation>();
        Input.Axes["CursorHorizontal"] = 1f;

        Assert.Equal(taken ? new Vector2(3f, 0f) : Vector2.Zero, _orbit.FrameInput);
    }

    // Holding the zoom button narrows the lens towards the zoom limit's share of the original field of view.
    [Theory]
    [InlineData(true, 30f)]
    [InlineData(false, 60f)]
    public void HoldingTheZoomButtonNarrowsTheLensAndLettingGoWidensItAgain(bool held, float fieldOfView)
    {
        _orbit.zoomMethod = GameCameraThirdPerson.ZoomMethod.ButtonControlsFOV;
        _orbit.RenderingCamera!.FieldOfView = 60f;
        _orbit.originalFOV = 60f;
        Stage.Input.SetSimulatedButton("Mouse ScrollWheel", held);
        try
        {
            _scene.Step(300);
        }
        finally
        {
            Stage.Input.SetSimulatedButton("Mouse ScrollWheel", false);
        }

        Assert.Equal(fieldOfView, _orbit.RenderingCamera.FieldOfView, 1);
    }

    // The lens sits to one side of the orbit; with a wall on that side it is held in front of the wall: the cast
    // sphere meets the wall's near edge some 1.6 along the line to the lens, less the 0.1 separator, x ≈ 0.36.
    [Theory]
    [InlineData(false, false, 0.5f)]
    [InlineData(false, true, 0.5f)]
    [InlineData(true, false, 0.5f)]
    [InlineData(true, true, 0.36f)]
    public void AHorizontalOffsetMovesTheLensSidewaysUnlessAWallIsInTheWay(bool detect, bool wall, float across)
    {
        (_orbit.horizontalOffset, _orbit.detectCollisions) = (0.5f, detect);
        if (wall)
            Wall(new Vector3(0.5f, 1.5f, -2f), new Vector3(0.2f, 4f, 0.5f));

        _scene.Step(2);

        Assert.Equal(across, _orbit.RenderingCamera!.Transform.Position.X, 2);
    }

    [Fact]
    public void AFrameWithoutTimeGivesNoLookInputEvenWhileSmoothingHoldsTheLastFramesInput()
    {
        Input.Axes["CursorHorizontal"] = 1f;
        _scene.Step();
        Assert.NotEqual(Vector2.Zero, _orbit.lastFrameInput);
        float spin = _orbit.targetSpinAngle;

        _scene.Step(1, 0f);

        Assert.Equal(Vector2.Zero, _orbit.FrameInput);
        Assert.Equal(spin, _orbit.targetSpinAngle);
    }

    [Fact]
    public void TheTargetsMovementSwingsTheSpinOnlyOnceTheDelayAfterSpinInputHasPassed()
    {
        _orbit.inputSmoothing = Vector2.Zero;
        Input.Axes["CursorHorizontal"] = 1f;
        _scene.Step();
        Input.Axes["CursorHorizontal"] = 0f;
        float spin = _orbit.targetSpinAngle;

        for (int i = 0; i < 15; i++)
        {
            _player.Transform.Position += new Vector3(0.5f, 0f, 0f);
            _scene.Step();
        }
        Assert.Equal(spin, _orbit.targetSpinAngle, 3);
        for (int i = 0; i < 4; i++)
        {
            _player.Transform.Position += new Vector3(0.5f, 0f, 0f);
            _scene.Step();
        }
        Assert.NotEqual(spin, _orbit.targetSpinAngle);
    }

    [Fact]
    public void TheTargetsSwingPerSecondIsTheSameAtAnyFrameRate()
    {
        float SwingAt(int framesPerSecond)
        {
            _orbit.SnapBehindTarget(0f);
            _orbit.targetSpinTimer = 0f;
            float start = _orbit.targetSpinAngle;
            for (int i = 0; i < framesPerSecond; i++)
            {
                _player.Transform.Position += new Vector3(2f / framesPerSecond, 0f, 0f);
                _scene.Step(1, 1f / framesPerSecond);
            }
            return _orbit.targetSpinAngle - start;
        }

        float slow = SwingAt(30);
        float fast = SwingAt(120);

        Assert.NotEqual(0f, slow);
        Assert.Equal(1f, fast / slow, 1);
    }

    [Fact]
    public void WithEqualPitchLimitsTheMiddleRegionAloneSetsTheHeightAndDistance()
    {
        _orbit.minPitch = _orbit.maxPitch = 10f;
        _orbit.midRegion = new GameCameraThirdPerson.RegionInfluence(0.5f, 4f);

        _orbit.CalculatePitchInfluence(true);

        Assert.Equal((0.5f, 4f), (_orbit.pivotHeightOffset, _orbit.normalDistance));
    }

    [Theory]
    [InlineData(5f, 0.5f)]
    [InlineData(-5f, 1f)]
    public void ZoomingByAxisKeepsTheDistanceShareBetweenItsLimitAndOne(float axis, float zoom)
    {
        _orbit.zoomMethod = GameCameraThirdPerson.ZoomMethod.AxisControlsDistance;
        Input.Axes.Clear();
        Stage.Input.SetSimulatedAxis("Mouse ScrollWheel", axis);
        try
        {
            _scene.Step(4);
        }
        finally
        {
            Stage.Input.SetSimulatedAxis("Mouse ScrollWheel", 0f);
        }

        Assert.Equal(zoom, _orbit.zoomAmount);
    }

    [Theory]
    [InlineData(-100f, 260f)]
    [InlineData(150f, 150f)]
    [InlineData(0f, 120f)]
    public void ADirectionsSpinIsMovedIntoTheSpinLimits(float yaw, float spin)
    {
        _orbit.doLimitSpin = true;
        _orbit.minSpin = 120f;
        _orbit.maxSpin = 280f;
        Quaternion facing = MathX.Euler(0f, yaw, 0f);

        Assert.Equal(spin, _orbit.GetSpinAngle(facing.Rotate(Vector3.UnitZ), facing.Rotate(Vector3.UnitX)), 3);
    }

    [Fact]
    public void AViewLookingThirtyDegreesDownHasAPitchOfThirty()
    {
        var view = new SceneObject("View");
        view.Transform.EulerAngles = new Vector3(30f, 45f, 0f);

        Assert.Equal(30f, _orbit.GetPitchAngle(view.Transform), 3);
        Assert.Equal(30f, _orbit.GetPitchAngle(view.Transform.Forward, view.Transform.Right), 3);
    }

    [Fact]
    public void ALookAtOverrideBlendsInAlongItsCurveAndOutAgain()
    {
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = new Vector3(5f, 1.5f, 5f);

        _orbit.SetLookAtOverride(lamp.Transform, 2f);
        _scene.Step(8);
        Assert.Equal(_orbit.lookAtCurve.Evaluate(0.5f), _orbit.lookAtInfluence, 4);
        Assert.False(_orbit.IsLookAtInfluenceComplete());
        _scene.Step(8);
        Assert.True(_orbit.IsLookAtInfluenceComplete());

        _orbit.ClearLookAtOverride(1f);
        Assert.Same(lamp.Transform, _orbit.LookAtOverride);
        _scene.Step(8);
        Assert.Null(_orbit.LookAtOverride);
        Assert.Equal(_orbit.targetSpinAngle, _orbit.actualSpinAngle, 1);
    }

    // Setting the same override again does not restart its blend; an override without a time takes full effect in
    // the next frame, and clearing it without a time lets go at once.
    [Fact]
    public void TheSameOverrideDoesNotRestartItsBlendAndUntimedOverridesActAtOnce()
    {
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = new Vector3(5f, 1.5f, 5f);
        _orbit.SetLookAtOverride(lamp.Transform, 2f);
        _scene.Step(8);
        float halfway = _orbit.lookAtInfluence;

        _orbit.SetLookAtOverride(lamp.Transform, 2f);
        _scene.Step(1);
        Assert.True(_orbit.lookAtInfluence > halfway);

        var statue = new SceneObject("Statue");
        statue.Transform.Position = new Vector3(-5f, 1.5f, 5f);
        _orbit.SetLookAtOverride(statue.Transform, 0f);
        _scene.Step(1);
        Assert.True(_orbit.IsLookAtInfluenceComplete());
        Vector3 toStatue = Vector3.Normalize(statue.Transform.Position - _orbit.Transform.Position);
        Assert.True(Vector3.Dot(_orbit.Transform.Forward, toStatue) > 0.999f);

        _orbit.ClearLookAtOverride(0f);
        Assert.Null(_orbit.LookAtOverride);
        Assert.Equal(0f, _orbit.lookAtInfluence);
    }

    [Fact]
    public void AnOverrideWithoutATransformIsRefused()
    {
        _orbit.SetLookAtOverride(null, 1f);

        Assert.Contains("No LookAt transform set!", _scene.Warnings);
        Assert.Null(_orbit.LookAtOverride);
    }

    [Fact]
    public void AnAutomaticMoveTakesTheShortWayRoundInTwoOverItsSpeedSeconds()
    {
        _orbit.SnapToRotation(-170f, 0f, false);

        _orbit.BeginAutoMove(1f, new Vector2(170f, 20f), false);
        _scene.Step(8);
        Assert.True(_orbit.IsAutoMoving());
        Assert.InRange(_orbit.SpinAngle, -190f, -170f);
        _scene.Step(8);

        Assert.False(_orbit.IsAutoMoving());
        Assert.Equal(-190f, _orbit.SpinAngle, 3);
        Assert.Equal(20f, _orbit.PitchAngle, 3);
    }

    [Fact]
    public void AnAutomaticMoveWithoutSpeedArrivesAtOnceRelativeToTheTarget()
    {
        _player.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        _orbit.BeginAutoMove(0f, new Vector2(10f, 5f), true);

        Assert.False(_orbit.IsAutoMoving());
        Assert.Equal(100f, _orbit.SpinAngle, 3);
        Assert.Equal(5f, _orbit.PitchAngle, 3);
    }

    [Fact]
    public void SnappingBehindTheTargetCapsTheDistanceButNeverRaisesIt()
    {
        _orbit.SnapBehindTarget(1.5f);
        Assert.Equal(1.5f, _orbit.actualDistance);

        _orbit.SnapBehindTarget(0f);
        Assert.Equal(2f, _orbit.actualDistance);
    }
}
