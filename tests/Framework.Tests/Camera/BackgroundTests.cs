/*
 * Tests of backgrounds drawn behind the scene: a BackgroundImage offers a picture or film, the
 * BackgroundImageUI canvas shows it, and a BackgroundCamera draws that canvas on a layer of its
 * own, before the main camera. The constructor builds canvas and camera by hand, so each test only
 * adds backgrounds and turns them on, directly or by giving the main camera a shot that owns one.
 * Most checks follow without a step, since switching takes effect within the call; films and
 * shakes need frames, here an eighth of a second each.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Cameras;

public sealed class BackgroundTests : IDisposable
{
    private const int BackgroundLayer = 8;
    private readonly CameraScene _scene;
    private BackgroundImageUI _canvas = null!;
    private BackgroundCamera _backgroundCamera = null!;

    public BackgroundTests()
    {
        _scene = new CameraScene(() =>
        {
            // The layer is looked up by this name, so it has to be in the project before a
            // background is shown; a test further down blanks it to get the warning.
            StageApp.Current.Project.Layers[BackgroundLayer] = "BackgroundImage";
            var ui = new SceneObject("BackgroundImageUI");
            Canvas canvas = ui.AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            _canvas = ui.AddComponent<BackgroundImageUI>();
            _canvas.canvas = canvas;
            var picture = new SceneObject("Picture");
            picture.Transform.SetParent(ui.Transform, false);
            picture.AddComponent<RectTransform>();
            _canvas.rawImage = picture.AddComponent<RawImage>();
            _canvas.emptyTexture = new Texture2D(1, 1) { Name = "Empty" };
            var behind = new SceneObject("Background camera");
            behind.AddComponent<Camera>();
            _backgroundCamera = behind.AddComponent<BackgroundCamera>();
        });
        // A fixed seed makes the random part of the shakes the same in each run.
        Rng.InitState(3);
    }

    public void Dispose() => _scene.Dispose();

    private RawImage Picture => _canvas.rawImage!;

    private BackgroundImage AddBackground(string name)
    {
        BackgroundImage background = new SceneObject(name).AddComponent<BackgroundImage>();
        background.backgroundTexture = new Texture2D(4, 4) { Name = name + " picture" };
        return background;
    }

    [Fact]
    public void AFixedShotShowsItsBackgroundHidesTheOthersAndLetsTheBackgroundCameraShowThrough()
    {
        BackgroundImage hall = AddBackground("Hall");
        BackgroundImage cellar = AddBackground("Cellar");
        GameCamera25D shot = CameraScene.Add<GameCamera25D>("Shot", Vector3.Zero);
        shot.backgroundImage = hall;

        // Nothing turns the background on by hand: making the shot active shows its own background
        // and puts the others away.
        _scene.Main.SetGameCamera(shot);

        Assert.Equal(BackgroundLayer, hall.SceneObject.Layer);
        // Layer 2 is where a background goes when it is not shown; TurnOff puts it there as well.
        Assert.Equal(2, cellar.SceneObject.Layer);
        Assert.Same(hall.backgroundTexture, Picture.Texture);
        // Clearing depth only keeps what the background camera has already drawn; clearing to the
        // skybox would paint over it.
        Assert.Equal(CameraClearFlags.DepthOnly, _scene.Main.Camera!.ClearFlags);
        Assert.False(_scene.Main.Camera.Shows(BackgroundLayer));
        // The mask holds one bit, 1 << 8 = 256, so this camera draws the background layer and
        // nothing else, while the main camera leaves that layer out.
        Assert.Equal(1 << BackgroundLayer, _backgroundCamera.Camera!.CullingMask);
        Assert.Equal(0.02f, _backgroundCamera.Camera.FarClipPlane);
        Assert.Same(_backgroundCamera.Camera, _canvas.canvas!.WorldCamera);
        Assert.Equal(0.015f, _canvas.canvas.PlaneDistance);
        Assert.Same(Picture.GetComponent<RectTransform>(), _canvas.rawImageRectTransform);
        Assert.Equal(BackgroundLayer, _canvas.canvas.SceneObject.Layer);

        // A camera without a background must bring the skybox back, or nothing would clear the
        // picture behind the scene.
        _scene.Main.SetGameCamera(CameraScene.Add<_Camera>("Free", Vector3.One));
        Assert.Equal(CameraClearFlags.Skybox, _scene.Main.Camera.ClearFlags);
    }

    // The canvas sits 0.015 in front of the background camera and its far clip comes in to 0.02; a camera's own near
    // clip (0.3 unless authored) would leave the canvas in front of it, so showing a background brings it in below.
    [Theory]
    [InlineData(0.3f, 0.01f)]
    [InlineData(0.015f, 0.01f)]
    [InlineData(0.005f, 0.005f)]
    public void ShowingABackgroundKeepsTheCanvasBetweenTheBackgroundCamerasClipPlanes(float authoredNear, float near)
    {
        _backgroundCamera.Camera!.NearClipPlane = authoredNear;
        BackgroundImage hall = AddBackground("Hall");

        hall.TurnOn();

        Camera camera = _backgroundCamera.Camera;
        // An authored 0.015 equals the canvas distance and is still brought in to 0.01; 0.005 is
        // already nearer and is kept. The near clip is only ever lowered.
        Assert.Equal((near, 0.02f), (camera.NearClipPlane, camera.FarClipPlane));
        Assert.InRange(_canvas.canvas!.PlaneDistance, camera.NearClipPlane, camera.FarClipPlane);
    }

    // Cameras of equal depth draw in the order they came, so a background camera of a camera's own depth could draw
    // over the main camera's scene; it is kept below the main camera's depth.
    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(2f, -1f)]
    [InlineData(-5f, -5f)]
    public void ShowingABackgroundKeepsTheBackgroundCameraDrawingBeforeTheMainCamera(float authoredDepth, float depth)
    {
        // With the main camera at 0, authored depths of 0 and 2 both become −1, one below it,
        // while −5 already draws earlier and stays.
        _scene.Main.Camera!.Depth = 0f;
        _backgroundCamera.Camera!.Depth = authoredDepth;

        AddBackground("Hall").TurnOn();

        Assert.Equal(depth, _backgroundCamera.Camera.Depth);
    }

    [Fact]
    public void AShakeFallsFromAFifthOfItsIntensityAndEndsAtRestAfterItsDuration()
    {
        BackgroundImage hall = AddBackground("Hall");

        hall.Shake(1f, 2f);
        // Read straight after the call, because Shake takes its first step at once. An intensity
        // of 1 starts at 0.2, and the canvas scales by a fiftieth of that, so at most 0.2 / 50 =
        // 0.004 is added.
        float first = Picture.Transform.LocalScale.X - 1f;
        // Fifteen frames are 1.875 s of the 2 s shake, so some intensity is left; three more make
        // 2.25 s, and scale and position must then be exactly at rest.
        _scene.Step(15);
        Assert.InRange(first, 0f, 0.2f / 50f);
        Assert.InRange(hall.shakeIntensity, 0.001f, 0.2f);
        _scene.Step(3);

        Assert.Equal(0f, hall.shakeIntensity);
        Assert.Equal(Vector3.One, Picture.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, Picture.Transform.LocalPosition);
    }

    /// <summary>
    /// Built inactive, so the background first wakes with its film and player assigned. The film is
    /// made of two frames at 4 per second.
    /// </summary>
    private BackgroundImage AddVideoBackground(string name)
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        BackgroundImage background = holder.AddComponent<BackgroundImage>();
        background.backgroundImageSource = BackgroundImageSource.VideoClip;
        background.backgroundVideo = new VideoClip(name + " film", [new Texture2D(2, 2), new Texture2D(2, 2)], 4f);
        // An authored camera target is dropped: the film is shown through the canvas alone.
        VideoPlayer player = holder.AddComponent<VideoPlayer>();
        player.RenderMode = VideoRenderMode.CameraFarPlane;
        background.videoPlayer = player;
        holder.SetActive(true);
        return background;
    }

    [Fact]
    public void AVideoBackgroundStopsTheOtherFilmsThenShowsItsOwnOnTheCanvasOnly()
    {
        BackgroundImage hall = AddVideoBackground("Hall");
        BackgroundImage cellar = AddVideoBackground("Cellar");
        _scene.Step();
        hall.TurnOn();
        // The film is looked for on the canvas only after some frames, as a player needs time to
        // start and supply its texture.
        _scene.Step(3);
        Assert.True(hall.videoPlayer!.IsPlaying);
        Assert.Same(hall.videoPlayer.Texture, Picture.Texture);

        cellar.TurnOn();
        // No step since the call: the other film is stopped at once, before the new one has begun
        // to show.
        Assert.False(hall.videoPlayer.IsPlaying);
        _scene.Step(3);

        Assert.True(cellar.videoPlayer!.IsPlaying);
        Assert.Same(cellar.videoPlayer.Texture, Picture.Texture);
        Assert.Equal((VideoRenderMode.RenderTexture, VideoRenderMode.RenderTexture), (hall.videoPlayer.RenderMode, cellar.videoPlayer.RenderMode));
        // The players were authored to draw on a camera's far plane. No render pass may carry a
        // film now, or it would be drawn a second time beside the canvas.
        Assert.Empty(StageApp.Current.GetSystem<RenderWorld>().Passes.SelectMany(p => p.FarVideos.Concat(p.NearVideos)));
    }

    [Fact]
    public void TheBackgroundCameraTakesTheMainCamerasViewportWheneverItIsSet()
    {
        _scene.Main.SetSplitScreen(CameraScene.Add<_Camera>("Left", Vector3.Zero), CameraScene.Add<_Camera>("Right", Vector3.One),
            CameraSplitOrientation.Vertical, true, 0.5f, 0.5f);

        // Guards the next check: if the main camera still filled the screen, two untouched cameras
        // would compare equal and prove nothing.
        Assert.NotEqual(new Rect(0f, 0f, 1f, 1f), _scene.Main.Camera!.Rect);
        Assert.Equal(_scene.Main.Camera.Rect, _backgroundCamera.Camera!.Rect);
    }

    [Fact]
    public void SettingAPictureMakesAVideoBackgroundAPictureOneAndShowsIt()
    {
        BackgroundImage hall = AddBackground("Hall");
        // Only the source is switched, with no film given, so SetImage has to change the kind back
        // as well as store the picture.
        hall.backgroundImageSource = BackgroundImageSource.VideoClip;
        var picture = new Texture2D(2, 2) { Name = "Hall at night" };

        hall.SetImage(picture);

        Assert.Equal((BackgroundImageSource.Texture, picture), (hall.backgroundImageSource, hall.backgroundTexture));
        Assert.Same(picture, Picture.Texture);
    }

    [Fact]
    public void WithoutSettingsTheBackgroundCameraSaysItNeedsThemAndKeepsItsMask()
    {
        References references = TaleGame.GetReferences()!;
        SettingsManager? settings = references.settingsManager;
        // Both the references asset and the static field are emptied, since either could still
        // supply the settings. They are put back before the asserts, so a failing check does not
        // leave later tests without them.
        references.settingsManager = null;
        VuvuVevaraz.settingsManager = null;
        // A mask unlike the 1 << 8 that the method would set, so any write to it would show.
        _backgroundCamera.Camera!.CullingMask = 5;

        _backgroundCamera.SetCorrectLayer();

        references.settingsManager = settings;
        VuvuVevaraz.settingsManager = settings;
        Assert.Contains("A Settings Manager is required for this camera type", _scene.World.Messages(LogLevel.Info));
        Assert.Equal(5, _backgroundCamera.Camera.CullingMask);
    }

    [Fact]
    public void AShakeOfNoIntensityEndsAtItsFirstStep()
    {
        AddBackground("Hall").Shake(0f, 2f);

        // No frame is stepped: with no intensity, the first step, taken inside Shake, already ends
        // it.
        Assert.Equal(Vector3.One, Picture.Transform.LocalScale);
    }

    [Fact]
    public void TheCanvasShakeScalesThePictureUpByAFiftiethOfTheIntensity()
    {
        _canvas.SetShakeIntensity(5f);

        // 1 + 5 / 50 = 1.1 on each axis. The sideways shift is checked only against a bound.
        Assert.Equal(new Vector3(1.1f, 1.1f, 1.1f), Picture.Transform.LocalScale);
        Assert.InRange(MathF.Abs(Picture.Transform.LocalPosition.X), 0f, 10f);
    }

    [Fact]
    public void ClearingATextureTheCanvasDoesNotShowLeavesItAlone()
    {
        var shown = new Texture2D(2, 2);
        _canvas.SetTexture(shown);

        // Clearing goes by the very texture object: one of equal size that is not on show changes
        // nothing, and only the shown one is replaced by the empty texture.
        _canvas.ClearTexture(new Texture2D(2, 2));
        Assert.Same(shown, Picture.Texture);
        _canvas.ClearTexture(shown);
        Assert.Same(_canvas.emptyTexture, Picture.Texture);
    }

    [Fact]
    public void TurningAVideoBackgroundOffStopsItAndTakesItsFilmOffTheCanvas()
    {
        BackgroundImage hall = AddVideoBackground("Hall");
        _scene.Step();
        hall.TurnOn();
        _scene.Step(3);
        Assert.Same(hall.videoPlayer!.Texture, Picture.Texture);

        hall.TurnOff();

        Assert.False(hall.videoPlayer.IsPlaying);
        Assert.Same(_canvas.emptyTexture, Picture.Texture);
        Assert.Equal(2, hall.SceneObject.Layer);
    }

    [Fact]
    public void TurningAPictureBackgroundOffTakesItsPictureOffTheCanvasAndAFreeCameraStillLeavesTheBackgroundLayerOut()
    {
        BackgroundImage hall = AddBackground("Hall");
        GameCamera25D shot = CameraScene.Add<GameCamera25D>("Shot", Vector3.Zero);
        shot.backgroundImage = hall;
        _scene.Main.SetGameCamera(shot);

        // Turned off while its shot is still the active one, so the canvas must be emptied by the
        // background itself and not by the camera change after it.
        hall.TurnOff();
        _scene.Main.SetGameCamera(CameraScene.Add<_Camera>("Free", Vector3.One));

        Assert.Same(_canvas.emptyTexture, Picture.Texture);
        // The layer stays out of the main camera's mask even with no background on show, so canvas
        // content on it cannot appear in the scene view.
        Assert.False(_scene.Main.Camera!.Shows(BackgroundLayer));
    }

    [Fact]
    public void WithoutABackgroundCameraTheTextureIsStillShownWithAWarning()
    {
        // Destroyed at once, not at the end of the frame, so the search inside SetTexture finds
        // none. The canvas keeps its own reference to the camera, which is why that is cleared
        // too.
        EngineObject.DestroyImmediate(_backgroundCamera.SceneObject);
        _canvas.canvas!.WorldCamera = null;
        var picture = new Texture2D(2, 2);

        _canvas.SetTexture(picture);

        Assert.Same(picture, Picture.Texture);
        Assert.Equal(0.015f, _canvas.canvas.PlaneDistance);
        Assert.Contains(_scene.Warnings, w => w.StartsWith("No BackgroundCamera found"));
    }

    [Fact]
    public void AMissingBackgroundLayerIsNamedInAWarning()
    {
        // Blanked after the constructor has named it, so the look-up by name fails when the
        // background is turned on.
        StageApp.Current.Project.Layers[BackgroundLayer] = "";

        AddBackground("Hall").TurnOn();

        Assert.Contains("No 'BackgroundImage' layer exists - please define one in the Tags Manager.", _scene.Warnings);
    }
}
