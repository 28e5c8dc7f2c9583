/*
 * Drives the in-game panel's choice of hotspot by aiming the main camera, stepping frames and
 * reading the active hotspot. The fixture listens to the select and deselect events and logs each
 * one with the state of the Interaction menu at that instant, which lets tests check the order of
 * events and menu changes. Further tests put limits, boundaries and blocking colliders in the way,
 * or press the buttons of UIInteractionPanel. Panels are added after the hotspots in most cases,
 * and frames must be stepped before a choice can be read.
 */
using System.Numerics;
using Stage;
using Tale;

namespace Title.Tests.Interaction;

/// <summary>The ray from the centre of the screen choosing the hotspot, the menu "Interaction" and the use button.</summary>
public sealed class UIInGamePanelTests : IDisposable
{
    private readonly PanelWorld _world = new();
    private readonly List<string> _events = new();

    public UIInGamePanelTests()
    {
        // The events are static, so Dispose must remove the same handlers or this instance would
        // go on receiving calls from later tests.
        EventManager.OnHotspotSelect += Selected;
        EventManager.OnHotspotDeselect += Deselected;
    }

    public void Dispose()
    {
        EventManager.OnHotspotSelect -= Selected;
        EventManager.OnHotspotDeselect -= Deselected;
        _world.Dispose();
    }

    private void Selected(Hotspot hotspot) => _events.Add("select " + hotspot.hotspotName + MenuState());

    private void Deselected(Hotspot hotspot) => _events.Add("deselect " + hotspot.hotspotName + MenuState());

    /// <summary>
    /// Read inside the event handlers, so the suffix tells whether the menu changed before or after
    /// the event.
    /// </summary>
    private static string MenuState() => PanelWorld.Live("Interaction").IsEnabled() ? " (menu on)" : " (menu off)";

    private static Hotspot? Active => VuvuVevaraz.playerInteraction!.GetActiveHotspot();

    private static void Aim(Vector3 target) => VuvuVevaraz.mainCamera!.Transform.LookAt(target);

