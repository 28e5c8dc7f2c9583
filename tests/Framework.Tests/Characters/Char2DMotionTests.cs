/*
 * Runs characters through a simulated world to check 2D bodies, 2D walking speed and turning, wall
 * slowing, and smoothed move directions. A test calls `Start` first, which builds the world from
 * scene settings, then adds a character, directly or through `Flat`, and advances frames before
 * reading its state. Positions in the 2D engine scene lie in the X-Y plane, while look directions
 * keep X and Z, so up on the screen is Y in a target and Z in a look direction. The world is kept
 * in a field so that `Dispose` can release it after each case.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

/// <summary>How characters with a 2D rigid body, or in a 2D scene, are set up, moved and turned; and smoothed move directions.</summary>
public sealed class Char2DMotionTests : IDisposable
{
    private CharacterWorld _world = null!;

    /// <summary>
    /// The null check covers a test that fails before `Start` has assigned the world.
    /// </summary>
    public void Dispose() => _world?.Dispose();

    private void Start(CameraPerspective perspective = CameraPerspective.TwoD, MovingTurning turning = MovingTurning.Engine2D, float verticalReduction = 1f) =>
        _world = new CharacterWorld(s =>
        {
            s.cameraPerspective = perspective;
            s.movingTurning = turning;
            s.verticalReductionFactor = verticalReduction;
        });

    // A sprite character with a sprite child and a 2D body.
    private static NPC Flat(Action<NPC>? author = null, float gravityScale = 2f) =>
        CharacterWorld.Add<NPC>("Flat", Vector3.Zero, c =>
        {
            c.animationEngine = AnimationEngine.Custom;
            c.customAnimationClass = typeof(SpriteTestEngine).FullName!;
            var child = new SceneObject("Sprite child");
            child.Transform.SetParent(c.Transform, keepWorld: false);
            child.AddComponent<SpriteRenderer>();
            c.spriteChild = child.Transform;
            c.SceneObject.AddComponent<Rigidbody2D>().GravityScale = gravityScale;
            author?.Invoke(c);
        });

    /// <summary>
    /// A dropped body is one made kinematic that no longer drives the character. The 3D row shows
    /// that a warning alone does not drop it: the body stays non-kinematic and still drives.
    /// </summary>
    [Theory]
    [InlineData(CameraPerspective.TwoD, true, true, "conflicts with moving only when the sprite changes")]
    [InlineData(CameraPerspective.TwoD, false, false, null)]
    [InlineData(CameraPerspective.ThreeD, false, false, "must have no Rigidbody2D")]
    public void A2DBodyIsDroppedForAnAntiGlideWalkerAndWarnedAboutOutsideA2DScene(CameraPerspective perspective, bool antiGlide, bool dropped, string? warning)
    {
        Start(perspective);

        NPC flat = Flat(c => (c.antiGlideMode, c.useRigidbody2DForMovement) = (antiGlide, true));
        _world.Frames(1);

        Rigidbody2D body = flat.GetComponent<Rigidbody2D>()!;
        Assert.Equal((dropped, !dropped), (body.IsKinematic, flat.IsRigidbodyDriven()));
        if (warning is null)
            Assert.DoesNotContain(_world.Warnings, w => w.Contains("Rigidbody", StringComparison.Ordinal));
        else
            Assert.Contains(_world.Warnings, w => w.Contains(warning, StringComparison.Ordinal) && w.Contains("Flat", StringComparison.Ordinal));
    }

    /// <summary>
    /// An authored scale of 2 is kept, while an authored 0 becomes 1. Ignored gravity, the Custom
    /// state and a path that affects Y each bring the scale to 0, whatever was authored.
    /// </summary>
    [Theory]
    [InlineData(2f, false, CharState.Idle, false, 2f)]
    [InlineData(0f, false, CharState.Idle, false, 1f)]
    [InlineData(2f, true, CharState.Idle, false, 0f)]
    [InlineData(2f, false, CharState.Custom, false, 0f)]
    [InlineData(2f, false, CharState.Idle, true, 0f)]
    public void A2DBodyKeepsItsOwnGravityScaleUnlessGravityIsIgnoredTheCharacterIsScriptedOrItsPathMovesVertically(
        float authored, bool ignoreGravity, CharState state, bool affectY, float scale)
    {
        Start();
        NPC flat = Flat(c => c.ignoreGravity = ignoreGravity, authored);
        Paths path = CharacterWorld.Path("Ladder", Tale_PathType.ForwardOnly, new Vector3(0f, 0f, 0f), new Vector3(0f, 50f, 0f));
        path.affectY = affectY;

        flat.charState = state;
        // The path is built in every row but given to the character only in the last one, so the
        // other rows measure an idle or scripted character without a path.
        if (affectY)
            flat.SetPath(path);
        _world.Frames(1);

        Assert.Equal(scale, flat.GetComponent<Rigidbody2D>()!.GravityScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A2DBodyCarriesItsCharacterUnlessTheCharacterIsToldToMoveWithoutIt(bool useBody)
    {
        Start();
        NPC flat = Flat(c =>
        {
            // With gravity off, the Y check below can demand a level walk; a falling body would
            // leave the 0.01 band.
            c.ignoreGravity = true;
            c.useRigidbody2DForMovement = useBody;
        });
        Rigidbody2D body = flat.GetComponent<Rigidbody2D>()!;

        flat.MoveToPoint(new Vector3(10f, 0f, 0f), false, false);
        _world.Seconds(1f);

        Assert.InRange(flat.Transform.Position.X, 1f, 3f);
        Assert.InRange(flat.Transform.Position.Y, -0.01f, 0.01f);
        // Both rows cover the same ground, so the body's velocity is what tells them apart: above
        // 1 when it carries the character, not when the character is moved without it.
        Assert.Equal(useBody, body.Velocity.X > 1f);
    }

    /// <summary>
    /// The unreduced walking speed is 2, and a reduction of 0.5 brings it to 1. Sideways walking in
    /// the 2D engine scene stays at 2. The top-down row ignores its x and y and walks along Z.
    /// </summary>
    [Theory]
    [InlineData(MovingTurning.Engine2D, 0f, 10f)]
    [InlineData(MovingTurning.Engine2D, 10f, 0f)]
    [InlineData(MovingTurning.TopDown, 10f, 0f)]
    public void InA2DSceneTheWalkAlongTheScreensUpAxisIsSlowedByTheVerticalReduction(MovingTurning turning, float x, float y)
    {
        Start(turning: turning, verticalReduction: 0.5f);
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        // Top-down scenes walk on the ground, where the screen's up is the world's forward.
        Vector3 target = turning == MovingTurning.TopDown ? new Vector3(0f, 0f, 10f) : new Vector3(x, y, 0f);
        bool reduced = turning == MovingTurning.TopDown || y > 0f;

        walker.MoveToPoint(target, false, false);
        // Two seconds let the walker reach a steady speed before it is measured over ten frames.
        // Even at 2 units a second it has covered only about 4 of the 10 units, so slowing near
        // the target does not enter the figure.
        _world.Seconds(2f);
        Vector3 before = walker.Transform.Position;
        _world.Frames(10);
        float speed = Vector3.Distance(walker.Transform.Position, before) / (10 * CharacterWorld.Step);

        Assert.Equal(reduced ? 1f : 2f, speed, 1);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ARetroWalkerTurningBeforeItWalksIn2DTurnsTheLongWayRoundThroughTheFront(bool retro, bool longWay)
    {
        Start();
        // Facing 60 degrees from forward and told to face -60: the short turn goes back through 0, the retro one on through 180.
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c =>
        {
            c.retroPathfinding = retro;
            c.turnBeforeWalking = true;
            c.turnSpeed = 2f;
            c.Transform.Rotation = MathX.Euler(0f, 60f, 0f);
        });

        // The target is 5 units away at (-4.33, 2.5), which is 60 degrees to the left of the
        // screen's up axis, so the wanted facing is -60.
        walker.MoveToPoint(new Vector3(-MathF.Sin(MathF.PI / 3f), MathF.Cos(MathF.PI / 3f), 0f) * 5f, false, false);
        _world.Frames(3);

        Assert.True(walker.IsTurningBeforeWalking());
        // The sign gives the direction: above 0 means turning on from 60 towards 180, below 0
        // means going back towards 0. Three frames keep the turn under way, and the 0.5 floor
        // rejects a walker that has barely turned.
        float turned = MathX.ToEuler(walker.TransformRotation).Y - 60f;
        Assert.Equal(longWay, turned > 0f);
        Assert.InRange(MathF.Abs(turned), 0.5f, 90f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    public void In2DTheWallRayStartsAtTheEdgeOfTheCharactersCircleWhicheverWayItFaces(float x, float y)
    {
        Start();
        // A wall a quarter metre beyond the edge of a circle of 0.3, half the wall distance away, whether right or up.
        var wall = new SceneObject("Wall");
        // The wall's near face is at 1.55 - 1 = 0.55, and the circle ends at 0.3, which leaves
        // 0.25. Divided by the wall distance of 0.5 this gives the expected factor of 0.5;
        // measuring from the centre would give a different one.
        wall.Transform.Position = new Vector3(x, y, 0f) * 1.55f;
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c =>
        {
            c.SceneObject.Layer = 2;
            c.SceneObject.AddComponent<CircleCollider2D>().Radius = 0.3f;
            (c.doWallReduction, c.wallDistance) = (true, 0.5f);
        });

        walker.SetLookDirection(new Vector3(x, 0f, y), true);
        _world.Seconds(2f);

        Assert.Equal(0.5f, walker.wallReductionFactor, 2);
    }

    /// <summary>
    /// The input of length 5 counts as a unit direction. With a frame time of 0.02 the step is 12 ×
    /// 0.02 = 0.24, so X rises from 0 to 0.24 and Z falls from 1 to 0.76. Without smoothing the new
    /// direction is taken whole.
    /// </summary>
    [Theory]
    [InlineData(true, 0.24f, 0.76f)]
    [InlineData(false, 1f, 0f)]
    public void ASmoothedMoveDirectionEasesTowardsTheNewOneByTwelveTimesTheFrameTime(bool smoothing, float x, float z)
    {
        Start(CameraPerspective.ThreeD);
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        walker.moveDirection = Vector3.UnitZ;

        walker.SetMoveDirection(new Vector3(5f, 0f, 0f), smoothing);
        Vector3 eased = walker.moveDirection;
        // A zero direction must leave the current one untouched, which the last assertion checks
        // by comparing the whole vector.
        walker.SetMoveDirection(Vector3.Zero, smoothing);

        Assert.Equal(x, eased.X, 4);
        Assert.Equal(z, eased.Z, 4);
        Assert.Equal(eased, walker.moveDirection);
    }
}
