/*
 * Loads the game folder found beside the test binaries, opens its first scene and checks that the
 * room is usable. The constructor does the loading and collects every log entry above or below the
 * Info level, so the tests only inspect the outcome: no problems, enough varied shapes with a
 * directional light, and a well-placed main camera.
 */
using System.Numerics;

namespace Stage.Tests.Rendering;

public sealed class RoomSceneTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly List<LogEntry> _problems = new();

    public RoomSceneTests()
    {
        Screen.SetSize(1280, 720);
        // Subscribed before the project loads, or problems logged while loading would be missed.
        Log.Written += Collect;
        _app.LoadProject(Path.Combine(AppContext.BaseDirectory, "game"));
        Scenes.Load(0);
    }

    public void Dispose()
    {
        Log.Written -= Collect;
        _app.Dispose();
    }

    private void Collect(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
            _problems.Add(entry);
    }

    [Fact]
    public void The_room_loads_without_problems_and_has_lit_coloured_shapes()
    {
        Assert.Empty(_problems);
        RenderWorld world = _app.GetSystem<RenderWorld>();
        Assert.Contains(world.Lights, l => l.Type == LightType.Directional);
        MeshRenderer[] shapes = world.Renderers.OfType<MeshRenderer>().ToArray();
        Assert.True(shapes.Length >= 9);
        Assert.True(shapes.Select(s => s.Primitive).Distinct().Count() >= 4);
        Assert.True(shapes.Select(s => s.SurfaceColor).Distinct().Count() >= 5);
    }

    [Fact]
    public void The_main_camera_stands_inside_the_room_and_sees_the_floor_centre()
    {
        Camera? camera = Camera.Main;

        Assert.NotNull(camera);
        Bounds floor = SceneObject.Find("Floor")!.GetComponent<MeshRenderer>()!.WorldBounds;
        Vector3 eye = camera.Transform.Position;
        // Extents are half sizes measured from the centre, so comparing them with the eye's own
        // coordinates presumes a floor centred on the world origin.
        Assert.True(MathF.Abs(eye.X) < floor.Extents.X && MathF.Abs(eye.Z) < floor.Extents.Z);
        Vector3 centre = camera.WorldToViewportPoint(floor.Center);
        // Viewport x and y run from 0 to 1 across the picture, and a positive z means in front of
        // the camera.
        Assert.True(centre.X is > 0f and < 1f && centre.Y is > 0f and < 1f && centre.Z > 0f, $"floor centre at {centre}");
    }
}
