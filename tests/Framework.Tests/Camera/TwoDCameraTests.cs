/*
 * Drives GameCamera2D and GameCamera2DDrag through single updates and compares the outcome with
 * numbers worked out by hand. The usual path is to add a camera to the scene, set its fields and
 * target, call _Update, then read back an offset, a position or a limit. A perspective
 * GameCamera2D answers by shifting its lens, an orthographic one by moving its Transform. Tests
 * that follow a target set dampSpeed to 0, so one _Update reaches the final value instead of
 * easing towards it.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Cameras;

public sealed class TwoDCameraTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this initializer gives every
    /// row its own scene and Dispose ends it before the next.
    /// </summary>
    private readonly CameraScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The rows fit steps of a tenth with ties going to the even step: 0.25 is 2.5 steps and
    /// becomes 2 (0.2), 0.35 is 3.5 steps and becomes 4 (0.4), while 0.26 is no tie and simply
    /// rounds up to 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.2f)]
    [InlineData(0.35f, 0.4f)]
    [InlineData(-0.25f, -0.2f)]
    [InlineData(0.26f, 0.3f)]
    public void SnappingRoundsHalvesToTheEvenMultiple(float offset, float snapped)
    {
        GameCamera2D camera = CameraScene.Add<GameCamera2D>("Flat", Vector3.Zero);
        camera.doSnapping = true;
        camera.perspectiveOffset = new Vector2(offset, 0f);

        Assert.Equal(snapped, camera.GetSnapOffset().X, 5);
    }

    [Fact]
    public void APerspectiveCameraWithBothAxesLockedShowsExactlyItsAfterOffset()
    {
        GameCamera2D camera = CameraScene.Add<GameCamera2D>("Flat", Vector3.Zero);
        camera.afterOffset = new Vector2(0.1f, -0.05f);

        // No target and no unlocking here: with both axes left locked, nothing but afterOffset may
        // enter the perspective offset.
        camera._Update();

        Assert.Equal(camera.afterOffset, camera.GetPerspectiveOffset());
    }

    [Fact]
    public void ANearClipThatCancelsTheLensFactorHoldsTheViewInsteadOfDividingByZero()
    {
        GameCamera2D camera = CameraScene.Add<GameCamera2D>("Flat", Vector3.Zero);
        // Chosen so that 93 - 299 * near, the factor the following-camera tests divide by, comes
        // out as zero or within rounding of it.
        camera.RenderingCamera!.NearClipPlane = 93f / 299f;
        // Both axes must be unlocked, since a locked axis would not go through the division being
        // tested.
        camera.lockHorizontal = camera.lockVertical = false;
        camera.dampSpeed = 0f;
        camera.target = new SceneObject("Ball").Transform;
        camera.target.Position = new Vector3(2f, 1f, 5f);

        camera._Update();

        Assert.False(float.IsNaN(camera.perspectiveOffset.X) || float.IsInfinity(camera.perspectiveOffset.X));
    }

    [Fact]
    public void AFollowingPerspectiveCameraShiftsItsLensTowardsTheTargetOutsideTheDeadZone()
    {
        GameCamera2D camera = CameraScene.Add<GameCamera2D>("Flat", Vector3.Zero);
        camera.lockHorizontal = false;
        camera.dampSpeed = 0f;
        // The dead zone is taken off the shift rather than only gating it, which is why 0.001 is
        // subtracted in the expected value below.
        camera.freedom = new Vector2(0.001f, 0f);
        camera.target = new SceneObject("Ball").Transform;
        camera.target.Position = new Vector3(2f, 0f, 5f);

        camera._Update();

        // Read from the lens after the update, so the expected shift holds for whatever near clip
        // the camera has.
        float k = 93f - 299f * camera.RenderingCamera!.NearClipPlane;
        // The target is 2 across and 5 deep, so the undamped shift is 2 / (k * 5), less the
        // freedom of 0.001.
        Assert.Equal(2f / (k * 5f) - 0.001f, camera.perspectiveOffset.X, 5);
        Assert.True(camera.RenderingCamera.HasCustomProjection);
    }

    [Fact]
    public void ADragCameraNearItsLimitSlowsByTheShareOfTheSoftEdgeLeft()
    {
        GameCamera2DDrag camera = CameraScene.Add<GameCamera2DDrag>("Pan", Vector3.Zero);
        camera.xLock = RotationLock.Limited;
        camera.maxX = 10f;
        camera.minX = -10f;
        // Two units short of the maximum of 10, which is inside the soft edge of 5 that the
        // expected values imply.
        camera.xPos = 8f;
        camera.deltaX = -100f;
        // With no deceleration the only change to deltaX is the slowing at the edge, so -40 can be
        // checked exactly.
        camera.xDeceleration = 0f;

        camera._Update();

        // The pan speed -100 is scaled by 2 / 5 before the step of -delta / 100.
        Assert.Equal(-40f, camera.deltaX, 4);
        Assert.Equal(8.4f, camera.xPos, 4);
    }

    [Fact]
    public void ADragCameraThatIsNotAttachedGetsNoInputAndComesToRest()
    {
        GameCamera2DDrag camera = CameraScene.Add<GameCamera2DDrag>("Pan", Vector3.Zero);
        camera.deltaX = 50f;
        // A camera drag of 30 is in progress for the player, so the zero input below has to come
        // from this camera not being the attached one.
        VuvuVevaraz.playerInput!.dragState = DragState._Camera;
        VuvuVevaraz.playerInput.dragVector = new Vector2(30f, 0f);

        Assert.Equal(Vector2.Zero, camera.GetInputVector());
        // Without input the starting speed of 50 must decay by the camera's default deceleration;
        // the steps give it time to fall below the two decimals checked.
        _scene.Step(20);

        Assert.Equal(0f, camera.deltaX, 2);
        Assert.True(camera.isDragControlled);
        Assert.False(camera.targetIsPlayer);
    }
    // A pan speed of -100 steps 1 unit a frame towards the maximum (the other way when inverted), from 9.5 with a
    // maximum of 10: a free axis passes it, a limited one slows within its soft edge, a locked one never moves.
    [Theory]
    [InlineData(RotationLock.Free, false, 10.5f)]
    [InlineData(RotationLock.Free, true, 8.5f)]
    [InlineData(RotationLock.Limited, false, 9.6f)]
    [InlineData(RotationLock.Locked, false, 9.5f)]
    public void ADragCameraAxisPansFreelyWithinItsLimitsOrNotAtAll(RotationLock axisLock, bool invert, float panned)
    {
        GameCamera2DDrag camera = CameraScene.Add<GameCamera2DDrag>("Pan", Vector3.Zero);
        (camera.xLock, camera.invertX, camera.minX, camera.maxX) = (axisLock, invert, -10f, 10f);
        (camera.xPos, camera.deltaX, camera.xDeceleration) = (9.5f, -100f, 0f);

        // The limited row starts 0.5 short of the maximum: -100 is scaled by 0.5 / 5 to -10, which
        // steps 0.1 and gives 9.6. The free rows take the whole step of 1, to 10.5 or, inverted,
        // 8.5.
        camera._Update();

        Assert.Equal(panned, camera.xPos, 4);
        // Outside a 2D scene the camera moves by the pan instead of shifting its lens; a locked axis keeps its offset.
        Assert.Equal(axisLock == RotationLock.Locked ? 0f : panned, camera.Transform.Position.X, 4);
    }

    // An orthographic camera follows its target by moving sideways: the target 3 units to the right, facing right.
    [Theory]
    [InlineData(false, 0f, 3f)]
    [InlineData(true, 0f, 2f)]
    [InlineData(false, 0.5f, 3.5f)]
    public void AnOrthographicCameraMovesAfterItsTargetWithinItsLimitsAndLeansTheWayItFaces(bool limited, float influence, float x)
    {
        GameCamera2D camera = CameraScene.Add<GameCamera2D>("Flat", Vector3.Zero);
        // Orthographic must be set before the update, because it decides whether the camera moves
        // or shifts its lens; the last assertion checks that no custom projection was made.
        camera.RenderingCamera!.Orthographic = true;
        (camera.targetIsPlayer, camera.lockHorizontal, camera.dampSpeed, camera.limitHorizontal) = (false, false, 0f, limited);
        (camera.constrainHorizontal, camera.directionInfluence) = (new Vector2(-1f, 2f), new Vector2(influence, 0f));
        camera.target = new SceneObject("Ball").Transform;
        camera.target.Position = new Vector3(3f, 0f, 5f);
        // A yaw of 90 degrees turns the target's forward to +X, so an influence of 0.5 adds 0.5 to
        // the 3 units followed. In the limited row the result is instead cut to the upper bound of
        // 2.
        camera.target.EulerAngles = new Vector3(0f, 90f, 0f);

        camera._Update();

        Assert.Equal(x, camera.Transform.Position.X, 4);
        Assert.Equal(0f, camera.Transform.Position.Y, 4);
        Assert.False(camera.RenderingCamera.HasCustomProjection);
    }

    /// <summary>
    /// Names the scene setups of the rotation test. ThreeD writes no settings, while the other two
    /// both set a TwoD camera perspective and differ only in movingTurning.
    /// </summary>
    public enum Perspective
    {
        ThreeD,
        SideOn2D,
        TopDown,
    }

    // The rotation a 2D camera needs: level for a 2D side view, looking straight down for a top-down scene, any in 3D.
    [Theory]
    [InlineData(Perspective.ThreeD, 30f, true)]
    [InlineData(Perspective.SideOn2D, 0f, true)]
    [InlineData(Perspective.SideOn2D, 30f, false)]
    [InlineData(Perspective.TopDown, 90f, true)]
    [InlineData(Perspective.TopDown, 0f, false)]
    public void A2DCameraKnowsWhetherItIsTurnedAsItsSceneNeedsAndCanTurnItselfSo(Perspective perspective, float pitch, bool correct)
    {
        if (perspective != Perspective.ThreeD)
            (_scene.Settings.cameraPerspective, _scene.Settings.movingTurning) =
                (CameraPerspective.TwoD, perspective == Perspective.TopDown ? MovingTurning.TopDown : MovingTurning.Engine2D);
        GameCamera2D camera = CameraScene.Add<GameCamera2D>("Flat", Vector3.Zero);
        camera.Transform.EulerAngles = new Vector3(pitch, 0f, 0f);

        Assert.Equal(correct, camera.IsCorrectRotation());
        // Runs for rows that are already correct too, so SetCorrectRotation must leave a valid
        // rotation valid as well as mend a wrong one.
        camera.SetCorrectRotation();
        Assert.True(camera.IsCorrectRotation());
    }

    // Looking straight down on a top-down scene, a target 2 across and 1 up the screen, 5 below the camera.
    [Fact]
    public void ATopDownPerspectiveCameraShiftsItsLensByTheTargetsOffsetOverItsDepth()
    {
        (_scene.Settings.cameraPerspective, _scene.Settings.movingTurning) = (CameraPerspective.TwoD, MovingTurning.TopDown);
        // At a pitch of 90 degrees world X runs across the screen, world Z runs up it and the
        // height of 5 becomes the depth.
        GameCamera2D camera = CameraScene.Add<GameCamera2D>("Flat", new Vector3(0f, 5f, 0f), pitch: 90f);
        float k = 93f - 299f * camera.RenderingCamera!.NearClipPlane;

        Vector2 offset = camera.GetOffsetForPosition(new Vector3(2f, 0f, 1f));

        // The two minus signs cancel, so this equals 2 / (5 * k), the same form as for a camera
        // looking along Z.
        Assert.Equal(-2f / (k * -5f), offset.X, 5);
        Assert.Equal(-1f / (k * -5f), offset.Y, 5);
    }

    // A background of 20 by 12 units about the origin bounds an orthographic view of half-height 5 (half-width 5 × 16/9)
    // following a target far up and to the right; zoomed in to half-height 2.5 the bounds are measured again, wider.
    [Theory]
    [InlineData(5f, 10f - 5f * 16f / 9f, 1f)]
    [InlineData(2.5f, 10f - 2.5f * 16f / 9f, 3.5f)]
    public void AnOrthographicCameraBoundedByItsBackgroundKeepsItsViewInsideThePicture(float size, float x, float y)
    {
        GameCamera2D camera = CameraScene.Add<GameCamera2D>("Flat", new Vector3(0f, 0f, -10f));
        Camera lens = camera.RenderingCamera!;
        (lens.Orthographic, lens.OrthographicSize) = (true, 5f);
        var picture = new SceneObject("Backdrop").AddComponent<SpriteRenderer>();
        // A texture of 2000 by 1200 gives the 20 by 12 units the bounds are worked from, which is
        // 100 pixels to the unit.
        picture.Sprite = new Sprite(new Texture2D(2000, 1200));
        (camera.lockHorizontal, camera.lockVertical, camera.limitHorizontal, camera.limitVertical) = (false, false, true, true);
        (camera.backgroundConstraint, camera.dampSpeed) = (picture, 0f);
        camera.target = new SceneObject("Ball").Transform;
        camera.target.Position = new Vector3(20f, 10f, 0f);
        camera._Update();

        // The first update has already measured the bounds at size 5, so the 2.5 row passes only
        // if a changed lens size makes the camera measure them again.
        lens.OrthographicSize = size;
        camera._Update();

        // Half the picture less half the view: at size 5 that is 10 - 8.889 = 1.111 across and 6 -
        // 5 = 1 up; at size 2.5 it is 5.556 and 3.5. The target at (20, 10) lies beyond both, so
        // the camera stops on the bound.
        Assert.Equal(-x, camera.constrainHorizontal.X, 4);
        Assert.Equal(x, camera.constrainHorizontal.Y, 4);
        Assert.Equal(x, camera.Transform.Position.X, 4);
        Assert.Equal(y, camera.Transform.Position.Y, 4);
        // The bounds come from a lens that is itself disabled, so measuring must not depend on it
        // being enabled.
        Assert.False(lens.Enabled);
    }

    // A teleported camera follows from where it was put.
    [Fact]
    public void ATeleported2DCameraTakesItsNewPlaceAsItsOriginalPosition()
    {
        GameCamera2D camera = CameraScene.Add<GameCamera2D>("Flat", Vector3.Zero);
        camera.Transform.Position = new Vector3(4f, 1f, 0f);

        // Raised after the Transform is moved, because the camera takes its original position from
        // where it stands when the event arrives.
        VuvuVevaraz.eventManager!.Call_OnTeleport(camera.SceneObject);

        Assert.Equal(new Vector3(4f, 1f, 0f), camera.originalPosition);
    }
}
