using System.Numerics;

namespace Stage.Tests.Rendering;

public sealed class SpriteDrawOrderTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    private static SpriteRenderer Sprite(string name, string layer, int order, float z)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0f, 0f, z);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    [Fact]
    public void SpritesDrawBySortingLayerThenOrderThenFarthestFirst()
    {
        var project = new ProjectSettings { SortingLayers = ["Background", "Default", "Foreground"] };
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        var renderers = new List<Renderer>
        {
            Sprite("front near", "Foreground", 0, 1f),
            Sprite("default order 2", "Default", 2, 5f),
            Sprite("unknown layer", "Nowhere", 0, 9f),
            Sprite("default near", "Default", 0, 2f),
            Sprite("back", "Background", 10, 1f),
            Sprite("default far", "Default", 0, 8f),
        };
        new SpriteDrawOrder(project).Sort(renderers, camera);
        Assert.Equal(["back", "unknown layer", "default far", "default near", "default order 2", "front near"], renderers.Select(r => r.SceneObject.Name));
    }
}
