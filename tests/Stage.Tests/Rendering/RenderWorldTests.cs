/*
 * Covers what the renderer reads from a scene: the main camera and camera order, culling masks,
 * the lists of enabled renderers and lights, world bounds, end-of-frame captures, materials and
 * sprites. Each test starts with a new app and a 320 by 200 screen. Components enter and leave the
 * RenderWorld lists as they are enabled, disabled, deactivated or destroyed, so most tests read
 * the result at once. Only the captures need the app to step.
 */
using System.Numerics;

namespace Stage.Tests.Rendering;

public sealed class RenderWorldTests : IDisposable
{
    private readonly StageApp _app = new();

    /// <summary>
    /// The size is set before each test because the capture test expects an image of exactly this
    /// size.
    /// </summary>
    public RenderWorldTests() => Screen.SetSize(320, 200);

    public void Dispose() => _app.Dispose();

    private static Camera MakeCamera(string name, string tag = "Untagged", float depth = 0f)
    {
        var obj = new SceneObject(name) { Tag = tag };
        Camera camera = obj.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    [Fact]
    public void MainIsTheFirstEnabledCameraTaggedMainCamera()
    {
        MakeCamera("Plain");
        Camera first = MakeCamera("First", Camera.MainCameraTag);
        Camera second = MakeCamera("Second", Camera.MainCameraTag);

        Assert.Same(first, Camera.Main);

        // Two ways of dropping out are tried in turn: disabling the component, then deactivating
        // the object that carries the second one. The untagged camera is never used as a
        // substitute, so the result ends as null.
        first.Enabled = false;
        Assert.Same(second, Camera.Main);

        second.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void MainIsNullWithoutCameras() => Assert.Null(Camera.Main);

    [Fact]
    public void AllCamerasAreSortedByDepthThenByEnablingOrder()
    {
        // Made in an order that differs from the depth order, while TieA and TieB share depth 0
        // and must keep the order in which they were enabled.
        Camera late = MakeCamera("Late", depth: 5f);
        Camera early = MakeCamera("Early", depth: -1f);
        Camera tieA = MakeCamera("TieA", depth: 0f);
        Camera tieB = MakeCamera("TieB", depth: 0f);

        Assert.Equal([early, tieA, tieB, late], Camera.AllCameras);
        Assert.Equal(4, Camera.AllCamerasCount);
    }

    /// <summary>
    /// Bit n of the mask stands for layer n: 1 &lt;&lt; 3 shows layer 3 and not 4, and -1 has all
    /// bits set. int.MinValue has only bit 31 set and is negative, so a test for a masked value
    /// above zero would wrongly hide layer 31.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(1 << 3, 3, true)]
    [InlineData(1 << 3, 4, false)]
    [InlineData(0, 0, false)]
    [InlineData(int.MinValue, 31, true)]
    public void ACameraShowsTheLayersOfItsCullingMask(int mask, int layer, bool shown)
    {
        Camera camera = MakeCamera("Camera");
        camera.CullingMask = mask;

        Assert.Equal(shown, camera.Shows(layer));
    }

    [Fact]
    public void RenderersAndLightsRegisterWhileEnabledAndActive()
    {
        var obj = new SceneObject("Box");
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        Light light = obj.AddComponent<Light>();
        RenderWorld world = _app.GetSystem<RenderWorld>();

        Assert.Contains(renderer, world.Renderers);
        Assert.Contains(light, world.Lights);

        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, world.Renderers);

        // Destroying the object at once must take its light off the list without a frame in
        // between.
        EngineObject.DestroyImmediate(obj);
        Assert.Empty(world.Lights);
    }

    [Fact]
    public void RenderersAreListedOnceInTheOrderTheyWereEnabled()
    {
        MeshRenderer a = new SceneObject("A").AddComponent<MeshRenderer>();
        MeshRenderer b = new SceneObject("B").AddComponent<MeshRenderer>();
        MeshRenderer c = new SceneObject("C").AddComponent<MeshRenderer>();
        RenderWorld world = _app.GetSystem<RenderWorld>();

        // The list goes from a, b, c to b, c, a here, as enabling again appends at the end.
        // Deactivating b leaves c, a; the copy joins as c, a, copy; and b returns last.
        a.Enabled = false;
        a.Enabled = true;
        b.SceneObject.SetActive(false);
        SceneObject copy = EngineObject.Instantiate(c.SceneObject);
        b.SceneObject.SetActive(true);

        Assert.Equal<Renderer>([c, a, copy.GetComponent<MeshRenderer>()!, b], world.Renderers);
        EngineObject.DestroyImmediate(c.SceneObject);
        Assert.Equal<Renderer>([a, copy.GetComponent<MeshRenderer>()!, b], world.Renderers);
    }

    [Fact]
    public void WorldBoundsFollowTheTransform()
    {
        var obj = new SceneObject("Box");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);
        obj.Transform.LocalScale = new Vector3(2f, 4f, 6f);
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();

        Bounds b = renderer.WorldBounds;

        // The size equals the scale, so the untouched renderer's shape measures one unit along
        // each axis, and the centre is the object's position.
        Assert.Equal(new Vector3(1f, 2f, 3f), b.Center);
        Assert.Equal(new Vector3(2f, 4f, 6f), b.Size);
    }

