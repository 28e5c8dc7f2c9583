/*
 * Checks how NavMeshAgentIntegration joins a character to the NavAgent on the same object: who
 * moves and turns it, when the agent is enabled, and which destination and speed it is given.
 * Adapter puts the agent and the integration on a character that already exists, and a first frame
 * lets them start. Most movement tests then give the character a path by its own methods and run
 * another frame, in which the integration passes it on to the agent. The navigation method is read
 * from static scene settings, so tests that depend on it set it before that first frame.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Navigation;

/// <summary>The adapter that lets the engine's navigation agent move a character.</summary>
public sealed class NavMeshAgentIntegrationTests : IDisposable
{
    /// <summary>
    /// The floor is made while the scene is populated, so there is ground for the agents to stand
    /// on before any character is added.
    /// </summary>
    private readonly CharacterWorld _world = new(populate: _ => CharacterWorld.Floor(10f));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The holder may already be active, so it is switched off while the parts are added and set.
    /// The agent goes on before the integration, with a speed of 2 that the integration later keeps
    /// as originalSpeed.
    /// </summary>
    private static NavMeshAgentIntegration Adapter(SceneObject holder, bool useTaleForTurning)
    {
        holder.SetActive(false);
        holder.AddComponent<NavAgent>().Speed = 2f;
        NavMeshAgentIntegration adapter = holder.AddComponent<NavMeshAgentIntegration>();
        adapter.useTaleForTurning = useTaleForTurning;
        holder.SetActive(true);
        return adapter;
    }

    [Fact]
    public void WithoutACharacterTheAdapterWarnsAndDoesNothing()
    {
        NavMeshAgentIntegration adapter = Adapter(new SceneObject("Crate"), true);

        _world.Frames(1);

        Assert.Contains("A 'Player' or 'NPC' component must be attached to Crate for the NavMeshAgentIntegration script to work.", _world.Warnings);
        // The agent's speed is recorded even though there is no character to move.
        Assert.Equal(2f, adapter.originalSpeed);
    }

    /// <summary>
    /// When useTaleForTurning is on, the character keeps the turning (JustTurning); when it is off,
    /// the agent does everything (Manual). The third row shows that a different navigation method
    /// only adds a warning and leaves the control as it would be.
    /// </summary>
    [Theory]
    [InlineData(true, Tale_NavigationMethod.EngineNavigation, MotionControl.JustTurning, false)]
    [InlineData(false, Tale_NavigationMethod.EngineNavigation, MotionControl.Manual, false)]
    [InlineData(true, Tale_NavigationMethod.meshCollider, MotionControl.JustTurning, true)]
    public void AnNPCsMotionControlFollowsWhoTurnsItAndAnotherMethodWarns(
        bool useTaleForTurning, Tale_NavigationMethod method, MotionControl control, bool warns)
    {
        VuvuVevaraz.sceneSettings!.navigationMethod = method;
        NPC npc = CharacterWorld.Add<NPC>("Guide", Vector3.Zero);
        Adapter(npc.SceneObject, useTaleForTurning);

        _world.Frames(1);

        Assert.Equal(control, npc.motionControl);
        Assert.Equal(warns, _world.Warnings.Contains(
            "For the NavMeshAgentIntegration script to work, your scene's pathfinding method must be set to 'Engine Navigation'"));
    }

    /// <summary>
    /// Under PointAndClick the agent stays enabled and moves the player. Under the other two
    /// methods it is switched off in gameplay and the player moves itself, hence Automatic.
    /// </summary>
    [Theory]
    [InlineData(MovementMethod.PointAndClick, false)]
    [InlineData(MovementMethod.Direct, true)]
    [InlineData(MovementMethod.FirstPerson, true)]
    public void APlayerNotMovedByPointAndClickLeavesTheAgentOffInGameplay(MovementMethod movement, bool disabled)
    {
        VuvuVevaraz.sceneSettings!.navigationMethod = Tale_NavigationMethod.EngineNavigation;
        _world.Settings.movementMethod = movement;
        Player player = CharacterWorld.Add<Player>("Hero", Vector3.Zero);
        NavMeshAgentIntegration adapter = Adapter(player.SceneObject, true);

        _world.Frames(2);

        Assert.Equal(disabled, adapter.disableDuringGameplay);
        Assert.Equal(!disabled, player.GetComponent<NavAgent>()!.Enabled);
        Assert.Equal(disabled ? MotionControl.Automatic : MotionControl.JustTurning, player.motionControl);
    }

    [Fact]
    public void InACutsceneAPlayerNotMovedByPointAndClickHandsItsWalkToTheAgent()
    {
        VuvuVevaraz.sceneSettings!.navigationMethod = Tale_NavigationMethod.EngineNavigation;
        _world.Settings.movementMethod = MovementMethod.Direct;
        Player player = CharacterWorld.Add<Player>("Hero", Vector3.Zero);
        // Turning is left to the agent here, so Manual marks the time it is in charge and
        // Automatic the time it is not.
        NavMeshAgentIntegration adapter = Adapter(player.SceneObject, false);
        NavAgent agent = player.GetComponent<NavAgent>()!;
        _world.Frames(1);

        // Cutscene mode goes on before the walk is given, so the frame that follows sees both and
        // hands the walk to the agent.
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;
        player.MoveAlongPoints([new Vector3(0f, 0f, 3f)], false, false);
        _world.Frames(1);
        Assert.True(agent.Enabled);
        Assert.Equal(MotionControl.Manual, player.motionControl);
        Assert.True(agent.HasPath);

        VuvuVevaraz.stateHandler.EnforceCutsceneMode = false;
        _world.Frames(1);
        Assert.False(agent.Enabled);
        Assert.Equal(MotionControl.Automatic, player.motionControl);
        // The flag follows the movement method and not the current state, so it is still true
        // after the cutscene.
        Assert.True(adapter.disableDuringGameplay);
    }

    [Fact]
    public void TheAgentIsSentNodeByNodeAndCarriesTheCharacterToTheEndOfItsPath()
    {
        NPC npc = CharacterWorld.Add<NPC>("Guide", Vector3.Zero);
        NavMeshAgentIntegration adapter = Adapter(npc.SceneObject, true);
        NavAgent agent = npc.GetComponent<NavAgent>()!;
        // The first node is where the character already stands, so the first target sent to the
        // agent is the second node, (0, 0, 3).
        Paths route = CharacterWorld.Path("Route", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(0f, 0f, 3f), new Vector3(3f, 0f, 3f));
        _world.Frames(1);

        npc.SetPath(route);
        _world.Frames(1);
        Assert.Equal(new Vector3(0f, 0f, 3f), adapter.targetPosition);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 3f), agent.Destination) < 1e-3f, agent.Destination.ToString());

        // The route is 6 units long, which takes 3 s at the agent's speed of 2; the rest of the 8
        // s allows for turning and slowing down.
        _world.Seconds(8f);
        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 3f), adapter.targetPosition) < 0.2f, adapter.targetPosition.ToString());
        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 3f), npc.Transform.Position) < 0.2f, npc.Transform.Position.ToString());
    }

    /// <summary>
    /// With its own values the agent walks at 2 and runs at 2 × 2.5 = 5. With the character's
    /// values it takes the walk scale 1.5 or the run scale 4 and leaves the factor out.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2f)]
    [InlineData(false, true, 5f)]
    [InlineData(true, false, 1.5f)]
    [InlineData(true, true, 4f)]
    public void TheAgentsSpeedIsItsOwnTimesTheRunFactorOrTheCharactersPace(bool useTaleForSpeedValues, bool run, float speed)
    {
        NPC npc = CharacterWorld.Add<NPC>("Guide", Vector3.Zero, c => (c.walkSpeedScale, c.runSpeedScale) = (1.5f, 4f));
        NavMeshAgentIntegration adapter = Adapter(npc.SceneObject, true);
        (adapter.useTaleForSpeedValues, adapter.runSpeedFactor) = (useTaleForSpeedValues, 2.5f);
        _world.Frames(1);

        npc.MoveAlongPoints([new Vector3(0f, 0f, 4f)], run, false);
        _world.Frames(1);

        Assert.Equal(speed, npc.GetComponent<NavAgent>()!.Speed, 4);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ARunnerWithinTheStoppingDistanceOfTheNodeWhereItStopsWalksTheRest(bool moreToGo, bool stillRunning)
    {
        // The character's own rule (a runner this close to its last node walks) is switched off, to see the agent's.
        NPC npc = CharacterWorld.Add<NPC>("Guide", Vector3.Zero, c => c.runDistanceThreshold = 0f);
        Adapter(npc.SceneObject, true);
        // The first node is 0.5 away, inside this distance of 1. If it is the last node the runner
        // drops to a walk; if another follows at 4 it does not stop there and keeps running.
        npc.GetComponent<NavAgent>()!.StoppingDistance = 1f;
        _world.Frames(1);

        npc.MoveAlongPoints(moreToGo ? [new Vector3(0f, 0f, 0.5f), new Vector3(0f, 0f, 4f)] : [new Vector3(0f, 0f, 0.5f)], true, false);
        _world.Frames(1);

        Assert.Equal(stillRunning, npc.isRunning);
    }

    /// <summary>
    /// At x 0 the character stands on the floor; at x 20 it is beyond it, so its agent is given no
    /// destination and has no path.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(20f, false)]
    public void OnlyAnAgentOnTheMeshIsGivenTheDestination(float x, bool hasPath)
    {
        NPC npc = CharacterWorld.Add<NPC>("Guide", new Vector3(x, 0f, 0f));
        Adapter(npc.SceneObject, true);
        _world.Frames(1);

        npc.MoveAlongPoints([new Vector3(x, 0f, 3f)], false, false);
        _world.Frames(1);

        Assert.Equal(hasPath, npc.GetComponent<NavAgent>()!.HasPath);
    }

    [Fact]
    public void ATeleportedCharacterTakesItsAgentAlongAndKeepsItsTarget()
    {
        NPC npc = CharacterWorld.Add<NPC>("Guide", Vector3.Zero);
        NavMeshAgentIntegration adapter = Adapter(npc.SceneObject, true);
        NavAgent agent = npc.GetComponent<NavAgent>()!;
        _world.Frames(1);
        npc.MoveAlongPoints([new Vector3(0f, 0f, 4f)], false, false);
        _world.Frames(5);
        // Overwrites the target on purpose, so that finding (0, 0, 4) again proves that the
        // teleport itself set it.
        adapter.targetPosition = Vector3.Zero;

        npc.Teleport(new Vector3(2f, 0f, 0f));

        Assert.Equal(new Vector3(0f, 0f, 4f), adapter.targetPosition);
        // No frame has run since the teleport, which drops the old path at once. The next frame
        // sends the destination again and the agent gets a new path from its new place.
        Assert.False(agent.HasPath);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), npc.Transform.Position) < 1e-3f);
        _world.Frames(1);
        Assert.True(agent.HasPath);
    }
}
