using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Triggers;

/// <summary>A first-person player walked by an input script through a position trigger whose box starts at the floor, as the game runs.</summary>
public sealed class TriggerWalkTests
{
    private static readonly InputScript s_forward = InputScript.Of(
    [
        new InputScriptEvent(1, InputScriptEventKind.MouseMove, Point: new Vector2(640f, 360f)),
        new InputScriptEvent(2, InputScriptEventKind.KeyDown, Key.W),
        new InputScriptEvent(92, InputScriptEventKind.KeyUp, Key.W),
    ]);

    // Forward for a second and a half walks about three metres, through a zone from z = 1 to 2 and from the floor's
    // level up, on the way to the wall: the zone runs once, on entering (0) or on leaving (2), as the player's position
    // crosses its face, whether the floor lies level with the zone, a hair under it or a hair over it.
    [Theory]
    [InlineData(0f, 0, 1f)]
    [InlineData(-0.001f, 0, 1f)]
    [InlineData(0.001f, 0, 1f)]
    [InlineData(0f, 2, 2f)]
    public void AWalkingPlayerSetsOffAZoneStandingOnTheFloor(float floorTop, int triggerType, float edge)
    {
        var runs = new List<float>();
        void OnRun(Tale_Trigger trigger, SceneObject? ob) => runs.Add(ob!.Transform.Position.Z);
        EventManager.OnRunTrigger += OnRun;
        try
        {
            using var world = new FirstPersonWorld(s_forward, floorTop: floorTop, more: () => Zone(triggerType));
            world.Characters.Frames(150);

            Assert.InRange(FirstPersonWorld.Player.Transform.Position.Z, 2.7f, 3.0f);
            float z = Assert.Single(runs);
            Assert.InRange(z, edge, edge + 0.05f);
        }
        finally
        {
            EventManager.OnRunTrigger -= OnRun;
        }
    }

    private static void Zone(int triggerType)
    {
        var zone = new SceneObject("Zone");
        zone.SetActive(false);
        zone.Transform.Position = new Vector3(0f, 1f, 1.5f);
        zone.Transform.LocalScale = new Vector3(1.2f, 2f, 1f);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        Tale_Trigger trigger = zone.AddComponent<Tale_Trigger>();
        trigger.detectionMethod = TriggerDetectionMethod.TransformPosition;
        trigger.triggerType = triggerType;
        trigger.actionListType = ActionListType.RunInBackground;
        zone.SetActive(true);
    }
}
