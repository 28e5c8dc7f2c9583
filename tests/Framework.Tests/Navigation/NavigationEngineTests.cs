/*
 * Checks how the NavigationManager makes a navigation engine from the scene's method, and what the
 * engines answer, log and calculate. Use writes the method and the custom class into the scene
 * settings and then calls OnAwake, which makes the engine; whatever an engine reads while it is
 * made, such as the scene's mesh or the movement method, must therefore be set before Use. The
 * path cases skip the manager and construct NavigationEngine_EngineNavigation directly over the
 * floor the world is populated with. Messages gather in the world's log for the length of a case,
 * so checks that something is absent come before the step that would log it.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Navigation;

public sealed class NavigationEngineTests : IDisposable
{
    /// <summary>
    /// The floor is 10 wide and centred on the origin, so it ends 5 away from it. The path cases
    /// choose their starting points by that edge.
    /// </summary>
    private readonly CharacterWorld _world = new(populate: _ => CharacterWorld.Floor(10f));

    public void Dispose() => _world.Dispose();

    private static NavigationManager Manager => VuvuVevaraz.navigationManager!;

    /// <summary>
    /// Both settings are written before OnAwake because the engine is made from them there. The
    /// class name is overwritten on every call, so one from an earlier call does not linger.
    /// </summary>
    private static void Use(Tale_NavigationMethod method, string customClass = "")
    {
        VuvuVevaraz.sceneSettings!.navigationMethod = method;
        VuvuVevaraz.sceneSettings.customNavigationClass = customClass;
        Manager.OnAwake(null);
    }

    /// <summary>
    /// Each expected type is "NavigationEngine_" followed by the name of the enum value, so
    /// renaming either side breaks the lookup. A reset under an unchanged method must hand back the
    /// same instance, not an equal new one.
    /// </summary>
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

    /// <summary>
    /// The template name and the need for a mesh are asked of the engine, but the plane is asked of
    /// the manager, which has to answer for the engine it holds.
    /// </summary>
    [Theory]
    [InlineData(Tale_NavigationMethod.EngineNavigation, "NavMeshSegment", false, false)]
    [InlineData(Tale_NavigationMethod.meshCollider, "NavMesh", true, false)]
    [InlineData(Tale_NavigationMethod.PolygonCollider, "NavMesh2D", true, true)]
    public void EachEngineNamesItsTemplateAndSaysWhetherItNeedsAMeshAndWorksOnThePlane(
        Tale_NavigationMethod method, string template, bool needsMesh, bool is2D)
    {
        Use(method);
        NavigationEngine engine = Manager.navigationEngine!;

        Assert.Equal(template, engine.GetTemplateName());
        Assert.Equal(needsMesh, engine.RequiresNavMeshSceneObject);
        Assert.Equal(is2D, Manager.Is2D());
    }

    /// <summary>
    /// The mesh object has no collider at all. The two collider engines ask for their own kind,
    /// while EngineNavigation refuses the mesh because of the scene's method and does not mention
    /// colliders.
    /// </summary>
    [Theory]
    [InlineData(Tale_NavigationMethod.EngineNavigation, "Cannot enable NavMesh Bare as this scene's Navigation Method is Engine Navigation.")]
    [InlineData(Tale_NavigationMethod.meshCollider, "A Collider component must be attached to Bare for pathfinding to work - please attach one.")]
    [InlineData(Tale_NavigationMethod.PolygonCollider, "A 2D Collider component must be attached to Bare for pathfinding to work - please attach one.")]
    public void TurningOnAMeshWithoutTheColliderItsEngineNeedsWarns(Tale_NavigationMethod method, string warning)
    {
        Use(method);
        NavigationMesh mesh = new SceneObject("Bare").AddComponent<NavigationMesh>();

        mesh.TurnOn();

        Assert.Contains(warning, _world.Warnings);
    }

    [Theory]
    [InlineData(Tale_NavigationMethod.meshCollider)]
    [InlineData(Tale_NavigationMethod.PolygonCollider)]
    public void TurningOnAMeshUnderALayerThatDoesNotExistIsAnErrorAndLeavesItsLayer(Tale_NavigationMethod method)
    {
        Use(method);
        var holder = new SceneObject("Mesh");
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();
        // The layer is remembered and the name broken only after the mesh exists, so the
        // comparison at the end shows what TurnOn alone did to the layer.
        int layer = holder.Layer;
        _world.Settings.navMeshLayer = "NoSuchLayer";

        mesh.TurnOn();

        // An unknown layer is logged as an error, not a warning, so it is looked for among the
        // messages of that level.
        Assert.Contains("Can't find layer NoSuchLayer - please define it in Engine's Tags Manager (Edit -> Project settings -> Tags and Layers).",
            _world.World.Messages(LogLevel.Error));
        Assert.Equal(layer, holder.Layer);
    }

    /// <summary>
    /// With a renderer, the collider ends up with the four corners of the renderer's mesh. Without
    /// one there is nothing to borrow, so it keeps no vertices and the warning stops after its
    /// first half.
    /// </summary>
    [Theory]
    [InlineData(true, " has no MeshCollider mesh - temporarily using MeshFilter mesh instead.", 4)]
    [InlineData(false, " has no MeshCollider mesh.", 0)]
    public void AMeshColliderWithoutAMeshBorrowsTheRenderersMeshWhenThereIsOne(bool withRenderer, string warning, int vertices)
    {
        Use(Tale_NavigationMethod.meshCollider);
        var holder = new SceneObject("Floor mesh");
        holder.SetActive(false);
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();
        MeshCollider collider = holder.AddComponent<MeshCollider>();
        if (withRenderer)
            holder.AddComponent<MeshRenderer>().Mesh = new Mesh { Vertices = [new(-1f, 0f, -1f), new(1f, 0f, -1f), new(1f, 0f, 1f), new(-1f, 0f, 1f)], Triangles = [0, 2, 1, 0, 3, 2] };
        holder.SetActive(true);

        // Resetting the holes is the step that looks at the collider's mesh and fills it in when
        // it can.
        Manager.navigationEngine!.ResetHoles(mesh);

        Assert.Contains("Floor mesh" + warning, _world.Warnings);
        Assert.Equal(vertices, collider.Vertices.Length);
    }

    /// <summary>
    /// The two warnings differ only near their end, Settings Manager against Scene Manager, so the
    /// full text is compared to tell the engines apart. A null warning means that no message with
    /// the shared beginning may appear.
    /// </summary>
    [Theory]
    [InlineData(Tale_NavigationMethod.meshCollider, MovementMethod.PointAndClick, "Could not initialise NavMesh - was one set as the Default in the Settings Manager?")]
    [InlineData(Tale_NavigationMethod.PolygonCollider, MovementMethod.PointAndClick, "Could not initialise NavMesh - was one set as the Default in the Scene Manager?")]
    [InlineData(Tale_NavigationMethod.meshCollider, MovementMethod.Direct, null)]
    [InlineData(Tale_NavigationMethod.PolygonCollider, MovementMethod.Direct, null)]
    public void AnEngineMadeWithoutADefaultMeshWarnsOnlyUnderPointAndClick(Tale_NavigationMethod method, MovementMethod movement, string? warning)
    {
        _world.Settings.movementMethod = movement;
        // The mesh is cleared and the movement method set before Use, since the warning is given
        // while the engine is being made.
        VuvuVevaraz.sceneSettings!.navMesh = null;

        Use(method);

        if (warning is null)
            Assert.DoesNotContain(_world.Warnings, w => w.StartsWith("Could not initialise NavMesh"));
        else
            Assert.Contains(warning, _world.Warnings);
    }

    /// <summary>
    /// Either kind of evasion brings the checks on, and None skips them all, the advice about
    /// mobile devices included.
    /// </summary>
    [Theory]
    [InlineData(CharacterEvasion.OnlyStationaryCharacters, true)]
    [InlineData(CharacterEvasion.AllCharacters, true)]
    [InlineData(CharacterEvasion.None, false)]
    public void APolygonMeshWithEvasionWarnsOfEachPolygonThatIsNoTriggerOrHasAnOffset(CharacterEvasion evasion, bool warns)
    {
        var holder = new SceneObject("Walkway");
        holder.SetActive(false);
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();
        mesh.characterEvasion = evasion;
        // Each polygon has one fault: this one is not a trigger but has no offset, the next is a
        // trigger with an offset of 1. Each message must therefore turn up exactly once, and a
        // second copy would mean that a sound property was complained about.
        PolygonCollider2D solid = holder.AddComponent<PolygonCollider2D>();
        solid.Points = [new(0f, 0f), new(2f, 0f), new(2f, 2f)];
        PolygonCollider2D shifted = holder.AddComponent<PolygonCollider2D>();
        shifted.Points = [new(4f, 0f), new(6f, 0f), new(6f, 2f)];
        shifted.IsTrigger = true;
        shifted.Offset = new Vector2(1f, 0f);
        holder.SetActive(true);
        VuvuVevaraz.sceneSettings!.navMesh = mesh;

        Use(Tale_NavigationMethod.PolygonCollider);

        string[] expected =
        [
            "Character evasion cannot occur for multiple PolygonColliders - only the first on the active NavMesh will be affected.",
            "The PolygonCollider2D on Walkway is not a Trigger.",
            "The PolygonCollider2D on Walkway has a non-zero Offset - this can cause pathfinding errors.  Clear this offset and adjust the SceneObject's position if necessary.",
        ];
        foreach (string warning in expected)
            Assert.Equal(warns ? 1 : 0, _world.Warnings.Count(w => w == warning));
        // The advice on performance is logged at the Info level, so it would not be found among
        // the warnings.
        Assert.Equal(warns, _world.World.Messages(LogLevel.Info).Contains(
            "The NavMesh's 'Character evasion' setting should be set to 'None' for best performance on mobile devices."));
    }

    /// <summary>
    /// A missing class name and a name that matches no type both end with a null engine. Only the
    /// first is checked for its warning.
    /// </summary>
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
        // This first round has to come before the character is added: the warnings are kept, so
        // the absence could not be shown afterwards.
        Use(Tale_NavigationMethod.meshCollider);
        Assert.DoesNotContain(_world.Warnings, w => w.StartsWith("No NavMesh set."));

        CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        Use(Tale_NavigationMethod.meshCollider);
        Assert.Contains(_world.Warnings, w => w.StartsWith("No NavMesh set. Characters will not be able to PathFind"));
    }

    /// <summary>
    /// From the origin the first leg gives a, the leg from a to itself adds nothing, and the last
    /// leg gives b. That makes two points, and the start is not among them.
    /// </summary>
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

    /// <summary>
    /// The start at x = 6 lies 1 beyond the floor's edge at 5. A path is still found, and its last
    /// point is the target itself.
    /// </summary>
    [Fact]
    public void TheEnginesOwnNavigationSnapsAStartJustOffTheMesh()
    {
        var engine = new NavigationEngine_EngineNavigation();

        Vector3[] points = engine.GetPointsArray(new Vector3(6f, 0f, 0f), new Vector3(0f, 0f, 3f));

        Assert.NotEmpty(points);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 3f), points[^1]) < 1e-4f);
    }

    /// <summary>
    /// Both points lie 35 beyond the edge, too far to be snapped. The result is then an empty
    /// array, not null, and the warning writes each coordinate with two decimals.
    /// </summary>
    [Fact]
    public void WhenNeitherEndCanBeSnappedThePathIsEmptyAndTheWarningNamesBothPoints()
    {
        var engine = new NavigationEngine_EngineNavigation();

        Vector3[] points = engine.GetPointsArray(new Vector3(40f, 0f, 0f), new Vector3(40f, 0f, 0.5f));

        Assert.Empty(points);
        Assert.Contains("No path could be calculated between (40.00, 0.00, 0.00) and (40.00, 0.00, 0.50)", _world.Warnings);
    }
}
