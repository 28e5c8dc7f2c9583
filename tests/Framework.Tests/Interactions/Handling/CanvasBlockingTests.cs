using System.Numerics;
using Stage;

namespace Tale.Tests.Interactions;

/// <summary>A hotspot under the pointer, behind a canvas image that covers the screen.</summary>
public sealed class CanvasBlockingTests : IDisposable
{
    private InteractionWorld _world = null!;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, HotspotDetection.MouseOver, true)]
    [InlineData(false, HotspotDetection.MouseOver, false)]
    [InlineData(true, HotspotDetection.CustomScript, false)]
    public void ACanvasUnderThePointerBlocksHotspotsOnlyWhenTheSettingsSaySoUnderPointerDetection(bool blocks, HotspotDetection detection, bool blocked)
    {
        Hotspot door = null!;
        EventSystem events = null!;
        _world = new InteractionWorld(s => (s.canvasUIClicksAlwaysBlocks, s.hotspotDetection, s.inputMethod) = (blocks, detection, InputMethod.MouseAndKeyboard), _ =>
        {
            door = InteractionWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f), InteractionWorld.Use("open"));
            var root = new SceneObject("Canvas");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            var cover = new SceneObject("Cover");
            cover.Transform.SetParent(root.Transform, keepWorld: false);
            cover.AddComponent<RectTransform>().SizeDelta = new Vector2(InteractionWorld.Width * 2, InteractionWorld.Height * 2);
            cover.AddComponent<Image>();
            var holder = new SceneObject("EventSystem");
            events = holder.AddComponent<EventSystem>();
            holder.AddComponent<StandaloneInputModule>();
        });
        VuvuVevaraz.playerMenus!.eventSystem = events;
        if (detection == HotspotDetection.CustomScript)
            InteractionWorld.Interaction.SetActiveHotspot(door);
        _world.Device.MoveMouse(InteractionWorld.ScreenPoint(door.Transform.Position));
        _world.Device.Press(Key.Mouse0);
        _world.Step(2);

        Assert.True(events.IsPointerOverElement());
        Assert.Equal(blocked, InteractionWorld.Interaction.CanvasUIBlocksClick());
        Assert.Equal(blocked ? null : door, InteractionWorld.Interaction.GetActiveHotspot());
    }
}
