/*
 * Checks two components that place objects by the camera. Parallax2D shifts a layer by a share of
 * the camera, of another transform or of the pointer, with optional limits and a background that
 * bounds the shift; AlignToCamera turns an object with a camera and holds its distance or apparent
 * size. The tests set the view and the component's fields, then mostly call UpdateOffset or Align
 * directly and compare the transform.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Cameras;

public sealed class ParallaxTests : IDisposable
{
    private readonly CameraScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private Camera View => _scene.Main.Camera!;

    /// <summary>
    /// The layer's place when the component is added is the base that its shifts are added to.
    /// Scrolling is off until a test turns it on.
    /// </summary>
    private static Parallax2D Layer(float x = 0f, float y = 0f)
    {
        var layer = new SceneObject("Layer");
        layer.Transform.Position = new Vector3(x, y, 0f);
        return layer.AddComponent<Parallax2D>();
    }

    [Theory]
    [InlineData(false, 4f, 12f)]
    [InlineData(false, 6f, 13f)]
    [InlineData(true, 6f, 12f)]
    public void ALayerMovesByItsShareOfTheCameraWithinItsLimits(bool limited, float cameraX, float shown)
    {
        Parallax2D layer = Layer(10f);
        layer.depth = 0.5f;
        layer.xScroll = true;
        layer.limitX = limited;
        layer.minX = -4f;
        layer.maxX = 4f;
        View.Transform.Position = new Vector3(cameraX, 0f, 0f);

        // The limits act on the camera's position before the depth is applied: 6 is cut to 4, and
        // half of that moves the layer from 10 to 12. Limiting the shift of 3 instead would leave
        // it at 13.
        layer.UpdateOffset();

        Assert.Equal(shown, layer.Transform.LocalPosition.X);
    }

    [Fact]
    public void ALayerThatScrollsNeitherWayNeverMoves()
    {
        Parallax2D layer = Layer(3f, 4f);
        // A full depth would carry the layer along with the camera if either scroll flag were on.
        layer.depth = 1f;
        View.Transform.Position = new Vector3(9f, 9f, 0f);

        _scene.Step();

        Assert.Equal(new Vector3(3f, 4f, 0f), layer.Transform.LocalPosition);
    }

    [Fact]
    public void ReactingToAMissingTransformKeepsThePreviousValue()
    {
        Parallax2D layer = Layer();
        layer.reactsTo = ParallaxReactsTo.Transform;
        layer.transformToReactTo = new SceneObject("Bird").Transform;
        layer.transformToReactTo.Position = new Vector3(2f, 3f, 0f);
        layer.UpdateOffset();

        // Destroyed at once, so the second update already finds the transform gone and must keep
        // the offset of (2, 3) from the first.
        EngineObject.DestroyImmediate(layer.transformToReactTo.SceneObject);
        layer.UpdateOffset();

        Assert.Equal(new Vector2(2f, 3f), layer.perspectiveOffset);
    }

    [Fact]
    public void ABackgroundConstraintUnderAPerspectiveCameraWarnsAndPlacesTheLayerAtZero()
    {
        Parallax2D layer = Layer(5f);
        layer.xScroll = layer.limitX = true;
        layer.backgroundConstraint = new SceneObject("Sky").AddComponent<SpriteRenderer>();

        layer.UpdateOffset();

        // The layer does not stay at its authored 5 in this case: it is put at zero.
        Assert.Equal(0f, layer.Transform.LocalPosition.X);
        Assert.Contains("Layer cannot use background for parallax constraint unless the Main Camera uses Orthographic projection.", _scene.Warnings);
    }

    [Theory]
    [InlineData(2f, 1f, -1f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-3f, 0f, 0f)]
    public void AConstrainedLayerFollowsTheViewsEdgeAcrossAndAgainstItUpAndDown(float edge, float x, float y)
    {
        View.Orthographic = true;
        View.OrthographicSize = 2f;
        View.NearClipPlane = 0.3f;
        float halfWidth = View.OrthographicSize * View.Aspect;
        // Places the camera so that the left and bottom edges of its view both stand at the edge
        // value, whatever the aspect ratio.
        View.Transform.Position = new Vector3(edge + halfWidth, edge + View.OrthographicSize, -10f);
        var sky = new SceneObject("Sky");
        sky.Transform.Position = new Vector3(5f, 5f, 0f);
        SpriteRenderer picture = sky.AddComponent<SpriteRenderer>();
        picture.Sprite = new Sprite(new Texture2D(1000, 1000));
        Parallax2D layer = Layer();
        layer.depth = 0.5f;
        layer.xScroll = layer.yScroll = layer.limitX = layer.limitY = true;
        // Limits this wide never cut a value here, so the background alone bounds the result.
        layer.minX = layer.minY = -100f;
        layer.maxX = layer.maxY = 100f;
        layer.verticalConstraint = VerticalParallaxConstraint.Bottom;
        layer.backgroundConstraint = picture;

        layer.UpdateOffset();

        // The background starts at 0. An edge at 2 is 2 units inside it, which at depth 0.5 gives
        // 1 across and -1 upwards; an edge at -3 lies outside and counts as 0.
        Assert.Equal(x, layer.Transform.LocalPosition.X, 4);
        Assert.Equal(y, layer.Transform.LocalPosition.Y, 4);
    }

    // The background covers 0..10 both ways; the view's right and top edges stand at the same value.
    [Theory]
    [InlineData(8f, 9.25f, 10.5f)]
    [InlineData(12f, 10.25f, 9.5f)]
    public void ALayerConstrainedRightAndTopFollowsTheViewsEdgeInsideTheBackground(float edge, float x, float y)
    {
        View.Orthographic = true;
        View.OrthographicSize = 2f;
        float halfWidth = View.OrthographicSize * View.Aspect;
        // Here the right and top edges of the view are the ones put at the edge value.
        View.Transform.Position = new Vector3(edge - halfWidth, edge - View.OrthographicSize, -10f);
        var sky = new SceneObject("Sky");
        sky.Transform.Position = new Vector3(5f, 5f, 0f);
        SpriteRenderer picture = sky.AddComponent<SpriteRenderer>();
        picture.Sprite = new Sprite(new Texture2D(1000, 1000));
        Parallax2D layer = Layer();
        layer.depth = 0.5f;
        (layer.xOffset, layer.yOffset) = (0.25f, -0.5f);
        layer.xScroll = layer.yScroll = layer.limitX = layer.limitY = true;
        layer.minX = layer.minY = -100f;
        layer.maxX = layer.maxY = 100f;
        layer.horizontalConstraint = HorizontalParallaxConstraint.Right;
        layer.verticalConstraint = VerticalParallaxConstraint.Top;
        layer.backgroundConstraint = picture;

        layer.UpdateOffset();

        // An edge at 8 is 2 units inside the background's end at 10. Half of that is taken from 10
        // across and added to 10 upwards, giving 9 and 11, and the offsets make these 9.25 and
        // 10.5. At 12 the edge is outside, so only the offsets shift the 10.
        Assert.Equal(x, layer.Transform.LocalPosition.X, 4);
        Assert.Equal(y, layer.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void AligningHoldsTheObjectAtItsDistanceAndMeasuresItWhenUnset()
    {
        _Camera camera = CameraScene.Add<_Camera>("Shot", Vector3.Zero, yaw: 30f);
        var sign = new SceneObject("Sign");
        sign.Transform.Position = new Vector3(0f, 0f, 6f);
        AlignToCamera align = sign.AddComponent<AlignToCamera>();
        align.cameraToAlignTo = camera;

        // A negative distance is first reset to 0, which stands for unset; the next call then
        // measures the real distance of 6.
        align.distanceToCamera = -3f;
        align.Align();
        Assert.Equal(0f, align.distanceToCamera);
        align.Align();
        Assert.Equal(6f, align.distanceToCamera, 4);
        Assert.Equal(30f, sign.Transform.EulerAngles.Y, 3);

        align.distanceToCamera = 3f;
        align.Align();
        // The object moves along the line from the camera to itself, not along the camera's
        // forward. It therefore stays on the z axis although the camera is turned by 30 degrees.
        Assert.Equal(new Vector3(0f, 0f, 3f), sign.Transform.Position);
    }

    [Fact]
    public void ALockedScaleKeepsTheApparentSizeAndTheDepthScale()
    {
        _Camera camera = CameraScene.Add<_Camera>("Shot", Vector3.Zero);
        var sign = new SceneObject("Sign");
        sign.Transform.Position = new Vector3(0f, 0f, 4f);
        sign.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        AlignToCamera align = sign.AddComponent<AlignToCamera>();
        align.cameraToAlignTo = camera;
        align.distanceToCamera = 4f;
        align.lockScale = true;

        align.Align();

        // The factor is scale over distance, 2 / 4, so at an unchanged distance of 4 the scale
        // comes back as 2.
        Assert.Equal(new Vector2(0.5f, 0.5f), align.scaleFactor);
        Assert.Equal(new Vector3(2f, 2f, 2f), sign.Transform.LocalScale);
    }

    // The screen is 1280 x 720: the pointer's reaction runs from about 1 at the left or bottom edge to about -1 at the other.
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(640f, 360f, 1f / 640f, 1f / 360f)]
    [InlineData(1281f, 721f, -1f, -1f)]
    public void ALayerReactingToThePointerMovesByItsPlaceOnTheScreen(float mx, float my, float x, float y)
    {
        Parallax2D layer = Layer();
        layer.reactsTo = ParallaxReactsTo.Cursor;
        layer.xScroll = layer.yScroll = true;
        layer.depth = 2f;
        // Set before the step, so that the frame reads the scripted pointer before the layer asks
        // for it.
        VuvuVevaraz.playerInput!.InputMousePositionDelegate = _ => new Vector2(mx, my);
        _scene.Step();

        layer.UpdateOffset();

        // The values fit 1 - (mx - 1) / 640 across and 1 - (my - 1) / 360 upwards, so 640 gives 1
        // / 640. The depth of 2 then doubles the shift.
        Assert.Equal(x, layer.perspectiveOffset.X, 4);
        Assert.Equal(y, layer.perspectiveOffset.Y, 4);
        Assert.Equal(2f * x, layer.Transform.LocalPosition.X, 4);
        Assert.Equal(2f * y, layer.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void AligningWithTheFullRotationCopiesTheCamerasTilt()
    {
        _Camera camera = CameraScene.Add<_Camera>("Shot", Vector3.Zero, yaw: 30f, pitch: 20f);
        var sign = new SceneObject("Sign");
        sign.Transform.Position = new Vector3(0f, 0f, 6f);
        sign.Transform.EulerAngles = new Vector3(5f, 0f, 7f);
        AlignToCamera align = sign.AddComponent<AlignToCamera>();
        align.cameraToAlignTo = camera;

        align.Align();
        // The default alignment takes only the yaw from the camera and leaves the object's own
        // pitch of 5 and roll of 7 alone.
        Assert.Equal(new Vector3(5f, 30f, 7f), Round(sign.Transform.EulerAngles));

        align.alignType = AlignType.CopyFullRotation;
        align.Align();
        Assert.Equal(new Vector3(20f, 30f, 0f), Round(sign.Transform.EulerAngles));

        // Angles read back from a rotation carry small float errors, so they are rounded to two
        // places for the exact comparison.
        static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
    }
}
