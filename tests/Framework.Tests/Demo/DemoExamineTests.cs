/*
 * Aims at named hotspots, clicks the secondary button and checks what is said, which interaction
 * runs and what the subtitles show. The static speech event fills _spoken, each text marked with
 * who spoke it. Every test first lets the room run for 90 steps, then aims, clicks and steps
 * again, because speech and menus respond only as frames pass.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Demo;

/// <summary>Examining the room's hotspots with the secondary button: the player says what he sees, with a subtitle, headless with the game's content.</summary>
public sealed class DemoExamineTests : IDisposable
{
    private readonly DemoRoom _room = new();
    private readonly List<string> _spoken = new();

    public DemoExamineTests() => EventManager.OnStartSpeech += OnStartSpeech;

    public void Dispose()
    {
        EventManager.OnStartSpeech -= OnStartSpeech;
        _room.Dispose();
    }

    /// <summary>
    /// The prefix lets a test check the speaker together with the text; a null speaker is counted
    /// as "Other: ".
    /// </summary>
    private void OnStartSpeech(Char? speaker, string text, int lineID) => _spoken.Add((speaker?.IsPlayer == true ? "Player: " : "Other: ") + text);

    private static Hotspot Named(string name) => EngineObject.FindAll<Hotspot>().Single(h => h.hotspotName == name);

    private static Menu Subtitles => PlayerMenus.GetMenuWithName("Subtitles")!;

    private static SceneObject ExamineButton => PlayerMenus.GetMenuWithName("Interaction")!.RuntimeCanvas!.SceneObject.GetComponent<Title.UIInteractionPanel>()!.examineButton!.SceneObject;

    // Aims at the hotspot (the music box by its body, which carries its collider) as the title's aim does.
    private void Aim(string name)
    {
        Hotspot hotspot = Named(name);
        Vector3 target = name == "Music box" ? hotspot.Transform.Position + new Vector3(0f, 0.09f, 0f) : hotspot.GetFacingPosition();
        _room.LookAt(target, 1.5f);
        // Checking the aim here makes a missed hotspot fail at once, and not later as a missing
        // line.
        Assert.Same(hotspot, VuvuVevaraz.playerInteraction!.GetActiveHotspot());
    }

    [Theory]
    [InlineData("Door", "A heavy door with an old brass lock.")]
    [InlineData("Drawer", "A small drawer. It sticks.")]
    [InlineData("Lamp", "A brass lamp hanging from the ceiling.")]
    [InlineData("Window", "Grey sky over the courtyard.")]
    [InlineData("Music box", "A little music box with a brass crank.")]
    public void ARightClickOnTheAimedHotspotHasThePlayerSayItsLineInTheSubtitles(string hotspot, string line)
    {
        _room.Step(90);
        Aim(hotspot);
        Assert.True(ExamineButton.ActiveInHierarchy);

        _room.Click(Key.Mouse1);
        _room.Step(2);

        // Filtering by the line ignores other speech, while comparing with a one-item list demands
        // that it was said exactly once, and by the player.
        Assert.Equal(["Player: " + line], _spoken.Where(s => s.EndsWith(line, StringComparison.Ordinal)));
        // The look interaction must be running and the first use interaction not, which shows that
        // the click examined the hotspot and did not use it.
        Assert.True(VuvuVevaraz.actionListManager!.IsListRunning(Named(hotspot).lookButton.interaction));
        Assert.False(VuvuVevaraz.actionListManager.IsListRunning(Named(hotspot).useButtons[0].interaction));
        // The subtitle scrolls in, then shows the whole line.
        for (int i = 0; i < 120 && ((MenuLabel)Subtitles.elements[0]).newLabel != line; i++)
            _room.Step();
        Assert.True(Subtitles.IsEnabled());
        Assert.Equal(line, ((MenuLabel)Subtitles.elements[0]).newLabel);
        // Nothing warns on the way.
        Assert.DoesNotContain(_room.World.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TheExamineButtonIsHiddenForTheGuideWhoHasNothingToExamineAndARightClickOnHimSaysNothing()
    {
        _room.Step(90);
        Hotspot guide = Named("Guide");
        _room.LookAt(guide.GetFacingPosition(), 1.5f);
        Assert.Same(guide, VuvuVevaraz.playerInteraction!.GetActiveHotspot());
        // Counted just before the click, so anything said earlier does not affect the result.
        int before = _spoken.Count;

        _room.Click(Key.Mouse1);
        _room.Step(5);

        Assert.False(ExamineButton.ActiveInHierarchy);
        Assert.Equal(before, _spoken.Count);
    }

    [Fact]
    public void InFrenchTheExamineLineIsTranslated()
    {
        // The language is changed before the click, so the line is already looked up in French
        // when it is spoken.
        Options.SetLanguage(1);
        _room.Step(90);
        Aim("Lamp");

        _room.Click(Key.Mouse1);
        _room.Step(5);

        Assert.Contains("Player: Une lampe de laiton pendue au plafond.", _spoken);
    }
}
