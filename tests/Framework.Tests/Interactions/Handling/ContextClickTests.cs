/*
 * Checks how pointing, clicking, tapping and scripts make a hotspot active, and when a click goes
 * on to run one of its lists or walk the player. Each test calls Start before anything else; it
 * builds a fresh world with one door and fills the two fields that the test and Dispose rely on.
 * Input goes in through the world's device, Step lets a frame handle it, and the outcome is read
 * from the active hotspot, the trace lines and the recorded warnings.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;
using Tale.Tests.Characters;

namespace Tale.Tests.Interactions;

public sealed class ContextClickTests : IDisposable
{
    private static readonly Vector3 s_door = new(0f, 1f, 0f);
    private InteractionWorld _world = null!;
    private Hotspot _hotspot = null!;

    public void Dispose() => _world.Dispose();

    private void Start(Action<SettingsManager>? settings = null) =>
        _world = new InteractionWorld(settings, _ =>
        {
            // The switched-off button comes first, so a trace of "run second" proves that it was
            // passed over.
            Button off = InteractionWorld.Use("first");
            off.isDisabled = true;
            _hotspot = InteractionWorld.AddHotspot("Door", s_door, off, InteractionWorld.Use("second"));
        });

    [Fact]
    public void WithTheMouseOneClickOnAHotspotNotYetActiveSelectsItAndRunsItsFirstEnabledUseListInThatFrame()
    {
        Start();
        var selected = new List<Hotspot>();
        EventManager.OnHotspotSelect += selected.Add;
        _world.Device.MoveMouse(InteractionWorld.ScreenPoint(s_door));
        _world.Step();
        Assert.Equal(_hotspot, InteractionWorld.Interaction.GetActiveHotspot());
        // Hovering has already raised the event once. Clearing the list and letting go of the door
        // makes the click meet an inactive hotspot with the cursor still on it.
        selected.Clear();
        InteractionWorld.Interaction.DeselectHotspot();

        _world.Device.Press(Key.Mouse0);
        // A single step separates the press from the checks, so selection and use must both happen
        // in that one frame.
        _world.Step();

        Assert.Equal([_hotspot], selected);
        Assert.Equal(["run second"], Trace.Lines);
    }

    [Fact]
    public void OnATouchScreenWithDoubleTapsTheFirstTapOnlySelectsAndASecondTapOnTheSameHotspotUsesIt()
    {
        Start(s => s.inputMethod = InputMethod.TouchScreen);
        Vector2 point = InteractionWorld.ScreenPoint(s_door);

        _world.Device.Touch(0, point);
        _world.Step();
        _world.Device.Lift(0);
        // The state after the first tap is stored before the second touch, because by the end of
        // the test the list has run.
        _world.Step(5);
        (Hotspot? active, int runs) = (InteractionWorld.Interaction.GetActiveHotspot(), Trace.Lines.Count);
        _world.Device.Touch(0, point);
        _world.Step();

        Assert.Equal((_hotspot, 0), (active, runs));
        Assert.Equal(["run second"], Trace.Lines);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AHotspotThatRequiresADoubleClickIgnoresASingleClick(bool requireDouble, int runs)
    {
        Start();
        if (requireDouble)
            _hotspot.doubleClickingHotspot = DoubleClickingHotspot.IsRequiredToUse;

        _world.ClickAt(s_door);

        Assert.Equal(runs, Trace.Lines.Count);
    }

    [Fact]
    public void AClickOverNothingDeselectsTheActiveHotspotAndRunsNothing()
    {
        Start();
        // Hovering first makes the door active, so the null check at the end shows a real
        // deselection.
        _world.Device.MoveMouse(InteractionWorld.ScreenPoint(s_door));
        _world.Step();

        _world.ClickAt(new Vector3(30f, 1f, 0f));

        Assert.Null(InteractionWorld.Interaction.GetActiveHotspot());
        Assert.Empty(Trace.Lines);
    }

    [Fact]
    public void AHotspotWithOnlyAWalkToMarkerIsChosenAndAClickWalksThePlayerToTheMarker()
    {
        Start();
        Player player = CharacterWorld.Add<Player>("Hero", new Vector3(-3f, 0f, 0f));
        VuvuVevaraz.player = player;
        Hotspot path = InteractionWorld.AddHotspot("Path", new Vector3(0f, 1f, 3f));
        path.walkToMarker = new SceneObject("Path marker").AddComponent<Marker>();
        // The marker stands at x = 2 and the hotspot at x = 0, so the last path node tells which
        // of them the player walks to.
        path.walkToMarker.Transform.Position = new Vector3(2f, 0f, 3f);
        _world.Step();
        // The door differs from the path hotspot only in z; switched off, it cannot take the click
        // instead.
        _hotspot.TurnOff();

        _world.ClickAt(new Vector3(0f, 1f, 3f));

        Assert.Equal(path, InteractionWorld.Interaction.GetActiveHotspot());
        Assert.Equal(new Vector3(2f, 0f, 3f), player.GetPath()?.nodes[^1]);
        Assert.Empty(Trace.Lines);
        Assert.Empty(_world.Warnings);
    }

    [Theory]
    [InlineData(HotspotDetection.CustomScript, false)]
    [InlineData(HotspotDetection.MouseOver, true)]
    public void AHotspotSetActiveByScriptIsTakenEitherWayButWarnsUnlessDetectionIsByScript(HotspotDetection detection, bool warns)
    {
        Start(s => s.hotspotDetection = detection);

        _hotspot.SetAsActive();
        // Both values are read before SetAsInactive, which clears the active hotspot and brings
        // the centre back to zero.
        Hotspot? active = InteractionWorld.Interaction.GetActiveHotspot();
        Vector2 centre = InteractionWorld.Interaction.GetHotspotScreenCentre();
        _hotspot.SetAsInactive();

        Assert.Same(_hotspot, active);
        // The centre is a fraction of the screen with y flipped: a point a quarter of the way up
        // in ScreenPoint's terms is expected at 0.75.
        Vector2 screen = InteractionWorld.ScreenPoint(_hotspot.GetIconPosition());
        Assert.Equal(screen.X / InteractionWorld.Width, centre.X, 3);
        Assert.Equal(1f - screen.Y / InteractionWorld.Height, centre.Y, 3);
        Assert.Null(InteractionWorld.Interaction.GetActiveHotspot());
        Assert.Equal(Vector2.Zero, InteractionWorld.Interaction.GetHotspotScreenCentre());
        Assert.Equal(warns, _world.Warnings.Contains("The 'Hotspot detection method' setting must be set to 'Custom Script' in order for Hotspots to be set active manually."));
    }
}
