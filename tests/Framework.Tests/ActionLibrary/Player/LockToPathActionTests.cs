/*
 * Checks where a player starts when ActionPlayerLockPath ties it to a path, how it is released,
 * and that point-and-click movement refuses the lock. Active makes a player the current one, Track
 * lays four nodes two units apart along X, and Run performs the action.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.ActionLibrary.PlayerActions;

/// <summary>"Lock to Path": constraining the player's direct movement to a path, at the node its snapping picks.</summary>
public sealed class LockToPathActionTests : IDisposable
{
    private readonly CharacterWorld _world = new(s => s.movementMethod = MovementMethod.Direct);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The actions in these tests are given no player, so the hero has to be registered as the
    /// active one before Run.
    /// </summary>
    private static Player Active(Vector3 position)
    {
        Player player = CharacterWorld.Add<Player>("Hero", position);
        VuvuVevaraz.player = player;
        return player;
    }

    private static Paths Track() => CharacterWorld.Path("Track", Tale_PathType.ForwardOnly,
        Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(6f, 0f, 0f));

    private static void Run(ActionPlayerLockPath action)
    {
        action.AssignValues(null);
        action.Run();
    }

    [Theory]
    [InlineData(PathSnapping.None, 1, 1.2f)]
    [InlineData(PathSnapping.SnapToNearest, 1, 2f)]
    [InlineData(PathSnapping.SnapToStart, 0, 0f)]
    [InlineData(PathSnapping.SnapToNode, 2, 4f)]
    public void ThePlayerStartsAtTheNodeItsSnappingPicksAndIsPlacedThereUnlessNone(PathSnapping snapping, int node, float x)
    {
        // At x = 1.2 the hero is 0.8 from node 1 and 1.2 from node 0, so the nearest node is 1.
        // With no snapping node 1 is still the one picked, but the hero stays at 1.2.
        Player player = Active(new Vector3(1.2f, 0f, 0.1f));
        Paths track = Track();

        Run(new ActionPlayerLockPath { movePath = track, pathSnapping = snapping, snapNodeIndex = 2 });

        Assert.True(player.IsLockedToPath());
        // The picked node counts as the one already passed, so the player heads for the next:
        // snapping to node 2 gives the pair (2, 3).
        Assert.Equal((node, node + 1), (player.prevNode, player.targetNode));
        Assert.Equal(x, player.Transform.Position.X, 4);
    }

    [Fact]
    public void UnlockingEndsTheLockedPath()
    {
        Player player = Active(Vector3.Zero);
        Run(new ActionPlayerLockPath { movePath = Track(), pathSnapping = PathSnapping.SnapToStart });

        Run(new ActionPlayerLockPath { unlock = true });

        Assert.Null(player.activePath);
    }

    [Fact]
    public void PointAndClickMovementRefusesTheLock()
    {
        _world.Settings.movementMethod = MovementMethod.PointAndClick;
        Player player = Active(Vector3.Zero);

        Run(new ActionPlayerLockPath { movePath = Track() });

        Assert.False(player.IsLockedToPath());
        Assert.Contains(_world.Warnings, w => w.Contains("The Player can only be locked to a Path when using Direct or First Person movement."));
    }
}
