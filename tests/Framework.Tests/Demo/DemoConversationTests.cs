/*
 * Holds the guide's conversation from the first key press to the goodbye and checks lines,
 * options, expressions, sound levels and translation. The constructor loads the Game scene with a
 * headless input device and collects each spoken text in _lines through the static speech event.
 * StartTalking aims at the guide, presses E and waits for the options; Choose then runs an option
 * and waits for its lines. The order matters, since Choose counts all lines since the start and
 * each new choice must wait until the options are back.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The room's guide holds a conversation when used, headless with the game's content.</summary>
public sealed class DemoConversationTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TaleWorld _world = new();
    private readonly HeadlessInput _device;
    private readonly List<string> _lines = new();

    public DemoConversationTests()
    {
        DemoGame.LoadInto(_world);
        _device = HeadlessInput.Install(_world.App);
        // Hooked before the scene is loaded, so no line spoken from its first frame on is missed.
        EventManager.OnStartSpeech += OnStartSpeech;
        Scenes.Load("Game");
        Step(2);
    }

    public void Dispose()
    {
        EventManager.OnStartSpeech -= OnStartSpeech;
        _world.Dispose();
    }

    private void OnStartSpeech(Char? speaker, string text, int lineID) => _lines.Add(text);

    private void Step(int frames = 1) => _world.App.Step(frames, Frame);

    private void StepUntil(Func<bool> done, int limit = 1200)
    {
        // The limit of 1200 frames is 20 seconds of game time. The delegate is called before each
        // step and once more in the assertion, so one with side effects must bear being repeated.
        for (int i = 0; i < limit && !done(); i++)
            Step();
        Assert.True(done(), "timed out");
    }

    private static NPC Guide => SceneObject.Find("Guide")!.GetComponent<NPC>()!;

    /// <summary>
    /// Single throws when no hotspot or more than one has the name, so an ambiguous scene fails at
    /// once.
    /// </summary>
    private static Hotspot GuideHotspot => EngineObject.FindAll<Hotspot>().Single(h => h.hotspotName == "Guide");

    private static Conversation GuideConversation => SceneObject.Find("Guide conversation")!.GetComponent<Conversation>()!;

    // Stands the player before the guide and keeps the view on his hotspot until the aim has chosen it.
    private void AimAtGuide()
    {
        // The delegate acts as well as tests: each call places and turns the player afresh, since
        // the guide may have moved, and the hotspot it then reads was chosen in an earlier step.
        StepUntil(() =>
        {
            Player player = VuvuVevaraz.player!;
            Vector3 target = GuideHotspot.Transform.Position;
            Vector3 facing = Guide.Transform.Forward;
            player.Teleport(new Vector3(target.X, 0f, target.Z) + new Vector3(facing.X, 0f, facing.Z) * 1.5f);
            player.SetLookDirection(-facing, true);
            FirstPersonCamera eyes = player.SceneObject.GetComponentInChildren<FirstPersonCamera>()!;
            // The pitch is the angle down to the hotspot over the 1.5 units of floor between them:
            // eyes 0.5 higher than the target give atan(0.5 / 1.5), about 18.4 degrees, and a
            // higher target gives a negative angle.
            eyes.SetPitch(MathF.Atan2(eyes.Transform.Position.Y - target.Y, 1.5f) * MathX.Rad2Deg, true);
            return VuvuVevaraz.playerInteraction!.GetActiveHotspot() == GuideHotspot;
        });
    }

    private void Press(Key key)
    {
        // The key is held for one whole frame and released for another, so the game sees both
        // changes and the next press counts as a new one.
        _device.Press(key);
        Step();
        _device.Release(key);
        Step();
    }

    private static float MusicGain => VuvuVevaraz.music!.AudioSource!.Volume;

    private static bool InOptions => VuvuVevaraz.stateHandler!.gameState == GameState.DialogOptions;

    private void StartTalking()
    {
        StepUntil(() => VuvuVevaraz.player is not null);
        Step(90);
        AimAtGuide();
        Press(Key.E);
        StepUntil(() => InOptions);
    }

    // Chooses the option in the slot and waits until its lines have played and the options are back (or the talk is over).
    private void Choose(int slot, int lineCount)
    {
        GuideConversation.RunOption(slot);
        // lineCount is the running total, not the option's own number: the greeting is 1, the
        // first option's two lines make 3, the second's three make 6 and the goodbye's two make 8.
        // The count rises when a line starts, so the wait also needs the latest speech to be gone.
        StepUntil(() => _lines.Count == lineCount && VuvuVevaraz.dialog!.GetLatestSpeech() is null);
    }

    [Fact]
    public void UsingTheGuideGreetsThenEachOfTheThreeOptionsSpeaksItsLinesAndGoodbyeEndsTheTalk()
    {
        StartTalking();
        Assert.Equal(["Good day. Can I help?"], _lines);
        Assert.Equal(["Who are you?", "What is behind the door?", "Goodbye."], [.. Enumerable.Range(0, 3).Select(GuideConversation.GetOptionName)]);

        Choose(0, 3);
        StepUntil(() => InOptions);
        Choose(1, 6);
        StepUntil(() => InOptions);
        Choose(2, 8);
        Step(30);

        Assert.Equal(["Good day. Can I help?", "Who are you?", "I keep this house for its owner, and walk its rooms every day.",
            "What is behind the door?", "A corridor, and the courtyard beyond it.", "It is locked, though. Try the drawer.",
            "Goodbye.", "Mind the steam by the blue box."], _lines);
        Assert.Equal(GameState.Normal, VuvuVevaraz.stateHandler!.gameState);
        Assert.True(GuideConversation.options.All(o => o.hasBeenChosen));
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TheGuidesLinesChangeHisExpressionAtTheirTokensAndEachLineStartsWithoutOne()
    {
        var faces = new List<string>();
        // A cleared expression is recorded as "none", so an unexpected one would show up in the
        // list and fail the comparison.
        Delegate_OnCharacterSetExpression onExpression = (_, expression) => faces.Add(expression?.label ?? "none");
        EventManager.OnCharacterSetExpression += onExpression;
        try
        {
            StartTalking();
            Assert.Equal("Warm", Guide.CurrentExpression?.label);
            Choose(0, 3);
            Assert.Null(Guide.CurrentExpression);
            StepUntil(() => InOptions);
            // Drops what the greeting and the first option recorded, leaving only the changes made
            // during the second option's lines.
            faces.Clear();
            Choose(1, 6);
        }
        finally
        {
            EventManager.OnCharacterSetExpression -= onExpression;
        }

        Assert.Equal(["Stern", "Warm"], faces);
        Assert.Equal("It is locked, though. Try the drawer.", _lines[^1]);
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TheMusicAndAmbienceLoopAndDuckWhileTheGuideSpeaksWithHisVoice()
    {
        StepUntil(() => VuvuVevaraz.player is not null);
        Step(120);
        Assert.True(VuvuVevaraz.music!.AudioSource!.IsPlaying);
        Assert.True(VuvuVevaraz.stateHandler!.GetAmbienceEngine().AudioSource!.IsPlaying);
        // Both volumes are measured before anyone speaks, so the checks below are on ratios, 0.4
        // for the music and 0.6 for the ambience, and hold whatever levels the content sets.
        float before = MusicGain, ambienceBefore = VuvuVevaraz.stateHandler.GetAmbienceEngine().AudioSource!.Volume;

        AimAtGuide();
        Press(Key.E);
        StepUntil(() => VuvuVevaraz.dialog!.AudioIsPlaying());
        // Twenty frames, a third of a second, give the fade time to reach its level before it is
        // compared within 0.02.
        Step(20);
        Assert.Equal(before * 0.4f, MusicGain, 0.02f);
        Assert.Equal(ambienceBefore * 0.6f, VuvuVevaraz.stateHandler.GetAmbienceEngine().AudioSource!.Volume, 0.02f);

        StepUntil(() => InOptions);
        Step(20);
        Assert.Equal(before, MusicGain, 0.02f);
    }

    [Fact]
    public void InFrenchTheOptionsAndTheLinesAreTranslated()
    {
        // The language is set before the talk begins because the greeting, too, is expected in
        // French.
        Options.SetLanguage(1);
        StartTalking();
        Assert.Equal("Qu'y a-t-il derrière la porte ?", GuideConversation.GetOptionName(1));
        Choose(1, 4);
        Assert.Equal(["Bonjour. Je peux vous aider ?", "Qu'y a-t-il derrière la porte ?", "Un couloir, et la cour au-delà.",
            "Mais elle est fermée à clé. Essayez le tiroir."], _lines);
    }
}
