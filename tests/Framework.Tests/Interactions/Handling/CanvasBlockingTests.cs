/*
 * Checks when a canvas element under the pointer keeps a click or touch from reaching the hotspot
 * behind it. Start builds the door, a canvas image over the whole screen and an event system; the
 * tests then press or touch at the door's screen position. They compare CanvasUIBlocksClick with
 * the hotspot that is active or the list that ran.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Interactions;

/// <summary>A hotspot under the pointer, behind a canvas image that covers the screen.</summary>
public sealed class CanvasBlockingTests : IDisposable
{
    private InteractionWorld _world = null!;
    private Hotspot _door = null!;
    private EventSystem _events = null!;

    public void Dispose() => _world.Dispose();

    private void Start(bool blocks, HotspotDetection detection, InputMethod inputMethod)
    {
        _world = new InteractionWorld(s => (s.canvasUIClicksAlwaysBlocks, s.hotspotDetection, s.inputMethod) = (blocks, detection, inputMethod), _ =>
        {
            _door = InteractionWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f), InteractionWorld.Use("open"));
            var root = new SceneObject("Canvas");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            var cover = new SceneObject("Cover");
            cover.Transform.SetParent(root.Transform, keepWorld: false);
            // Twice the screen in both directions, so the image reaches past the edges and lies
            // over the door.
            cover.AddComponent<RectTransform>().SizeDelta = new Vector2(InteractionWorld.Width * 2, InteractionWorld.Height * 2);
            cover.AddComponent<Image>();
            var holder = new SceneObject("EventSystem");
            _events = holder.AddComponent<EventSystem>();
            holder.AddComponent<StandaloneInputModule>();
        });
        // The event system made for the scene is handed to the menus, so the blocking check asks
        // the same one as the tests.
        VuvuVevaraz.playerMenus!.eventSystem = _events;
    }

    [Theory]
    [InlineData(true, HotspotDetection.MouseOver, true)]
    [InlineData(false, HotspotDetection.MouseOver, false)]
    [InlineData(true, HotspotDetection.CustomScript, false)]
    public void ACanvasUnderThePointerBlocksHotspotsOnlyWhenTheSettingsSaySoUnderPointerDetection(bool blocks, HotspotDetection detection, bool blocked)
    {
        Start(blocks, detection, InputMethod.MouseAndKeyboard);
        // Custom detection does not pick hotspots by pointer, so the door is made active by hand;
        // it must then stay active.
        if (detection == HotspotDetection.CustomScript)
            InteractionWorld.Interaction.SetActiveHotspot(_door);
        _world.Device.MoveMouse(InteractionWorld.ScreenPoint(_door.Transform.Position));
        _world.Device.Press(Key.Mouse0);
        _world.Step(2);

        // Holds in all cases, so an unblocked result cannot come from the pointer missing the
        // cover.
        Assert.True(_events.IsPointerOverElement());
        Assert.Equal(blocked, InteractionWorld.Interaction.CanvasUIBlocksClick());
        Assert.Equal(blocked ? null : _door, InteractionWorld.Interaction.GetActiveHotspot());
    }

    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "run open" })]
    public void OnATouchScreenOnlyTheFrameAFingerComesDownOnTheCanvasIsBlocked(bool blocks, string[] runs)
    {
        Start(blocks, HotspotDetection.MouseOver, InputMethod.TouchScreen);
        // Without this, one tap would not be enough to use the door in the unblocked case.
        _world.Settings.doubleTapHotspots = false;

        _world.Device.Touch(0, InteractionWorld.ScreenPoint(_door.Transform.Position));
        _world.Step();
        bool overCanvas = _events.IsPointerOverElement(0);
        bool blockedAsItLands = InteractionWorld.Interaction.CanvasUIBlocksClick();
        _world.Step();
        // The finger still rests on the canvas but no longer counts as blocked. Even so, a touch
        // blocked as it landed runs nothing on release.
        bool blockedWhileHeld = InteractionWorld.Interaction.CanvasUIBlocksClick();
        _world.Device.Lift(0);
        _world.Step(2);

        Assert.Equal((true, blocks, false), (overCanvas, blockedAsItLands, blockedWhileHeld));
        Assert.Equal(runs, Trace.Lines);
    }
}
