/*
 * Checks how a Camera maps between world points, screen pixels and rays, and how its projection
 * matrix follows field of view, aspect, lens shift or a custom matrix. The expected pixel values
 * rest on the 1280 by 720 screen that the constructor sets. Screen points carry the distance along
 * the camera's forward axis in Z, which is what lets ScreenToWorldPoint undo WorldToScreenPoint.
 */
using System.Numerics;

namespace Stage.Tests.Rendering;

public sealed class CameraProjectionTests : IDisposable
{
    private readonly StageApp _app = new();

    /// <summary>
    /// The field initialiser has already created the app when this body runs, so the size is
    /// applied to a running app.
    /// </summary>
    public CameraProjectionTests() => Screen.SetSize(1280, 720);

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The camera is moved off the origin and turned on two axes, so a mistake in the view
    /// transform cannot hide behind zeros. The rect is given in fractions of the screen.
    /// </summary>
    private static Camera MakeCamera(bool orthographic, float rx = 0f, float ry = 0f, float rw = 1f, float rh = 1f)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = new Vector3(1f, 2f, -10f);
        obj.Transform.EulerAngles = new Vector3(10f, 20f, 0f);
        Camera camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Rect = new Rect(rx, ry, rw, rh);
        return camera;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(false, 0f, 0f, 1f, 1f)]
    [InlineData(true, 0f, 0f, 1f, 1f)]
    [InlineData(false, 0.5f, 0.25f, 0.5f, 0.5f)]
    [InlineData(true, 0.1f, 0.6f, 0.3f, 0.4f)]
    public void WorldToScreenAndBackReturnsThePoint(bool orthographic, float rx, float ry, float rw, float rh)
    {
        Camera camera = MakeCamera(orthographic, rx, ry, rw, rh);
        // Only the forward part counts as depth, so screen Z must be 7 whatever the sideways and
        // vertical offsets are. Those offsets are small enough to keep the point inside the
        // narrowest rect.
        Vector3 world = camera.Transform.Position + camera.Transform.Forward * 7f + camera.Transform.Right * 1.5f - camera.Transform.Up * 0.8f;

        Vector3 screen = camera.WorldToScreenPoint(world);

        Assert.Equal(7f, screen.Z, 3);
        Assert.True(camera.PixelRect.Contains(new Vector2(screen.X, screen.Y)));
        AssertClose(world, camera.ScreenToWorldPoint(screen));
    }

    [Theory]
    [InlineData(false, 100f, 600f)]
    [InlineData(true, 100f, 600f)]
    [InlineData(false, 1279f, 1f)]
    public void AScreenRayPassesThroughTheWorldPointUnderThatPixel(bool orthographic, float x, float y)
    {
        Camera camera = MakeCamera(orthographic);

        Ray ray = camera.ScreenPointToRay(new Vector3(x, y, 0f));
        // A second point under the same pixel, 25 units deep, gives the direction the ray must
        // have. This holds for perspective and orthographic cameras alike.
        Vector3 far = camera.ScreenToWorldPoint(new Vector3(x, y, 25f));

        Vector3 toFar = far - ray.Origin;
        AssertClose(Vector3.Normalize(toFar), ray.Direction);
        // The dot product measures how far the ray's origin lies along forward, which places it on
        // the near plane and not at the camera.
        Assert.Equal(camera.NearClipPlane, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 3);
    }

    [Fact]
    public void TheScreenCentreLooksAlongForwardAndRightIsPlusX()
    {
        var obj = new SceneObject("Camera");
        Camera camera = obj.AddComponent<Camera>();

        // The camera is at the origin without rotation, so a point straight ahead lands at half of
        // 1280 by 720. Forward is +Z, and screen Y grows upwards.
        Assert.Equal(new Vector3(640f, 360f, 10f), camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f)));
        Vector3 right = camera.WorldToScreenPoint(new Vector3(1f, 1f, 10f));
        Assert.True(right.X > 640f && right.Y > 360f);
        AssertClose(Vector3.UnitZ, camera.ScreenPointToRay(new Vector3(640f, 360f, 0f)).Direction);
    }

    [Fact]
    public void OrthographicSizeIsHalfTheViewHeight()
    {
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 3f;

        // With size 3 the view spans -3 to 3 vertically, which maps to 0 and 720. The half width
        // is 3 * 1280 / 720, about 5.33, and maps to the right edge at 1280.
        Assert.Equal(720f, camera.WorldToScreenPoint(new Vector3(0f, 3f, 5f)).Y, 2);
        Assert.Equal(0f, camera.WorldToScreenPoint(new Vector3(0f, -3f, 5f)).Y, 2);
        Assert.Equal(1280f, camera.WorldToScreenPoint(new Vector3(3f * 1280f / 720f, 0f, 5f)).X, 2);
    }

    [Fact]
    public void ACustomProjectionIsUsedUntilReset()
    {
        Camera camera = MakeCamera(false);
        Matrix4x4 computed = camera.ProjectionMatrix;
        // The frustum is lopsided, from -0.1 to 0.3, so a point straight ahead moves off centre:
        // -(0.3 - 0.1) / (0.3 + 0.1) is -0.5, which is pixel 320 instead of 640.
        Matrix4x4 custom = Projection.Frustum(-0.1f, 0.3f, -0.2f, 0.1f, camera.NearClipPlane, camera.FarClipPlane);

        camera.ProjectionMatrix = custom;
        // Changing the field of view must not disturb a custom matrix.
        camera.FieldOfView = 90f;
        Vector3 world = camera.Transform.Position + camera.Transform.Forward * 4f;

        Assert.Equal(custom, camera.ProjectionMatrix);
        Vector3 screen = camera.WorldToScreenPoint(world);
        Assert.NotEqual(640f, screen.X, 1);
        AssertClose(world, camera.ScreenToWorldPoint(screen));

        camera.ResetProjectionMatrix();
        // Goes back to the angle at which computed was taken, because 90 was set in between and
        // the reset alone would not give the same matrix.
        camera.FieldOfView = 60f;
        Assert.False(camera.HasCustomProjection);
        Assert.Equal(computed, camera.ProjectionMatrix);
    }

    [Fact]
    public void PerspectiveMatrixHasTheFrustumEntries()
    {
        Matrix4x4 p = Projection.Frustum(-1f, 3f, -2f, 4f, 1f, 11f);

        // With near 1 and far 11: M11 is 2 * 1 / 4, M13 is (3 - 1) / 4, M22 is 2 * 1 / 6 and M23
        // is (4 - 2) / 6. M33 is -(11 + 1) / 10 and M34 is -2 * 11 * 1 / 10. The offsets sit in
        // the third column, so the matrix is laid out for column vectors.
        Assert.Equal(0.5f, p.M11, 5);
        Assert.Equal(0.5f, p.M13, 5);
        Assert.Equal(1f / 3f, p.M22, 5);
        Assert.Equal(1f / 3f, p.M23, 5);
        Assert.Equal(-1.2f, p.M33, 5);
        Assert.Equal(-2.2f, p.M34, 5);
        Assert.Equal(-1f, p.M43);
        Assert.Equal(0f, p.M44);
    }

    [Fact]
    public void AspectFollowsThePixelRectUnlessSet()
    {
        Camera camera = MakeCamera(false, 0f, 0f, 0.5f, 1f);
        // The rect covers half the width, so the aspect comes from 640 by 720 pixels and not from
        // the whole screen.
        Assert.Equal(640f / 720f, camera.Aspect, 5);

        camera.Aspect = 2f;
        Assert.Equal(2f, camera.Aspect);
        camera.ResetAspect();
        Assert.Equal(640f / 720f, camera.Aspect, 5);
    }

    [Fact]
    public void FocalLengthAndFieldOfViewFollowEachOther()
    {
        Camera camera = MakeCamera(false);

        camera.FocalLength = 12f;

        // The angle is 2 * atan(height / (2 * focal length)). A height of 24 and a length of 12
        // give atan(1), 45 degrees, so 90 in all.
        Assert.Equal(2f * MathF.Atan(24f / 24f) * MathX.Rad2Deg, camera.FieldOfView, 3);
        Assert.Equal(12f, camera.FocalLength, 3);
    }

    [Fact]
    public void LensShiftMovesTheViewWithoutTurningTheCamera()
    {
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.UsePhysicalProperties = true;
        camera.LensShift = new Vector2(0.25f, 0f);

        Vector3 ahead = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));

        // A shift of a quarter of the width moves the picture 320 pixels to the left, from 640 to
        // 320, and leaves the height alone.
        Assert.Equal(640f - 0.25f * 1280f, ahead.X, 1);
        Assert.Equal(360f, ahead.Y, 1);
    }
}
