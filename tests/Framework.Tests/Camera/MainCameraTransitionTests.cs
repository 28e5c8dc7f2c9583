/*
 * Checks how the main camera moves from one attached camera to the next: cuts, timed blends,
 * interrupted blends, sequence overrides and the memory of the last gameplay camera. Most tests
 * attach _left, switch to _right and read the main camera's transform, lens and mode, either at
 * once or after some frames. The positions and fields of view of the two cameras are chosen so
 * that points on the blend are easy to work out. Blend times are counted in frames: sixteen steps
 * make up a two-second switch.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Cameras;

public sealed class MainCameraTransitionTests : IDisposable
{
    /// <summary>
    /// The scene must be declared before the cameras: field initialisers run in order, and the
    /// static Add needs the scene's world to exist.
    /// </summary>
    private readonly CameraScene _scene = new(engineReplacements: typeof(ScriptedPlayerInput));
    private readonly _Camera _left = CameraScene.Add<_Camera>("Left", new Vector3(0f, 1f, 0f), fieldOfView: 60f);
    private readonly _Camera _right = CameraScene.Add<_Camera>("Right", new Vector3(10f, 3f, 4f), yaw: 90f, fieldOfView: 40f);

    public void Dispose() => _scene.Dispose();

    private MainCamera Main => _scene.Main;

    /// <summary>
    /// The cast holds only because the scene was built with ScriptedPlayerInput as a replacement
    /// type.
    /// </summary>
    private static ScriptedPlayerInput Input => (ScriptedPlayerInput)VuvuVevaraz.playerInput!;

    [Fact]
    public void ATimedSwitchBlendsAlongItsCurveAndCopiesTheNewCameraExactlyOnceTheTimeIsUp()
    {
        Main.SetGameCamera(_left);
        var from = new GameCameraData(_left);
        var to = new GameCameraData(_right);

        Main.SetGameCamera(_right, 2f, MoveMethod.Smooth);
        // Four of sixteen frames are a quarter of the time. The expected view is mixed from
        // snapshots of both cameras, with the eased quarter as its weight.
        _scene.Step(4);
        GameCameraData quarter = from.CreateMix(to, TaleGame.Interpolate(0.25f, MoveMethod.Smooth), false);
        Assert.Equal(quarter.position.X, Main.Transform.Position.X, 4);
        Assert.Equal(quarter.fieldOfView, Main.Camera!.FieldOfView, 3);
        Assert.True(Main.IsInTransition());
        Assert.Same(_left, Main.GetTransitionFromCamera());

        _scene.Step(4);
        // Smooth easing passes one half at half time, so x is halfway from 0 to 10 and the field
        // of view halfway from 60 to 40.
        Assert.Equal(5f, Main.Transform.Position.X, 4);
        Assert.Equal(50f, Main.Camera.FieldOfView, 3);

        _scene.Step(8);
        Assert.Equal(MainCameraMode.NormalSnap, Main.mainCameraMode);
        Assert.False(Main.IsInTransition());
        // The end of the time changes the mode to snapping; one more frame then copies the new
        // camera, which is why the comparisons below need no tolerance.
        _scene.Step(1);
        Assert.Equal(_right.Transform.Position, Main.Transform.Position);
        Assert.Equal(40f, Main.Camera.FieldOfView);
    }

    [Fact]
    public void ACutCopiesTheViewAtOnceAndTellsTheHub()
    {
        var switches = new List<string>();
        void Record(_Camera? from, _Camera to, float time) => switches.Add((from?.Name ?? "none") + " > " + to.Name + " " + time);
        // The hub's event is static and outlives the test, so the handler is removed in the
        // finally block even when a switch throws.
        EventManager.OnSwitchCamera += Record;
        try
        {
            Main.SetGameCamera(_left);
            Main.SetGameCamera(_right);
        }
        finally
        {
            EventManager.OnSwitchCamera -= Record;
        }

        Assert.Equal(["none > Left 0", "Left > Right 0"], switches);
        // No frame has run since the cut, so SetGameCamera itself must have copied the view.
        Assert.Equal(_right.Transform.Position, Main.Transform.Position);
        Assert.Equal(_right.Transform.Rotation, Main.Transform.Rotation);
        Assert.Null(Main.GetTransitionFromCamera());
    }

    [Fact]
    public void LeavingAFixedShotAlwaysCutsEvenToAnotherFixedShot()
    {
        GameCamera25D shot = CameraScene.Add<GameCamera25D>("Shot", new Vector3(-5f, 2f, 0f));
        GameCamera25D other = CameraScene.Add<GameCamera25D>("Other shot", new Vector3(-8f, 2f, 0f));
        Main.SetGameCamera(shot);

        // A time of two seconds is asked for, yet leaving a 2.5D shot must ignore it and start no
        // transition.
        Main.SetGameCamera(other, 2f, MoveMethod.Smooth);
        Assert.False(Main.IsInTransition());
        _scene.Step();
        Assert.Equal(other.Transform.Position, Main.Transform.Position);

        Main.SetGameCamera(_left, 2f, MoveMethod.Smooth);
        Assert.False(Main.IsInTransition());
        Assert.Equal(_left.Transform.Position, Main.Transform.Position);
    }

    [Fact]
    public void InterruptingATransitionNeverKeepsTheOldCameraMoving()
    {
        Main.SetGameCamera(_left);
        Main.SetGameCamera(_right, 2f, MoveMethod.Linear, null, _retainPreviousSpeed: true);
        Assert.True(Main.retainPreviousSpeed);
        _scene.Step(2);

        // The same request that switched retaining on a moment ago must switch it off when a blend
        // is already running.
        Main.SetGameCamera(_left, 2f, MoveMethod.Linear, null, _retainPreviousSpeed: true);

        Assert.False(Main.retainPreviousSpeed);
    }

    [Fact]
    public void WhileRetainingSpeedTheOldViewKeepsFollowingThePreviousCamera()
    {
        Main.SetGameCamera(_left);
        Main.SetGameCamera(_right, 2f, MoveMethod.Linear, null, _retainPreviousSpeed: true);
        // Moved only after the switch began. A frozen starting view would give x 5 at half time,
        // while a view that follows gives the middle of -10 and 10, which is 0.
        _left.Transform.Position = new Vector3(-10f, 1f, 0f);
        _scene.Step(8);

        // Half way between where the left camera is now and the right camera.
        Assert.Equal(0f, Main.Transform.Position.X, 4);
    }

    [Fact]
    public void ACutToAFirstPersonCameraWithoutALensEndsARunningBlend()
    {
        Main.SetGameCamera(_left);
        var head = new SceneObject("Head");
        head.Transform.Position = new Vector3(-3f, 2f, 1f);
        FirstPersonCamera firstPerson = head.AddComponent<FirstPersonCamera>();
        Main.SetGameCamera(_right, 2f, MoveMethod.Smooth);
        // Leaves the blend running, so the cut that follows has something to end.
        _scene.Step(2);

        Main.SetGameCamera(firstPerson);

        Assert.False(Main.IsInTransition());
        Assert.Equal(MainCameraMode.NormalSnap, Main.mainCameraMode);
        Assert.Equal(head.Transform.Position, Main.Transform.Position);
    }

    [Fact]
    public void ACutToTheSameCameraResnapsWithoutACameraLockSnap()
    {
        Main.SetGameCamera(_left);
        Main.SetGameCamera(_right);
        // Attaching the first camera and cutting to the second give one lock snap together;
        // repeating the second must not add another.
        Assert.Equal(1, Input.LockSnaps);

        Main.SetGameCamera(_right);

        Assert.Equal(1, Input.LockSnaps);
        Assert.Equal(_right.Transform.Position, Main.Transform.Position);
    }

    [Fact]
    public void TheLastGameplayCameraIsTheOneBeforeWhileTheLastIsAttached()
    {
        // With nothing attached yet the answer is null, and a warning is logged.
        Assert.Null(Main.GetLastGameplayCamera());
        Assert.Contains("Could not get the last gameplay camera - was it previously set?", _scene.Warnings);

        Main.SetGameCamera(_left);
        Main.SetGameCamera(_right);
        // The newest remembered camera is the attached one, so the method steps back to the one
        // before it.
        Assert.Same(_left, Main.GetLastGameplayCamera());

        Main.SetGameCamera(CameraScene.Add<_Camera>("Cutscene", Vector3.Zero));
        Assert.Same(_right, Main.GetLastGameplayCamera());
    }

    [Fact]
    public void OutsideGameplayTheCameraIsRememberedOnlyOnceTheGameIsBackInPlay()
    {
        _scene.Handler.EnforceCutsceneMode = true;
        // The forced mode needs a frame to take effect before the camera is attached.
        _scene.Step();
        Main.SetGameCamera(_left);
        _scene.Step();
        Assert.Null(Main.lastNavCamera);

        _scene.Handler.EnforceCutsceneMode = false;
        _scene.Step();

        Assert.Same(_left, Main.lastNavCamera);
    }

    [Fact]
    public void ASequenceOverrideDrivesTheViewUntilReleasedAndEndsAtOnceWithoutCameras()
    {
        Main.SetGameCamera(_left);
        // The override shows its halfway mix at once, before a frame has run, and the step after
        // it must not pull the view back to the attached camera.
        Main.SetTimelineOverride(_left, _right, 0.5f, 0f);
        Assert.True(Main.timelineOverride);
        Assert.Equal(5f, Main.Transform.Position.X, 4);
        _scene.Step();
        Assert.Equal(5f, Main.Transform.Position.X, 4);

        // Passing no cameras releases the override. The shake of 3 given with the call must not
        // stick, and the next frame returns to the attached camera.
        Main.SetTimelineOverride(null, null, 0.5f, 3f);
        Assert.False(Main.timelineOverride);
        Assert.Equal(0f, Main.shakeIntensity);
        _scene.Step();
        Assert.Equal(_left.Transform.Position, Main.Transform.Position);
    }

    [Fact]
    public void AFixedShotIsFollowedWithoutItsLensOffsetBeingBlended()
    {
        GameCamera25D shot = CameraScene.Add<GameCamera25D>("Shot", new Vector3(-5f, 2f, 0f), yaw: 30f);
        shot.perspectiveOffset = new Vector2(0.1f, -0.2f);
        Main.SetGameCamera(shot);
        // The shot moves after it was attached, so the next frame must follow it while the offset
        // is passed on whole.
        shot.Transform.Position = new Vector3(-6f, 2f, 0f);

        _scene.Step();

        Assert.Equal(shot.Transform.Position, Main.Transform.Position);
        Assert.Equal(shot.perspectiveOffset, Main.GetPerspectiveOffset());
    }
    [Theory]
    [InlineData(GameState.Normal, false, true)]
    [InlineData(GameState.Cutscene, true, false)]
    [InlineData(GameState.Paused, true, false)]
    [InlineData(GameState.DialogOptions, false, false)]
    [InlineData(GameState.DialogOptions, true, true)]
    public void EnteringAGameStateRemembersTheCameraOnlyInPlay(GameState state, bool gameplayInConversations, bool remembered)
    {
        _scene.Settings.allowGameplayDuringConversations = gameplayInConversations;
        Main.SetGameCamera(_left);
        // Attaching in play may already have stored the camera, so the field is cleared to show
        // what OnEnterGameState alone does. Conversation options count as play only when the
        // setting allows it.
        Main.lastNavCamera = null;

        Main.OnEnterGameState(state);

        Assert.Equal(remembered ? _left : null, Main.lastNavCamera);
    }

    [Theory]
    [InlineData(MovementMethod.FirstPerson, GameState.Normal, true, true)]
    [InlineData(MovementMethod.FirstPerson, GameState.Cutscene, true, false)]
    [InlineData(MovementMethod.FirstPerson, GameState.DialogOptions, true, true)]
    [InlineData(MovementMethod.FirstPerson, GameState.DialogOptions, false, false)]
    [InlineData(MovementMethod.PointAndClick, GameState.Normal, true, false)]
    public void EnteringPlayInFirstPersonAsksForTheFirstPersonCamera(MovementMethod method, GameState state, bool firstPersonInConversations, bool asked)
    {
        // The scene has no player, so the request for the first-person camera shows up as this
        // warning. Counting it tells whether the request was made, and that it was made just once.
        const string NoPlayer = "Cannot set first-person camera because no Player can be found!";
        _scene.Settings.movementMethod = method;
        _scene.Settings.useFPCamDuringConversations = firstPersonInConversations;
        Assert.Null(VuvuVevaraz.player);

        Main.OnEnterGameState(state);

        Assert.Equal(asked ? 1 : 0, _scene.Warnings.Count(w => w == NoPlayer));
    }
    [Theory]
    [InlineData(MoveMethod.CustomCurve, false)]
    [InlineData(MoveMethod.Smooth, false)]
    [InlineData(MoveMethod.CustomCurve, true)]
    [InlineData(MoveMethod.Curved, true)]
    public void ATimedChangeKeepsItsCurveOnlyForACustomCurve(MoveMethod method, bool smoothChange)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        Main.SetGameCamera(_left);
        if (smoothChange)
            Main.SmoothChange(2f, method, curve);
        else
            Main.SetGameCamera(_right, 2f, method, curve);

        Assert.Equal(MainCameraMode.NormalTransition, Main.mainCameraMode);
        Assert.Equal(method, Main.moveMethod);
        Assert.Equal(2f, Main.transitionDuration);
        // Read before any frame has run, so the timer still holds the full duration.
        Assert.Equal(2f, Main.transitionTimer);
        Assert.Equal(method == MoveMethod.CustomCurve ? curve : null, Main.timeCurve);
        // SetGameCamera records the camera it came from, while SmoothChange has none to name and
        // leaves it null.
        Assert.Equal(smoothChange ? null : _left, Main.GetTransitionFromCamera());
    }
}
