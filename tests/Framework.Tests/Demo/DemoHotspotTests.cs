/*
 * Aims the player at the room's hotspots and uses them by mouse or key, with a DemoRoom holding
 * the world and the scripted input. LookAt places the player, turns the view and steps ten frames,
 * so the hotspot in view is settled before Click presses and releases over two frames. Results are
 * read from the Info log and the runtime inventory. The last test skips aiming and runs the door's
 * inventory interaction directly.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The room's hotspots, chosen by the centre of the first-person view, run headless with the game's content.</summary>
public sealed class DemoHotspotTests : IDisposable
{
    private const int KeyItem = 0;
    private readonly DemoRoom _room = new();

    public void Dispose() => _room.Dispose();

    private void Step(int frames = 1) => _room.Step(frames);

    /// <summary>
    /// Single makes a missing or doubled hotspot name throw, so a test cannot go on with the wrong
    /// hotspot.
    /// </summary>
    private static Hotspot Named(string name) => EngineObject.FindAll<Hotspot>().Single(h => h.hotspotName == name);

    private IEnumerable<string> Infos => _room.Infos;

    // Stands the player a metre and a half from the hotspot and turns his view onto it.
    private void LookAt(Hotspot hotspot) => _room.LookAt(hotspot.GetFacingPosition(), 1.5f);

    private void Click(Key key = Key.Mouse0) => _room.Click(key);

    [Fact]
    public void TheDoorDrawerLampAndWindowAreHotspotsWithUseAndExamineLists()
    {
        foreach (string name in new[] { "Door", "Drawer", "Lamp", "Window" })
        {
            Hotspot hotspot = Named(name);
            Assert.True(hotspot.useButtons[0].interaction.Exists(), name);
            Assert.True(hotspot.lookButton.interaction.Exists(), name);
        }
        // Even a warning fails this, since only Info entries are allowed.
        Assert.DoesNotContain(_room.World.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TheHotspotAtTheCentreOfTheViewIsActiveAndAClickUsesItAndTheUseKeyToo()
    {
        Hotspot door = Named("Door");
        LookAt(door);
        Assert.Same(door, VuvuVevaraz.playerInteraction!.GetActiveHotspot());

        Click();
        Step(2);
        Click(Key.E);
        Step(2);

        // One message comes from the mouse click and one from the E key, so a count of 2 shows
        // that both inputs reached the door.
        Assert.Equal(2, Infos.Count(m => m == "The door is locked."));
    }

    [Fact]
    public void ARightClickExaminesTheAimedHotspot()
    {
        LookAt(Named("Window"));

        Click(Key.Mouse1);
        Step(2);

        Assert.Contains("Grey sky over the courtyard.", Infos);
    }

    [Fact]
    public void TheStuckDrawerGivesTheKeyOnlyToSixQuickClicks()
    {
        LookAt(Named("Drawer"));
        Click();
        // One click and then 200 frames, over three seconds without another, must end in the stuck
        // message and no key.
        Step(200);
        Assert.Contains("The drawer is stuck fast.", Infos);
        Assert.False(VuvuVevaraz.runtimeInventory!.IsCarryingItem(KeyItem));

        // This click starts a new attempt and the six after it are the quick ones. Each Click
        // takes two frames, so the six fit into 12 frames, a fifth of a second.
        Click();
        for (int i = 0; i < 6; i++)
            Click();
        Step(3);

        Assert.Contains("The drawer comes loose.", Infos);
        Assert.True(VuvuVevaraz.runtimeInventory!.IsCarryingItem(KeyItem));
    }

    [Fact]
    public void TheKeyFromTheDrawerUsedOnTheDoorOpensTheWayOut()
    {
        // The key is added directly, so this test does not depend on the drawer.
        VuvuVevaraz.runtimeInventory!.Add(KeyItem, 1, false);

        Named("Door").RunInventoryInteraction(KeyItem);
        Step(3);

        // The door's list takes the key from the player, so its absence shows that the list for
        // this item ran.
        Assert.False(VuvuVevaraz.runtimeInventory!.IsCarryingItem(KeyItem));
    }
}
