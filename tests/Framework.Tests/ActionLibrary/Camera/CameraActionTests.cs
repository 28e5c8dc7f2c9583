/*
 * Runs the camera actions (switch, shake, split, fade, crossfade and third-person control) and
 * asserts on the state they leave in the main camera. The constructor shows the door camera, so
 * tests start from a known view with the window camera as the usual destination. Run plays the
 * given actions with a Count action behind them: an empty Runs means that the list is still being
 * held, and "run after" that it went on. Step lets time pass, while the tests for skipping call
 * Skip without starting a list.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;
using Tale.Tests.Cameras;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

public sealed class CameraActionTests : IDisposable
{
    /// <summary>
    /// Must stay above the cameras: field initialisers run from top to bottom, and the cameras are
    /// added to the scene this one sets up.
    /// </summary>
    private readonly ListScene _scene = new();
    private readonly _Camera _door = CameraScene.Add<_Camera>("Door", new Vector3(0f, 1f, 0f));
    /// <summary>
    /// Placed away from the door and turned by 90 degrees, so a finished switch can be told apart
    /// by the main camera's position.
    /// </summary>
    private readonly _Camera _window = CameraScene.Add<_Camera>("Window", new Vector3(8f, 1f, 0f), yaw: 90f);

    /// <summary>
    /// Showing the door first also makes it the last gameplay camera as soon as a test switches to
    /// another one, which the crossfade back relies on.
    /// </summary>
    public CameraActionTests()
    {
        Main.SceneObject.AddComponent<Camera>();
        Main.SetGameCamera(_door);
    }

    public void Dispose() => _scene.Dispose();

    private static MainCamera Main => VuvuVevaraz.mainCamera!;

    /// <summary>
    /// Actions that do not wait are finished when Interact returns, so a test can assert at once
    /// without stepping the scene.
    /// </summary>
    private Cutscene Run(params Action[] actions)
    {
        Cutscene list = Add<Cutscene>("List", [.. actions, Count("after")]);
        list.Interact();
        return list;
    }

    /// <summary>
    /// The move takes one second. After nine steps it is still under way and the list is held;
    /// after eleven both are done.
    /// </summary>
    [Fact]
    public void ATimedSwitchWaitsUntilTheMoveHasEnded()
    {
        Run(ActionCamera.CreateNew(_window, 1f, waitUntilFinish: true));

        _scene.Step(9);
        Assert.Empty(Runs);
        Assert.True(Main.IsInTransition());
        _scene.Step(2);

        Assert.Equal(["run after"], Runs);
        Assert.Same(_window, Main.attachedCamera);
    }

    /// <summary>
    /// The action asks for two seconds and for waiting, but the door is already shown. There is no
    /// move to wait for, so the list goes on within the same call.
    /// </summary>
    [Fact]
    public void ASwitchToTheCameraAlreadyShownEndsAtOnceEvenWhenItWaits()
    {
        Run(ActionCamera.CreateNew(_door, 2f, waitUntilFinish: true));

        Assert.Equal(["run after"], Runs);
        Assert.False(Main.IsInTransition());
    }

    /// <summary>
    /// A GameCamera25D cannot be moved to gradually. The two seconds are dropped, the camera is cut
    /// to, and a warning names the shot.
    /// </summary>
    [Fact]
    public void ASwitchToAFixedShotWithATimeCutsAndSaysThatItMust()
    {
        GameCamera25D shot = CameraScene.Add<GameCamera25D>("Shot", new Vector3(-3f, 2f, 0f));

        Run(ActionCamera.CreateNew(shot, 2f, waitUntilFinish: true));

        Assert.Same(shot, Main.attachedCamera);
        Assert.False(Main.IsInTransition());
        Assert.Contains(_scene.World.Messages(LogLevel.Warning), w => w.StartsWith("Switching to a 2.5D camera (Shot) must be instantaneous."));
    }

    /// <summary>
    /// The rule for fixed shots must also hold when the destination is only found at run time.
    /// Showing the shot and then the window makes the shot the last gameplay camera.
    /// </summary>
    [Fact]
    public void ReturningToALastGameplayCameraThatIsAFixedShotCutsToo()
    {
        GameCamera25D shot = CameraScene.Add<GameCamera25D>("Shot", new Vector3(-3f, 2f, 0f));
        Main.SetGameCamera(shot);
        Main.SetGameCamera(_window);
        // No camera is given, because returnToLast picks the destination.
        ActionCamera back = ActionCamera.CreateNew(null, 2f);
        back.returnToLast = true;

        Run(back);

        Assert.Same(shot, Main.attachedCamera);
        Assert.False(Main.IsInTransition());
    }

    [Fact]
    public void ASkippedSwitchPutsTheCameraInPlaceAtOnce()
    {
        Cutscene list = Add<Cutscene>("List", ActionCamera.CreateNew(_window, 5f, waitUntilFinish: true));

        list.Skip();

        Assert.Same(_window, Main.attachedCamera);
        Assert.False(Main.IsInTransition());
        // The position is compared as well, so a camera that is attached but still on its way
        // would fail.
        Assert.Equal(_window.Transform.Position, Main.Transform.Position);
    }

    /// <summary>
    /// An intensity of 67 on a GameCamera and 33 on a GameCamera2D both start the shake at 1. The
    /// scale therefore depends on the kind of camera, and changing it for one kind must leave the
    /// other as it is.
    /// </summary>
    [Theory]
    [InlineData(false, 67, 1f)]
    [InlineData(true, 33, 1f)]
    public void AShakeIsMeasuredAgainstTheKindOfCameraShown(bool twoD, int intensity, float passed)
    {
        _Camera shown = twoD ? CameraScene.Add<GameCamera2D>("Flat", Vector3.Zero) : CameraScene.Add<GameCamera>("Follower", Vector3.Zero);
        // The camera has to be shown before the action runs, because its kind decides the scale.
        Main.SetGameCamera(shown);

        Run(ActionCameraShake.CreateNew(intensity, 1f));

        Assert.Equal(passed, Main.shakeStartIntensity, 5);
    }

    /// <summary>
    /// The shake lasts half a second: the list is still held after four steps and has gone on by
    /// the sixth.
    /// </summary>
    [Fact]
    public void AShakeThatWaitsHoldsTheListForItsDuration()
    {
        Run(ActionCameraShake.CreateNew(67, 0.5f, waitUntilFinish: true));

        _scene.Step(4);
        Assert.Empty(Runs);
        _scene.Step(2);
        Assert.Equal(["run after"], Runs);
    }

    /// <summary>
    /// The shake that is running was started straight on the main camera and not by the action.
    /// Skipping the action must end that one too, and not merely leave out its own.
    /// </summary>
    [Fact]
    public void ASkippedShakeStopsAnyShaking()
    {
        Main.Shake(1f, 10f);
        Cutscene list = Add<Cutscene>("List", ActionCameraShake.CreateNew(67, 5f, waitUntilFinish: true));

        list.Skip();

        Assert.False(Main.IsShaking());
    }

    /// <summary>
    /// The amounts add up to 1.2. The main camera keeps its 0.7 and the other is cut to what is
    /// left, 1 - 0.7 = 0.3, compared to five decimals because of float rounding.
    /// </summary>
    [Fact]
    public void SplitAmountsThatOverfillTheScreenAreCutToFit()
    {
        ActionCameraSplit split = ActionCameraSplit.CreateNew_AboveAndBelow(_door, _window, true, 0.7f, 0.5f);

        Run(split);

        Assert.True(Main.isSplitScreen);
        Assert.Equal(0.7f, Main.splitAmountMain);
        Assert.Equal(0.3f, Main.splitAmountOther, 5);
        Assert.Same(_window, Main.splitCamera);

        // A split action created without cameras ends the split.
        Run(ActionCameraSplit.CreateNew());
        Assert.False(Main.isSplitScreen);
    }

    /// <summary>
    /// The door belongs on the left and the window on the right in both rows. The flag only chooses
    /// which of them is the main camera: with false the window becomes the attached camera and the
    /// door the split one.
    /// </summary>
    [Theory]
    [InlineData(true, "Door", "Window")]
    [InlineData(false, "Window", "Door")]
    public void ASideBySideSplitShowsTheMainCameraOnTheSideItIsAuthoredFor(bool mainIsLeft, string shown, string other)
    {
        Run(ActionCameraSplit.CreateNew_SideBySide(_door, _window, mainIsLeft));

        Assert.Equal(CameraSplitOrientation.Vertical, Main.splitOrientation);
        Assert.Equal(mainIsLeft, Main.isTopLeftSplit);
        Assert.Equal((shown, other), (Main.attachedCamera!.Name, Main.splitCamera!.Name));
    }

    /// <summary>
    /// The second action has both cameras, just like the one that started the split, so only
    /// turnOff sets it apart. The flag must win over the cameras.
    /// </summary>
    [Fact]
    public void TurningTheSplitOffEndsItEvenWithBothCamerasGiven()
    {
        Run(ActionCameraSplit.CreateNew_SideBySide(_door, _window));
        ActionCameraSplit off = ActionCameraSplit.CreateNew_SideBySide(_door, _window);
        off.turnOff = true;

        Run(off);

        Assert.False(Main.isSplitScreen);
    }

    /// <summary>
    /// The door was shown before the window, so it is the one returned to. The two seconds of
    /// crossfade are left out and the main camera already stands at the door.
    /// </summary>
    [Fact]
    public void ASkippedCrossfadeBackToTheLastGameplayCameraCutsToItAtOnce()
    {
        Main.SetGameCamera(_window);
        var back = new ActionCameraCrossfade { returnToLast = true, transitionTime = 2f };

        // The action is driven by hand and not through a list. Null stands for a list without
        // parameters, which leaves the action with its own settings.
        back.AssignValues(null);
        back.Skip();

        Assert.Same(_door, Main.attachedCamera);
        Assert.Equal(_door.Transform.Position, Main.Transform.Position);
    }

    /// <summary>
    /// The rectangle's first two numbers are the centre of the box, while the main camera stores
    /// its corner. Half the size is taken off: 0.5 - 0.1 = 0.4 on both axes.
    /// </summary>
    [Fact]
    public void AnOverlaySplitPlacesTheBoxByItsCentre()
    {
        Run(ActionCameraSplit.CreateNew_Overlay(_door, _window, new Rect(0.5f, 0.5f, 0.2f, 0.2f)));

        Assert.Equal(CameraSplitOrientation.Overlay, Main.splitOrientation);
        Assert.Equal(new Rect(0.4f, 0.4f, 0.2f, 0.2f), Main.overlayRect);
    }

    /// <summary>
    /// The half-second fade holds the list for more than four steps. When the list goes on, alpha
    /// is 1, so the fade has reached its end and the view is fully covered.
    /// </summary>
    [Fact]
    public void AFadeThatWaitsHoldsTheListUntilTheFadeEnds()
    {
        Run(ActionFade.CreateNew(FadeType.fadeOut, 0.5f, waitUntilFinish: true));

        _scene.Step(4);
        Assert.Empty(Runs);
        Assert.True(Main.isFading());
        _scene.Step(2);
        Assert.Equal(["run after"], Runs);
        Assert.Equal(1f, Main.alpha);
    }

    /// <summary>
    /// isInstant overrides both the duration and the request to wait: without a single step the
    /// list has gone on and alpha is already 1.
    /// </summary>
    [Fact]
    public void AnInstantFadeDoesNotWait()
    {
        ActionFade fade = ActionFade.CreateNew(FadeType.fadeOut, 0.5f, waitUntilFinish: true);
        fade.isInstant = true;

        Run(fade);

        Assert.Equal(["run after"], Runs);
        Assert.Equal(1f, Main.alpha);
    }

    /// <summary>
    /// tempTexture is passed on because setTexture is true. Assert.Same asks for that very texture
    /// object, not an equal one.
    /// </summary>
    [Fact]
    public void AFadeOutCanCoverTheViewWithItsOwnTexture()
    {
        var letter = new Texture2D(2, 2);
        ActionFade fade = ActionFade.CreateNew(FadeType.fadeOut, 0f, false);
        fade.setTexture = true;
        fade.tempTexture = letter;

        Run(fade);

        Assert.Same(letter, Main.GetFadeTexture());
    }

    /// <summary>
    /// Unlike the list, the attached camera does not wait: the window is attached early in the
    /// crossfade, while "after" only runs once the half second is over.
    /// </summary>
    [Fact]
    public void ACrossfadeThatWaitsHoldsTheListForItsTime()
    {
        Run(ActionCameraCrossfade.CreateNew(_window, 0.5f, waitUntilFinish: true));

        _scene.Step(2);
        Assert.Same(_window, Main.attachedCamera);
        Assert.Empty(Runs);
        _scene.Step(4);
        Assert.Equal(["run after"], Runs);
    }

    /// <summary>
    /// Builds a third-person camera whose Camera component sits on a child object, with a target of
    /// its own to follow. Tests turn the target or the main camera afterwards as they need.
    /// </summary>
    private static GameCameraThirdPerson Orbit()
    {
        var holder = new SceneObject("Orbit");
        new SceneObject("Lens").Transform.SetParent(holder.Transform, false);
        holder.Transform.GetChild(0).SceneObject.AddComponent<Camera>();
        GameCameraThirdPerson orbit = holder.AddComponent<GameCameraThirdPerson>();
        orbit.target = new SceneObject("Hero").Transform;
        return orbit;
    }

    /// <summary>
    /// The override is set by one action and cleared by another on the same camera, each in its own
    /// list.
    /// </summary>
    [Fact]
    public void AThirdPersonCameraIsGivenALookAtOverrideAndLetsGoOfItOnlyByTheActionsMethods()
    {
        GameCameraThirdPerson orbit = Orbit();
        Transform statue = new SceneObject("Statue").Transform;
        var look = new ActionCameraTP { thirdPersonCamera = orbit, method = ActionCameraTP.NewTPCamMethod.SetLookAtOverride, lookAtOverride = statue };
        var clear = new ActionCameraTP { thirdPersonCamera = orbit, method = ActionCameraTP.NewTPCamMethod.ClearLookAtOverride };

        Run(look);
        // Kept between the two runs, because the second one resets the property.
        Transform? given = orbit.LookAtOverride;
        Run(clear);

        Assert.Same(statue, given);
        Assert.Null(orbit.LookAtOverride);
    }

    /// <summary>
    /// The main camera is turned to 40 degrees by hand, and the same angle must arrive as the
    /// orbit's target spin.
    /// </summary>
    [Fact]
    public void SnappingAThirdPersonCameraToTheMainCameraTakesTheViewsSpin()
    {
        GameCameraThirdPerson orbit = Orbit();
        Main.Transform.EulerAngles = new Vector3(0f, 40f, 0f);

        Run(new ActionCameraTP { thirdPersonCamera = orbit, method = ActionCameraTP.NewTPCamMethod.SnapToMainCamera });

        Assert.Equal(40f, orbit.targetSpinAngle, 2);
    }

    /// <summary>
    /// A turn of two seconds is still moving after 15 steps and has ended by 22. The list is held
    /// for just as long, and the spin lands on the authored 90 degrees.
    /// </summary>
    [Fact]
    public void AThirdPersonTurnLastsTheTimeItIsAuthoredWith()
    {
        GameCameraThirdPerson orbit = Orbit();

        Run(ActionCameraTP.CreateNew(orbit, 90f, 10f, 2f, waitUntilFinish: true));

        _scene.Step(15);
        Assert.True(orbit.IsAutoMoving());
        Assert.Empty(Runs);
        _scene.Step(7);
        Assert.False(orbit.IsAutoMoving());
        Assert.Equal(["run after"], Runs);
        Assert.Equal(90f, orbit.SpinAngle, 3);
    }

    // The hero faces 30 degrees round: a turn relative to the target adds that to the spin, timed or at once.
    [Theory]
    [InlineData(false, 2f, 90f)]
    [InlineData(true, 2f, 120f)]
    [InlineData(true, 0f, 120f)]
    public void AThirdPersonTurnCanBeRelativeToTheWayTheTargetFaces(bool relative, float time, float spin)
    {
        GameCameraThirdPerson orbit = Orbit();
        orbit.target!.EulerAngles = new Vector3(0f, 30f, 0f);
        ActionCameraTP turn = ActionCameraTP.CreateNew(orbit, 90f, 10f, time);
        turn.isRelativeToTarget = relative;

        Run(turn);
        // Thirty steps are more than the two-second turn needs, and the same count is used for the
        // turn that takes no time.
        _scene.Step(30);

        // (The pitch then eases back towards its rest angle, so only the spin is compared.)
        Assert.Equal(0f, MathX.DeltaAngle(spin, orbit.SpinAngle), 2);
    }

    // A fade action hands its kind, pause behaviour and time to the main camera, and stops a running crossfade.
    [Theory]
    [InlineData(FadeType.fadeIn, CameraFadePauseBehaviour.Hold)]
    [InlineData(FadeType.fadeOut, CameraFadePauseBehaviour.Continue)]
    public void AFadeHandsItsKindAndPauseBehaviourToTheMainCamera(FadeType type, CameraFadePauseBehaviour pause)
    {
        // Puts the view in the opposite state first, so the fade under test has something to do.
        // Covering the view is enough before a fade in; before a fade out it is cleared again. The
        // Cancel behaviour and zero duration used here differ from all expected values, so
        // leftovers cannot satisfy the assertion.
        Main.FadeOut(0f, true, CameraFadePauseBehaviour.Cancel, null);
        if (type == FadeType.fadeOut)
            Main.FadeIn(0f, true, CameraFadePauseBehaviour.Cancel, null);
        ActionFade fade = ActionFade.CreateNew(type, 2f, false);
        fade.cameraFadePauseBehaviour = pause;

        Run(fade);

        Assert.Equal((type, pause, 2f), (Main.fadeType, Main.cameraFadePauseBehaviour, Main.fadeDuration));
        // No step has been taken since the two-second fade began, so it must still be running.
        Assert.True(Main.isFading());
    }

    // A camera whose clip slides it from x 0 to 10 over one second.
    private static GameCameraAnimated Crane()
    {
        var holder = new SceneObject("Crane");
        // The object stays inactive while it is put together, so the animated camera first becomes
        // active with its clip and type already set.
        holder.SetActive(false);
        holder.AddComponent<Camera>();
        holder.AddComponent<LegacyAnimation>();
        var clip = new AnimationClip("Slide");
        clip.SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f));
        GameCameraAnimated crane = holder.AddComponent<GameCameraAnimated>();
        (crane.clip, crane.animatedCameraType) = (clip, AnimatedCameraType.PlayWhenActive);
        holder.SetActive(true);
        return crane;
    }

    // A cut to an animated camera starts its clip; waiting for the animation holds the list until the clip ends,
    // and without it the cut ends at once.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACutToAnAnimatedCameraPlaysItsClipAndWaitsForItOnlyWhenAsked(bool waitForAnimation)
    {
        GameCameraAnimated crane = Crane();
        // The switch itself takes no time, so the clip is the only thing left that waitUntilFinish
        // could wait for.
        ActionCamera cut = ActionCamera.CreateNew(crane, 0f, waitUntilFinish: true);
        cut.waitForAnimation = waitForAnimation;

        Run(cut);
        _scene.Step(2);

        Assert.Same(crane, Main.attachedCamera);
        Assert.True(crane.IsPlaying());
        // Two steps are well within the one-second clip: the clip plays in both cases, but only
        // the waiting list is still held.
        Assert.Equal(waitForAnimation ? [] : ["run after"], Runs);
        // Forty steps outlast the clip. Both cases must then show exactly one "run after", so the
        // list that did not wait has not gone on twice.
        _scene.Step(40);
        Assert.Equal(["run after"], Runs);
    }
}
