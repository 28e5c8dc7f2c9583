/*
 * Builds cameras, canvases and video players in a small UI scene, runs one frame and reads the
 * passes that RenderWorld planned for it. Passes are looked up by camera, so the frame has to run
 * after the setup and before any lookup. The tests cover which pass comes first, which canvases a
 * pass takes, and on which plane of a camera a video lands.
 */
using Stage.Tests.Ui;

namespace Stage.Tests.Rendering;

/// <summary>The frame's camera passes: their order, the camera canvases each draws and the videos on its planes.</summary>
public sealed class RenderPassTests : IDisposable
{
    private const int BackLayer = 8;
    private readonly UiScene _scene = new(320, 200);

    public void Dispose() => _scene.Dispose();

    private static Camera MakeCamera(string name, float depth, RenderTexture? target = null)
    {
        Camera camera = new SceneObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.TargetTexture = target;
        return camera;
    }

    private Canvas CameraCanvas(string name, Camera? camera, int layer = BackLayer, int sortingOrder = 0)
    {
        Canvas canvas = _scene.Canvas(name, RenderMode.ScreenSpaceCamera, sortingOrder);
        canvas.WorldCamera = camera;
        canvas.SceneObject.Layer = layer;
        // The picture gives the canvas something to draw, so an empty canvas list in a pass cannot
        // be put down to an empty canvas.
        UiScene.Picture(name + " picture", canvas, 0f, 0f, 10f, 10f);
        return canvas;
    }

    /// <summary>
    /// Single throws when the camera has no pass or more than one, so each lookup also checks that
    /// there is exactly one.
    /// </summary>
    private RenderPass PassOf(Camera camera) => _scene.App.GetSystem<RenderWorld>().Passes.Single(p => p.Camera == camera);

    [Fact]
    public void CamerasIntoTexturesComeFirstThenTheScreensEachByDepth()
    {
        Camera front = MakeCamera("Front", 2f);
        Camera mirror = MakeCamera("Mirror", 5f, new RenderTexture(16, 16));
        Camera back = MakeCamera("Back", -1f);
        Camera map = MakeCamera("Map", 0f, new RenderTexture(16, 16));

        _scene.Frame();

        // Back has the lowest depth of the four, -1, yet comes third: a target texture outranks
        // depth, which only orders cameras within each of the two groups.
        Assert.Equal([map, mirror, back, front], _scene.App.GetSystem<RenderWorld>().Passes.Select(p => p.Camera));
    }

    [Fact]
    public void ACameraCanvasIsDrawnByItsCameraAloneWhileItShowsTheCanvasLayer()
    {
        Camera behind = MakeCamera("Behind", -1f);
        // Behind shows layer 8 alone, while Main below shows every layer but 8. All three camera
        // canvases lie on layer 8.
        behind.CullingMask = 1 << BackLayer;
        Camera main = MakeCamera("Main", 0f);
        main.CullingMask = ~(1 << BackLayer);
        // Made before Lower but with the higher sorting order, so the expected list cannot come
        // from creation order.
        Canvas upper = CameraCanvas("Upper", behind, sortingOrder: 2);
        Canvas lower = CameraCanvas("Lower", behind, sortingOrder: 1);
        Canvas hidden = CameraCanvas("Hidden", main);
        Canvas overlay = _scene.Canvas("Overlay");
        UiScene.Picture("Overlay picture", overlay, 0f, 0f, 10f, 10f);

        _scene.Frame();

        Assert.Equal([lower, upper], PassOf(behind).Canvases);
        Assert.Empty(PassOf(main).Canvases);
        Assert.Same(behind, upper.DrawingCamera);
        // Main's mask hides the canvas, yet it stays assigned to Main; it does not fall back to
        // the screen as the overlay does.
        Assert.Same(main, hidden.DrawingCamera);
        Assert.Null(overlay.DrawingCamera);
    }

    [Fact]
    public void ACameraCanvasWhoseCameraIsOffIsDrawnOverTheScreen()
    {
        Camera behind = MakeCamera("Behind", -1f);
        Camera main = MakeCamera("Main", 0f);
        Canvas canvas = CameraCanvas("Back", behind);

        // The canvas keeps its reference to the disabled camera, so the null below comes from the
        // camera being off and not from a missing one.
        behind.Enabled = false;
        _scene.Frame();

        Assert.Null(canvas.DrawingCamera);
        Assert.Empty(PassOf(main).Canvases);
    }

    [Theory]
    [InlineData(VideoRenderMode.CameraFarPlane, 1f, true, false)]
    [InlineData(VideoRenderMode.CameraNearPlane, 0.5f, false, true)]
    [InlineData(VideoRenderMode.CameraNearPlane, 0f, false, false)]
    [InlineData(VideoRenderMode.RenderTexture, 1f, false, false)]
    public void AVideoIsShownOnItsCamerasPlaneWhileItsAlphaIsAboveZero(VideoRenderMode mode, float alpha, bool far, bool near)
    {
        Camera main = MakeCamera("Main", 0f);
        Camera other = MakeCamera("Other", 1f);
        VideoPlayer player = new SceneObject("Screen").AddComponent<VideoPlayer>();
        // A plain texture gives the player a picture to show without any clip being set.
        player.TargetTexture = new Texture2D(4, 4);
        player.RenderMode = mode;
        player.TargetCamera = main;
        player.TargetCameraAlpha = alpha;

        _scene.Frame();

        Assert.Equal(far, PassOf(main).FarVideos.Contains(player));
        Assert.Equal(near, PassOf(main).NearVideos.Contains(player));
        // The second camera guards against a video being given to whichever cameras are drawn
        // instead of its target only.
        Assert.Empty(PassOf(other).FarVideos.Concat(PassOf(other).NearVideos));
    }
}
