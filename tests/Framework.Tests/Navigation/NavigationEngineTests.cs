using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Navigation;

public sealed class NavigationEngineTests : IDisposable
{
    private readonly CharacterWorld _world = new(populate: _ => CharacterWorld.Floor(10f));

    public void Dispose() => _world.Dispose();

    private static NavigationManager Manager => VuvuVevaraz.navigationManager!;

    private static void Use(Tale_NavigationMethod method, string customClass = "")
    {
        VuvuVevaraz.sceneSettings!.navigationMethod = method;
        VuvuVevaraz.sceneSettings.customNavigationClass = customClass;
        Manager.OnAwake(null);
    }

    [Theory]
    [InlineData(Tale_NavigationMethod.EngineNavigation, typeof(NavigationEngine_EngineNavigation))]
    [InlineData(Tale_NavigationMethod.meshCollider, typeof(NavigationEngine_meshCollider))]
    [InlineData(Tale_NavigationMethod.PolygonCollider, typeof(NavigationEngine_PolygonCollider))]
    public void TheEngineIsMadeByTheClassNamedAfterTheMethodAndKeptOnAReset(Tale_NavigationMethod method, Type type)
    {
        Use(method);
        NavigationEngine? engine = Manager.navigationEngine;

        Manager.ResetEngine();

        Assert.IsType(type, engine);
        Assert.Same(engine, Manager.navigationEngine);
    }

    [Fact]
    public void ACustomMethodWithoutAClassWarnsAndAnUnknownClassLeavesNoEngine()
    {
        Use(Tale_NavigationMethod.Custom);
        Assert.Null(Manager.navigationEngine);
        Assert.Contains("Could not initialise navigation - a custom script must be assigned if the Pathfinding method is set to Custom.", _world.Warnings);

        Use(Tale_NavigationMethod.Custom, "NoSuchEngine");
        Assert.Null(Manager.navigationEngine);
    }

    [Fact]
    public void AnEngineThatNeedsAMeshWarnsOfItsAbsenceOnlyWhenTheSceneHasACharacter()
    {
        Use(Tale_NavigationMethod.meshCollider);
        Assert.DoesNotContain(_world.Warnings, w => w.StartsWith("No NavMesh set."));

        CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        Use(Tale_NavigationMethod.meshCollider);
        Assert.Contains(_world.Warnings, w => w.StartsWith("No NavMesh set. Characters will not be able to PathFind"));
    }

    [Fact]
    public void APathThroughSeveralTargetsTakesEachJointOnce()
    {
        var engine = new NavigationEngine_EngineNavigation();
        var a = new Vector3(2f, 0f, 0f);
        var b = new Vector3(2f, 0f, 3f);

        Vector3[] points = engine.GetPointsArray(Vector3.Zero, [a, a, b]);

        Assert.Equal(2, points.Length);
        Assert.True(Vector3.Distance(a, points[0]) < 1e-4f && Vector3.Distance(b, points[1]) < 1e-4f, string.Join(" ", points));
    }

    [Fact]
    public void TheEnginesOwnNavigationSnapsAStartJustOffTheMesh()
    {
        var engine = new NavigationEngine_EngineNavigation();

        Vector3[] points = engine.GetPointsArray(new Vector3(6f, 0f, 0f), new Vector3(0f, 0f, 3f));

        Assert.NotEmpty(points);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 3f), points[^1]) < 1e-4f);
    }

    [Fact]
    public void WhenNeitherEndCanBeSnappedThePathIsEmptyAndTheWarningNamesBothPoints()
    {
        var engine = new NavigationEngine_EngineNavigation();

        Vector3[] points = engine.GetPointsArray(new Vector3(40f, 0f, 0f), new Vector3(40f, 0f, 0.5f));

        Assert.Empty(points);
        Assert.Contains("No path could be calculated between (40.00, 0.00, 0.00) and (40.00, 0.00, 0.50)", _world.Warnings);
    }
}
