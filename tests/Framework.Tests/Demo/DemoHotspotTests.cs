using System.Numerics;
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The room's hotspots, chosen by the centre of the screen (the title's in-game panel), run headless with the game's content.</summary>
public sealed class DemoHotspotTests : IDisposable
{
    private const int KeyItem = 0;
    private readonly DemoRoom _room = new();

    public void Dispose() => _room.Dispose();

    private void Step(int frames = 1) => _room.Step(frames);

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
        Assert.True(Named("Frame").useButtons[0].interaction.Exists());
        Assert.DoesNotContain(_room.World.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TheHotspotAtTheCentreOfTheScreenIsActiveAndAClickOrTheUseKeyPressesTheInteractionButton()
    {
        Hotspot window = Named("Window");
        LookAt(window);
        Assert.Same(window, VuvuVevaraz.playerInteraction!.GetActiveHotspot());

        // The window's use turns day to night and back (global 4 is the daytime).
        Click();
        Step(2);
        Assert.False(GlobalVariables.GetBooleanValue(4));
        Click(Key.E);
        Step(2);

        Assert.True(GlobalVariables.GetBooleanValue(4));
    }

    [Fact]
    public void TheDoorsKeypadOpensOnItsUseAndTheCode2019RunsTheCorrectListOnce()
    {
        LookAt(Named("Door"));
        Click();
        Step(20);
        Assert.Contains("The door is locked.", Infos);
        Menu keypad = PlayerMenus.GetMenuWithName("Password")!;
        Assert.True(keypad.IsEnabled());
        Title.UIPasswordPanel panel = keypad.RuntimeCanvas!.SceneObject.GetComponent<Title.UIPasswordPanel>()!;

        foreach (string digit in new[] { "2", "0", "1", "8" })
            panel.OnNumClick(digit);
        Step(5);
        Assert.Equal(1, Infos.Count(m => m == "The keypad buzzes."));

        panel.OnCleanClick();
        foreach (string digit in new[] { "2", "0", "1", "9", "9" })
            panel.OnNumClick(digit);
        Step(5);

        Assert.Equal(1, Infos.Count(m => m == "The lock clicks open."));
        Assert.False(keypad.IsOn());
    }

    [Fact]
    public void ThePictureFrameOpensThePhotoRepairWhoseThreeFragmentsPutRightGiveTheTornPhotoOnce()
    {
        LookAt(Named("Frame"));
        Click();
        Step(20);
        Menu repair = PlayerMenus.GetMenuWithName("RepairPhoto")!;
        Assert.True(repair.IsEnabled());
        SceneObject canvas = repair.RuntimeCanvas!.SceneObject;
        Title.UIRepairPhotoSlot[] slots = canvas.GetComponentsInChildren<Title.UIRepairPhotoSlot>();

        foreach (Title.UIRepairPhotoFragment fragment in canvas.GetComponentsInChildren<Title.UIRepairPhotoFragment>())
        {
            var drag = new PointerEventData(EventSystem.FindOrCreate()) { PointerDrag = fragment.SceneObject, Position = new Vector2(640, 360) };
            fragment.OnBeginDrag(drag);
            slots.Single(s => s.slotID == fragment.fragmentID).OnDrop(drag);
            fragment.OnEndDrag(drag);
        }
        Step(30);

        Assert.Equal(1, Infos.Count(m => m == "The photo is whole again."));
        Assert.True(VuvuVevaraz.runtimeInventory!.IsCarryingItem(4));
        Assert.True(PlayerMenus.GetMenuWithName("PropNotice")!.IsEnabled());
    }

    [Fact]
    public void TheCrateOpensTheInspectorWhereATapOnItsScratchesReadsThemAndATapBesideFindsNothing()
    {
        LookAt(Named("Crate"));
        Click();
        Step(20);
        Menu inspector = PlayerMenus.GetMenuWithName("Inspector")!;
        Assert.True(inspector.IsEnabled());
        Title.UIInspectorPanel panel = inspector.RuntimeCanvas!.SceneObject.GetComponent<Title.UIInspectorPanel>()!;
        Vector3 scratches = VuvuVevaraz.CameraMain!.WorldToScreenPoint(SceneObject.Find("Crate Scratches")!.Transform.Position);

        _room.Device.MoveMouse(new Vector2(scratches.X, scratches.Y));
        Step();
        panel.OnPointerUp();
        _room.Device.MoveMouse(new Vector2(10f, 10f));
        Step();
        panel.OnPointerUp();
        Step(3);

        Assert.Equal(1, Infos.Count(m => m == "Scratched into the lid: 2019."));
        Assert.Equal(1, Infos.Count(m => m == "Nothing special there."));
    }

    [Fact]
    public void TheInteractionMenuShowsWhileAHotspotIsAimedAtAndHidesWhenTheViewLeavesIt()
    {
        Menu interaction = PlayerMenus.GetMenuWithName("Interaction")!;
        LookAt(Named("Window"));
        Assert.True(interaction.IsEnabled());

        VuvuVevaraz.player!.SceneObject.GetComponentInChildren<FirstPersonCamera>()!.SetPitch(-80f, true);
        Step(30);

        Assert.Null(VuvuVevaraz.playerInteraction!.GetActiveHotspot());
        Assert.False(interaction.IsEnabled());
    }

    [Fact]
    public void TheStuckDrawerGivesTheKeyOnlyToSixQuickClicks()
    {
        LookAt(Named("Drawer"));
        Click();
        Step(200);
        Assert.Contains("The drawer is stuck fast.", Infos);
        Assert.False(VuvuVevaraz.runtimeInventory!.IsCarryingItem(KeyItem));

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
        VuvuVevaraz.runtimeInventory!.Add(KeyItem, 1, false);

        Named("Door").RunInventoryInteraction(KeyItem);
        Step(3);

        Assert.False(VuvuVevaraz.runtimeInventory!.IsCarryingItem(KeyItem));
    }
}
