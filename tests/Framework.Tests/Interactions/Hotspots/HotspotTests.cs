/*
 * Covers a hotspot's inventory buttons, its icon's alpha and animation, and the interaction menus
 * opened for it. Start builds a world with one door, taking optional changes to the settings and
 * further scene content, and has to be called before _door is touched. Tests that open a menu
 * first put the pointer on the door. Alpha changes over time, so the tests let the world run for a
 * while before reading it.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Interactions;

public sealed class HotspotTests : IDisposable
{
    private static readonly Vector3 s_door = new(0f, 1f, 0f);
    private InteractionWorld _world = null!;
    private Hotspot _door = null!;

    public void Dispose() => _world.Dispose();

    private void Start(Action<SettingsManager>? settings = null, System.Action? populate = null) =>
        _world = new InteractionWorld(s =>
        {
            s.hotspotIconDisplay = HotspotIconDisplay.Always;
            // Applied after the default display setting, so a test can replace it.
            settings?.Invoke(s);
            CornerInteractionMenu.Author();
        }, _ =>
        {
            _door = InteractionWorld.AddHotspot("Door", s_door, InteractionWorld.Use("open"));
            // Runs once the door exists, so the callback may use _door.
            populate?.Invoke();
        });

    // An interaction menu stays open while its hotspot is active.
    private void PointAtTheDoor()
    {
        _world.Device.MoveMouse(InteractionWorld.ScreenPoint(s_door));
        _world.Step();
    }

    /// <summary>
    /// The first row shows that an enabled button for the item is enough even with
    /// provideInvInteraction off. In the others that button is disabled, and the result depends on
    /// the fallback being both provided and enabled.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, true)]
    [InlineData(true, true, false, false, false)]
    [InlineData(false, true, true, false, true)]
    [InlineData(false, true, true, true, false)]
    [InlineData(false, true, false, false, false)]
    public void AnItemCanBeUsedByItsOwnEnabledButtonOrTheEnabledFallback(
        bool provideInv, bool buttonDisabled, bool provideUnhandled, bool unhandledDisabled, bool expected)
    {
        Start();
        _door.provideInvInteraction = provideInv;
        _door.invButtons.Add(new Button { invID = 4, isDisabled = buttonDisabled });
        _door.provideUnhandledInvInteraction = provideUnhandled;
        _door.unhandledInvButton.isDisabled = unhandledDisabled;

        Assert.Equal(expected, _door.HasInventoryInteraction(new InvItem { id = 4 }));
    }

    [Fact]
    public void SelectingOrFlashingRestartsTheIconAnimationButAFlashDoesNotInterruptARisingHighlight()
    {
        Start();
        _door.highlight = _door.SceneObject.AddComponent<Highlight>();
        // A frame index other than 0 makes a restart visible. It is set again before the second
        // flash, where it must survive because the highlight is still rising from Select.
        _door.hotspotIcon.frameIndex = 2.5f;

        _door.Flash();
        float afterFlash = _door.hotspotIcon.frameIndex;
        // Leaves the first flash time to run out, so that Select starts from a highlight at rest.
        _world.Seconds(2f);
        _door.Select();
        float afterSelect = _door.hotspotIcon.frameIndex;
        _door.hotspotIcon.frameIndex = 2.5f;
        _door.Flash();

        Assert.Equal((0f, 0f), (afterFlash, afterSelect));
        Assert.Equal(2.5f, _door.hotspotIcon.frameIndex);
        Assert.Equal(HighlightState.Normal, _door.highlight.highlightState);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void AnotherHotspotBetweenTheCameraAndTheIconHidesItWhenIconsAreOccluded(bool occludeIcons, float alpha)
    {
        // The crate shares the door's x and y but stands at z -2, nearer the camera, so it covers
        // the icon.
        Start(s => s.occludeIcons = occludeIcons, () => InteractionWorld.AddHotspot("Crate", new Vector3(0f, 1f, -2f), InteractionWorld.Use("lift")));

        _world.Step();

        Assert.Equal(alpha, _door.iconAlpha);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void TheIconFadesWhileAnInteractionMenuIsOnWhenTheSettingsHideIt(bool hide, float alpha)
    {
        Start(s => s.hideIconUnderInteractionMenu = hide);
        PointAtTheDoor();

        _door.ShowInteractionMenus();
        // Half a second gives the menu time to turn on and the icon time to fade out fully.
        _world.Seconds(0.5f);

        Assert.True(CornerInteractionMenu.Live.IsOn());
        Assert.Same(_door, CornerInteractionMenu.Live.TargetHotspot);
        Assert.Equal(alpha, _door.iconAlpha);
    }

    /// <summary>
    /// At speed 5 the fade takes 0.4 seconds, so 0.2 seconds gives an alpha of 0.5, and the further
    /// 0.3 seconds carry it past the end, where it stays at 1. Speed 0 means no fade: the icon is
    /// already at 1 at the first reading.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f)]
    [InlineData(0f, 1f)]
    public void AnIconShownByScriptFadesInOverTwoFifthsOfASecondAtTheDefaultSpeedOrAtOnceWithoutOne(float speed, float halfwayAlpha)
    {
        Start(s => s.hotspotIconDisplay = HotspotIconDisplay.ViaScriptOnly);

        _door.SetIconVisibility(true, speed);
        _world.Seconds(0.2f);
        float halfway = _door.iconAlpha;
        _world.Seconds(0.3f);

        Assert.Equal(halfwayAlpha, halfway, 1);
        Assert.Equal(1f, _door.iconAlpha);
    }

    [Fact]
    public void OneMenuCanBeOpenedByScriptForAHotspotOrForAnItem()
    {
        Start();
        PointAtTheDoor();
        Menu menu = CornerInteractionMenu.Live;

        _door.ShowInteractionMenu(menu, false);
        _world.Step(2);
        (bool on, Hotspot? target) = (menu.IsOn(), menu.TargetHotspot);
        // Opens the same menu for an item, which replaces its hotspot target; the earlier state
        // therefore had to be copied first.
        new InvItem { id = 7, label = "Lamp" }.ShowInteractionMenu(menu, true);

        Assert.Equal((true, _door), (on, target));
        Assert.Equal(7, menu.TargetInvInstance?.itemID);
        Assert.Null(menu.TargetHotspot);
    }

    /// <summary>
    /// Without a highlight the two highlight-driven settings leave the alpha where it was. That is
    /// 0 here, as the setting holds from the start, whereas an icon already showing stays at 1.
    /// Always needs no highlight and gives no warning.
    /// </summary>
    [Theory]
    [InlineData(HotspotIconDisplay.Always, false, 1f)]
    [InlineData(HotspotIconDisplay.OnlyWhenHighlighting, true, 1f)]
    [InlineData(HotspotIconDisplay.OnlyWhenHighlighting, false, 0f)]
    [InlineData(HotspotIconDisplay.OnlyWhenFlashing, true, 1f)]
    [InlineData(HotspotIconDisplay.OnlyWhenFlashing, false, 0f)]
    public void TheIconsAlphaFollowsTheDisplaySettingAndAHighlightIsNeededToFollowIt(HotspotIconDisplay display, bool withHighlight, float alpha)
    {
        Start(s => s.hotspotIconDisplay = display, () =>
        {
            if (withHighlight)
                _door.highlight = _door.SceneObject.AddComponent<Highlight>();
        });
        if (withHighlight)
        {
            // Holds the flash for longer than the one second that passes below, so the alpha is
            // read while it is still at its peak.
            _door.highlight!.flashHoldTime = 5f;
            if (display == HotspotIconDisplay.OnlyWhenFlashing)
                _door.Flash();
            else
                _door.highlight.HighlightOnInstant();
        }

        _world.Seconds(1f);

        Assert.Equal(alpha, _door.iconAlpha, 3);
        Assert.Equal(display != HotspotIconDisplay.Always && !withHighlight,
            _world.Warnings.Contains("Cannot display correct Hotspot Icon alpha on Door because it has no associated Highlight object."));
    }
}
