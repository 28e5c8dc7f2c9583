using System.Numerics;
using Stage;

namespace Tale.Tests.ActionLibrary.Object;

public sealed class AppearanceActionTests : IDisposable
{
    private readonly Characters.CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    internal static (Shapeable, SkinnedMeshRenderer) Face()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        mesh.AddBlendShape("Smile", [Vector3.UnitZ, Vector3.Zero, Vector3.Zero]);
        var holder = new SceneObject("Face");
        holder.SetActive(false);
        SkinnedMeshRenderer smr = holder.AddComponent<SkinnedMeshRenderer>();
        smr.SharedMesh = mesh;
        Shapeable shapeable = holder.AddComponent<Shapeable>();
        var group = new ShapeGroup { ID = 0 };
        group.shapeKeys.Add(new ShapeKey { ID = 0, index = 0 });
        shapeable.shapeGroups.Add(group);
        holder.SetActive(true);
        return (shapeable, smr);
    }

    [Theory]
    [InlineData(1f, true, true)]
    [InlineData(0.01f, true, true)]
    [InlineData(0f, true, false)]
    [InlineData(1f, false, false)]
    public void ASpriteFadedToNothingIsInvisibleThoughItsRendererIsOn(float alpha, bool rendererOn, bool visible)
    {
        var holder = new SceneObject("Ghost");
        holder.SetActive(false);
        SpriteRenderer sprite = holder.AddComponent<SpriteRenderer>();
        sprite.Enabled = rendererOn;
        SpriteFader fader = holder.AddComponent<SpriteFader>();
        holder.SetActive(true);
        fader.SetAlpha(alpha);
        var check = new ActionVisibleCheck { obToAffect = holder, checkVisState = CheckVisState.InScene };
        check.AssignValues(null);

        Assert.Equal(visible, check.CheckCondition());
    }

    public enum Sight
    {
        InFront,
        Behind,
        OffToTheSide,
        PartlyInView,
        BeyondTheFarPlane,
        RendererOff,
        ObjectInactive,
        LayerNotShown,
    }

    // A camera at the origin looks along +z with a 60-degree view and a far plane at 100, over an 800 x 600 screen.
    [Theory]
    [InlineData(Sight.InFront, true)]
    [InlineData(Sight.Behind, false)]
    [InlineData(Sight.OffToTheSide, false)]
    [InlineData(Sight.PartlyInView, true)]
    [InlineData(Sight.BeyondTheFarPlane, false)]
    [InlineData(Sight.RendererOff, false)]
    [InlineData(Sight.ObjectInactive, false)]
    [InlineData(Sight.LayerNotShown, false)]
    public void InCameraIsWhetherAnyPartOfTheRendererIsSeenByACamera(Sight sight, bool seen)
    {
        Screen.SetSize(800, 600);
        var eye = new SceneObject("Eye");
        Camera camera = eye.AddComponent<Camera>();
        (camera.FieldOfView, camera.FarClipPlane) = (60f, 100f);
        var box = new SceneObject("Box");
        MeshRenderer renderer = box.AddComponent<MeshRenderer>();
        box.Transform.Position = sight switch
        {
            Sight.Behind => new Vector3(0f, 0f, -5f),
            Sight.OffToTheSide => new Vector3(20f, 0f, 5f),
            // Its centre is outside the view (which reaches 3.85 to each side at that depth), its left end inside.
            Sight.PartlyInView => new Vector3(6f, 0f, 5f),
            Sight.BeyondTheFarPlane => new Vector3(0f, 0f, 150f),
            _ => new Vector3(0f, 0f, 5f),
        };
        if (sight == Sight.PartlyInView)
            box.Transform.LocalScale = new Vector3(8f, 1f, 1f);
        renderer.Enabled = sight != Sight.RendererOff;
        if (sight == Sight.LayerNotShown)
            camera.CullingMask = ~(1 << 3);
        box.Layer = sight == Sight.LayerNotShown ? 3 : 0;
        var check = new ActionVisibleCheck { obToAffect = box, checkVisState = CheckVisState.InCamera };
        check.AssignValues(null);
        if (sight == Sight.ObjectInactive)
            box.SetActive(false);

        Assert.Equal(seen, check.CheckCondition());
    }

    [Fact]
    public void ABlendShapeThatWaitsHoldsItsListForTheFadeAndASkipSetsTheKeyAtOnce()
    {
        (Shapeable shapeable, SkinnedMeshRenderer smr) = Face();
        ActionBlendShape action = ActionBlendShape.CreateNew_SetActiveKey(shapeable, 0, 0, 100f, 2f, true);
        action.AssignValues(null);
        Assert.Equal(2f, action.Run());
        _world.Seconds(1f);
        Assert.InRange(smr.GetBlendShapeWeight(0), 30f, 70f);
        Assert.Equal(0f, action.Run());
        Assert.False(action.isRunning);

        ActionBlendShape off = ActionBlendShape.CreateNew_DisableAllKeys(shapeable, 0, 2f, true);
        off.AssignValues(null);
        off.Skip();
        _world.Frames(1);
        Assert.Equal(0f, smr.GetBlendShapeWeight(0));
    }

    [Fact]
    public void ATintIntensityChangeOfNoTimeIsImmediateAndDoesNotWait()
    {
        var holder = new SceneObject("Sprite");
        holder.AddComponent<SpriteRenderer>();
        FollowTintMap follower = holder.AddComponent<FollowTintMap>();
        var action = new ActionTintMap
        {
            followTintMap = follower, tintMapMethod = TintMapMethod.ChangeIntensity, isInstant = false, timeToChange = 0f, newIntensity = 0.25f, willWait = true,
        };
        action.AssignValues(null);
        Assert.Equal(0f, action.Run());
        Assert.Equal(0.25f, follower.intensity);

        var missing = new ActionTintMap { followTintMap = follower, followDefault = false };
        missing.AssignValues(null);
        Assert.Equal(0f, missing.Run());
        Assert.Contains(_world.Warnings, w => w == "Could not change Sprite - no alternative provided!");
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, false, false)]
    public void AMaterialIsReplacedOnlyAtItsIndex(int index, bool firstChanged, bool secondChanged)
    {
        var holder = new SceneObject("Box");
        MeshRenderer renderer = holder.AddComponent<MeshRenderer>();
        Material first = new(), second = new(), replacement = new();
        renderer.Materials.AddRange([first, second]);
        var action = new ActionChangeMaterial { obToAffect = holder, materialIndex = index, newMaterial = replacement };
        action.AssignValues(null);
        Assert.Equal(0f, action.Run());
        Assert.Equal(firstChanged ? replacement : first, renderer.Materials[0]);
        Assert.Equal(secondChanged ? replacement : second, renderer.Materials[1]);
    }

    [Fact]
    public void ASpriteFadeThatWaitsHoldsForItsTime()
    {
        var holder = new SceneObject("Ghost");
        holder.AddComponent<SpriteRenderer>();
        SpriteFader fader = holder.AddComponent<SpriteFader>();
        var action = new ActionSpriteFade { spriteFader = fader, fadeType = FadeType.fadeOut, fadeSpeed = 1.5f, willWait = true };
        action.AssignValues(null);
        Assert.Equal(1.5f, action.Run());
        action.Skip();
        Assert.Equal(0f, fader.GetAlpha());
    }
    [Theory]
    [InlineData(2f, false)]
    [InlineData(0.01f, false)]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    public void AnIntensityChangeBuiltWithNoTimeIsInstantAndOneWithTimeWaitsForIt(float time, bool instant)
    {
        var holder = new SceneObject("Sprite");
        holder.AddComponent<SpriteRenderer>();
        FollowTintMap follower = holder.AddComponent<FollowTintMap>();
        ActionTintMap action = ActionTintMap.CreateNew_ChangeIntensity(follower, 0.5f, time, true);
        Assert.Equal(TintMapMethod.ChangeIntensity, action.tintMapMethod);
        Assert.Equal(instant, action.isInstant);
        action.AssignValues(null);
        Assert.Equal(instant ? 0f : time, action.Run());
    }

    [Fact]
    public void TheBuildersOfTheTintMapFadeAndMaterialActionsFillTheirFields()
    {
        var holder = new SceneObject("Sprite");
        holder.AddComponent<SpriteRenderer>();
        FollowTintMap follower = holder.AddComponent<FollowTintMap>();
        TintMap map = new SceneObject("Map").AddComponent<TintMap>();
        ActionTintMap change = ActionTintMap.CreateNew_ChangeTintMap(follower, map);
        Assert.Equal((TintMapMethod.ChangeTintMap, follower, map, false), (change.tintMapMethod, change.followTintMap, change.newTintMap, change.followDefault));

        SpriteFader fader = holder.AddComponent<SpriteFader>();
        ActionSpriteFade fade = ActionSpriteFade.CreateNew(fader, FadeType.fadeOut, 1.5f, true);
        Assert.Equal((fader, FadeType.fadeOut, 1.5f, true), (fade.spriteFader, fade.fadeType, fade.fadeSpeed, fade.willWait));

        var box = new SceneObject("Box");
        Material material = new();
        ActionChangeMaterial swap = ActionChangeMaterial.CreateNew(box, material, 1);
        Assert.Equal((box, material, 1), (swap.obToAffect, swap.newMaterial, swap.materialIndex));
    }
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ChangingTheTintMapFollowsTheScenesMapOrTheNewOne(bool followDefault, bool usesDefault)
    {
        var holder = new SceneObject("Sprite");
        holder.AddComponent<SpriteRenderer>();
        FollowTintMap follower = holder.AddComponent<FollowTintMap>();
        follower.useDefaultTintMap = !usesDefault;
        TintMap map = new SceneObject("Map").AddComponent<TintMap>();
        ActionTintMap action = ActionTintMap.CreateNew_ChangeTintMap(follower, map);
        action.followDefault = followDefault;
        action.willWait = true;

        action.AssignValues(null);

        Assert.Equal(0f, action.Run());
        Assert.Equal(usesDefault, follower.useDefaultTintMap);
        if (!followDefault)
            Assert.Same(map, follower.tintMap);
        Assert.Empty(_world.Warnings);
    }

    [Fact]
    public void APlayerWithoutATintFollowerOnItsSpriteChildIsReported()
    {
        Player player = Characters.CharacterWorld.Add<Player>("Hero", Vector3.Zero);
        VuvuVevaraz.player = player;
        player.SceneObject.AddComponent<FollowTintMap>();
        var action = new ActionTintMap { isPlayer = true, tintMapMethod = TintMapMethod.ChangeIntensity, newIntensity = 0.2f };

        action.AssignValues(null);

        Assert.Equal(0f, action.Run());
        Assert.Contains(_world.Warnings, w => w.Contains("Could not find a FollowTintMap component on the Player - be sure to place one on the sprite child.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, "Sprite child")]
    [InlineData(false, "Body")]
    public void APlayersMaterialIsChangedOnItsSpriteChildWhenThatRendersElseOnItsFirstRenderingChild(bool spriteRenders, string changed)
    {
        Player player = Characters.CharacterWorld.Add<Player>("Hero", Vector3.Zero, p =>
        {
            var child = new SceneObject("Sprite child");
            child.Transform.SetParent(p.Transform);
            if (spriteRenders)
                child.AddComponent<MeshRenderer>().Materials.Add(new Material());
            p.spriteChild = child.Transform;
            var body = new SceneObject("Body");
            body.Transform.SetParent(p.Transform);
            body.AddComponent<MeshRenderer>().Materials.Add(new Material());
        });
        VuvuVevaraz.player = player;
        Material replacement = new();
        var action = new ActionChangeMaterial { isPlayer = true, newMaterial = replacement };

        action.AssignValues(null);
        action.Run();

        Assert.Equal(changed, action.runtimeObToAffect!.Name);
        Assert.Same(replacement, action.runtimeObToAffect.GetComponent<Renderer>()!.Materials[0]);
    }
}
