/*
 * Checks when the main camera's lens takes on a custom projection from the lens offset of a fixed
 * 2.5D shot. Each test hands a shot to the main camera with SetGameCamera and then steps the
 * scene, because the projection is judged only after whole frames have run. Disposing the scene
 * ends each test.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Cameras;

/// <summary>The main camera shows a fixed 2.5D shot through the shot's lens offset.</summary>
public sealed class FixedShotLensTests : IDisposable
{
    private readonly CameraScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private Camera Lens => _scene.Main.Camera!;

    [Fact]
    public void TheOffsetShiftsTheViewEveryFrameWithoutAddingUp()
    {
        GameCamera25D shot = CameraScene.Add<GameCamera25D>("Shot", new Vector3(0f, 0f, -3f));
        shot.perspectiveOffset = new Vector2(0.1f, -0.05f);

        _scene.Main.SetGameCamera(shot);
        _scene.Step(3);

        // Three frames have already applied the offset. Resetting the lens first makes the
        // expected matrix start from its own projection, so an offset that added up from frame to
        // frame would not match after the next step.
        Lens.ResetProjectionMatrix();
        Matrix4x4 expected = TaleGame.SetVanishingPoint(Lens, shot.perspectiveOffset, false);
        _scene.Step();
        Assert.True(Lens.HasCustomProjection);
        Assert.Equal(expected, Lens.ProjectionMatrix);
        Assert.Equal(shot.perspectiveOffset, _scene.Main.perspectiveOffset);
        // The point straight ahead of the shot is seen left of and above the middle of the screen.
        Vector3 seen = Lens.WorldToViewportPoint(new Vector3(0f, 0f, 5f));
        Assert.True(seen.X < 0.5f && seen.Y > 0.5f, $"seen at {seen}");
    }

    /// <summary>
    /// The first row has no offset; the second has one, but its orthographic shot must ignore it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0.2f, 0f, true)]
    public void AnOrthographicShotOrOneWithoutOffsetKeepsTheLensOwnProjection(float x, float y, bool orthographic)
    {
        GameCamera25D shot = CameraScene.Add<GameCamera25D>("Shot", Vector3.Zero);
        shot.perspectiveOffset = new Vector2(x, y);
        shot.Camera!.Orthographic = orthographic;

        _scene.Main.SetGameCamera(shot);
        _scene.Step(2);

        Assert.False(Lens.HasCustomProjection);
    }

    [Fact]
    public void LeavingTheShotForAnotherCameraDropsTheOffset()
    {
        GameCamera25D shot = CameraScene.Add<GameCamera25D>("Shot", Vector3.Zero);
        shot.perspectiveOffset = new Vector2(0.1f, 0f);
        _scene.Main.SetGameCamera(shot);
        _scene.Step(2);

        // A plain camera carries no lens offset, so the custom projection of the shot has to go.
        _scene.Main.SetGameCamera(CameraScene.Add<_Camera>("Free", Vector3.One));
        _scene.Step(2);

        Assert.False(Lens.HasCustomProjection);
    }
}
