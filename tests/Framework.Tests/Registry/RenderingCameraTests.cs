/*
 * Makes sure that the main camera's transform follows a change of camera, whether or not the
 * settings cache the camera.
 */
using Stage;

namespace Tale.Tests.Registry;

public sealed class RenderingCameraTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static Camera AddEngineCamera(string name)
    {
        var obj = new SceneObject(name) { Tag = "MainCamera" };
        return obj.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCachedTransformAlwaysBelongsToTheRenderingCamera(bool cacheCameraMain)
    {
        _world.Settings.cacheCameraMain = cacheCameraMain;
        Camera first = null!;
        _world.Load("Room", _ =>
        {
            TaleWorld.AddGameEngine();
            first = AddEngineCamera("First");
        });
        // Reading the transform here gives it a chance to be cached, so a stale one would show up
        // after the switch.
        Assert.Same(first.Transform, VuvuVevaraz.CameraMainTransform);

        first.Enabled = false;
        Camera second = AddEngineCamera("Second");
        // With caching on, the new camera has to be assigned; without it, disabling the first must
        // be enough.
        if (cacheCameraMain)
            VuvuVevaraz.CameraMain = second;

        Assert.Same(second, VuvuVevaraz.CameraMain);
        Assert.Same(second.Transform, VuvuVevaraz.CameraMainTransform);
    }
}
