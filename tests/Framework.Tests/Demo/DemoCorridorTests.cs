using System.Numerics;
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The room's doorway leads down the corridor, whose door trigger takes a player walking in to the Courtyard.</summary>
public sealed class DemoCorridorTests : IDisposable
{
    private readonly DemoRoom _room = new();

    public void Dispose() => _room.Dispose();

    [Fact]
    public void APlayerWalkingForwardFromTheStartTowardsTheDoorwayGoesDownTheCorridorIntoTheCourtyard()
    {
        float? fired = null;
        void OnRun(Tale_Trigger trigger, SceneObject? ob)
        {
            if (trigger.Name == "Door Trigger")
                fired = ob!.Transform.Position.Z;
        }
        EventManager.OnRunTrigger += OnRun;
        try
        {
            // After the start's blackout the player turns round, as the mouse turns him, to face the doorway.
            _room.Step(60);
            VuvuVevaraz.player!.SetLookDirection(-Vector3.UnitZ, true);
            _room.Step(2);
            _room.Device.Press(Key.W);
            _room.StepUntil(() => fired is not null, 300);
            _room.Device.Release(Key.W);

            // The trigger runs as the player crosses its near face (z = -4.85), long before the corridor's end.
            Assert.InRange(fired!.Value, -4.9f, -4.85f);
            _room.StepUntil(() => Scenes.Active.Name == "Courtyard" && VuvuVevaraz.sceneSettings?.SceneObject.Scene.Name == "Courtyard");
        }
        finally
        {
            EventManager.OnRunTrigger -= OnRun;
        }
    }
}
