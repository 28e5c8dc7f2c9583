using System.Numerics;
using Stage;

namespace Tale.Tests.Utilities;

public sealed class ScreenRayTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly BoxCollider _floor;

    public ScreenRayTests()
    {
        _world.App.Project.Layers[8] = "NavMesh";
        VuvuVevaraz.settingsManager = _world.Settings;
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 10, 0);
        camera.Transform.Rotation = MathX.Euler(90, 0, 0);
        var floor = new SceneObject("Floor") { Layer = 8 };
        _floor = floor.AddComponent<BoxCollider>();
        _floor.Size = new Vector3(20, 1, 20);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APointIsCarriedAlongTheCameraRayOntoTheNavigationMesh()
    {
        Vector3 onMesh = TaleGame.GetScreenNavMesh(new Vector3(1, 5, 2));

        Assert.True(Vector3.Distance(new Vector3(1.9f, 0.5f, 3.8f), onMesh) < 0.001f, onMesh.ToString());
    }

    [Theory]
    [InlineData(0, 100f)]
    [InlineData(8, 5f)]
    public void WithoutAHitWithinReachOnTheLayerThePointStays(int layer, float reach)
    {
        _floor.SceneObject.Layer = layer;
        _world.Settings.navMeshRaycastLength = reach;
        var point = new Vector3(1, 5, 2);

        Assert.Equal(point, TaleGame.GetScreenNavMesh(point));
    }

    [Fact]
    public void ScreenDirectionsUseScreenPixelsWithHeightAsDepth()
    {
        Vector3 right = TaleGame.GetScreenDirection(Vector3.Zero, new Vector3(1, 0, 0));
        Vector3 ahead = TaleGame.GetScreenDirection(Vector3.Zero, new Vector3(0, 0, 1));

        Assert.True(right.X > 0 && right.Y == 0 && MathF.Abs(right.Z) < 0.001f, right.ToString());
        Assert.True(ahead.Z > 0 && MathF.Abs(ahead.X) < 0.001f, ahead.ToString());
    }
}
