/*
 * Checks where ActionCharMove starts a character on a path of type IsRandom, and what waiting and
 * skipping do there. The random choice is made predictable by NextDraw, which seeds the shared
 * Rng, looks at the next node index and seeds it again, so the action repeats the same draw.
 * Nothing else may draw from Rng between NextDraw and the action's Run or Skip, or the expected
 * node no longer matches.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.ActionLibrary.Character;

/// <summary>"Move along path" on a path whose nodes are visited in random order.</summary>
public sealed class RandomPathActionTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The walkers that must be seen to move start at (9, 0, 9), which is none of these nodes, so
    /// standing on one proves that the character was put there.
    /// </summary>
    private static readonly Vector3[] s_nodes = [new(1f, 0f, 0f), new(1f, 0f, 4f), new(5f, 0f, 4f), new(5f, 0f, 0f)];

    private static Paths Wander() => CharacterWorld.Path("Wander", Tale_PathType.IsRandom, s_nodes);

    // The node the next draw of the shared random sequence picks among the path's nodes.
    private static int NextDraw(int seed)
    {
        Rng.InitState(seed);
        int node = Rng.Range(0, s_nodes.Length);
        // Seeding again undoes the peek; without it the action would take the second number of the
        // sequence.
        Rng.InitState(seed);
        return node;
    }

    /// <summary>
    /// Each of the 40 seeds gets a new walker and path, so no state carries over between draws. The
    /// set of starts has to reach all four nodes, which would expose a draw that leaves out the
    /// first or last one.
    /// </summary>
    [Fact]
    public void ARandomStartIsDrawnFromEveryNodeAndTheCharacterIsPutThere()
    {
        var starts = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            NPC walker = CharacterWorld.Add<NPC>("Walker " + seed, new Vector3(9f, 0f, 9f));
            Paths path = Wander();
            ActionCharMove action = ActionCharMove.CreateNew_NewPath(walker, path, teleportToStart: true);
            action.startRandom = true;
            action.AssignValues(null);
            int expected = NextDraw(seed);

            action.Run();

            Assert.Equal(s_nodes[expected], walker.Transform.Position);
            Assert.Same(path, walker.activePath);
            Assert.Equal(expected, walker.GetTargetNode());
            starts.Add(expected);
        }
        Assert.Equal(s_nodes.Length, starts.Count);
    }

    /// <summary>
    /// Without teleportToStart the drawn node becomes the walking target, while the position stays
    /// unchanged right after Run.
    /// </summary>
    [Fact]
    public void ARandomStartWithoutTeleportIsWalkedTo()
    {
        var from = new Vector3(9f, 0f, 9f);
        NPC walker = CharacterWorld.Add<NPC>("Walker", from);
        ActionCharMove action = ActionCharMove.CreateNew_NewPath(walker, Wander());
        action.startRandom = true;
        action.AssignValues(null);
        int expected = NextDraw(3);

        action.Run();

        Assert.Equal(from, walker.Transform.Position);
        Assert.Equal(expected, walker.GetTargetNode());
        Assert.Equal(s_nodes[expected], walker.GetTargetPosition());
    }

    /// <summary>
    /// One row turns startRandom off; the other leaves it on but gives the path a single node, so
    /// there is nothing to choose. Both must start at node 0.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void WithoutARandomStartOrWithOneNodeTheWalkBeginsAtThePathsOwnStart(bool startRandom, int nodeCount)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", new Vector3(9f, 0f, 9f));
        Paths path = CharacterWorld.Path("Wander", Tale_PathType.IsRandom, s_nodes[..nodeCount]);
        ActionCharMove action = ActionCharMove.CreateNew_NewPath(walker, path, teleportToStart: true);
        action.startRandom = startRandom;
        action.AssignValues(null);
        Rng.InitState(5);

        action.Run();

        Assert.Equal(s_nodes[0], walker.Transform.Position);
        // The first two nodes are (1, 0, 0) and (1, 0, 4), so the character should face +z. A
        // single node gives no direction to check.
        if (nodeCount >= 2)
            Assert.True(Vector3.Distance(Vector3.UnitZ, walker.TransformForward) < 0.01f, walker.TransformForward.ToString());
    }

    /// <summary>
    /// The first run clears willWait on the action itself, so the second pass returns 0 without
    /// adding another warning.
    /// </summary>
    [Fact]
    public void WaitingOnARandomPathWarnsOnceAndNoLongerWaits()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        ActionCharMove action = ActionCharMove.CreateNew_NewPath(walker, Wander());
        action.willWait = true;

        action.AssignValues(null);
        Assert.Equal(0f, action.Run());
        action.AssignValues(null);
        Assert.Equal(0f, action.Run());

        Assert.False(action.willWait);
        Assert.Single(_world.Warnings, w => w.Contains("Cannot pause while character moves along a linear path, as this will create an indefinite cutscene."));
    }

    /// <summary>
    /// Skip is called without a Run before it, so it has to draw the start itself. A Player ends on
    /// the drawn node with no path, while an NPC stays on the path with that node as its target.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SkippingPutsTheCharacterOnARandomStartAndOnlyANonPlayerKeepsWandering(bool isPlayer)
    {
        Char walker = isPlayer ? CharacterWorld.Add<Player>("Hero", new Vector3(9f, 0f, 9f)) : CharacterWorld.Add<NPC>("Walker", new Vector3(9f, 0f, 9f));
        Paths path = Wander();
        ActionCharMove action = ActionCharMove.CreateNew_NewPath(walker, path);
        action.startRandom = true;
        action.AssignValues(null);
        int expected = NextDraw(12);

        action.Skip();

        Assert.Equal(s_nodes[expected], walker.Transform.Position);
        if (isPlayer)
            Assert.Null(walker.activePath);
        else
        {
            Assert.Same(path, walker.activePath);
            Assert.Equal(expected, walker.GetTargetNode());
        }
    }
}
