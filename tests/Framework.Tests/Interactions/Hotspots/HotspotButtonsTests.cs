/*
 * Exercises a single hotspot through its own methods: stepping through its interactions, switching
 * buttons and the hotspot itself on and off, limits by camera and boundary, the upgrade of an old
 * use button, its centre point and the layer it is put on. The constructor builds the same door
 * for each case and the tests then change its fields directly. Visibility is mostly read back from
 * the scene object's layer, so layer names matter here. Detection is left to CustomScript, and the
 * door is addressed directly, not by pointer.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Interactions;

/// <summary>A door with three use buttons (icons 0, 1 and 2), the middle one switched off.</summary>
public sealed class HotspotButtonsTests : IDisposable
{
    private readonly InteractionWorld _world;
    private readonly Hotspot _door;

    public HotspotButtonsTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the populate callback fills this
        // local and the constructor copies it to _door once the world is built.
        Hotspot door = null!;
        _world = new InteractionWorld(s =>
        {
            s.hotspotDetection = HotspotDetection.CustomScript;
            Resource.References!.cursorManager!.cursorIcons = [new CursorIcon { id = 0 }, new CursorIcon { id = 1 }, new CursorIcon { id = 2 }];
        }, _ =>
        {
            Button off = InteractionWorld.Use("b", 1);
            off.isDisabled = true;
            door = InteractionWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f), InteractionWorld.Use("a", 0), off, InteractionWorld.Use("c", 2));
        });
        _door = door;
        // The layer must have a name before the hotspot can be moved to it; the last test looks
        // the name up again through the hotspot's layer number.
        _world.World.App.Project.Layers[9] = "DistantHotspot";
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Use buttons take indices 0 to 2 and items follow from 3, so two items are 3 and 4. Forward
    /// from 0 skips the disabled 1 and gives 2; from 4 it wraps to 0. Backward from 0 gives 4 with
    /// two items, or 2 with none. A one-click hotspot goes from 0 straight to the items at 3, or
    /// stays on 0 if there are none.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, true, 2)]
    [InlineData(false, 2, 0, true, 0)]
    [InlineData(false, 2, 2, true, 3)]
    [InlineData(false, 3, 2, true, 4)]
    [InlineData(false, 4, 2, true, 0)]
    [InlineData(true, 0, 2, true, 3)]
    [InlineData(true, 0, 0, true, 0)]
    [InlineData(false, 0, 0, false, 2)]
    [InlineData(false, 2, 0, false, 0)]
    [InlineData(false, 0, 2, false, 4)]
    [InlineData(false, 4, 2, false, 3)]
    [InlineData(false, 3, 2, false, 2)]
    public void SteppingSkipsSwitchedOffUseButtonsPassesOnToTheItemsAndWraps(bool oneClick, int from, int items, bool forward, int expected)
    {
        _door.oneClick = oneClick;

        int next = forward ? _door.GetNextInteraction(from, items) : _door.GetPreviousInteraction(from, items);

        Assert.Equal(expected, next);
    }

    [Fact]
    public void AOneClickHotspotWithEveryUseButtonOffIsNoSingleInteractionAndItsUseReachesTheClickWithoutAButton()
    {
        _door.oneClick = true;
        _door.useButtons.ForEach(b => b.isDisabled = true);
        var interacted = new List<(Hotspot, Button?)>();
        EventManager.OnHotspotInteract += (h, b) => interacted.Add((h, b));

        // No button has icon -1, and all are off anyway, yet the event must still be raised once,
        // with null for the button.
        _door.RunUseInteraction(-1);

        Assert.False(_door.IsSingleInteraction());
        Assert.Equal([(_door, (Button?)null)], interacted);
    }

    [Fact]
    public void SettingAButtonToItsCurrentStateRaisesNothing()
    {
        var changes = new List<bool>();
        EventManager.OnHotspotSetInteractionState += (h, b, on) => changes.Add(on);

        // Only the second call changes anything: button 0 is already on, button 1 goes from off to
        // on, and the last button does not belong to the door.
        _door.SetButtonState(_door.useButtons[0], true);
        _door.SetButtonState(_door.useButtons[1], true);
        _door.SetButtonState(new Button(), false);

        Assert.Equal([true], changes);
        Assert.False(_door.useButtons[1].isDisabled);
    }

    [Fact]
    public void SwitchingOnAndOffMovesTheLayerAndRaisesTheEventOnlyOnAChange()
    {
        var turns = new List<string>();
        EventManager.OnHotspotTurnOn += h => turns.Add("on");
        EventManager.OnHotspotTurnOff += h => turns.Add("off");

        // Turning off twice must give a single "off". The state and layer are read before TurnOn,
        // which would overwrite both.
        _door.TurnOff();
        _door.TurnOff();
        bool offWhileOff = _door.IsOn();
        int layerWhileOff = _door.SceneObject.Layer;
        _door.TurnOn();

        Assert.Equal(["off", "on"], turns);
        Assert.False(offWhileOff);
        Assert.Equal(StageApp.Current.Project.LayerIndex("Ignore Raycast"), layerWhileOff);
        Assert.True(_door.IsOn());
    }

    [Fact]
    public void ACameraLimitHidesTheHotspotWhileAnotherCameraIsActiveAndOneTurnedOffByHandStaysOff()
    {
        _Camera own = new SceneObject("Own camera").AddComponent<_Camera>();
        _Camera other = new SceneObject("Other camera").AddComponent<_Camera>();
        _door._limitToCamera = own;

        // The camera limit takes the door off its layer but leaves isOn true, so returning to its
        // own camera can show it again. After TurnOff the same call must not bring it back, which
        // is why isOn and the layer are checked separately.
        _door.LimitToActiveCamera(other);
        (bool hiddenIsOn, bool hiddenOnLayer) = (_door.isOn, _door.IsOnLayer("Default"));
        _door.LimitToActiveCamera(own);
        bool shown = _door.IsOnLayer("Default");
        _door.TurnOff();
        _door.LimitToActiveCamera(own);

        Assert.Equal((true, false, true), (hiddenIsOn, hiddenOnLayer, shown));
        Assert.False(_door.IsOn());
    }

    [Fact]
    public void ALegacyUseButtonIsMovedIntoTheUseButtonsWithALogLine()
    {
        // The old single button counts as data to move once it has been modified. It becomes the
        // fourth entry, index 3, and provideUseInteraction is switched on with it.
        _door.useButton = new Button { iconID = 5, playerAction = PlayerAction.WalkTo };
        _door.provideUseInteraction = false;

        bool upgraded = _door.UpgradeSelf();

        Assert.True(upgraded);
        Assert.True(_door.provideUseInteraction);
        Assert.Equal((4, 5, PlayerAction.WalkTo), (_door.useButtons.Count, _door.useButtons[3].iconID, _door.useButtons[3].playerAction));
        Assert.False(_door.useButton.IsButtonModified());
        // The upgrade resets the old button, so a second call finds nothing to move and returns
        // false instead of adding a duplicate.
        Assert.False(_door.UpgradeSelf());
        Assert.Contains("Hotspot 'Door' has been temporarily upgraded - please view its Inspector when the game ends and save the scene.",
            _world.World.Messages(LogLevel.Info));
    }

    [Theory]
    [InlineData(CentrePointOverrides.FacingAndIconPosition, true, true)]
    [InlineData(CentrePointOverrides.FacingPositionOnly, false, true)]
    [InlineData(CentrePointOverrides.IconPositionOnly, true, false)]
    public void TheCentrePointMovesTheIconAndFacingPositionsItOverrides(CentrePointOverrides overrides, bool icon, bool facing)
    {
        var point = new SceneObject("Centre");
        point.Transform.Position = new Vector3(0f, 3f, 0f);
        _door.centrePoint = point.Transform;
        _door.centrePointOverrides = overrides;
        Vector3 centre = new(0f, 3f, 0f), collider = new(0f, 1f, 0f);

        Assert.Equal(icon ? centre : collider, _door.GetIconPosition());
        Assert.Equal(facing ? centre : collider, _door.GetFacingPosition());
        // With true the position comes back as an offset from the hotspot: (0, 2, 0) when the
        // centre point moves the icon, zero when it does not.
        Assert.Equal((icon ? centre : collider) - collider, _door.GetIconPosition(true));
    }

    /// <summary>
    /// With no player there is nobody to keep out, so the hotspot is usable. A player at x -4 who
    /// has not entered the boundary is refused, unless ForcePresence counts them as inside.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void ABoundaryLetsThePlayerUseTheHotspotOnlyFromInsideUnlessPresenceIsForced(bool withPlayer, bool forced, bool usable)
    {
        InteractiveBoundary boundary = new SceneObject("Porch").AddComponent<InteractiveBoundary>();
        boundary.ForcePresence = forced;
        _door.interactiveBoundary = boundary;
        if (withPlayer)
            VuvuVevaraz.player = Characters.CharacterWorld.Add<Player>("Hero", new Vector3(-4f, 0f, 0f));

        Assert.Equal(usable, _door.PlayerIsWithinBoundary());
        // The interaction code must reach the same verdict as the boundary: it returns the hotspot
        // itself or null.
        Assert.Equal(usable ? _door : null, InteractionWorld.Interaction.CheckHotspotValid(_door));
    }

    /// <summary>
    /// In each row one of the two ids is -1, meaning that choice is not made. Item 3 has an
    /// inventory button on the door and item 4 has none; icons 0 and 2 have enabled buttons, while
    /// icon 1's is switched off and so counts as unhandled.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, true)]
    [InlineData(-1, 1, false)]
    [InlineData(-1, 0, true)]
    [InlineData(3, -1, true)]
    [InlineData(4, -1, false)]
    public void WithUnhandledHotspotsHiddenOnlyThoseThatHandleTheSelectedItemOrIconStayOnTheHotspotLayer(int itemID, int iconID, bool shown)
    {
        _door.invButtons.Add(new Button { invID = 3 });
        _world.World.References.inventoryManager!.items.AddRange([new InvItem { id = 3, label = "Key" }, new InvItem { id = 4, label = "Stone" }]);
        if (itemID >= 0)
        {
            VuvuVevaraz.runtimeInventory!.Add(itemID, 1, false);
            VuvuVevaraz.runtimeInventory.SelectItemByID(itemID, SelectItemMode.Use);
        }
        else
            VuvuVevaraz.playerCursor!.SetCursorFromID(iconID);

        Assert.Equal(shown, _door.UpdateUnhandledVisibility());
        Assert.Equal(shown ? "Default" : "DistantHotspot", StageApp.Current.Project.Layers[_door.SceneObject.Layer]);
    }
}
