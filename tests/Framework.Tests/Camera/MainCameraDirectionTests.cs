using System.Numerics;
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Cameras;

public sealed class MainCameraDirectionTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(MainCameraForwardDirection.MainCameraComponent, 0f, 1f, 1f, 0f)]
    // The tilted forward is flattened without being made a unit vector again: cos 30°.
    [InlineData(MainCameraForwardDirection.CameraComponent, 0.8660f, 0f, 0f, -1f)]
    public void TheForwardAndRightDirectionsComeFromTheTransformTheSettingNames(MainCameraForwardDirection source, float forwardX,
        float forwardZ, float rightX, float rightZ)
    {
        MainCamera main = VuvuVevaraz.mainCamera!;
        // The rendering camera sits on a child turned a quarter to the right and tilted down.
        var lens = new SceneObject("Lens");
        lens.Transform.SetParent(main.Transform, keepWorld: false);
        lens.Transform.LocalEulerAngles = new Vector3(30f, 90f, 0f);
        lens.AddComponent<Camera>();
        main.forwardDirection = source;

        Vector3 forward = MainCamera.ForwardVector();
        Vector3 right = MainCamera.RightVector();

        Assert.True(Vector3.Distance(new Vector3(forwardX, 0f, forwardZ), forward) < 1e-3f, forward.ToString());
        Assert.True(Vector3.Distance(new Vector3(rightX, 0f, rightZ), right) < 1e-3f, right.ToString());
    }
}