    [Fact]
    public void AHeadlessCaptureIsTheScreenInTheLastClearColour()
    {
        Camera back = MakeCamera("Back", depth: 0f);
        back.ClearFlags = CameraClearFlags.SolidColor;
        back.BackgroundColor = Color.Red;
        Camera front = MakeCamera("Front", depth: 1f);
        front.ClearFlags = CameraClearFlags.SolidColor;
        // Zero alpha in the clear colour must not reach the capture, whose pixels are compared
        // with the plain Color.Blue below.
        front.BackgroundColor = Color.Blue.WithAlpha(0f);
        // Drawn last but clears depth only, so the colour left by Front has to remain.
        MakeCamera("Overlay", depth: 2f).ClearFlags = CameraClearFlags.DepthOnly;
        Texture2D? captured = null;

        ScreenCapture.CaptureAtEndOfFrame(t => captured = t);
        // Asking for a capture only queues it; the callback runs during the step.
        Assert.Null(captured);
        _app.Step(1);

        Assert.NotNull(captured);
        Assert.Equal((320, 200), (captured.Width, captured.Height));
        Assert.Equal(Color.Blue, captured.GetPixel(0, 0));
        // The far corner, at width - 1 and height - 1, shows that the fill reaches the last pixel.
        Assert.Equal(Color.Blue, captured.GetPixel(319, 199));
    }

    [Fact]
    public void ACaptureIsServedOnce()
    {
        int calls = 0;
        ScreenCapture.CaptureAtEndOfFrame(_ => calls++);

        // Three frames pass but the request is used up by one, so a later capture needs a new
        // call.
        _app.Step(3);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void MaterialNamesStandForTheMainColourAndTexture()
    {
        var texture = new Texture2D(2, 2);
        var material = new Material();

        // Setting these two named properties must write the same values that the Color and
        // MainTexture members read, while other names are kept under their own.
        material.SetColor(Material.ColorProperty, Color.Green);
        material.SetTexture(Material.MainTextureProperty, texture);
        material.SetColor("_Emission", Color.Red);
        material.SetFloat("_Glossiness", 0.5f);

        Assert.Equal(Color.Green, material.Color);
        Assert.Same(texture, material.MainTexture);
        Assert.Equal(Color.Red, material.GetColor("_Emission"));
        Assert.Equal(0.5f, material.GetFloat("_Glossiness"));
        Assert.True(material.HasProperty("_Emission"));
        Assert.False(material.HasProperty("_Missing"));
        Assert.Equal(Color.Red, new Material(material).GetColor("_Emission"));
    }

    [Fact]
    public void ASpriteIsSizedByPixelsPerUnitAroundItsPivot()
    {
        var sprite = new Sprite(new Texture2D(200, 100), pivot: new Vector2(0.5f, 0f), pixelsPerUnit: 50f);

        // 200 / 50 = 4 units wide and 100 / 50 = 2 high. The pivot (0.5, 0) is the bottom centre,
        // so x runs from -2 to 2 and y from 0 to 2.
        Assert.Equal(new Vector2(4f, 2f), sprite.Size);
        Assert.Equal(new Vector3(-2f, 0f, 0f), sprite.LocalBounds.Min);
        Assert.Equal(new Vector3(2f, 2f, 0f), sprite.LocalBounds.Max);
    }
}
