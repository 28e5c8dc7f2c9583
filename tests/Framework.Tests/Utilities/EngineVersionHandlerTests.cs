/*
 * Checks the 2D ray cast helper, with and without a layer mask, against a single wall on layer 3.
 * The constructor centres the wall, one unit wide, at x = 5, and the tests cast from the origin
 * along x, so the ray meets its near face at 4.5: length 10 reaches it and length 4 falls short.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Utilities;

public sealed class EngineVersionHandlerTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly BoxCollider2D _wall;

    public EngineVersionHandlerTests()
    {
        var wall = new SceneObject("Wall") { Layer = 3 };
        wall.Transform.Position = new Vector3(5f, 0f, 0f);
        _wall = wall.AddComponent<BoxCollider2D>();
        _wall.Size = Vector2.One;
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(10f, 1 << 3, true)]
    [InlineData(10f, 1 << 4, false)]
    [InlineData(4f, 1 << 3, false)]
    public void A2DRayCastFindsTheNearestColliderWithinItsLengthOnTheMaskedLayers(float length, int layerMask, bool hits)
    {
        RaycastHit2D hit = EngineVersionHandler.Perform2DRaycast(Vector2.Zero, Vector2.UnitX, length, layerMask);

        Assert.Equal(hits ? _wall : null, hit.Collider);
        if (hits)
            Assert.Equal(4.5f, hit.Point.X, 3);
    }

    /// <summary>
    /// The cast to bool is true when the ray hit something.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(4f, false)]
    public void WithoutAMaskEveryLayerCounts(float length, bool hits)
    {
        Assert.Equal(hits, (bool)EngineVersionHandler.Perform2DRaycast(Vector2.Zero, Vector2.UnitX, length));
    }
}
