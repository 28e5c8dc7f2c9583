/*
 * Pins down the order in which transparent renderers are drawn, earlier names being painted first
 * and so lying underneath. Sprite places a renderer by layer, order and position, and Sorted runs
 * SpriteDrawOrder over a list and returns the object names. The keys apply in turn: sorting layer,
 * order within the layer, then distance with the farthest first. A sorting group takes part as a
 * single entry with its own keys and sorts its members inside itself.
 */
using System.Numerics;

namespace Stage.Tests.Rendering;

public sealed class SpriteDrawOrderTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    private static SpriteRenderer Sprite(string name, string layer, int order, float z, float x = 0f, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
            obj.Transform.SetParent(parent, keepWorld: false);
        // World position is set after parenting, so z means the same for a child as for a free
        // sprite, whatever the parent's place.
        obj.Transform.Position = new Vector3(x, 0f, z);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static IEnumerable<string> Sorted(List<Renderer> renderers, Camera camera, ProjectSettings? project = null)
    {
        // Sorts the caller's list in place, so a test that sorts again starts from the previous
        // order. The names are read lazily, when the result is enumerated.
        new SpriteDrawOrder(project ?? new ProjectSettings()).Sort(renderers, camera);
        return renderers.Select(r => r.SceneObject.Name);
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
        // The layer outranks the order, so "back" comes first despite its order of 10. A layer
        // name missing from the project counts as Default here, and at z = 9 that sprite is the
        // farthest of the Default sprites with order 0.
        Assert.Equal(["back", "unknown layer", "default far", "default near", "default order 2", "front near"], Sorted(renderers, camera, project));
    }

    // "ahead" stands 5 straight ahead; "aside" is nearer along the view (4) but farther away (about 10.8).
    [Theory]
    [InlineData(TransparencySortMode.Orthographic, TransparencySortMode.Default, false, "ahead")]
    [InlineData(TransparencySortMode.Perspective, TransparencySortMode.Orthographic, true, "aside")]
    [InlineData(TransparencySortMode.Default, TransparencySortMode.Default, false, "aside")]
    [InlineData(TransparencySortMode.Default, TransparencySortMode.Default, true, "ahead")]
    [InlineData(TransparencySortMode.Default, TransparencySortMode.Orthographic, false, "ahead")]
    [InlineData(TransparencySortMode.Default, TransparencySortMode.Perspective, true, "aside")]
    public void TheCameraTheProjectOrTheProjectionChoosesHowFarIsMeasured(TransparencySortMode cameraMode, TransparencySortMode projectMode,
        bool orthographic, string drawnFirst)
    {
        // The camera's own mode wins, then the project's, and with both at Default the projection
        // decides. Orthographic measures along the view, where 5 beats 4 and "ahead" is drawn
        // first; perspective measures the straight distance, where the square root of 16 + 100,
        // about 10.8, beats 5 and "aside" is first.
        RenderSettings.TransparencySortMode = projectMode;
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.TransparencySortMode = cameraMode;
        camera.Orthographic = orthographic;
        var renderers = new List<Renderer> { Sprite("ahead", "Default", 0, 5f), Sprite("aside", "Default", 0, 4f, x: 10f) };

        Assert.Equal(drawnFirst, Sorted(renderers, camera).First());
    }

    [Fact]
    public void ASortingGroupSortsItsRenderersAsOneByItsOwnPlaceAndThemInsideIt()
    {
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        var character = new SceneObject("Character");
        character.Transform.Position = new Vector3(0f, 0f, 6f);
        SortingGroup group = character.AddComponent<SortingGroup>();
        // The body's parts stand nearer and farther than the tree, but draw together, by their own orders.
        var renderers = new List<Renderer>
        {
            Sprite("hat", "Default", 2, 9f, parent: character.Transform),
            Sprite("tree", "Default", 0, 5f),
            Sprite("body", "Default", 1, 1f, parent: character.Transform),
            Sprite("wall", "Default", 0, 8f),
        };
        // The group counts as order 0 at z = 6, between the wall at 8 and the tree at 5. Inside it
        // body (1) precedes hat (2), though the hat is farther away.
        Assert.Equal(["wall", "body", "hat", "tree"], Sorted(renderers, camera));

        // Order 1 now puts the whole group after both order 0 sprites, while the parts keep their
        // order inside it.
        group.SortingOrder = 1;
        Assert.Equal(["wall", "tree", "body", "hat"], Sorted(renderers, camera));

        // With the group off its members compete singly. The hat, lowered to order 0, is farthest
        // at z = 9 and goes first; the body still has order 1 and goes last.
        group.Enabled = false;
        renderers.Single(r => r.SceneObject.Name == "hat").SortingOrder = 0;
        Assert.Equal(["hat", "wall", "tree", "body"], Sorted(renderers, camera));
    }
}
