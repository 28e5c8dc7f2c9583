/*
 * Checks where a NavMeshSegment, or the StaticObstacle derived from it, lands when it starts, and
 * which colliders it has the physics ignore. The constructor gives layer 8 the name NavMesh before
 * each case, and the CharacterWorld supplies the settings, the logged warnings and the stepping of
 * frames. The scene's navigation method and the layer's name have to be set before a piece is
 * made, because the piece acts on them as it wakes or starts. The collision cases instead call the
 * ignoring step themselves, once on the piece and once through the state handler.
 */
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Navigation;

/// <summary>The pieces of walkable ground and obstacles of the engine's own navigation.</summary>
public sealed class NavMeshSegmentTests : IDisposable
{
    private const string Missing = "No 'NavMesh' layer exists - please define one in the Tags Manager.";
    private const int NavMeshLayer = 8;

    private readonly CharacterWorld _world = new();

    public NavMeshSegmentTests() => StageApp.Current.Project.Layers[NavMeshLayer] = "NavMesh";

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The holder stays inactive while its components are added, so the piece wakes with its
    /// renderer already beside it and with the settings the caller chose.
    /// </summary>
    private static NavMeshSegment Piece(bool obstacle)
    {
        var holder = new SceneObject("Ground piece");
        holder.SetActive(false);
        holder.AddComponent<MeshRenderer>();
        NavMeshSegment piece = obstacle ? holder.AddComponent<StaticObstacle>() : holder.AddComponent<NavMeshSegment>();
        holder.SetActive(true);
        return piece;
    }

    /// <summary>
    /// Only EngineNavigation looks the layer up. "Walkable" names no layer here, so under that
    /// method the piece stays on layer 0 and warns once, while under meshCollider the same name
    /// passes without a word. The renderer ends up hidden in every row.
    /// </summary>
    [Theory]
    [InlineData(Tale_NavigationMethod.EngineNavigation, "NavMesh", false, NavMeshLayer, false)]
    [InlineData(Tale_NavigationMethod.EngineNavigation, "NavMesh", true, NavMeshLayer, false)]
    [InlineData(Tale_NavigationMethod.EngineNavigation, "Walkable", false, 0, true)]
    [InlineData(Tale_NavigationMethod.EngineNavigation, "Walkable", true, 0, true)]
    [InlineData(Tale_NavigationMethod.EngineNavigation, "", false, 0, true)]
    [InlineData(Tale_NavigationMethod.meshCollider, "Walkable", false, 0, false)]
    [InlineData(Tale_NavigationMethod.PolygonCollider, "NavMesh", true, 0, false)]
    public void UnderEngineNavigationAPieceGoesOnTheNavMeshLayerOrSaysThereIsNone(
        Tale_NavigationMethod method, string layerName, bool obstacle, int layer, bool warns)
    {
        VuvuVevaraz.sceneSettings!.navigationMethod = method;
        _world.Settings.navMeshLayer = layerName;

        NavMeshSegment piece = Piece(obstacle);

        Assert.Equal(layer, piece.SceneObject.Layer);
        Assert.Equal(warns ? 1 : 0, _world.Warnings.Count(w => w == Missing));
        Assert.False(piece.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Theory]
    [InlineData(Tale_NavigationMethod.meshCollider, Tale_NavigationMethod.EngineNavigation, NavMeshLayer)]
    [InlineData(Tale_NavigationMethod.EngineNavigation, Tale_NavigationMethod.meshCollider, 0)]
    public void APieceLoadedWithItsSceneReadsThatScenesMethodNotTheLastOnes(Tale_NavigationMethod last, Tale_NavigationMethod loaded, int layer)
    {
        VuvuVevaraz.sceneSettings!.navigationMethod = last;
        _world.World.Load("Walkway", _ =>
        {
            // The piece is added before the new scene's settings exist, so the method it must
            // follow is not there yet when it is created.
            new SceneObject("Ground piece").AddComponent<NavMeshSegment>();
            TaleWorld.AddGameEngine().GetComponent<SceneSettings>()!.navigationMethod = loaded;
        });
        // The layer is read only after a frame, when the piece has had its start with the loaded
        // scene's settings in place.
        _world.Frames(1);

        Assert.Equal(layer, EngineObject.FindFirst<NavMeshSegment>()!.SceneObject.Layer);
        Assert.DoesNotContain(Missing, _world.Warnings);
    }

    /// <summary>
    /// The solid crate is ignored only in the first row, where the flag is set and the piece's own
    /// collider is solid. Clearing the flag or making the own collider a trigger each prevents it.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void APieceHasThePhysicsIgnoreOnlyTheSolidCollidersThatAreOn(bool ignoreCollisions, bool pieceIsTrigger, bool ignoresSolid)
    {
        var holder = new SceneObject("Ground piece");
        holder.SetActive(false);
        BoxCollider own = holder.AddComponent<BoxCollider>();
        own.IsTrigger = pieceIsTrigger;
        NavMeshSegment piece = holder.AddComponent<NavMeshSegment>();
        piece.ignoreCollisions = ignoreCollisions;
        holder.SetActive(true);
        // These four are made after the piece is switched on, so it is the explicit call below
        // that has to find them and sort them out.
        Collider solid = new SceneObject("Crate").AddComponent<BoxCollider>();
        Collider trigger = new SceneObject("Zone").AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        Collider off = new SceneObject("Switched off").AddComponent<BoxCollider>();
        off.Enabled = false;
        Collider away = new SceneObject("Put away").AddComponent<BoxCollider>();
        away.SceneObject.SetActive(false);

        piece.IgnoreNavMeshCollisions();

        Assert.Equal(ignoresSolid, Physics.GetIgnoreCollision(own, solid));
        Assert.False(Physics.GetIgnoreCollision(own, trigger));
        Assert.False(Physics.GetIgnoreCollision(own, off));
        Assert.False(Physics.GetIgnoreCollision(own, away));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheStateHandlerReachesOnlyThePiecesThatAreOn(bool pieceOn, bool ignored)
    {
        var holder = new SceneObject("Ground piece");
        BoxCollider own = holder.AddComponent<BoxCollider>();
        holder.AddComponent<NavMeshSegment>();
        _world.Frames(1);
        holder.GetComponent<NavMeshSegment>()!.Enabled = pieceOn;
        // The crate comes after the piece's first frame, so nothing the piece did at its start can
        // have covered it and the result is the state handler's alone.
        Collider later = new SceneObject("Crate").AddComponent<BoxCollider>();

        VuvuVevaraz.stateHandler!.IgnoreNavMeshCollisions();

        Assert.Equal(ignored, Physics.GetIgnoreCollision(own, later));
    }
}
