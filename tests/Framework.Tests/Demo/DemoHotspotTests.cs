using System.Numerics;
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The room's hotspots, chosen by the centre of the screen (the title's in-game panel), run headless with the game's content.</summary>
public sealed class DemoHotspotTests : IDisposable
{
    private const int KeyItem = 0;
    private const float Frame = 1f / 60f;
    private readonly TaleWorld _world = new();
    private readonly HeadlessInput _device;

    public DemoHotspotTests()
    {
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        _world.App.LoadProject(DemoGame.Folder);
        Resource.References = null;
        _device = HeadlessInput.Install(_world.App);
        Scenes.Load("Room");
        Step(2);
    }

    public void Dispose() => _world.Dispose();

    private void Step(int frames = 1) => _world.App.Step(frames, Frame);

    private static Hotspot Named(string name) => EngineObject.FindAll<Hotspot>().Single(h => h.hotspotName == name);

    private IEnumerable<string> Infos => _world.Messages(LogLevel.Info);

    // Stands the player a metre and a half from the hotspot and turns his view onto it, as the player does with the mouse.
    private void LookAt(Hotspot hotspot)
    {
        Player player = VuvuVevaraz.player!;
        Vector3 target = hotspot.GetIconPosition();
        Vector3 flat = new Vector3(target.X, 0f, target.Z) - new Vector3(player.Transform.Position.X, 0f, player.Transform.Position.Z);
        Vector3 stand = new Vector3(target.X, 0f, target.Z) - Vector3.Normalize(flat) * 1.5f;
        player.Teleport(stand);
        player.SetLookDirection(flat, true);
        FirstPersonCamera eyes = player.SceneObject.GetComponentInChildren<FirstPersonCamera>()!;
        float drop = eyes.Transform.Position.Y - target.Y;
        eyes.SetPitch(MathF.Atan2(drop, 1.5f) * MathX.Rad2Deg, true);
        Step(10);
    }

    private void Click(Key key = Key.Mouse0)
    {
        _device.Press(key);
        Step();
        _device.Release(key);
        Step();
    }

    [Fact]
    public void TheDoorDrawerLampAndWindowAreHotspotsWithUseAndExamineLists()
    {
        foreach (string name in new[] { "Door", "Drawer", "Lamp", "Window" })
        {
            Hotspot hotspot = Named(name);
            Assert.True(hotspot.useButtons[0].interaction.Exists(), name);
            Assert.True(hotspot.lookButton.interaction.Exists(), name);
        }
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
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