    [Fact]
    public void TheHotspotAtTheCentreIsSelectedOnceAndTheMenuShownAndTheUseButtonRunsIt()
    {
        PanelWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f));
        PanelWorld.AddPanel<UIInGamePanel>();
        // Ten frames on the same target must still give a single select event, which the list
        // comparison below checks.
        _world.Step(10);

        Assert.Equal("Door", Active?.hotspotName);
        Assert.True(PanelWorld.Live("Interaction").IsEnabled());
        // "menu off" here and the enabled menu above show that selection is announced first and
        // the menu turned on after it.
        Assert.Equal(["select Door (menu off)"], _events);

        PanelWorld.AddPanel<UIInteractionPanel>().OnInteractionUseClick();
        _world.Step(2);
        Assert.Contains("use Door", _world.Infos);
    }

    [Fact]
    public void LookingStraightFromOneHotspotToAnotherDeselectsTheFirstAndHidesTheMenuBeforeTheSecondIsSelected()
    {
        PanelWorld.AddHotspot("A", new Vector3(0f, 1f, 0f));
        Hotspot b = PanelWorld.AddHotspot("B", new Vector3(4f, 1f, 0f));
        PanelWorld.AddPanel<UIInGamePanel>();
        _world.Step(2);
        // Drops the select event for A so that the list holds just the events of the switch.
        _events.Clear();

        Aim(b.Transform.Position);
        _world.Step();

        // The menu was on when A was let go and off when B was chosen, so it was hidden in
        // between, although a single frame covers the whole switch and ends with it shown again.
        Assert.Equal(["deselect A (menu on)", "select B (menu off)"], _events);
        Assert.Same(b, Active);
        Assert.True(PanelWorld.Live("Interaction").IsEnabled());
    }

    [Fact]
    public void AMissHidesTheMenuAndClearsTheActiveHotspot()
    {
        Hotspot door = PanelWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f));
        PanelWorld.AddPanel<UIInGamePanel>();
        _world.Step(2);

        // A point ten units above the door takes the ray well clear of it.
        Aim(new Vector3(0f, 11f, 0f));
        _world.Step(20);

        Assert.Null(Active);
        Assert.False(PanelWorld.Live("Interaction").IsEnabled());
        Assert.Equal(["select Door (menu off)", "deselect Door (menu on)"], _events);
        // The door is let go, not destroyed, so the null active hotspot comes from the miss.
        Assert.True(door.Exists());
    }

    /// <summary>
    /// The bound is exclusive: with a minimum of 1, a player at exactly 1 is refused and one at
    /// 1.01 is accepted.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.01f, true)]
    public void AMinimumDistanceAllowsTheUseOnlyWhenThePlayerStandsStrictlyFarther(float distance, bool selected)
    {
        Hotspot statue = PanelWorld.AddHotspot("Statue", new Vector3(0f, 1f, 0f));
        // The limit component is consulted only on objects that carry this tag, so the tag and the
        // component are both needed.
        statue.SceneObject.Tag = UIInGamePanel.LimitTag;
        statue.SceneObject.AddComponent<InteractionUseMinDistance>().minDistance = 1f;
        // Player and statue share the same height and X, so the distance between them is exactly
        // the Z offset.
        VuvuVevaraz.player!.Transform.Position = new Vector3(0f, 1f, -distance);
        PanelWorld.AddPanel<UIInGamePanel>();
        _world.Step(2);

        Assert.Equal(selected, Active == statue);
    }

    [Fact]
    public void ALimitOnAnObjectNotTaggedForItIsNeverAsked()
    {
        Hotspot statue = PanelWorld.AddHotspot("Statue", new Vector3(0f, 1f, 0f));
        // A minimum of 100 would refuse the player if it were asked, so selection shows that the
        // missing tag skips the check.
        statue.SceneObject.AddComponent<InteractionUseMinDistance>().minDistance = 100f;
        PanelWorld.AddPanel<UIInGamePanel>();
        _world.Step(2);

        Assert.Same(statue, Active);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ATriggerLimitForbidsTheUseWhileItsVariableIsTrue(bool variable, bool selected)
    {
        Hotspot door = PanelWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f));
        door.SceneObject.Tag = UIInGamePanel.LimitTag;
        Variables stay = door.SceneObject.AddComponent<Variables>();
        // A Boolean variable is stored as an integer, with 1 for true and 0 for false.
        stay.vars.Add(new GVar { id = 0, type = VariableType.Boolean, val = variable ? 1 : 0 });
        door.SceneObject.AddComponent<InteractionUseLimitTrigger>().stayTriggerVar = stay;
        PanelWorld.AddPanel<UIInGamePanel>();
        _world.Step(2);

        Assert.Equal(selected, Active == door);
    }

    [Fact]
    public void AHotspotWithAnInteractiveBoundaryIsNotSelectedWhileThePlayerIsOutsideIt()
    {
        Hotspot door = PanelWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f));
        var zone = new SceneObject("Zone");
        // The zone has no collider for the player to enter, so the player counts as outside until
        // presence is forced.
        door.interactiveBoundary = zone.AddComponent<InteractiveBoundary>();
        PanelWorld.AddPanel<UIInGamePanel>();
        _world.Step(2);
        Assert.Null(Active);

        // Forcing presence stands for the player walking in; the next frame must pick the door up
        // without the camera moving.
        door.interactiveBoundary.ForcePresence = true;
        _world.Step();
        Assert.Same(door, Active);
    }

    [Fact]
    public void AWallOnAnotherLayerHidesTheHotspot()
    {
        PanelWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f));
        var wall = new SceneObject("Wall") { Layer = StageApp.Current.Project.LayerIndex("Water") };
        // Two units in front of the door on the line of sight, so the ray meets the wall first
        // even though its layer differs.
        wall.Transform.Position = new Vector3(0f, 1f, -2f);
        wall.AddComponent<BoxCollider>();
        PanelWorld.AddPanel<UIInGamePanel>();
        _world.Step(2);

        Assert.Null(Active);
        Assert.Empty(_events);
    }

    [Fact]
    public void AColliderOfTheHotspotLayerWithoutAHotspotInFrontHidesItAndDeselectsTheCurrentOne()
    {
        PanelWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f));
        PanelWorld.AddPanel<UIInGamePanel>();
        _world.Step(2);

        // The crate comes after the door has been selected, so the test sees an existing selection
        // being dropped. It keeps the default layer, unlike the wall in the test above.
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(0f, 1f, -2f);
        crate.AddComponent<BoxCollider>();
        _world.Step();

        Assert.Null(Active);
        Assert.Equal(["select Door (menu off)", "deselect Door (menu on)"], _events);
    }

    [Fact]
    public void TheRayFollowsTheCentreOfTheScreenWhenTheWindowIsResized()
    {
        PanelWorld.AddPanel<UIInGamePanel>();
        _world.Step();
        // Resizing after the panel has run a frame means a centre computed once at the start would
        // now be out of date; half of 1000 by 500 is (500, 250).
        Screen.SetSize(1000, 500);
        PanelWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f));
        _world.Step(2);

        UIInGamePanel panel = SceneObject.Find(nameof(UIInGamePanel))!.GetComponent<UIInGamePanel>()!;
        Assert.Equal(new Vector2(500f, 250f), panel.haftScreen);
        Assert.Equal("Door", Active?.hotspotName);
    }

    [Fact]
    public void TheUseButtonWithoutAnActiveHotspotDoesNothing()
    {
        // The door stands five units to the side and no in-game panel is added, so nothing is
        // active when the button is pressed.
        PanelWorld.AddHotspot("Door", new Vector3(5f, 1f, 0f));

        PanelWorld.AddPanel<UIInteractionPanel>().OnInteractionUseClick();
        _world.Step(2);

        Assert.DoesNotContain("use Door", _world.Infos);
    }

    [Fact]
    public void TheExamineButtonShowsOnlyForAHotspotWithALookInteractionAndExaminesIt()
    {
        Hotspot door = PanelWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f));
        PanelWorld.AddPanel<UIInGamePanel>();
        UIInteractionPanel buttons = PanelWorld.AddPanel<UIInteractionPanel>();
        // Stage and Tale both define Button, so each use has to name its namespace.
        var examine = new SceneObject("Examine").AddComponent<Stage.Button>();
        buttons.examineButton = examine;
        _world.Step(3);
        Assert.False(examine.SceneObject.ActiveSelf);
        // The click handler is called directly although the button is hidden, to show that the
        // handler itself checks for a look interaction.
        buttons.OnInteractionExamineClick();
        _world.Step(2);
        Assert.DoesNotContain(_world.Infos, l => l.StartsWith("examine", StringComparison.Ordinal));

        // The door is already active when it gains its look interaction, so the button's
        // visibility has to be worked out again on a later frame, not just on selection.
        door.provideLookInteraction = true;
        door.lookButton = new Tale.Button { interaction = PanelWorld.LogList("examine Door") };
        _world.Step();
        Assert.True(examine.SceneObject.ActiveSelf);
        buttons.OnInteractionExamineClick();
        _world.Step(2);

        Assert.Contains("examine Door", _world.Infos);
        Assert.DoesNotContain("use Door", _world.Infos);
    }
}
