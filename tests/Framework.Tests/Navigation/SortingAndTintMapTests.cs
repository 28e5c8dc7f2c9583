/*
 * Checks the sorting maps, which give sprites their drawing order and scale by depth, and the tint
 * maps, which colour sprites from a texture. Map and Tint put a map together on an inactive
 * object, switch it on and make it the scene's; Follower then adds a sprite that follows and runs
 * a frame, so its order is up to date when it is returned. A map is normally made before its
 * followers, since a follower that finds none only logs the fact. Changes made to a map later
 * reach the followers during a frame, so those cases step the world before they read an order.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Navigation;

public sealed class SortingAndTintMapTests : IDisposable
{
    private readonly Characters.CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Makes a map of the given bands and sets it as the scene's, in place of any earlier one. Each
    /// band's layer is named after its order, so order 4 gives "L4". The bands are added while the
    /// holder is inactive, so the map wakes with them.
    /// </summary>
    private static SortingMap Map(params (float Z, int Order, int Scale)[] bands)
    {
        var holder = new SceneObject("Sorting map");
        holder.SetActive(false);
        SortingMap map = holder.AddComponent<SortingMap>();
        foreach ((float z, int order, int scale) in bands)
            map.sortingAreas.Add(new SortingArea { z = z, order = order, layer = "L" + order, scale = scale });
        map.affectScale = true;
        holder.SetActive(true);
        VuvuVevaraz.sceneSettings!.SetSortingMap(map);
        return map;
    }

    private FollowSortingMap Follower(string name, Vector3 position, int originalOrder = 0, bool offsetOriginal = false)
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        holder.Transform.Position = position;
        // The renderer has its order before the follower wakes, because with offsetOriginal set
        // that order is the offset added to the map's.
        holder.AddComponent<SpriteRenderer>().SortingOrder = originalOrder;
        FollowSortingMap follower = holder.AddComponent<FollowSortingMap>();
        follower.offsetOriginal = offsetOriginal;
        holder.SetActive(true);
        _world.Frames(1);
        return follower;
    }

    /// <summary>
    /// The scale starts at 100 at depth 0 and falls by 5 a unit to 50 at depth 10, so 5 gives 75.
    /// It then falls by 3 a unit to 20 at depth 20, so 15 gives 35. Before 0 and past 20 the end
    /// values hold.
    /// </summary>
    [Theory]
    [InlineData(-1f, 100f)]
    [InlineData(0.01f, 99.95f)]
    [InlineData(5f, 75f)]
    [InlineData(9.99f, 50.05f)]
    [InlineData(10f, 50f)]
    [InlineData(15f, 35f)]
    [InlineData(20f, 20f)]
    [InlineData(25f, 20f)]
    public void TheScaleRunsLinearlyBetweenBandsAndHoldsPastTheEnds(float z, float scale)
    {
        SortingMap map = Map((10f, 1, 50), (20f, 2, 20));
        Assert.Equal(scale, map.GetScale(new Vector3(0f, 0f, z)), 0.01f);
    }

    /// <summary>
    /// A band covers the depths up to its own z: 9.9 still belongs to the first band and 10.1 to
    /// the second. At 30 no band is left ahead, so the last one counts.
    /// </summary>
    [Theory]
    [InlineData(2f, 1)]
    [InlineData(9.9f, 1)]
    [InlineData(10.1f, 2)]
    [InlineData(19.9f, 2)]
    [InlineData(30f, 2)]
    public void AFollowerTakesTheOrderOfTheFirstBandAheadOrTheLast(float z, int order)
    {
        Map((10f, 1, 50), (20f, 2, 20));
        FollowSortingMap follower = Follower("Sprite", new Vector3(0f, 0f, z));
        Assert.Equal(order, follower.SortingOrder);
        Assert.Equal(order, follower.GetComponent<SpriteRenderer>()!.SortingOrder);
        // The follower's scale is a fraction where the map's is a percentage, so the local
        // function works out the same two slopes and divides by 100.
        Assert.Equal(MapScale(z), follower.GetLocalScale(), 0.0001f);
        static float MapScale(float z) => z <= 10f ? (100f - 5f * z) / 100f : z <= 20f ? (50f - 3f * (z - 10f)) / 100f : 0.2f;
    }

    /// <summary>
    /// With both bands at depth 0, the stretch from the origin to the first band and the one
    /// between the bands have no length. Dividing by such a length gives no finite number, and a
    /// NaN scale would spread to whatever is scaled by it. Both the linear and the curve
    /// calculation are tried.
    /// </summary>
    [Fact]
    public void BandsAtTheSameDepthOrAtTheOriginGiveAScaleNotNaN()
    {
        SortingMap map = Map((0f, 1, 40), (0f, 2, 60));
        float scale = map.GetScale(new Vector3(0f, 0f, -0.001f));
        Assert.False(float.IsNaN(scale));
        map.sortingMapScaleType = SortingMapScaleType.AnimationCurve;
        map.scalingAnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        Assert.False(float.IsNaN(map.GetScale(new Vector3(0f, 0f, -0.001f))));
    }

    /// <summary>
    /// A curve value of 0 is raised to 1 percent, so a scaled sprite does not vanish. The 0 that
    /// GetLocalScale gives with affectScale off thus cannot be mistaken for a real scale; the speed
    /// has 1 as its neutral value.
    /// </summary>
    [Fact]
    public void ACurveGivingZeroScalesToOnePercentAndNoScalingIsZero()
    {
        SortingMap map = Map((10f, 1, 50));
        map.sortingMapScaleType = SortingMapScaleType.AnimationCurve;
        map.scalingAnimationCurve = AnimationCurve.Constant(0f, 1f, 0f);
        Assert.Equal(1f, map.GetScale(new Vector3(0f, 0f, 5f)));
        FollowSortingMap follower = Follower("Sprite", new Vector3(0f, 0f, 5f));
        map.affectScale = false;
        map.affectSpeed = false;
        Assert.Equal(0f, follower.GetLocalScale());
        Assert.Equal(1f, follower.GetLocalSpeed());
    }

    /// <summary>
    /// With no bands there is nothing to interpolate towards, so the origin's 80 applies at any
    /// position. The follower's order and the renderer's both read 0, although the renderer began
    /// at 6.
    /// </summary>
    [Fact]
    public void AMapWithoutBandsScalesByItsOriginAndLeavesTheOrderAsItWas()
    {
        SortingMap map = Map();
        map.originScale = 80;
        FollowSortingMap follower = Follower("Sprite", new Vector3(0f, 0f, 5f), originalOrder: 6);
        Assert.Equal(80f, map.GetScale(new Vector3(3f, 0f, 40f)));
        Assert.Equal((0, 0), (follower.SortingOrder, follower.GetComponent<SpriteRenderer>()!.SortingOrder));
    }

    /// <summary>
    /// From 100 at the origin to 33 at depth 20 the scale falls by 3.35 a unit. Depth 1 gives 96.65
    /// and depth 7 gives 76.55, which are cut to 96 and 76; rounding would give 97 and 77. The last
    /// band keeps its own scale.
    /// </summary>
    [Fact]
    public void InBetweenScalesRunFromTheOriginToTheLastBandTruncated()
    {
        SortingMap map = Map((1f, 1, 0), (7f, 2, 0), (20f, 3, 33));
        map.SetInBetweenScales();
        Assert.Equal([96, 76, 33], map.sortingAreas.Select(a => a.scale));
    }

    /// <summary>
    /// A missing map is only logged at the Info level. On the root of a character the component
    /// warns and disables itself.
    /// </summary>
    [Fact]
    public void AFollowerWithoutAMapSaysSoAndOneOnACharactersRootTurnsItselfOff()
    {
        Follower("Lost", Vector3.Zero);
        Assert.Contains("Lost cannot find Sorting Map to follow!", _world.World.Messages(LogLevel.Info));

        NPC npc = Characters.CharacterWorld.Add<NPC>("Guard", Vector3.Zero, c => c.SceneObject.AddComponent<FollowSortingMap>());
        Assert.False(npc.GetComponent<FollowSortingMap>()!.Enabled);
        Assert.Contains(_world.Warnings, w => w.StartsWith("The 'Follow Sorting Map' component attached to the character 'Guard is on the character's root", StringComparison.Ordinal));
    }

    [Fact]
    public void InTheLoadingSceneFollowersDoNothingWhenCreatedOrAtTheirFirstFrame()
    {
        _world.Settings.useLoadingScreen = true;
        _world.Settings.loadingSceneIs = ChooseSceneBy.Name;
        // Naming the current scene as the loading scene is what makes the world count as loading.
        // The assertion below guards this set-up, without which the rest would prove nothing.
        _world.Settings.loadingSceneName = SceneChanger.CurrentScene.Name;
        Assert.True(_world.Settings.IsInLoadingScene());

        Follower("Lost", Vector3.Zero);
        NPC npc = Characters.CharacterWorld.Add<NPC>("Guard", Vector3.Zero, c => c.SceneObject.AddComponent<FollowSortingMap>());
        var tinted = new SceneObject("Tinted");
        tinted.AddComponent<SpriteRenderer>();
        tinted.AddComponent<FollowTintMap>();
        _world.Frames(1);

        // The same component on a character's root disables itself in an ordinary scene, so that
        // it is still enabled shows its starting work was skipped.
        Assert.True(npc.GetComponent<FollowSortingMap>()!.Enabled);
        Assert.DoesNotContain(_world.World.Logs, l => l.Message.Contains("cannot find", StringComparison.Ordinal)
            || l.Message.Contains("Follow Sorting Map", StringComparison.Ordinal));
    }

    [Fact]
    public void AFollowerTakesUpANewSceneMapButKeepsACustomOne()
    {
        SortingMap first = Map((10f, 1, 50));
        FollowSortingMap sceneFollower = Follower("Scene", new Vector3(0f, 0f, 5f));
        FollowSortingMap customFollower = Follower("Custom", new Vector3(0f, 0f, 5f));
        // This map is handed to one follower only and does not become the scene's. That follower
        // must keep it when the scene's map is replaced below.
        SortingMap custom = new SceneObject("Stage map").AddComponent<SortingMap>();
        custom.sortingAreas.Add(new SortingArea { z = 10f, order = 7, scale = 50 });
        customFollower.SetSortingMap(custom);
        SortingMap second = Map((10f, 3, 50));

        // The followers notice the new scene map during a frame, so their orders are read only
        // after one.
        _world.Frames(1);

        Assert.NotSame(first, sceneFollower.GetSortingMap());
        Assert.Same(second, sceneFollower.GetSortingMap());
        Assert.Equal(3, sceneFollower.SortingOrder);
        Assert.Same(custom, customFollower.GetSortingMap());
        Assert.Equal(7, customFollower.SortingOrder);
    }

    /// <summary>
    /// The band's order 4 and the sprite's own 3 add up to 7. Once the map sorts by layer, the band
    /// gives only the layer's name, and the sprite's order goes back to its own 3.
    /// </summary>
    [Fact]
    public void OriginalOrdersStayAsOffsets()
    {
        SortingMap map = Map((10f, 4, 50));
        FollowSortingMap follower = Follower("Sprite", new Vector3(0f, 0f, 5f), 3, offsetOriginal: true);
        Assert.Equal(7, follower.GetComponent<SpriteRenderer>()!.SortingOrder);
        map.mapType = SortingMapType.SortingLayer;
        _world.Frames(1);
        Assert.Equal(3, follower.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal("L4", follower.GetComponent<SpriteRenderer>()!.SortingLayerName);
    }

    [Theory]
    [InlineData(SortingMapType.OrderInLayer)]
    [InlineData(SortingMapType.SortingLayer)]
    public void WithASortingGroupOnlyTheGroupTakesTheBand(SortingMapType mapType)
    {
        SortingMap map = Map((10f, 4, 50));
        map.mapType = mapType;
        var holder = new SceneObject("Grouped");
        holder.SetActive(false);
        holder.Transform.Position = new Vector3(0f, 0f, 5f);
        SpriteRenderer body = holder.AddComponent<SpriteRenderer>();
        body.SortingOrder = 3;
        // The group sits on a child of the follower's object, so the follower has to look below
        // itself to find it.
        var child = new SceneObject("Group");
        child.Transform.SetParent(holder.Transform, keepWorld: false);
        SortingGroup group = child.AddComponent<SortingGroup>();
        FollowSortingMap follower = holder.AddComponent<FollowSortingMap>();
        follower.offsetOriginal = true;
        holder.SetActive(true);
        _world.Frames(1);

        // The group takes the band's value unchanged: its order is 4 and not 7, although
        // offsetOriginal is set and the sprite has 3. Whichever of order and layer the map does
        // not sort by keeps its default.
        Assert.Equal(mapType == SortingMapType.OrderInLayer ? (4, "Default") : (0, "L4"), (group.SortingOrder, group.SortingLayerName));
        Assert.Equal((3, "Default"), (body.SortingOrder, body.SortingLayerName));

        follower.LockSortingOrder(9);
        follower.LockSortingLayer("Front");
        Assert.Equal((9, "Front"), (group.SortingOrder, group.SortingLayerName));
        // Locking the layer also names it on the renderers; the order stays the group's alone.
        Assert.Equal((3, "Front"), (body.SortingOrder, body.SortingLayerName));
    }

    [Fact]
    public void AGroupWithoutRenderersStillFollowsAndLocks()
    {
        Map((10f, 4, 50));
        var holder = new SceneObject("Empty");
        holder.SetActive(false);
        SortingGroup group = holder.AddComponent<SortingGroup>();
        FollowSortingMap follower = holder.AddComponent<FollowSortingMap>();
        // Only components on the object itself count now, so the group alone has to be enough for
        // the follower to work without a renderer.
        follower.affectChildren = false;
        holder.SetActive(true);
        _world.Frames(1);
        Assert.Equal(4, group.SortingOrder);
        Assert.DoesNotContain(_world.Warnings, w => w.Contains("must be attached alongside a Renderer", StringComparison.Ordinal));

        follower.LockSortingOrder(1);
        // The frame gives the map a chance to write its 4 again. The order staying at 1 shows that
        // the lock holds.
        _world.Frames(1);
        Assert.Equal(1, group.SortingOrder);
    }

    [Fact]
    public void FollowersSharingABandAreSpreadLowestOnScreenFirst()
    {
        Map((10f, 1, 50));
        // The camera stands in front of the sprites and looks towards them, because which follower
        // is lowest is judged by the screen.
        VuvuVevaraz.mainCamera!.Transform.Position = new Vector3(0f, 0f, -10f);
        VuvuVevaraz.mainCamera.SceneObject.AddComponent<Camera>();
        // The three are made in an order that differs from their order on screen, so sharing out
        // the places by creation would fail.
        FollowSortingMap high = Follower("High", new Vector3(0f, 2f, 5f));
        FollowSortingMap low = Follower("Low", new Vector3(0f, -2f, 5f));
        FollowSortingMap middle = Follower("Middle", new Vector3(0f, 0f, 5f));
        _world.Frames(2);
        // All three stand in the same band at the same depth. The lowest gets place 0, and each
        // place moves its sprite 0.001 further in z, so they stand at 5, 5.001 and 5.002 and no
        // two draw at the same depth.
        Assert.Equal((0, 1, 2), (low.SharedDepth, middle.SharedDepth, high.SharedDepth));
        Assert.Equal(5f, low.Transform.Position.Z, 5);
        Assert.Equal(5.001f, middle.Transform.Position.Z, 5);
        Assert.Equal(5.002f, high.Transform.Position.Z, 5);
    }

    /// <summary>
    /// The colours follow the texture's pixels, x first and then y: the pixel (x, y) has the index
    /// x + 2y.
    /// </summary>
    private static readonly Color[] s_corners = [new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f), new(1f, 1f, 0f)];

    /// <summary>
    /// Makes a plane of 2 by 2 units at z = 1 carrying a texture of 2 by 2 pixels, so one pixel
    /// covers one unit. It becomes the scene's tint map, and a frame runs before it is returned.
    /// </summary>
    private TintMap Tint()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(0, 0, s_corners[0]);
        texture.SetPixel(1, 0, s_corners[1]);
        texture.SetPixel(0, 1, s_corners[2]);
        texture.SetPixel(1, 1, s_corners[3]);
        var holder = new SceneObject("Tint map");
        holder.SetActive(false);
        holder.Transform.Position = new Vector3(0f, 0f, 1f);
        holder.AddComponent<MeshRenderer>().Material = new Material();
        // The plane faces the tint ray, which comes from just in front of it along +z.
        holder.AddComponent<MeshCollider>().SetTriangles(
            [new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 2f, 0f), new(0f, 2f, 0f)], [0, 2, 1, 0, 3, 2],
            [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)]);
        TintMap map = holder.AddComponent<TintMap>();
        map.tintMapTexture = texture;
        holder.SetActive(true);
        VuvuVevaraz.sceneSettings!.tintMap = map;
        _world.Frames(1);
        return map;
    }

    /// <summary>
    /// Each position is the middle of a pixel. The point (1.5, 0.5) has the texture coordinates
    /// (0.75, 0.25) and so falls on pixel (1, 0), which is corner 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0)]
    [InlineData(1.5f, 0.5f, 1)]
    [InlineData(0.5f, 1.5f, 2)]
    [InlineData(1.5f, 1.5f, 3)]
    public void ACharacterIsTintedByTheTextureUnderIt(float x, float y, int corner)
    {
        Tint();
        var holder = new SceneObject("Sprite");
        holder.SetActive(false);
        holder.Transform.Position = new Vector3(x, y, 0f);
        SpriteRenderer sprite = holder.AddComponent<SpriteRenderer>();
        // The tint must replace only the colour. A half transparent sprite shows whether its alpha
        // is kept.
        sprite.Color = Color.White.WithAlpha(0.5f);
        holder.AddComponent<FollowTintMap>();
        holder.SetActive(true);
        _world.Frames(1);
        Color expected = s_corners[corner];
        Assert.Equal(expected.R, sprite.Color.R, 3);
        Assert.Equal(expected.G, sprite.Color.G, 3);
        Assert.Equal(expected.B, sprite.Color.B, 3);
        Assert.Equal(0.5f, sprite.Color.A, 3);
    }

    [Fact]
    public void ATintPlaneHidesItselfAndSamplesANewTextureOnceGivenOne()
    {
        TintMap map = Tint();
        Assert.False(map.GetComponent<MeshRenderer>()!.Enabled);

        // A texture of one pixel gives the same colour everywhere, so the sampled value cannot
        // depend on where the point falls.
        var plain = new Texture2D(1, 1);
        plain.SetPixel(0, 0, new Color(0.2f, 0.4f, 0.6f));
        map.AssignTexture(plain);

        Assert.Same(plain, map.GetComponent<MeshRenderer>()!.Material!.MainTexture);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), map.GetColorData(new Vector2(0.5f, 0.5f)));
    }

    [Fact]
    public void IntensityFadesAndZeroGivesWhite()
    {
        TintMap map = Tint();
        // An intensity of 0 gives white with the alpha that was asked for. At 0.5 the red pixel
        // lies halfway to white, which is (1, 0.5, 0.5). A point at (5, 5) misses the plane, which
        // ends at 2, and gives white as well.
        Assert.Equal(Color.White.WithAlpha(0.3f), map.GetColorData(new Vector2(0.5f, 0.5f), 0f, 0.3f));
        Color half = map.GetColorData(new Vector2(0.5f, 0.5f), 0.5f, 1f);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), half);
        Assert.Equal(Color.White, map.GetColorData(new Vector2(5f, 5f), 1f, 1f));

        var holder = new SceneObject("Sprite");
        holder.AddComponent<SpriteRenderer>();
        FollowTintMap follower = holder.AddComponent<FollowTintMap>();
        follower.SetIntensity(0.5f, 0f);
        Assert.Equal(0.5f, follower.intensity);
        // The fade runs from 0.5 to 0 in 2 seconds, so it is near 0.25 after one. The range leaves
        // room for the length of a frame, and after 2.1 seconds the value must be exactly 0.
        follower.SetIntensity(0f, 2f);
        _world.Seconds(1f);
        Assert.InRange(follower.intensity, 0.2f, 0.3f);
        _world.Seconds(1.1f);
        Assert.Equal(0f, follower.intensity);
    }

    [Fact]
    public void ASavedTintFollowerComesBackOnItsOwnMapAtItsTargetIntensity()
    {
        TintMap own = Tint();
        own.SceneObject.AddComponent<ConstantID>().constantID = 4321;
        // With no map in the scene settings, the restored follower can get its map only from the
        // saved identifier 4321.
        VuvuVevaraz.sceneSettings!.tintMap = null;
        var holder = new SceneObject("Sprite");
        holder.AddComponent<SpriteRenderer>();
        FollowTintMap saved = holder.AddComponent<FollowTintMap>();
        saved.useDefaultTintMap = false;
        saved.tintMap = own;
        // The fade to 0.4 would take 5 seconds and no frame runs before saving. The saved 0.4 is
        // therefore the target and not the intensity reached so far.
        saved.SetIntensity(0.4f, 5f);

        VisibilityData data = saved.SaveData(new VisibilityData());
        Assert.Equal((false, 4321, 0.4f), (data.useDefaultTintMap, data.tintMapID, data.tintIntensity));

        // The copy is a new object with default settings, so the map and the intensity it ends
        // with both come from the data.
        FollowTintMap restored = new SceneObject("Copy").AddComponent<FollowTintMap>();
        restored.LoadData(data);
        Assert.Equal((own, 0.4f), (restored.ActualTintMap, restored.intensity));
    }
}
