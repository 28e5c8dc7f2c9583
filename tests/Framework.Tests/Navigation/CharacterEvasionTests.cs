/*
 * Checks how AddCharHoles turns characters on a 10 by 10 square into extra paths of its polygon
 * collider. Area builds the square and installs it with its engine in the static scene state,
 * Stander places a character with a circle collider, and the tests then call the engine directly.
 * Path 0 is the outline and path 1, if there is one, the hole, so a path count of 1 means that
 * nobody was cut out.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Navigation;

/// <summary>The polygon engine cutting the characters that stand on the walkable area out of it.</summary>
public sealed class CharacterEvasionTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own scene, built before
    /// the helpers use the static managers.
    /// </summary>
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static (NavigationEngine_PolygonCollider, NavigationMesh) Area(CharacterEvasion evasion, CharacterEvasionPoints points)
    {
        // The walkable area has a layer of its own, so that a character's circle is not taken for walkable ground.
        StageApp.Current.Project.Layers[8] = VuvuVevaraz.settingsManager!.navMeshLayer;
        var holder = new SceneObject("Polygon mesh");
        // Kept inactive until the evasion settings and the outline are in place, so that the
        // components start with their final values.
        holder.SetActive(false);
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();
        mesh.characterEvasion = evasion;
        mesh.characterEvasionPoints = points;
        PolygonCollider2D polygon = holder.AddComponent<PolygonCollider2D>();
        polygon.IsTrigger = true;
        polygon.Points = [new(0f, 0f), new(10f, 0f), new(10f, 10f), new(0f, 10f)];
        holder.SetActive(true);
        // The method and the mesh are set before OnAwake, which sets up the engine for them; the
        // cast below relies on that choice.
        VuvuVevaraz.sceneSettings!.navigationMethod = Tale_NavigationMethod.PolygonCollider;
        VuvuVevaraz.sceneSettings.navMesh = mesh;
        VuvuVevaraz.navigationManager!.OnAwake(mesh);
        return ((NavigationEngine_PolygonCollider)VuvuVevaraz.navigationManager.navigationEngine!, mesh);
    }

    private static NPC Stander(Vector3 position, CharState state) => CharacterWorld.Add<NPC>("Stander", position, c =>
    {
        // This radius is the distance from the character at which the hole's points are expected.
        c.SceneObject.AddComponent<CircleCollider2D>().Radius = 0.5f;
        c.charState = state;
    });

    /// <summary>
    /// None covers nobody, OnlyStationaryCharacters covers Idle but not Move, and AllCharacters
    /// covers both. A covered character gets as many points as the setting names; 0 stands for no
    /// hole.
    /// </summary>
    [Theory]
    [InlineData(CharacterEvasion.None, CharacterEvasionPoints.Four, CharState.Idle, 0)]
    [InlineData(CharacterEvasion.OnlyStationaryCharacters, CharacterEvasionPoints.Four, CharState.Idle, 4)]
    [InlineData(CharacterEvasion.OnlyStationaryCharacters, CharacterEvasionPoints.Eight, CharState.Move, 0)]
    [InlineData(CharacterEvasion.AllCharacters, CharacterEvasionPoints.Eight, CharState.Move, 8)]
    [InlineData(CharacterEvasion.AllCharacters, CharacterEvasionPoints.Sixteen, CharState.Idle, 16)]
    public void EachEvasionModeCutsOutTheCharactersItCoversWithItsNumberOfPoints(CharacterEvasion evasion, CharacterEvasionPoints points, CharState state, int holePoints)
    {
        (NavigationEngine_PolygonCollider engine, NavigationMesh mesh) = Area(evasion, points);
        NPC stander = Stander(new Vector3(5f, 5f, 0f), state);
        // Set again after the object has started, so that the case does not depend on what
        // starting does to the state.
        stander.charState = state;
        PolygonCollider2D polygon = mesh.PolygonCollider2Ds[0];

        engine.AddCharHoles(mesh.PolygonCollider2Ds, null, mesh);

        Assert.Equal(holePoints == 0 ? 1 : 2, polygon.PathCount);
        if (holePoints > 0)
        {
            Vector2[] hole = polygon.GetPath(1);
            Assert.Equal(holePoints, hole.Length);
            Assert.All(hole, p => Assert.Equal(0.5f, Vector2.Distance(p, new Vector2(5f, 5f)), 0.02f));
        }
    }

    /// <summary>
    /// The circle around x 9.8 reaches from 9.3 to 10.3, past the edge at x 10. All sixteen points
    /// must remain, with the outer ones moved to the edge and not dropped.
    /// </summary>
    [Fact]
    public void ACharacterByTheEdgeGetsAHoleWhoseOuterPointsArePulledBackOntoTheArea()
    {
        (NavigationEngine_PolygonCollider engine, NavigationMesh mesh) = Area(CharacterEvasion.AllCharacters, CharacterEvasionPoints.Sixteen);
        Stander(new Vector3(9.8f, 5f, 0f), CharState.Idle);

        engine.AddCharHoles(mesh.PolygonCollider2Ds, null, mesh);

        Vector2[] hole = mesh.PolygonCollider2Ds[0].GetPath(1);
        Assert.Equal(16, hole.Length);
        Assert.All(hole, p => Assert.InRange(p.X, 9.2f, 10.001f));
        Assert.Contains(hole, p => MathF.Abs(p.X - 10f) < 0.05f);
    }

    [Fact]
    public void TheCharacterAskingForAPathIsNotCutOut()
    {
        (NavigationEngine_PolygonCollider engine, NavigationMesh mesh) = Area(CharacterEvasion.AllCharacters, CharacterEvasionPoints.Four);
        NPC stander = Stander(new Vector3(5f, 5f, 0f), CharState.Idle);

        // The stander is passed as the character to leave out, so it gets no hole although
        // AllCharacters would cover it.
        engine.AddCharHoles(mesh.PolygonCollider2Ds, stander, mesh);

        Assert.Equal(1, mesh.PolygonCollider2Ds[0].PathCount);
    }

    [Fact]
    public void AScaledPolygonWarnsAndCutsNoCharacterOut()
    {
        (NavigationEngine_PolygonCollider engine, NavigationMesh mesh) = Area(CharacterEvasion.AllCharacters, CharacterEvasionPoints.Four);
        // Scaled by 2 the square spans 20 by 20 and still contains the character at (5, 5), so the
        // missing hole is due to the scale and not to the position.
        mesh.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Stander(new Vector3(5f, 5f, 0f), CharState.Idle);

        engine.AddCharHoles(mesh.PolygonCollider2Ds, null, mesh);

        Assert.Equal(1, mesh.PolygonCollider2Ds[0].PathCount);
        Assert.Contains("Cannot create evasion Polygons inside NavMesh 'Polygon mesh' because it has a non-unit scale.", _world.Warnings);
    }
}
