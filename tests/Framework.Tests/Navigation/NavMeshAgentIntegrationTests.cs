using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Navigation;

/// <summary>The adapter that lets the engine's navigation agent move a character.</summary>
public sealed class NavMeshAgentIntegrationTests : IDisposable
{
    private readonly CharacterWorld _world = new(populate: _ => CharacterWorld.Floor(10f));

    public void Dispose() => _world.Dispose();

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
        Assert.Equal(2f, adapter.originalSpeed);
    }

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
}
