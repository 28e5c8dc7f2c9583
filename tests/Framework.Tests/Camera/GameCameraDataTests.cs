/*
 * Checks the view snapshot GameCameraData: how two snapshots mix, and how a camera's cursor offset
 * enters a snapshot taken from it. The cursor tests go through PointAt, which moves a headless
 * mouse and runs one frame, and then read either the snapshot or CreateRotationOffset. Scene and
 * input device are built anew for each test, the device on top of the scene's app.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Cameras;

public sealed class GameCameraDataTests : IDisposable
{
    private readonly CameraScene _scene = new();
    private readonly HeadlessInput _device;

    public GameCameraDataTests() => _device = HeadlessInput.Install(_scene.World.App);

    public void Dispose() => _scene.Dispose();

    private void PointAt(Vector2 pixel)
    {
        // The frame has to come after the move, so that the camera's cursor offset is worked out
        // from the new pointer position.
        _device.MoveMouse(pixel);
        _scene.Step();
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    [InlineData(1f, false)]
    [InlineData(2f, false)]
    public void AMixAtEitherEndIsThatInputItself(float weight, bool first)
    {
        var a = new GameCameraData { position = Vector3.One };
        var b = new GameCameraData { position = Vector3.Zero };

        // Weights outside 0 to 1 act like the nearer end, and the result is the input object
        // itself, not an equal copy.
        Assert.Same(first ? a : b, a.CreateMix(b, weight));
    }

    [Fact]
    public void AMixBlendsTheLensAndTakesTheFlagsOfTheSecondView()
    {
        var a = new GameCameraData { fieldOfView = 40f, isOrthographic = false, sensorSize = new Vector2(36f, 24f) };
        var b = new GameCameraData { fieldOfView = 80f, isOrthographic = true, usePhysicalProperties = true, sensorSize = new Vector2(24f, 12f) };

        GameCameraData mix = a.CreateMix(b, 0.25f);

        // A quarter of the way from 40 to 80 is 50, and the sensor goes from 36 by 24 to 33 by 21.
        // The flags do not wait for the halfway point: they are the second view's even at weight
        // 0.25.
        Assert.Equal(50f, mix.fieldOfView, 4);
        Assert.True(mix.isOrthographic);
        Assert.True(mix.usePhysicalProperties);
        Assert.Equal(new Vector2(33f, 21f), mix.sensorSize);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCursorTurnsAPerspectiveViewFiveDegreesAndMovesAnOrthographicOneAUnitAlongItsRight(bool orthographic)
    {
        GameCamera camera = CameraScene.Add<GameCamera>("Follower", new Vector3(2f, 1f, 0f));
        camera.RenderingCamera!.Orthographic = orthographic;
        camera.followCursor = true;
        camera.cursorInfluence = Vector2.One;
        // So high a speed lets the offset reach the pointer within the single frame that PointAt
        // runs.
        camera.followCursorSpeed = 1e6f;
        // The right edge at half height is a cursor offset of (1, 0), so only the yaw or the x
        // position may change.
        PointAt(new Vector2(Screen.Width, Screen.Height / 2f));

        var view = new GameCameraData(camera);

        if (orthographic)
        {
            Assert.Equal(new Vector3(3f, 1f, 0f), view.position);
            Assert.Equal(Quaternion.Identity, view.rotation);
        }
        else
        {
            Assert.Equal(5f, MathX.ToEuler(view.rotation).Y, 3);
            Assert.Equal(camera.Transform.Position, view.position);
        }
    }

    [Theory]
    [InlineData(0.9f, 0.9f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    public void TheCursorLimitsApplyInsideTheCircleButNotInTheCorners(float x, float y, float expectedX)
    {
        GameCamera camera = CameraScene.Add<GameCamera>("Follower", Vector3.Zero);
        camera.followCursor = true;
        camera.cursorInfluence = Vector2.One;
        camera.followCursorSpeed = 1e6f;
        camera.constrainCursorInfluenceX = true;
        camera.limitCursorInfluenceX = new Vector2(-0.5f, 0.5f);
        // Turns a place in the range -1 to 1 into pixels: 0.9 becomes 95 percent of the screen
        // size. There the limit holds x at 0.5, while at (1, 1) the full 1 comes through.
        PointAt(new Vector2((x + 1f) * Screen.Width / 2f, (y + 1f) * Screen.Height / 2f));

        Assert.Equal(expectedX, camera.CreateRotationOffset().X, 4);
    }

    // The cursor moves the view in gameplay, and in a cutscene only when the camera asks for it; otherwise the
    // offset stays where it was.
    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, false, 0f)]
    [InlineData(true, true, 1f)]
    public void TheCursorMovesTheViewInACutsceneOnlyWhenAllowed(bool cutscene, bool duringCutscenes, float offsetX)
    {
        GameCamera camera = CameraScene.Add<GameCamera>("Follower", Vector3.Zero);
        (camera.followCursor, camera.cursorInfluence, camera.followCursorSpeed) = (true, Vector2.One, 1e6f);
        camera.cursorInfluenceDuringCutscenes = duringCutscenes;
        // Set before PointAt, so the frame that reads the pointer already runs in the forced mode.
        // In the row that expects 0 the offset simply keeps its starting value.
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = cutscene;
        PointAt(new Vector2(Screen.Width, Screen.Height / 2f));

        Assert.Equal(offsetX, camera.CreateRotationOffset().X, 4);
    }
}
