/*
 * Checks that the main camera's state survives a round trip through a PlayerData record. Most
 * tests set up a view, save it with SaveData, disturb the live camera and then call LoadData, so a
 * passing assertion can only come from the record. Cameras are stored by the number in their
 * ConstantID component, which is why the fixture gives two cameras the numbers 11 and 12 and
 * leaves the player's head camera without one. The remaining tests cover cameras that cannot be
 * found or have no number.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Cameras;

public sealed class CameraRecordTests : IDisposable
{
    private readonly CameraScene _scene;
    private _Camera _hall = null!;
    private _Camera _stairs = null!;
    private Player _player = null!;
    private FirstPersonCamera _head = null!;

    public CameraRecordTests()
    {
        // The callback runs while the scene loads, before the fixture's first step, so the fields
        // it fills are set by the time this constructor returns.
        _scene = new CameraScene(() =>
        {
            _hall = WithID(CameraScene.Add<_Camera>("Hall", new Vector3(1f, 2f, 3f), yaw: 40f), 11);
            _stairs = WithID(CameraScene.Add<_Camera>("Stairs", new Vector3(-4f, 5f, 0f), yaw: -30f), 12);
            _player = new SceneObject("Player").AddComponent<Player>();
            var head = new SceneObject("Head");
            head.Transform.SetParent(_player.Transform, false);
            head.AddComponent<Camera>();
            _head = head.AddComponent<FirstPersonCamera>();
            // The player must point at its head camera, since loading falls back to it when the
            // recorded camera is gone.
            _player.FirstPersonCamera = _head;
        });
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Attaches the number under which a record refers to the camera, and returns the camera so
    /// that creation and numbering fit in one expression.
    /// </summary>
    private static T WithID<T>(T camera, int id) where T : Component
    {
        camera.SceneObject.AddComponent<ConstantID>().constantID = id;
        return camera;
    }

    private MainCamera Main => _scene.Main;

    [Fact]
    public void ARecordBringsBackTheCameraTheShakeAndTheSplit()
    {
        // The order matters: going to the stairs and then the hall leaves the hall as
        // lastNavCamera (11) and the stairs as lastNavCamera2 (12).
        Main.SetGameCamera(_stairs);
        Main.SetGameCamera(_hall);
        Main.Shake(2f, 3f, CameraShakeEffect.Rotate);
        Main.SetSplitScreen(_hall, _stairs, CameraSplitOrientation.Vertical, true, 0.6f, 0.3f);
        PlayerData record = Main.SaveData(new PlayerData());

        // Undoes the split, the shake and the attached camera, so that nothing asserted below is
        // left over from before the save.
        Main.RemoveSplitScreen();
        Main.StopShaking();
        Main.SetGameCamera(CameraScene.Add<_Camera>("Elsewhere", Vector3.Zero));
        Main.LoadData(record, true);

        Assert.Equal((11, 11, 12), (record.gameCamera, record.lastNavCamera, record.lastNavCamera2));
        Assert.Same(_hall, Main.attachedCamera);
        Assert.Same(_hall, Main.lastNavCamera);
        Assert.Same(_stairs, Main.lastNavCamera2);
        Assert.Equal(_hall.Transform.Position, Main.Transform.Position);
        Assert.Equal((2f, 3f, CameraShakeEffect.Rotate), (Main.shakeIntensity, Main.shakeDuration, Main.shakeEffect));
        Assert.True(Main.isSplitScreen);
        Assert.Equal(CameraSplitOrientation.Vertical, Main.splitOrientation);
        Assert.Same(_stairs, Main.splitCamera);
        Assert.Equal((0.6f, 0.3f), (Main.splitAmountMain, Main.splitAmountOther));
    }

    [Fact]
    public void ABoxOverlayIsSavedByItsRectangleAndRebuilt()
    {
        // The second camera passed, the hall, is the one that ends up attached, as the last
        // assertion shows after loading.
        Main.SetBoxOverlay(_stairs, _hall, new Rect(0.1f, 0.2f, 0.3f, 0.4f), false);
        PlayerData record = Main.SaveData(new PlayerData());
        Main.RemoveSplitScreen();

        Main.LoadData(record, true);

        Assert.Equal(CameraSplitOrientation.Overlay, Main.splitOrientation);
        Assert.Equal(new Rect(0.1f, 0.2f, 0.3f, 0.4f), Main.overlayRect);
        Assert.Same(_hall, Main.attachedCamera);
    }

    [Theory]
    [InlineData(CameraSplitOrientation.Horizontal)]
    [InlineData(CameraSplitOrientation.Vertical)]
    public void ARecordReusedForATwoCameraSplitClearsAnEarlierOverlayWhole(CameraSplitOrientation orientation)
    {
        Main.SetBoxOverlay(_stairs, _hall, new Rect(0.1f, 0.2f, 0.3f, 0.4f), false);
        PlayerData record = Main.SaveData(new PlayerData());
        Main.RemoveSplitScreen();
        Main.SetSplitScreen(_hall, _stairs, orientation, false, 0.5f, 0.5f);

        // Saves into the record that already holds the overlay's rectangle. The four rectangle
        // fields must come back as zero, or the reused record would mix the old overlay with the
        // new split.
        record = Main.SaveData(record);
        Main.RemoveSplitScreen();
        Main.LoadData(record, true);

        Assert.Equal((0f, 0f, 0f, 0f), (record.overlayRectX, record.overlayRectY, record.overlayRectWidth, record.overlayRectHeight));
        Assert.Equal(orientation, Main.splitOrientation);
        Assert.Same(_stairs, Main.splitCamera);
    }

    [Fact]
    public void ARecordNamingACameraThatIsGoneFallsBackToThePlayersFirstPersonCamera()
    {
        _scene.Settings.movementMethod = MovementMethod.FirstPerson;
        Main.SetGameCamera(_hall);
        PlayerData record = Main.SaveData(new PlayerData());
        // Number 11 in the record now matches no camera. First-person movement, set above, is what
        // makes the player's own camera the fallback.
        EngineObject.DestroyImmediate(_hall.SceneObject);

        Main.LoadData(record, true);

        Assert.Same(_head, Main.attachedCamera);
    }

    [Fact]
    public void AFirstPersonCameraWithoutAnIdentifierIsSavedQuietlyInFirstPerson()
    {
        _scene.Settings.movementMethod = MovementMethod.FirstPerson;
        Main.SetGameCamera(_head);

        PlayerData record = Main.SaveData(new PlayerData());

        // A camera without a number is stored as 0. In first person this is expected for the
        // player's own camera, so no warning may be logged.
        Assert.Equal(0, record.gameCamera);
        Assert.DoesNotContain(_scene.Warnings, w => w.Contains("was not saved"));
    }

    [Fact]
    public void ACameraWithoutAnIdentifierIsNamedInAWarning()
    {
        _Camera loose = CameraScene.Add<_Camera>("Loose", Vector3.Zero);
        Main.SetGameCamera(loose);

        // The returned record is ignored because only the logged warning is under test; movement
        // is not set to first person here.
        Main.SaveData(new PlayerData());

        Assert.Contains("SceneObject Loose was not saved because it does not have a 'Constant ID' script - please exit Play mode and attach one to it.", _scene.Warnings);
    }

    [Fact]
    public void WithoutPlayerSwitchingTheSavedViewIsRestoredExactly()
    {
        _scene.Settings.playerSwitching = PlayerSwitching.DoNotAllow;
        // No camera number is given, only a raw position and a yaw of 90 degrees, which must be
        // applied as they stand when player switching is off.
        var record = new PlayerData { mainCameraLocX = 7f, mainCameraLocY = 8f, mainCameraLocZ = 9f, mainCameraRotY = 90f };

        Main.LoadData(record, false);

        Assert.Equal(new Vector3(7f, 8f, 9f), Main.Transform.Position);
        Assert.Equal(90f, Main.Transform.EulerAngles.Y, 3);
    }
}
