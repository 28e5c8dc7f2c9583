/*
 * Checks that handing a camera to the main camera with SetGameCamera also settles the main
 * camera's transparency sort mode. Each row pairs a camera kind with a project-wide mode, and a
 * project mode other than Default leaves the main camera at Default.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Cameras;

/// <summary>The main camera takes the sort mode of the camera it shows, unless the project sets one for all.</summary>
public sealed class TransparencySortTests : IDisposable
{
    private readonly CameraScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData("perspective", TransparencySortMode.Default, TransparencySortMode.Perspective)]
    [InlineData("orthographic", TransparencySortMode.Default, TransparencySortMode.Orthographic)]
    [InlineData("2D perspective", TransparencySortMode.Default, TransparencySortMode.Orthographic)]
    [InlineData("orthographic", TransparencySortMode.Perspective, TransparencySortMode.Default)]
    public void SwitchingCamerasSetsTheMainCamerasSortMode(string kind, TransparencySortMode project, TransparencySortMode expected)
    {
        RenderSettings.TransparencySortMode = project;
        _Camera camera = kind.StartsWith("2D")
            ? CameraScene.Add<GameCamera2D>("Side", Vector3.Zero)
            : CameraScene.Add<_Camera>("Shot", Vector3.Zero);
        // The "2D perspective" row keeps a perspective lens here yet expects Orthographic sorting,
        // so it shows the GameCamera2D type deciding rather than the lens.
        camera.Camera!.Orthographic = kind == "orthographic";

        _scene.Main.SetGameCamera(camera);

        Assert.Equal(expected, _scene.Main.Camera!.TransparencySortMode);
    }
}
