/*
 * Teleports the player into and out of the zone behind the sphere and checks which camera the main
 * camera is attached to and where it ends up. The constructor runs ten frames first, so the player
 * and his first-person camera are in place when the test reads them.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The demo room's corner camera: walking into the zone behind the sphere blends to it, and leaving blends back.</summary>
public sealed class DemoCornerCameraTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly TaleWorld _world = new();

    public DemoCornerCameraTests()
    {
        DemoGame.LoadInto(_world);
        Scenes.Load("Game");
        _world.App.Step(10, Step);
    }

    public void Dispose() => _world.Dispose();

    private static MainCamera Main => VuvuVevaraz.mainCamera!;

    [Fact]
    public void TheZoneBehindTheSphereBlendsToTheCornerCameraInOneSecondAndLeavingItBlendsBack()
    {
        Player player = VuvuVevaraz.player!;
        _Camera firstPerson = player.FirstPersonCamera!;
        _Camera corner = SceneObject.Find("Corner Camera")!.GetComponent<_Camera>()!;
        Assert.Same(firstPerson, Main.attachedCamera);

        player.Teleport(new Vector3(0f, 0f, 2.6f));
        // A few frames let the zone notice the player and switch cameras, yet are far too few to
        // finish the one-second blend, so the transition can still be seen running.
        _world.App.Step(3, Step);

        Assert.Same(corner, Main.attachedCamera);
        Assert.Equal(1f, Main.transitionDuration);
        Assert.True(Main.IsInTransition());
        // With the three frames before, up to 63 frames or 1.05 s have passed, just over the
        // blend's one second. The main camera must then stand where the corner camera does.
        _world.App.Step(60, Step);
        Assert.False(Main.IsInTransition());
        Assert.True(Vector3.Distance(corner.Transform.Position, Main.Transform.Position) < 0.001f, $"{Main.Transform.Position}");
        // The blend must not take control from the player: the game stays in its normal state.
        Assert.Equal(GameState.Normal, VuvuVevaraz.stateHandler!.gameState);

        player.Teleport(new Vector3(0f, 0f, -2.4f));
        _world.App.Step(3, Step);

        Assert.Same(firstPerson, Main.attachedCamera);
        Assert.True(Main.IsInTransition());
        _world.App.Step(60, Step);
        Assert.True(Vector3.Distance(firstPerson.Transform.Position, Main.Transform.Position) < 0.001f, $"{Main.Transform.Position}");
    }
}
