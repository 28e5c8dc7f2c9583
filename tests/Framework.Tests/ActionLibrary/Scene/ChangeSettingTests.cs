/*
 * Tests the action that changes a scene's settings: its default player start, start and load
 * cutscenes, sorting map, tint map and navigation mesh. A test builds its target objects in the
 * ListScene that the class holds, runs one ActionNavMesh through RunInScene, then reads the shared
 * scene settings and the logged warnings. For meshes, PolygonMesh and Hole build the geometry, and
 * UsePolygons must install a mesh before the action runs, because the action works on whatever
 * mesh the scene settings hold at that moment.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;
using Tale.Tests.Characters;

namespace Tale.Tests.ActionLibrary;

public sealed class ChangeSettingTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Drives the action without playing a list: it gets a parent list, then its values, then a
    /// single run. The result of Run is dropped, so these tests judge the action by what it leaves
    /// in the scene and the log.
    /// </summary>
    private static void RunInScene(Action action)
    {
        action.AssignParentList(ListScene.Add<Cutscene>("Holder"));
        action.AssignValues(null);
        action.Run();
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void TheDefaultPlayerStartChangesAndOneWithoutAConstantIDIsReported(int constantID, bool warned)
    {
        PlayerStart start = new SceneObject("Back door").AddComponent<PlayerStart>();
        // Both rows add the component, so the warning hangs on the ID's value: 0 counts as having
        // no ID, and 5 is accepted.
        start.SceneObject.AddComponent<ConstantID>().constantID = constantID;

        RunInScene(ActionNavMesh.CreateNew_ChangeDefaultPlayerStart(start));

        Assert.Same(start, VuvuVevaraz.sceneSettings!.defaultPlayerStart);
        // Comparing the expected flag with Contains checks both directions, so the row with ID 5
        // fails if the warning appears.
        Assert.Equal(warned, _scene.World.Messages(LogLevel.Warning).Contains(
            "Warning: Changing to new default PlayerStart with no ConstantID - change will not be recognised by saved games."));
    }

    [Theory]
    [InlineData(ActionListSource.InScene, true)]
    [InlineData(ActionListSource.AssetFile, false)]
    public void TheStartCutsceneChangesUnlessTheSceneTakesItsCutscenesFromAssets(ActionListSource source, bool changed)
    {
        SceneSettings settings = VuvuVevaraz.sceneSettings!;
        settings.actionListSource = source;
        Cutscene intro = ListScene.Add<Cutscene>("Intro");

        RunInScene(ActionNavMesh.CreateNew_ChangeCutsceneOnStart(intro));

        // Under AssetFile the field must not take the new cutscene, and the warning below tells
        // the user why nothing changed.
        Assert.Equal(changed, settings.cutsceneOnStart == intro);
        if (!changed)
            Assert.Contains("Warning: As the Scene Manager relies on asset files for its cutscenes, changes made with the 'Scene: Change setting' Action will not be felt.",
                _scene.World.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void ANewSortingMapBecomesTheScenesAndOneWithoutAConstantIDIsReported(int constantID, bool warned)
    {
        SortingMap map = new SceneObject("Porch map").AddComponent<SortingMap>();
        map.SceneObject.AddComponent<ConstantID>().constantID = constantID;

        RunInScene(new ActionNavMesh { sceneSetting = SceneSetting.SortingMap, sortingMap = map });

        Assert.Same(map, VuvuVevaraz.sceneSettings!.sortingMap);
        Assert.Equal(warned, _scene.World.Messages(LogLevel.Warning).Contains(
            "Warning: Changing to new SortingMap with no ConstantID - change will not be recognised by saved games."));
    }

    [Fact]
    public void TheLoadCutsceneChangesApartFromTheStartCutscene()
    {
        SceneSettings settings = VuvuVevaraz.sceneSettings!;
        // The start cutscene is kept from before the run, to prove that the load setting is
        // written to its own field and does not spill over into this one.
        ActionList? start = settings.cutsceneOnStart;
        Cutscene resume = ListScene.Add<Cutscene>("Resume");

        RunInScene(new ActionNavMesh { sceneSetting = SceneSetting.OnLoadCutscene, cutscene = resume });

        Assert.Same(resume, settings.cutsceneOnLoad);
        Assert.Same(start, settings.cutsceneOnStart);
        Assert.Contains("Warning: Changing to Cutscene On Load with no ConstantID - change will not be recognised by saved games.",
            _scene.World.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AMissingTargetChangesNothing()
    {
        SceneSettings settings = VuvuVevaraz.sceneSettings!;
        PlayerStart? before = settings.defaultPlayerStart;

        // No player start is given, so the setting must keep its old value and not be overwritten
        // with null.
        RunInScene(new ActionNavMesh { sceneSetting = SceneSetting.DefaultPlayerStart });

        Assert.Same(before, settings.defaultPlayerStart);
    }

    /// <summary>
    /// Builds a square walkable area of 10 by 10 units whose lower left corner is at (left, 0). A
    /// left of 20 gives x from 20 to 30 and y from 0 to 10.
    /// </summary>
    private static NavigationMesh PolygonMesh(string name, float left, params PolygonCollider2D[] holes)
    {
        var holder = new SceneObject(name);
        // The object stays inactive until outline and holes are filled in, so nothing that starts
        // on activation meets a half-built mesh.
        holder.SetActive(false);
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();
        mesh.characterEvasion = CharacterEvasion.None;
        PolygonCollider2D outline = holder.AddComponent<PolygonCollider2D>();
        outline.IsTrigger = true;
        outline.Points = [new(left, 0f), new(left + 10f, 0f), new(left + 10f, 10f), new(left, 10f)];
        mesh.polygonColliderHoles.AddRange(holes);
        holder.SetActive(true);
        return mesh;
    }

    /// <summary>
    /// Makes a one-unit square between y 4 and 5. Holes at x 2 and x 6 cover 2 to 3 and 6 to 7, so
    /// both lie inside a mesh that starts at 0 and do not overlap.
    /// </summary>
    private static PolygonCollider2D Hole(string name, float x)
    {
        PolygonCollider2D hole = new SceneObject(name).AddComponent<PolygonCollider2D>();
        hole.Points = [new(x, 4f), new(x + 1f, 4f), new(x + 1f, 5f), new(x, 5f)];
        return hole;
    }

    /// <summary>
    /// Puts the scene on polygon navigation with the given mesh. The method and mesh are set before
    /// OnAwake, so the navigation manager starts from settings that already agree with the mesh it
    /// receives.
    /// </summary>
    private static SceneSettings UsePolygons(NavigationMesh mesh)
    {
        SceneSettings settings = VuvuVevaraz.sceneSettings!;
        settings.navigationMethod = Tale_NavigationMethod.PolygonCollider;
        settings.navMesh = mesh;
        VuvuVevaraz.navigationManager!.OnAwake(mesh);
        return settings;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, false)]
    public void ANewNavMeshBecomesTheScenesAndCharactersReplanTheirWalksOverIt(int constantID, bool warned)
    {
        // The old mesh spans x 0 to 10 and the new one 20 to 30, so the walk from (22, 2) to (28,
        // 8) lies wholly on the new mesh.
        SceneSettings settings = UsePolygons(PolygonMesh("Old mesh", 0f));
        NavigationMesh next = PolygonMesh("New mesh", 20f);
        next.SceneObject.AddComponent<ConstantID>().constantID = constantID;
        NPC walker = CharacterWorld.Add<NPC>("Walker", new Vector3(22f, 2f, 0f));
        // The walk is ordered before the counter subscribes, so its own first plan is not counted.
        walker.MoveToPoint(new Vector3(28f, 8f, 0f), false, true);
        int plans = 0;
        Delegate_OnCharacterSetPath count = (character, _) => plans += character == walker ? 1 : 0;
        EventManager.OnCharacterSetPath += count;

        RunInScene(new ActionNavMesh { sceneSetting = SceneSetting.DefaultNavMesh, newNavMesh = next });
        // The event is static, so the handler is taken off again to keep it from outliving this
        // test.
        EventManager.OnCharacterSetPath -= count;

        Assert.Same(next, settings.navMesh);
        // One plan means the change of mesh made the walker plan again exactly once, and the next
        // check shows that it kept its destination.
        Assert.Equal(1, plans);
        Assert.Equal(new Vector3(28f, 8f, 0f), walker.GetTargetPosition(true));
        Assert.Equal(warned, _scene.World.Messages(LogLevel.Warning).Contains(
            "Warning: Changing to new NavMesh with no ConstantID - change will not be recognised by saved games."));
    }

    /// <summary>
    /// Starting from Pond alone, Add appends Well after it, while Replace leaves Well in its place.
    /// Both rows fill in replaceHole, so Add is also shown to ignore it.
    /// </summary>
    [Theory]
    [InlineData(InvAction.Add, new[] { "Pond", "Well" })]
    [InlineData(InvAction.Replace, new[] { "Well" })]
    public void AHoleIsAddedOrSwappedForAnotherInTheScenesPolygonMesh(InvAction action, string[] holes)
    {
        PolygonCollider2D pond = Hole("Pond", 2f);
        NavigationMesh mesh = PolygonMesh("Mesh", 0f, pond);
        UsePolygons(mesh);

        RunInScene(new ActionNavMesh
        {
            sceneSetting = SceneSetting.DefaultNavMesh,
            changeNavMeshMethod = ChangeNavMeshMethod.ChangeNumberOfHoles,
            holeAction = action,
            hole = Hole("Well", 6f),
            replaceHole = pond,
        });

        Assert.Equal(holes, mesh.polygonColliderHoles.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void RemovingAHoleTakesItOutOfTheMesh()
    {
        PolygonCollider2D pond = Hole("Pond", 2f), well = Hole("Well", 6f);
        NavigationMesh mesh = PolygonMesh("Mesh", 0f, pond, well);
        UsePolygons(mesh);

        RunInScene(new ActionNavMesh
        {
            sceneSetting = SceneSetting.DefaultNavMesh,
            changeNavMeshMethod = ChangeNavMeshMethod.ChangeNumberOfHoles,
            holeAction = InvAction.Remove,
            hole = pond,
        });

        // The hole that was not named must survive, so the wrong one being removed would fail here
        // too.
        Assert.Equal([well], mesh.polygonColliderHoles);
    }

    [Fact]
    public void UnderAnotherNavigationMethodAHoleChangeIsAMeshChangeAndLeavesTheHolesAlone()
    {
        PolygonCollider2D pond = Hole("Pond", 2f);
        NavigationMesh mesh = PolygonMesh("Mesh", 0f, pond);
        SceneSettings settings = UsePolygons(mesh);
        // The method is switched after the polygon setup, so the mesh still has its pond but hole
        // changes no longer apply. The action then acts as a mesh change, and as it names no new
        // mesh the old one stays.
        settings.navigationMethod = Tale_NavigationMethod.meshCollider;

        RunInScene(new ActionNavMesh
        {
            sceneSetting = SceneSetting.DefaultNavMesh,
            changeNavMeshMethod = ChangeNavMeshMethod.ChangeNumberOfHoles,
            hole = Hole("Well", 6f),
        });

        Assert.Equal([pond], mesh.polygonColliderHoles);
        Assert.Same(mesh, settings.navMesh);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void ANewTintMapBecomesTheScenesAndItsFollowersTakeItUp(int constantID, bool warned)
    {
        TintMap map = new SceneObject("Dusk").AddComponent<TintMap>();
        map.SceneObject.AddComponent<ConstantID>().constantID = constantID;
        var sprite = new SceneObject("Sprite");
        sprite.AddComponent<SpriteRenderer>();
        // The follower exists before the action runs and no frame is stepped afterwards, so it
        // must have been handed the new map during the run itself.
        FollowTintMap follower = sprite.AddComponent<FollowTintMap>();

        RunInScene(new ActionNavMesh { sceneSetting = SceneSetting.TintMap, tintMap = map });

        Assert.Same(map, VuvuVevaraz.sceneSettings!.tintMap);
        Assert.Same(map, follower.ActualTintMap);
        Assert.Equal(warned, _scene.World.Messages(LogLevel.Warning).Contains(
            "Warning: Changing to new TintMap with no ConstantID - change will not be recognised by saved games."));
    }
}
