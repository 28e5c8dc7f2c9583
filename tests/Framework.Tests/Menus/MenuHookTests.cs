/*
 * Checks how menus answer to things outside them: a MenuLink placed in the scene, the save lock,
 * the active hotspot and the current speech. The world is started first, then the outside state is
 * changed and, where a label has to pick it up, the world is stepped before the live element is
 * read. Link builds the scene object for the two link tests.
 */
using Stage;

namespace Tale.Tests.Menus;

public sealed class MenuHookTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Call this after Start, because it steps the world. Both names are set before that step, so
    /// the link never updates without its target.
    /// </summary>
    private MenuLink Link(string menuName, string elementName)
    {
        MenuLink link = new SceneObject("Link").AddComponent<MenuLink>();
        link.menuName = menuName;
        link.elementName = elementName;
        _world.Step();
        return link;
    }

    [Fact]
    public void ALinkToAnElementThatTakesNoClicksSaysSoAndClicksNothing()
    {
        var caption = new MenuLabel { title = "Caption" };
        _world.Add(MenuShow.Drawn, "Menu", new Rect(0, 0, 100, 100), (caption, new Rect(0, 0, 50, 20)));
        _world.Start();
        int clicks = 0;
        EventManager.OnMenuElementClick += (m, e, s, b) => clicks++;

        Link("Menu", "Caption").Interact();

        Assert.Equal(0, clicks);
        Assert.Contains("Cannot click on Caption", _world.World.Messages(LogLevel.Info));
    }

    [Fact]
    public void ALinkReportsItsElementVisibleOnlyWhileItsMenuIsShown()
    {
        _world.Add(MenuShow.Drawn, "Menu", new Rect(0, 0, 100, 100), (MenuWorld.Button("Go"), new Rect(0, 0, 50, 20)));
        _world.Start();
        MenuLink link = Link("Menu", "Go");
        Assert.False(link.IsVisible());

        MenuWorld.Live("Menu").TurnOn(false);

        Assert.True(link.IsVisible());
        Assert.Equal("Go", link.GetLabel(0));
    }

    [Fact]
    public void ThePauseMenusSaveButtonShowsExactlyWhileSavingIsAllowed()
    {
        // The test marks the button for saving by nothing but the titles "Pause" and "SaveButton",
        // so keep both as they are.
        _world.Add(MenuShow.Drawn, "Pause", new Rect(0, 0, 100, 100), (MenuWorld.Button("SaveButton"), new Rect(0, 0, 50, 20)));
        _world.Start();
        Menu pause = MenuWorld.Live("Pause");

        MenuWorld.Engine.SetManualSaveLock(true);
        pause.TurnOn(false);
        Assert.False(pause.elements[0].IsVisible);
        Assert.Contains("Cannot save at this time - saving has been manually locked.", _world.Warnings);
        // The lock is lifted while the menu is off, and the button is looked at after the next
        // turn-on, so the test does not ask whether an open menu would follow the change.
        pause.TurnOff(false);
        MenuWorld.Engine.SetManualSaveLock(false);
        pause.TurnOn(false);

        Assert.True(pause.elements[0].IsVisible);
    }

    [Fact]
    public void AHotspotLabelKeepsTheLastNameUnlessAnEmptyNameIsAllowedToReplaceIt()
    {
        var kept = new MenuLabel { title = "Kept", labelType = Tale_LabelType.Hotspot };
        var cleared = new MenuLabel { title = "Cleared", labelType = Tale_LabelType.Hotspot, updateIfEmpty = true };
        _world.Add(MenuShow.Drawn, "Hotspot", new Rect(0, 0, 200, 100), (kept, new Rect(0, 0, 100, 20)), (cleared, new Rect(0, 30, 100, 20)));
        _world.Start();
        Menu menu = MenuWorld.Live("Hotspot");
        menu.TurnOn(false);
        PlayerInteraction interaction = VuvuVevaraz.playerInteraction!;
        // With detection left to script, the hotspot set below by hand is the one in force.
        _world.Settings.hotspotDetection = HotspotDetection.CustomScript;
        var cat = new SceneObject("Cat").AddComponent<Hotspot>();
        cat.provideUseInteraction = true;
        cat.useButtons.Add(new Button());

        interaction.SetActiveHotspot(cat);
        _world.Step();
        interaction.SetActiveHotspot(null);
        _world.Step();

        // Both labels showed "Cat" while it was active. After the null hotspot the first keeps it,
        // and the one with updateIfEmpty goes blank.
        Assert.Equal(("Cat", ""), (((MenuLabel)menu.elements[0]).newLabel, ((MenuLabel)menu.elements[1]).newLabel));
    }

    [Fact]
    public void ASpeakerLabelOfANarratorsLineIsEmptyEvenWhenEmptyTextsAreNotAllowed()
    {
        var speaker = new MenuLabel { title = "Speaker", labelType = Tale_LabelType.DialogueSpeaker };
        _world.Add(MenuShow.Drawn, "Subtitles", new Rect(0, 0, 200, 100), (speaker, new Rect(0, 0, 100, 20)));
        _world.Start();
        Menu menu = MenuWorld.Live("Subtitles");
        menu.TurnOn(false);
        var label = (MenuLabel)menu.elements[0];
        // An old name is put in first; without it an empty label at the end would prove nothing.
        // The null speaker must clear it although updateIfEmpty is not set, unlike on a hotspot
        // label.
        label.newLabel = "Ann";

        VuvuVevaraz.dialog!.speechList.Add(new Speech(null, "A cold wind blows."));
        _world.Step();

        Assert.Equal("", label.newLabel);
    }
}
