/*
 * Checks how a player's detector chooses among the hotspots it has collected, drops those that are
 * removed or switched off, and lights their highlights. Start makes the hotspots, the detector and
 * the player, then fills the detector's list and nearest hotspot by hand, so no test depends on
 * trigger contacts. The tests then call the detector directly or step the world, and read the
 * selection, the nearest hotspot and the highlights.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Interactions;

/// <summary>A player's detector holding hotspots in a row, each with a highlight.</summary>
public sealed class DetectHotspotsTests : IDisposable
{
    private InteractionWorld _world = null!;
    /// <summary>
    /// The hotspots H0, H1 and so on in order of creation, which is also their order in the
    /// detector's list.
    /// </summary>
    private Hotspot[] _row = null!;
    private DetectHotspots _detector = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds a row of hotspots 2 units apart along x, with the player 4 units to the left of the
    /// first. The count must be at least 1, because the first hotspot becomes the nearest.
    /// </summary>
    private void Start(int count, HotspotsInVicinity vicinity = HotspotsInVicinity.CycleMultiple, string detectorLayer = "Ignore Raycast")
    {
        _world = new InteractionWorld(s => (s.hotspotDetection, s.hotspotsInVicinity, s.deactivatedLayer) = (HotspotDetection.PlayerVicinity, vicinity, "Ignore Raycast"), _ =>
        {
            _row = [.. Enumerable.Range(0, count).Select(i => InteractionWorld.AddHotspot("H" + i, new Vector3(i * 2f, 1f, 0f), InteractionWorld.Use("h" + i)))];
            foreach (Hotspot hotspot in _row)
                hotspot.highlight = hotspot.SceneObject.AddComponent<Highlight>();
            // The layer is set before the detector is added, so the detector finds it in place
            // when it checks for a clash with the hotspots' layer.
            var holder = new SceneObject("Detector") { Layer = NavigationLayers.IndexOf(detectorLayer) };
            _detector = holder.AddComponent<DetectHotspots>();
        });
        Player player = CharacterWorld.Add<Player>("Hero", new Vector3(-4f, 0f, 0f));
        VuvuVevaraz.player = player;
        player.hotspotDetector = _detector;
        // A copy, so that removing a hotspot from the detector leaves the row intact for the
        // assertions.
        _detector.hotspots = [.. _row];
        _detector.nearestHotspot = _row[0];
    }

    /// <summary>
    /// With three hotspots, going right from 2 wraps to 0 and going left from 0 wraps to 2. With a
    /// single one the choice stays at 0 in both directions.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, 0)]
    [InlineData(1, 0, false, 0)]
    [InlineData(3, 2, true, 0)]
    [InlineData(3, 0, false, 2)]
    [InlineData(3, 1, true, 2)]
    public void CyclingMovesTheChoiceOneAlongAndWrapsAtEitherEnd(int count, int from, bool goRight, int expected)
    {
        Start(count);
        _detector.selected = from;

        _detector.CycleHotspots(goRight);

        Assert.Equal(expected, _detector.selected);
    }

    /// <summary>
    /// Removing a hotspot clears it from both the list and the nearest slot. Its highlight was
    /// fully on, and direction -1 shows that it has begun to fade rather than gone out at once.
    /// </summary>
    [Fact]
    public void ARemovedHotspotIsNoLongerNearestNorCollectedAndItsHighlightFadesOff()
    {
        Start(2);
        _row[0].highlight!.HighlightOnInstant();

        _detector.ForceRemoveHotspot(_row[0]);

        Assert.Null(_detector.NearestHotspot);
        Assert.Equal([_row[1]], _detector.GetAllDetectedHotspots());
        Assert.False(_detector.IsHotspotInTrigger(_row[0]));
        Assert.Equal((HighlightState.Normal, -1), (_row[0].highlight!.highlightState, _row[0].highlight!.direction));
    }

    /// <summary>
    /// NearestOnly ignores the index and gives the nearest hotspot. CycleMultiple uses the index
    /// but limits it to the list, so 7 with three hotspots gives the last, H2. ShowAll has no
    /// single selection and gives null.
    /// </summary>
    [Theory]
    [InlineData(HotspotsInVicinity.NearestOnly, 0, "H0")]
    [InlineData(HotspotsInVicinity.CycleMultiple, 1, "H1")]
    [InlineData(HotspotsInVicinity.CycleMultiple, 7, "H2")]
    [InlineData(HotspotsInVicinity.ShowAll, 1, null)]
    public void TheSelectionFollowsTheVicinityRule(HotspotsInVicinity vicinity, int selected, string? expected)
    {
        Start(3, vicinity);
        _detector.selected = selected;

        Assert.Equal(expected, _detector.GetSelected()?.Name);
    }

    /// <summary>
    /// Turning a hotspot off takes it off the hotspot layer. Asking for the selection then returns
    /// null instead of moving on to H1, and also clears the nearest hotspot as a side effect.
    /// </summary>
    [Theory]
    [InlineData(HotspotsInVicinity.NearestOnly)]
    [InlineData(HotspotsInVicinity.CycleMultiple)]
    public void ASelectedHotspotOffTheHotspotLayerIsNotChosenAndTheNearestIsForgotten(HotspotsInVicinity vicinity)
    {
        Start(2, vicinity);
        _row[0].TurnOff(false);

        Assert.Null(_detector.GetSelected());
        Assert.Null(_detector.NearestHotspot);
    }

    [Fact]
    public void ANearestHotspotSwitchedOffIsDroppedInTheDetectorsFrame()
    {
        Start(2);
        _row[0].TurnOff(false);

        // Called directly, and without GetSelected, to show that the detector's own update is
        // enough to forget the nearest hotspot.
        _detector._Update();

        Assert.Null(_detector.NearestHotspot);
    }

    /// <summary>
    /// The hotspots are on the Default layer, so a detector there clashes with them, while one on
    /// Ignore Raycast does not.
    /// </summary>
    [Theory]
    [InlineData("Default", true)]
    [InlineData("Ignore Raycast", false)]
    public void ADetectorOnTheHotspotLayerWarns(string layer, bool warns)
    {
        Start(1, detectorLayer: layer);

        Assert.Equal(warns, _world.Warnings.Contains("The HotspotDetector's layer, Default, is the same used by Hotspots, and will prevent Hotspots from being properly detected. It should be moved to the Ignore Raycast layer."));
    }

    [Fact]
    public void HighlightAllLightsEveryCollectedHotspot()
    {
        Start(3);

        _detector.HighlightAll();

        // Normal with direction 1 means that the fade on has started; no time has passed for it to
        // finish.
        Assert.All(_row, h => Assert.Equal((HighlightState.Normal, 1), (h.highlight!.highlightState, h.highlight!.direction)));
    }

    /// <summary>
    /// The settings are changed once the world exists and take effect in the next step. All the
    /// highlights start to fade on, yet no hotspot becomes active, as nothing is being touched.
    /// </summary>
    [Fact]
    public void OnATouchScreenWithNothingTouchedDetectionNearThePlayerLightsEveryCollectedHotspot()
    {
        Start(3);
        (_world.Settings.inputMethod, _world.Settings.movementMethod) = (InputMethod.TouchScreen, MovementMethod.Direct);

        _world.Step();

        Assert.All(_row, h => Assert.Equal((HighlightState.Normal, 1), (h.highlight!.highlightState, h.highlight!.direction)));
        Assert.Null(InteractionWorld.Interaction.GetActiveHotspot());
    }
}
