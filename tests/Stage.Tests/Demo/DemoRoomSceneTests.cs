using System.Numerics;

namespace Stage.Tests.Demo;

public sealed class DemoRoomSceneTests : IDisposable
{
    private readonly StageApp _app = new();
    // Keeps the framework classes' lines (expected here) out of the test output.
    private readonly Content.LogProblems _log = new();

    public DemoRoomSceneTests()
    {
        Screen.SetSize(1280, 720);
        _app.LoadProject(DemoGame.Folder);
        Scenes.Load("Game");
    }

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
    }

    // The room also holds framework objects that Stage alone cannot make; that it loads without a problem is
    // checked in the framework's tests.
    [Fact]
    public void TheRoomHasLitColouredShapes()
    {
        RenderWorld world = _app.GetSystem<RenderWorld>();
        Assert.Contains(world.Lights, l => l.Type == LightType.Directional);
        MeshRenderer[] shapes = world.Renderers.OfType<MeshRenderer>().ToArray();
        Assert.True(shapes.Length >= 9);
        Assert.True(shapes.Select(s => s.Primitive).Distinct().Count() >= 4);
        Assert.True(shapes.Select(s => s.SurfaceColor).Distinct().Count() >= 5);
    }

    [Fact]
    public void TheMainCameraStandsInsideTheRoomAndSeesTheFloorCentre()
    {
        Camera? camera = Camera.Main;

        Assert.NotNull(camera);
        Bounds floor = SceneObject.Find("Floor")!.GetComponent<MeshRenderer>()!.WorldBounds;
        Vector3 eye = camera.Transform.Position;
        Assert.True(MathF.Abs(eye.X) < floor.Extents.X && MathF.Abs(eye.Z) < floor.Extents.Z);
        Vector3 centre = camera.WorldToViewportPoint(floor.Center);
        Assert.True(centre.X is > 0f and < 1f && centre.Y is > 0f and < 1f && centre.Z > 0f, $"floor centre at {centre}");
    }
}
