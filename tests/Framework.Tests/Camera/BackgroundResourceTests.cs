/*
 * Loads the game project from the folder beside the test binaries, opens a scene that has no
 * background canvas, and checks that asking for the instance makes one, fully wired, from the
 * built-in resource.
 */
using Stage;

namespace Tale.Tests.Cameras;

public sealed class BackgroundResourceTests : IDisposable
{
    private readonly StageApp _app = new();

    public BackgroundResourceTests()
    {
        TypeCatalog.Register(typeof(VuvuVevaraz).Assembly);
        Log.WriteToConsole = false;
        _app.LoadProject(Path.Combine(AppContext.BaseDirectory, "game"));
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void WithoutABackgroundCanvasInTheSceneOneIsMadeFromTheBuiltInResource()
    {
        Scenes.Load("Room");
        _app.Step(1, 0.02f);

        BackgroundImageUI? canvas = BackgroundImageUI.Instance;

        Assert.NotNull(canvas);
        Assert.Equal("BackgroundImageUI", canvas.SceneObject.Name);
        Assert.Equal(RenderMode.ScreenSpaceCamera, canvas.canvas!.RenderMode);
        Assert.NotNull(canvas.emptyTexture);
        Assert.Same(canvas.SceneObject, canvas.rawImage!.Transform.Parent?.SceneObject);
        // A second request must return the canvas already made, not build another.
        Assert.Same(canvas, BackgroundImageUI.Instance);
    }
}
