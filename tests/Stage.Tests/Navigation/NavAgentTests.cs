/*
 * Walks a NavAgent over the two-room mesh by stepping a StageApp with fixed time steps, then
 * checks position, velocity and path. The constructor places the floor before a test adds its
 * agent, so SetDestination has a mesh to search. Setting a destination gives the path; the later
 * calls to Step move the agent along it.
 */
using System.Numerics;

namespace Stage.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    private const float Delta = 1f / 60f;
    private readonly StageApp _app = new();
    private readonly NavMesh _rooms = NavFixtures.TwoRooms();

    /// <summary>
    /// The fields are set before this body runs, so the app exists when the floor is added. xUnit
    /// makes a new instance for each case, which gives every case its own app and floor.
    /// </summary>
    public NavAgentTests() => new SceneObject("Floor").AddComponent<WalkableMesh>().Mesh = _rooms;

    public void Dispose() => _app.Dispose();

    private static NavAgent Agent(Vector3 at)
    {
        var o = new SceneObject("Walker");
        o.Transform.Position = at;
        return o.AddComponent<NavAgent>();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void AgentWalksTheCorridorAndStopsAtTheDestination(float stoppingDistance)
    {
        NavAgent agent = Agent(new Vector3(1, 0, 3.5f));
        agent.StoppingDistance = stoppingDistance;
        var target = new Vector3(11, 0, 0.5f);

        Assert.True(agent.SetDestination(target));
        Assert.True(agent.HasPath);
        // The path bends at (4, 2.5) and (8, 1.5): 3.1623 + 4.1231 + 3.1623 = 10.4477.
        Assert.Equal(10.4477f, agent.RemainingDistance, 3);
        float fastest = 0f;
        // 240 frames are four seconds, while the whole path takes about three at 3.5 units a
        // second. The limit keeps an agent that never arrives from looping for ever.
        for (int frame = 0; frame < 240 && agent.HasPath; frame++)
        {
            _app.Step(1, Delta);
            fastest = MathF.Max(fastest, agent.Velocity.Length());
            Assert.True(_rooms.SamplePosition(agent.Transform.Position, 1e-3f, out _), $"off the mesh at {agent.Transform.Position}");
        }

        Assert.False(agent.HasPath);
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 3);
        // The agent must come close to its top speed of 3.5 and must not exceed it beyond
        // rounding.
        Assert.InRange(fastest, 3.4f, 3.5001f);
        if (stoppingDistance == 0f)
            Assert.True(Vector3.Distance(target, agent.Transform.Position) < 1e-3f, agent.Transform.Position.ToString());
        // The step that ends the path may itself have moved the agent, so zero velocity is
        // required after one step more.
        _app.Step(1, Delta);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void AgentSpeedsUpWithItsAccelerationAndFacesWhereItGoes()
    {
        NavAgent agent = Agent(new Vector3(1, 0, 2));
        agent.Acceleration = 6f;
        agent.AngularSpeed = 3600f;
        agent.SetDestination(new Vector3(11, 0, 2));

        _app.Step(10, 0.05f);

        // Each step adds 6 * 0.05 = 0.3 to the speed. The position below also shows that the speed
        // is raised before the move: 55 is 1 + 2 + ... + 10, where moving first would give 45.
        Assert.Equal(3f, agent.Velocity.Length(), 3);
        // Speeds 0.3, 0.6, ... 3.0 over ten steps of 0.05 s.
        Assert.Equal(1f + 0.05f * 0.3f * 55f, agent.Transform.Position.X, 3);
        Assert.True(Vector3.Distance(Vector3.UnitX, agent.Transform.Forward) < 1e-3f, agent.Transform.Forward.ToString());
    }

    [Fact]
    public void StoppedAgentKeepsItsPathWithoutMoving()
    {
        NavAgent agent = Agent(new Vector3(1, 0, 2));
        agent.SetDestination(new Vector3(11, 0, 2));
        _app.Step(10, Delta);
        Vector3 at = agent.Transform.Position;

        agent.IsStopped = true;
        _app.Step(10, Delta);

        Assert.Equal(at, agent.Transform.Position);
        Assert.True(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void UnreachableStartSetsNoPath()
    {
        // Nine units above the floor is too far to be moved onto it, so the call fails although
        // the destination is on the mesh.
        NavAgent agent = Agent(new Vector3(1, 9, 2));

        Assert.False(agent.SetDestination(new Vector3(2, 0, 2)));
        Assert.False(agent.HasPath);
        Assert.False(agent.IsOnNavMesh);
    }

    /// <summary>
    /// In the last row the nearest mesh point is a room corner about 2.83 away, and the warp is
    /// refused; 0.7 in the second row is still accepted.
    /// </summary>
    [Theory]
    [InlineData(6f, 0.5f, 2f, true, 6f, 0f, 2f)]      // just above the corridor
    [InlineData(6f, 0f, 3.2f, true, 6f, 0f, 2.5f)]    // beside it
    [InlineData(6f, 0f, 6f, false, 1f, 0f, 2f)]       // too far: the agent stays
    public void WarpPutsTheAgentOnTheMesh(float x, float y, float z, bool moved, float ex, float ey, float ez)
    {
        NavAgent agent = Agent(new Vector3(1, 0, 2));
        agent.SetDestination(new Vector3(11, 0, 2));

        Assert.Equal(moved, agent.Warp(new Vector3(x, y, z)));

        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), agent.Transform.Position) < 1e-4f);
        // A warp that succeeds drops the path, since it led from the old place. A refused one
        // leaves both path and position alone.
        Assert.Equal(!moved, agent.HasPath);
        Assert.True(agent.IsOnNavMesh);
    }
}
