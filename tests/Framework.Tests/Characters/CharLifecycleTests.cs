/*
 * Follows a character from creation to destruction: scaling by a sorting map, resetting at scene
 * start, sprite facing, anti-glide stepping, and release of portrait frames. `SpriteCharacter`
 * supplies a character with a sorted sprite child, and `ScalingMap` installs a map that shrinks
 * characters with depth. Where the map matters it is installed before the character is added,
 * because the character reads it as it is set up. Some tests advance no frames on purpose, to show
 * that the effect is immediate.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

public sealed class CharLifecycleTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static NPC SpriteCharacter(Vector3 position, Action<NPC>? author = null) =>
        CharacterWorld.Add<NPC>("Sprite", position, c =>
        {
            var child = new SceneObject("Sprite child");
            child.Transform.SetParent(c.Transform, keepWorld: false);
            child.AddComponent<SpriteRenderer>();
            child.AddComponent<FollowSortingMap>();
            c.spriteChild = child.Transform;
            c.doDiagonals = true;
            author?.Invoke(c);
        });

    private static void ScalingMap()
    {
        var holder = new SceneObject("Sorting map");
        // The holder stays inactive until the area and scaling flag are filled in, so that the map
        // does not start up empty.
        holder.SetActive(false);
        SortingMap map = holder.AddComponent<SortingMap>();
        // Scale falls from 100 percent at the map's origin to 50 percent at depth 10. A character
        // at depth 5 is halfway and gets 0.75.
        map.sortingAreas.Add(new SortingArea { z = 10f, order = 1, layer = "L1", scale = 50 });
        map.affectScale = true;
        holder.SetActive(true);
        VuvuVevaraz.sceneSettings!.SetSortingMap(map);
    }

    /// <summary>
    /// No frame is advanced between adding the character and reading its scale, so a scale applied
    /// only in the frame update would fail.
    /// </summary>
    [Fact]
    public void ANewCharacterTakesItsScaleFromTheSortingMapBeforeItsFirstFrame()
    {
        ScalingMap();

        NPC character = SpriteCharacter(new Vector3(0f, 0f, 5f));

        Assert.Equal(0.75f, character.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void AStartingSceneClearsTheLocksACharacterCarriesAcrossScenes()
    {
        ScalingMap();
        NPC character = SpriteCharacter(new Vector3(0f, 0f, 5f));
        character.lockDirection = true;
        character.lockScale = true;
        character.isLipSyncing = true;
        character.headFacing = HeadFacing.Manual;
        // Setting a sorting order by hand also locks the follower, as the assertion below
        // confirms. Without that lock the final check would pass without testing anything.
        character.SetSorting(4);
        FollowSortingMap follower = character.spriteChild!.GetComponent<FollowSortingMap>()!;
        Assert.True(follower.lockSorting);

        VuvuVevaraz.eventManager!.Call_OnInitialiseScene();

        Assert.False(character.lockDirection);
        Assert.False(character.lockScale);
        Assert.False(character.isLipSyncing);
        Assert.Equal(HeadFacing.None, character.headFacing);
        Assert.False(follower.lockSorting);
    }

    /// <summary>
    /// The suffix is read straight after the turn with no frame between. The first turn establishes
    /// R, so a stale value would show up as R where L is expected.
    /// </summary>
    [Fact]
    public void AnInstantTurnShowsTheNewSpriteFacingAtOnce()
    {
        NPC character = SpriteCharacter(Vector3.Zero);
        character.SetLookDirection(Vector3.UnitX, true);
        Assert.Equal("R", character.GetSpriteDirectionSuffix());

        character.SetLookDirection(-Vector3.UnitX, true);

        Assert.Equal("L", character.GetSpriteDirectionSuffix());
    }

    /// <summary>
    /// An anti-glide character moves only when its sprite changes, so the camera has to be moved in
    /// the same step. An ordinary walker leaves the camera's instant move uncalled.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAntiGlideWalkerBringsTheCameraAlongEachTimeItsFrameChanges(bool antiGlide)
    {
        var holder = new SceneObject("Counting camera");
        CountingCamera camera = holder.AddComponent<CountingCamera>();
        VuvuVevaraz.mainCamera!.SetGameCamera(camera);
        NPC character = SpriteCharacter(Vector3.Zero, c =>
        {
            c.animationEngine = AnimationEngine.SpritesEngine;
            c.antiGlideMode = antiGlide;
        });
        SpriteRenderer renderer = character.spriteChild!.GetComponent<SpriteRenderer>()!;
        renderer.Sprite = new Sprite { Name = "walk 0" };
        character.MoveToPoint(new Vector3(0f, 0f, 10f));
        _world.Frames(5);
        // Clearing the count discards instant moves made while the walk was starting, so only
        // those from the frames below are counted.
        camera.Snaps = 0;
        Vector3 before = character.Transform.Position;

        _world.Frames(3);
        Vector3 held = character.Transform.Position;
        // Three frames with an unchanged sprite must leave the character in place. This new sprite
        // then releases one step, and with it exactly one camera snap.
        renderer.Sprite = new Sprite { Name = "walk 1" };
        _world.Frames(1);

        Assert.Equal(antiGlide ? 1 : 0, camera.Snaps);
        if (antiGlide)
        {
            Assert.Equal(before, held);
            Assert.True(character.Transform.Position.Z > held.Z);
        }
    }

    /// <summary>
    /// The setting is authored as on in each row and then read back after one frame. Root motion on
    /// the animator or a strategy that is not sprite based turns it off.
    /// </summary>
    [Theory]
    [InlineData(AnimationEngine.SpritesEngine, false, true)]
    [InlineData(AnimationEngine.SpritesEngine, true, false)]
    [InlineData(AnimationEngine.StateMachine, false, false)]
    public void AntiGlideStaysOnOnlyForASpriteStrategyWithoutRootMotion(AnimationEngine engine, bool rootMotion, bool stays)
    {
        NPC character = SpriteCharacter(Vector3.Zero, c =>
        {
            c.animationEngine = engine;
            c.antiGlideMode = true;
            Animator animator = c.spriteChild!.SceneObject.AddComponent<Animator>();
            animator.Controller = new AnimatorController { Layers = { new AnimatorLayer { Name = "Base" } } };
            animator.ApplyRootMotion = rootMotion;
        });
        _world.Frames(1);

        Assert.Equal(stays, character.antiGlideMode);
    }

    [Fact]
    public void AtTheEndTheCharacterLetsGoOfTheFramesCutFromItsPortraitsAndItsExpressionsPortraits()
    {
        // The sheet is 4 pixels wide with two columns, so a frame has to be cut out of it into a
        // texture of its own.
        static CursorIconBase Sheet() => new() { texture = new Texture2D(4, 2) { Name = "sheet" }, isAnimated = true, numFrames = 2, numCols = 2 };
        NPC character = CharacterWorld.Add<NPC>("Face", Vector3.Zero, c =>
        {
            c.portraitIcon = Sheet();
            c.expressions.Add(new Expression { ID = 0, portraitIcon = Sheet() });
        });
        // Asking for the frames creates them while the character is alive. The references are kept
        // because the check comes after the character is gone.
        Texture2D portrait = character.portraitIcon.GetAnimatedTexture(false)!, expression = character.expressions[0].portraitIcon.GetAnimatedTexture(false)!;

        SceneObject.Destroy(character.SceneObject);
        _world.Frames(2);

        Assert.Equal((true, true), (portrait.IsDestroyed, expression.IsDestroyed));
    }

    /// <summary>
    /// Counts instant moves and still passes them to the base camera, so counting does not change
    /// how the camera behaves.
    /// </summary>
    private sealed class CountingCamera : GameCamera
    {
        public int Snaps;

        public override void MoveCameraInstant()
        {
            Snaps++;
            base.MoveCameraInstant();
        }
    }
}
