/*
 * Checks which hotspot CheckForHotspots picks for a given detection setting, vicinity setting and
 * movement method, and that it picks none, with a warning, when the player has no detector. Each
 * test builds its own InteractionWorld, because the settings must be in place as the world is
 * made, then adds the player, moves the pointer and steps once before asking. Dispose tears down
 * whichever world the test assigned.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Interactions;

/// <summary>
/// Three hotspots in a row, the pointer on the first; the player's detector holds all three (or the last two), the
/// middle one nearest and the last one cycled to.
/// </summary>
public sealed class DetectionMethodTests : IDisposable
{
    private InteractionWorld _world = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The letter shows where the choice came from: A lies under the pointer, B is the detector's
    /// nearest and C is the one cycled to or set by script. ShowAll still needs the pointer, but
    /// rejects A when the detector does not hold it. PointAndClick ignores the detector, while
    /// FirstPerson keeps to it.
    /// </summary>
    [Theory]
    [InlineData(HotspotDetection.MouseOver, HotspotsInVicinity.NearestOnly, MovementMethod.Direct, true, "A")]
    [InlineData(HotspotDetection.CustomScript, HotspotsInVicinity.NearestOnly, MovementMethod.Direct, true, "C")]
    [InlineData(HotspotDetection.PlayerVicinity, HotspotsInVicinity.NearestOnly, MovementMethod.Direct, true, "B")]
    [InlineData(HotspotDetection.PlayerVicinity, HotspotsInVicinity.CycleMultiple, MovementMethod.Direct, true, "C")]
    [InlineData(HotspotDetection.PlayerVicinity, HotspotsInVicinity.ShowAll, MovementMethod.Direct, true, "A")]
    [InlineData(HotspotDetection.PlayerVicinity, HotspotsInVicinity.ShowAll, MovementMethod.Direct, false, null)]
    [InlineData(HotspotDetection.PlayerVicinity, HotspotsInVicinity.NearestOnly, MovementMethod.PointAndClick, true, "A")]
    [InlineData(HotspotDetection.PlayerVicinity, HotspotsInVicinity.CycleMultiple, MovementMethod.FirstPerson, true, "C")]
    public void EachDetectionMethodPicksItsHotspot(HotspotDetection detection, HotspotsInVicinity vicinity, MovementMethod movement, bool firstDetected, string? expected)
    {
        Hotspot[] row = null!;
        _world = new InteractionWorld(
            s => (s.hotspotDetection, s.hotspotsInVicinity, s.movementMethod) = (detection, vicinity, movement),
            _ => row = [.. new[] { "A", "B", "C" }.Select((name, i) => InteractionWorld.AddHotspot(name, new Vector3(i * 2f, 1f, 0f), InteractionWorld.Use(name)))]);
        Player player = CharacterWorld.Add<Player>("Hero", new Vector3(-4f, 0f, 0f));
        VuvuVevaraz.player = player;
        player.hotspotDetector = new SceneObject("Detector").AddComponent<DetectHotspots>();
        player.hotspotDetector.hotspots = firstDetected ? [.. row] : [row[1], row[2]];
        // The player stands at x -4, so A at 0 is closer than B at 2; B can only come from this
        // field.
        player.hotspotDetector.nearestHotspot = row[1];
        // An index into the list above: 2 is C in [A, B, C], and 1 is C in [B, C].
        player.hotspotDetector.selected = firstDetected ? 2 : 1;
        if (detection == HotspotDetection.CustomScript)
            InteractionWorld.Interaction.SetActiveHotspot(row[2]);
        _world.Device.MoveMouse(InteractionWorld.ScreenPoint(row[0].Transform.Position));
        _world.Step();

        Assert.Equal(expected, InteractionWorld.Interaction.CheckForHotspots()?.Name);
    }

    /// <summary>
    /// The pointer rests on a usable hotspot, so a null result shows that detection does not fall
    /// back to the mouse.
    /// </summary>
    [Fact]
    public void DetectionNearThePlayerWithoutADetectorWarnsAndPicksNothing()
    {
        _world = new InteractionWorld(s => s.hotspotDetection = HotspotDetection.PlayerVicinity,
            _ => InteractionWorld.AddHotspot("A", new Vector3(0f, 1f, 0f), InteractionWorld.Use("a")));
        VuvuVevaraz.player = CharacterWorld.Add<Player>("Hero", new Vector3(-4f, 0f, 0f));
        _world.Device.MoveMouse(InteractionWorld.ScreenPoint(new Vector3(0f, 1f, 0f)));
        _world.Step();

        Assert.Null(InteractionWorld.Interaction.CheckForHotspots());
        Assert.Contains("Both a Player and a Hotspot Detector on that Player are required for Hotspots to be detected by 'Player Vicinity'", _world.Warnings);
    }
}
