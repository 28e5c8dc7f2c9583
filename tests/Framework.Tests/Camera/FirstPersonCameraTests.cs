/*
 * Checks the first-person camera's pitch, head bob, wheel zoom and the cut to it when normal play
 * begins. The fixture builds a player standing on a ground collider, with the camera on a child
 * object 1.6 units up, and swaps in an input reader whose axes the tests set. Most tests call
 * _UpdateFPCamera themselves after changing input or movement, because pitch limits, easing,
 * bobbing and zoom take effect there. Scene steps are added where time or the game state must move
 * on.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Cameras;

public sealed class FirstPersonCameraTests : IDisposable
{
    private readonly CameraScene _scene;
    private Player _player = null!;
    private FirstPersonCamera _head = null!;

    public FirstPersonCameraTests()
    {
        _scene = new CameraScene(() =>
        {
            // A body standing on the ground, so that walking bobs the head.
            var ground = new SceneObject("Ground");
            ground.Transform.LocalScale = new Vector3(10f, 0.2f, 10f);
            ground.Transform.Position = new Vector3(0f, -0.1f, 0f);
            ground.AddComponent<BoxCollider>();
            var body = new SceneObject("Player");
            body.AddComponent<CapsuleCollider>();
            _player = body.AddComponent<Player>();
            _player.turnSpeed = 4f;
            var head = new SceneObject("Head");
            head.Transform.SetParent(_player.Transform, false);
            head.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
            head.AddComponent<Camera>();
            _head = head.AddComponent<FirstPersonCamera>();
            _player.FirstPersonCamera = _head;
        }, typeof(ScriptedPlayerInput));
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Turns the Euler angle, which may be reported as 0 to 360, into a signed one, so that 345
    /// reads as -15.
    /// </summary>
    private float Pitch
    {
        get
        {
            float x = MathX.ToEuler(_head.Transform.LocalRotation).X;
            return x > 180f ? x - 360f : x;
        }
    }

    [Fact]
    public void ThePitchInputRaisesThePitchAtOnceAndTheNextStepClampsIt()
    {
        // One unit of input adds 15 degrees to both the tilt and its target. Four more units bring
        // the sum to 75, which stays unclamped until the update limits it to 60.
        _head.IncreasePitch(1f);
        Assert.Equal(15f, _head.GetTilt());
        Assert.Equal(15f, _head.GetTargetTilt());

        for (int i = 0; i < 4; i++)
            _head.IncreasePitch(1f);
        _head._UpdateFPCamera();

        Assert.Equal(60f, _head.GetTilt());
        Assert.Equal(60f, Pitch, 3);
    }

    [Fact]
    public void ASetPitchEasesAtThePlayersTurnSpeedUnlessInstant()
    {
        // Without the instant flag only the target changes. After one update the tilt is strictly
        // on its way, and after five in all it has arrived at 30.
        _head.SetPitch(30f, false);
        _scene.Step();
        _head._UpdateFPCamera();
        Assert.InRange(_head.GetTilt(), 1f, 29f);
        for (int i = 0; i < 4; i++)
        {
            _scene.Step();
            _head._UpdateFPCamera();
        }
        Assert.Equal(30f, _head.GetTilt(), 3);

        // The instant form changes the tilt within the call, so no update follows.
        _head.SetPitch(-20f, true);
        Assert.Equal(-20f, _head.GetTilt());
    }

    [Fact]
    public void StandingStillTheHeadDoesNotBob()
    {
        for (int i = 0; i < 5; i++)
        {
            _scene.Step();
            _head._UpdateFPCamera();
        }

        Assert.Equal(0f, _head.bobTimer);
        Assert.Equal(0f, _head.deltaHeight);
        // Compared exactly: a head at rest must sit at its original height, without the slightest
        // drift.
        Assert.Equal(1.6f, _head.Transform.LocalPosition.Y);
    }

    [Fact]
    public void WalkingTheHeadBobsFromThePhaseBeforeTheStep()
    {
        _player.moveSpeed = 1f;
        // The first update uses phase 0, whose sine is 0, so the head stays level while bobTimer
        // advances. The second must use the phase read here, scaled by 0.2.
        _head._UpdateFPCamera();
        Assert.Equal(0f, _head.deltaHeight);
        float phase = _head.bobTimer;

        _head._UpdateFPCamera();

        Assert.Equal(MathF.Sin(phase) * 0.2f, _head.deltaHeight, 5);
        Assert.Equal(1.6f + _head.deltaHeight, _head.Transform.LocalPosition.Y, 5);
    }

    /// <summary>
    /// The built-in method moves the head and leaves the animator at 0. The animated one passes the
    /// speed of 2 to the forward parameter and 0 to the side one, as the player moves straight
    /// along Z. The scripted one does neither.
    /// </summary>
    [Theory]
    [InlineData(FirstPersonHeadBobMethod.BuiltIn, true, 0f, 0f)]
    [InlineData(FirstPersonHeadBobMethod.CustomAnimation, false, 2f, 0f)]
    [InlineData(FirstPersonHeadBobMethod.CustomScript, false, 0f, 0f)]
    public void EachHeadBobMethodMovesTheHeadOrFeedsTheAnimatorOrLeavesBothToTheGame(FirstPersonHeadBobMethod method, bool bobs,
        float forwardSpeed, float sideSpeed)
    {
        var controller = new AnimatorController("Head");
        controller.Parameters.Add(new AnimatorParameter { Name = "Bob", Type = AnimatorParameterType.Float });
        controller.Parameters.Add(new AnimatorParameter { Name = "BobSide", Type = AnimatorParameterType.Float });
        Animator animator = _head.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        (_head.headBobMethod, _head.headBobAnimator, _head.headBobSpeedParameter, _head.headBobSpeedSideParameter) = (method, animator, "Bob", "BobSide");
        _scene.Step();
        (_player.moveSpeed, _player.moveDirection) = (2f, Vector3.UnitZ);

        // Two updates are needed, because the first bobs from phase 0 and would leave the head at
        // 1.6 even with the built-in method.
        _head._UpdateFPCamera();
        _head._UpdateFPCamera();

        Assert.Equal(bobs, _head.Transform.LocalPosition.Y != 1.6f);
        Assert.Equal((forwardSpeed, sideSpeed), (animator.GetFloat("Bob"), animator.GetFloat("BobSide")));
    }

    /// <summary>
    /// Scrolling up narrows the view by 3 degrees and scrolling down widens it, between 13 and 65:
    /// 20 becomes 17, 14 would become 11 but stops at 13, and 63 would become 66 but stops at 65.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f, 17f)]
    [InlineData(1f, 14f, 13f)]
    [InlineData(1f, 13f, 13f)]
    [InlineData(-1f, 63f, 65f)]
    [InlineData(-1f, 40f, 43f)]
    public void TheScrollWheelZoomsByThreeDegreesWithinTheLimits(float scroll, float fieldOfView, float zoomed)
    {
        _head.allowMouseWheelZooming = true;
        _head.RenderingCamera!.FieldOfView = fieldOfView;
        ((ScriptedPlayerInput)VuvuVevaraz.playerInput!).Axes["Mouse ScrollWheel"] = scroll;

        _head._UpdateFPCamera();

        Assert.Equal(zoomed, _head.RenderingCamera.FieldOfView);
    }

    [Fact]
    public void OutsideNormalPlayTheScrollWheelDoesNotZoom()
    {
        _head.allowMouseWheelZooming = true;
        _head.RenderingCamera!.FieldOfView = 40f;
        ((ScriptedPlayerInput)VuvuVevaraz.playerInput!).Axes["Mouse ScrollWheel"] = 1f;
        // With the cutscene state enforced, the scroll that would otherwise give 37 must leave the
        // field of view at 40.
        _scene.Handler.EnforceCutsceneMode = true;

        _head._UpdateFPCamera();

        Assert.Equal(40f, _head.RenderingCamera.FieldOfView);
    }

    [Fact]
    public void TheCameraFindsItsPlayerAndHeightWhenCreated()
    {
        Assert.Same(_player, _head.player);
        Assert.Equal(1.6f, _head.height);
    }

    [Fact]
    public void EnteringNormalPlayInFirstPersonCutsToThePlayersCamera()
    {
        _scene.Settings.movementMethod = MovementMethod.FirstPerson;
        _Camera other = CameraScene.Add<_Camera>("Cutscene camera", new Vector3(5f, 5f, 5f));
        // The game has to leave normal play for a step first, since the cut happens on entering it
        // again.
        _scene.Handler.EnforceCutsceneMode = true;
        _scene.Step();
        _scene.Main.SetGameCamera(other);
        // Tilts the head by 15 degrees and applies it, so that the rotation check below also
        // proves the pitch is carried over.
        _head.IncreasePitch(1f);
        _head._UpdateFPCamera();

        _scene.Handler.EnforceCutsceneMode = false;
        _scene.Step();

        Assert.Same(_head, _scene.Main.attachedCamera);
        Assert.Equal(_head.Transform.Position, _scene.Main.Transform.Position);
        Assert.Equal(_head.Transform.Rotation, _scene.Main.Transform.Rotation);
        Assert.Same(_head, _scene.Main.lastNavCamera);
    }

    [Fact]
    public void WithoutAPlayerTheFirstPersonCutIsRefusedWithAWarning()
    {
        // Destroyed at once rather than at the end of a frame, so the player is already gone when
        // the cut is requested.
        EngineObject.DestroyImmediate(_player.SceneObject);

        _scene.Main.SetFirstPerson();

        Assert.Contains("Cannot set first-person camera because no Player can be found!", _scene.Warnings);
    }
}
