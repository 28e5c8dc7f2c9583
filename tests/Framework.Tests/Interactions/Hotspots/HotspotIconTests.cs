/*
 * Checks how a hotspot's icon is drawn: as a sprite object in world space, or as a GUI command in
 * screen space. The constructor sets up an always-shown world-space icon over one door, and the
 * tests change the settings or the camera and step the world so that the icon is updated. The
 * sprite is found by its scene object's name, the screen icon by its texture.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Interactions;

public sealed class HotspotIconTests : IDisposable
{
    /// <summary>
    /// A texture of the test's own, so that its draw command can be told from others by reference.
    /// </summary>
    private readonly Texture2D _picture = new(8, 8) { Name = "icon" };
    private readonly InteractionWorld _world;

    public HotspotIconTests()
    {
        _world = new InteractionWorld(s =>
        {
            s.hotspotIconDisplay = HotspotIconDisplay.Always;
            s.hotspotDrawing = ScreenWorld.WorldSpace;
            s.hotspotIconSize = 0.02f;
            s.hotspotIconGraphic = new CursorIconBase { texture = _picture };
        }, _ =>
        {
            Hotspot door = InteractionWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f), InteractionWorld.Use("open"));
            door.iconSortingOrder = 7;
        });
    }

    public void Dispose() => _world.Dispose();

    private static SpriteRenderer? WorldIcon() => SceneObject.Find("Door - icon")?.GetComponent<SpriteRenderer>();

    [Fact]
    public void AWorldSpaceIconIsASpriteOfItsOwnAtTheIconPositionFacingTheCameraScaledByTheSettings()
    {
        SpriteRenderer? icon = WorldIcon();

        Assert.NotNull(icon);
        Assert.True(icon!.Enabled);
        Assert.Same(_picture, icon.Sprite?.Texture);
        Assert.Equal(new Vector3(0f, 1f, 0f), icon.Transform.Position);
        Assert.Equal(VuvuVevaraz.mainCamera!.Transform.Rotation, icon.Transform.Rotation);
        Assert.Equal(new Vector3(0.5f), icon.Transform.LocalScale);
        Assert.Equal((7, 1f), (icon.SortingOrder, icon.Color.A));
    }

    [Fact]
    public void AWorldSpaceIconBehindTheCameraIsHidden()
    {
        // Puts the camera at z 5, past the door at z 0, without turning it, so the door is behind
        // the view.
        VuvuVevaraz.mainCamera!.Transform.Position = new Vector3(0f, 1f, 5f);
        _world.Step();

        Assert.False(WorldIcon()!.Enabled);
    }

    [Fact]
    public void DrawingTheIconOnTheScreenRemovesTheWorldSpriteAndDrawsItOverTheHotspot()
    {
        _world.Settings.hotspotDrawing = ScreenWorld.ScreenSpace;
        _world.Step();

        Assert.Null(SceneObject.Find("Door - icon"));
        GuiDrawCommand drawn = Assert.Single(_world.World.App.GetSystem<GuiSystem>().Commands, c => c.Texture == _picture);
        Vector2 screen = InteractionWorld.ScreenPoint(new Vector3(0f, 1f, 0f));
        Assert.Equal(screen.X, drawn.Rect.Center.X, 0.5f);
        // Screen points count up from the bottom and GUI rectangles down from the top, hence the
        // flip by the screen height.
        Assert.Equal(InteractionWorld.Height - screen.Y, drawn.Rect.Center.Y, 0.5f);
    }

    [Theory]
    [InlineData(HotspotIconDisplay.OnlyWhenHighlighting)]
    [InlineData(HotspotIconDisplay.OnlyWhenFlashing)]
    public void AnIconShownByAHighlightTheHotspotLacksIsWarnedAboutOnceAndShowsAsBefore(HotspotIconDisplay display)
    {
        _world.Settings.hotspotIconDisplay = display;

        // Several steps, because a warning repeated on each update would show up as more than one
        // entry.
        _world.Step(5);

        Assert.Single(_world.Warnings, w => w == "Cannot display correct Hotspot Icon alpha on Door because it has no associated Highlight object.");
        // The icon was fully visible before the setting changed, and without a highlight to read
        // it keeps that alpha.
        Assert.Equal(1f, SceneObject.Find("Door")!.GetComponent<Hotspot>()!.iconAlpha);
    }
}
