/*
 * Checks jumping, locked paths, spawning from templates, and how a non-active player differs from
 * the active one. Tests share a CharacterWorld set to Direct movement and usually call Active,
 * which adds Hero and makes it the current player. Jumps are counted through a static event that
 * the constructor subscribes to and Dispose leaves before the world goes. Ground is built only
 * where a jump needs it, and outcomes are read from the player, the path, the warnings or the log.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

public sealed class PlayerTests : IDisposable
{
    private readonly CharacterWorld _world = new(s => s.movementMethod = MovementMethod.Direct);
    private int _jumps;

    /// <summary>
    /// xUnit creates a new instance for each test, so the count starts at 0 every time. The event
    /// outlives the instance, hence the matching removal in Dispose.
    /// </summary>
    public PlayerTests() => EventManager.OnPlayerJump += OnJump;

    public void Dispose()
    {
        EventManager.OnPlayerJump -= OnJump;
        _world.Dispose();
    }

    private void OnJump(Player player) => _jumps++;

    /// <summary>
    /// The optional callback is handed to Add to set the player up, and the player becomes the
    /// active one afterwards.
    /// </summary>
    private static Player Active(Action<Player>? author = null)
    {
        Player player = CharacterWorld.Add("Hero", Vector3.Zero, author);
        VuvuVevaraz.player = player;
        return player;
    }

    [Fact]
    public void OnlyTheActivePlayerIsSlowedByHowFarTheMoveKeysArePressed()
    {
        _world.Settings.magnitudeAffectsDirect = true;
        Active();
        Player sidekick = CharacterWorld.Add<Player>("Sidekick", new Vector3(5f, 0f, 0f));

        // The target is 50 m off and about 4 m are walked in this test, so the sidekick is still
        // at full pace when measured. No move key is pressed, so a player slowed by key magnitude
        // would fall short of 2 m/s.
        sidekick.MoveToPoint(new Vector3(5f, 0f, 50f), false, false);
        _world.Seconds(2f);
        Vector3 before = sidekick.Transform.Position;
        _world.Frames(10);

        Assert.Equal(2f, Vector3.Distance(sidekick.Transform.Position, before) / (10 * CharacterWorld.Step), 1);
    }

    /// <summary>
    /// Both rows have a capsule and ground to stand on, so the body is what differs: a kinematic
    /// one and a missing one are refused with different messages.
    /// </summary>
    [Theory]
    [InlineData(true, "Player cannot jump without a non-kinematic Rigidbody component.")]
    [InlineData(false, "Player cannot jump without a Rigidbody component.")]
    public void ARefusedJumpSaysWhyAndRaisesNoJumpEvent(bool kinematicBody, string message)
    {
        Player player = Active(p =>
        {
            p.SceneObject.AddComponent<CapsuleCollider>();
            if (kinematicBody)
                p.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
        });
        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(10f, 0.2f, 10f);
        // The slab is 0.2 thick, so its centre at -0.1 puts the top surface at height 0.
        ground.Transform.Position = new Vector3(0f, -0.1f, 0f);
        ground.AddComponent<BoxCollider>();

        Assert.False(player.Jump());

        Assert.Contains(message, _world.World.Messages(LogLevel.Info));
        Assert.Equal(0, _jumps);
        Assert.False(player.isJumping);
    }

    [Fact]
    public void AControllerJumpsFromTheGroundAndComesBackDown()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(10f, 0.2f, 10f);
        ground.Transform.Position = new Vector3(0f, -0.1f, 0f);
        ground.AddComponent<BoxCollider>();
        Player player = Active(p =>
        {
            CharacterController controller = p.SceneObject.AddComponent<CharacterController>();
            controller.Center = new Vector3(0f, 1f, 0f);
        });
        // Gives the controller time to settle on the ground, which the jump starts from.
        _world.Frames(10);

        Assert.True(player.Jump());
        float peak = 0f;
        // The peak has to be sampled on each frame, since by the end of the loop the player has
        // landed and its height is back near 0.
        for (int i = 0; i < 100; i++)
        {
            _world.Frames(1);
            peak = MathF.Max(peak, player.Transform.Position.Y);
        }

        Assert.Equal(1, _jumps);
        Assert.True(peak > 0.3f, $"peak {peak}");
        Assert.False(player.isJumping);
        Assert.Equal(0f, player.Transform.Position.Y, 1);
    }

    [Fact]
    public void ALockedLoopPathAtItsLastNodeTargetsTheFirstWithoutAWarning()
    {
        Player player = Active();
        Paths loop = CharacterWorld.Path("Loop", Tale_PathType.Loop, Vector3.Zero, new Vector3(0f, 0f, 2f), new Vector3(2f, 0f, 2f));

        // Index 2 is the last of the three nodes. The player snaps to it, and since the path loops
        // the next target wraps round to node 0.
        player.SetLockedPath(loop, false, PathSnapping.SnapToNode, 2);

        Assert.True(player.lockedPath);
        Assert.Equal(0, player.targetNode);
        Assert.Equal(new Vector3(2f, 0f, 2f), player.Transform.Position);
        Assert.DoesNotContain(_world.Warnings, w => w.StartsWith("Cannot lock"));
    }

    [Fact]
    public void ReversingOnALockedForwardPathAtItsFirstNodeTargetsTheLast()
    {
        Player player = Active();
        Paths path = CharacterWorld.Path("Track", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, 4f));
        player.SetLockedPath(path, true, PathSnapping.SnapToStart);
        // With the target forced to the first node there is nothing before it, so reversing must
        // wrap to index 2, the last of three, and not go to -1.
        player.targetNode = 0;

        player.ReverseDirectPathDirection();

        Assert.Equal(Tale_PathType.ReverseOnly, path.pathType);
        Assert.Equal(2, player.targetNode);
        // Reversing changes the type of the path object itself, so ending the path has to restore
        // ForwardOnly for whoever uses it next.
        player.EndPath();
        Assert.Equal(Tale_PathType.ForwardOnly, path.pathType);
        Assert.False(player.lockedPath);
    }

    [Fact]
    public void APathLockUnderPointAndClickIsRefused()
    {
        _world.Settings.movementMethod = MovementMethod.PointAndClick;
        Player player = Active();
        Paths path = CharacterWorld.Path("Track", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(0f, 0f, 2f));

        player.SetLockedPath(path);

        Assert.False(player.lockedPath);
        Assert.Contains("Path-constrained player movement is only available with Direct control.", _world.Warnings);
    }

    /// <summary>
    /// The lowest gap is taken, not the highest identifier plus one: {1, 2} gives 0, while {0, 1}
    /// gives 2. Just the empty list makes the new template the default.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, true)]
    [InlineData(new[] { 0, 1 }, 2, false)]
    [InlineData(new[] { 1, 2 }, 0, false)]
    public void ANewTemplateTakesTheFirstFreeIdentifierAndIsTheDefaultOnlyInAnEmptyList(int[] ids, int id, bool isDefault)
    {
        var template = new PlayerTemplate(ids);

        Assert.Equal(id, template.ID);
        Assert.Equal(isDefault, template.isDefault);
    }

    [Fact]
    public void TheDefaultTemplateHasNoStartingSceneWhateverIsAuthored()
    {
        // Both fields are filled in on purpose; the properties must hide them and report -1 and an
        // empty name because isDefault is set.
        var template = new PlayerTemplate { isDefault = true, startingSceneIndex = 3, startingSceneName = "Library" };

        Assert.Equal(-1, template.StartingSceneIndex);
        Assert.Equal("", template.StartingSceneName);
    }

    [Fact]
    public void ATemplateSpawnsAPlayerNamedLikeItWithTheEntrysIdentifier()
    {
        var spawned = new List<Player>();
        EventManager.OnPlayerSpawn += spawned.Add;
        var holder = new SceneObject("Templates");
        holder.SetActive(false);
        Player template = CharacterWorld.Add<Player>("Traveller", Vector3.Zero);
        template.Transform.SetParent(holder.Transform);

        // True allows spawning, as no copy is in the scene yet. The copy must carry the entry's
        // identifier 4 and the plain template name, with no suffix.
        Player? copy = new PlayerTemplate { playerOb = template, ID = 4 }.GetSceneInstance(true);

        EventManager.OnPlayerSpawn -= spawned.Add;
        Assert.NotNull(copy);
        Assert.Equal("Traveller", copy.SceneObject.Name);
        Assert.Equal(4, copy.ID);
        Assert.Equal([copy], spawned);
        Assert.Contains("Spawned instance of Player 'Traveller'.", _world.World.Messages(LogLevel.Info));
    }

    [Fact]
    public void ANonActivePlayerWalksItsPathLikeACharacter()
    {
        // Hero takes the active place, so Other is moved by its path and not by direct control. At
        // 2 m/s the 3 m take about 1.5 s, which leaves plenty of time to stop at the end.
        Active();
        Player other = CharacterWorld.Add<Player>("Other", Vector3.Zero);
        Paths path = CharacterWorld.Path("Route", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(0f, 0f, 3f));

        other.SetPath(path);
        _world.Seconds(3f);

        Assert.InRange(other.Transform.Position.Z, 2.8f, 3.2f);
    }
}
