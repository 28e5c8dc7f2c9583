/*
 * Starts spoken lines through Dialog and checks which are refused, which end others, and what is
 * left in speechList when they stop. Settings and speech lines are put in place before the speech
 * world starts, and speakers are created in the callback given to Start. The tests then call
 * StartDialog with either a text or a line ID and watch events, warnings and the speaker's lip
 * sync. Handlers on static events are taken off again in a finally block.
 */
namespace Tale.Tests.SpeechLines;

public sealed class DialogTests : IDisposable
{
    private readonly SpeechWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static Dialog Dialog => SpeechWorld.Dialog;

    [Fact]
    public void ANewLineOfTheSameSpeakerEndsTheOldOneFirst()
    {
        var order = new List<string>();
        Delegate_Speech onStop = speech => order.Add("stop " + speech?.FullText);
        Delegate_Speech onStart = speech => order.Add("start " + speech?.FullText);
        EventManager.OnStopSpeech_Alt += onStop;
        EventManager.OnStartSpeech_Alt += onStart;
        try
        {
            NPC guard = null!, cook = null!;
            // The speakers are assigned inside the callback, which has run by the time Start
            // returns. The null! values above merely satisfy the compiler, which does not see that
            // assignment.
            _world.Start(() => (guard, cook) = (SpeechWorld.Speaker("Guard"), SpeechWorld.Speaker("Cook")));
            Speech first = Dialog.StartDialog(guard, "First.")!;
            Speech cooking = Dialog.StartDialog(cook, "Soup!")!;
            Speech second = Dialog.StartDialog(guard, "Second.")!;

            // Only the guard's earlier line makes way; the cook's keeps its place in front of the
            // new one. In the event order "stop First." has to come before "start Second.", so
            // listeners do not see one speaker with two lines.
            Assert.Equal([cooking, second], Dialog.speechList);
            Assert.False(first.isAlive);
            Assert.Equal(["start First.", "start Soup!", "stop First.", "start Second."], order);
        }
        finally
        {
            EventManager.OnStopSpeech_Alt -= onStop;
            EventManager.OnStartSpeech_Alt -= onStart;
        }
    }

    [Fact]
    public void SpeechStartedWhileNothingBlocksIsBackgroundSpeech()
    {
        _world.Start();
        // The caller asks for foreground speech but gets background speech, because nothing holds
        // up the game. In enforced cutscene mode the same request is honoured.
        Assert.True(Dialog.StartDialog(null, "Psst.", isBackground: false)!.isBackground);

        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;
        Assert.False(Dialog.StartDialog(null, "Now hear this.", isBackground: false)!.isBackground);
    }

    /// <summary>
    /// A refused line comes back as null. The record of spoken lines is the set of IDs in
    /// runtimeLanguages, and it travels through MainData.
    /// </summary>
    [Fact]
    public void ASpokenOnceLineIsRefusedTheSecondTimeAlsoAfterASaveAndLoad()
    {
        _world.Settings.lines.Add(new SpeechLine { lineID = 7, text = "Only once.", onlyPlaySpeechOnce = true });
        _world.Start();
        VuvuVevaraz.runtimeLanguages!.LoadAssetPack(0);

        Assert.NotNull(Dialog.StartDialog(null, 7));
        Assert.Null(Dialog.StartDialog(null, 7));
        MainData saved = VuvuVevaraz.runtimeLanguages.SaveMainData(new MainData());

        // Emptying the record makes the line speakable again, and speaking it fills the record
        // once more. That is why it is emptied a second time before loading: the final refusal can
        // then come from nothing but the saved data.
        VuvuVevaraz.runtimeLanguages.spokenOnceSpeechLineIDs.Clear();
        // Passing the text along with a line ID obeys the same once-only rule as starting the line
        // by its ID.
        Assert.NotNull(Dialog.StartDialog(null, "Only once.", lineID: 7));
        VuvuVevaraz.runtimeLanguages.spokenOnceSpeechLineIDs.Clear();
        VuvuVevaraz.runtimeLanguages.LoadMainData(saved);
        Assert.Null(Dialog.StartDialog(null, "Only once.", lineID: 7));
    }

    [Fact]
    public void AnUnknownLineIsWarnedAboutAndNothingStarts()
    {
        _world.Start();

        Assert.Null(Dialog.StartDialog(null, 99));
        Assert.Empty(Dialog.speechList);
        Assert.Contains("Cannot start dialog because the line ID 99 was not found in the Speech Manager.", _world.Warnings);
    }

    [Fact]
    public void AKillEndsEveryMatchingLineInOneCall()
    {
        NPC guard = null!, cook = null!;
        _world.Start(() => (guard, cook) = (SpeechWorld.Speaker("Guard"), SpeechWorld.Speaker("Cook")));
        Dialog.StartDialog(guard, "One.");
        Dialog.StartDialog(cook, "Two.");
        Dialog.StartDialog(null, "Three.");

        // The two character lines stand next to each other in the list, so removing one while
        // moving forward could skip the other. Both must go in this one call, and the line without
        // a speaker stays until the unrestricted kill.
        Dialog.KillDialog(true, true, SpeechMenuLimit.All, SpeechMenuType.CharactersOnly);
        Assert.Single(Dialog.speechList);
        Dialog.KillDialog(true, true);
        Assert.Empty(Dialog.speechList);
    }

    [Fact]
    public void AMissingSpeechFileSpeaksTheLineAsText()
    {
        using var game = new TempGameFolder();
        game.Write("resources/readme.txt", "nothing here");
        _world.Settings.referenceSpeechFiles = ReferenceSpeechFiles.ByNamingConvention;
        _world.Settings.lines.Add(new SpeechLine { lineID = 3, owner = "Guard", text = "Who goes?" });
        NPC guard = null!;
        _world.Start(() => guard = SpeechWorld.Speaker("Guard"));
        _world.World.App.LoadProject(game.Root);
        VuvuVevaraz.runtimeLanguages!.LoadAssetPack(0);

        Speech line = Dialog.StartDialog(guard, 3)!;

        Assert.False(line.hasAudio);
        Assert.Equal("Who goes?", line.displayText);
        Assert.Contains("Audio file 'Resources/Speech/Guard3' not found in Resources folder.", _world.Warnings);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method, and C# does not let a method
    /// expose a less accessible type.
    /// </summary>
    public enum Ending { KillAll, KillTheLine, EndByCharacter, EndByItself }

    /// <summary>
    /// Whichever way the line ends, the speaker must come out the same: not lip syncing, no shapes
    /// queued, and mouth frame 0.
    /// </summary>
    [Theory]
    [InlineData(Ending.KillAll)]
    [InlineData(Ending.KillTheLine)]
    [InlineData(Ending.EndByCharacter)]
    [InlineData(Ending.EndByItself)]
    public void ALineThatEndsStopsItsSpeakersLipSync(Ending ending)
    {
        _world.Settings.lipSyncMode = LipSyncMode.FromSpeechText;
        _world.Settings.phonemes.AddRange(["a/e/i", "o/u", "b/m/p"]);
        NPC guard = null!;
        _world.Start(() => guard = SpeechWorld.Speaker("Guard"));
        // The text is full of letters that match the phonemes, so shapes are still queued after
        // three steps. The two checks that follow prove this; without them the test could pass
        // with lip sync that had never begun.
        Speech line = Dialog.StartDialog(guard, "Bob, a boat above the abbey.")!;
        _world.Step(3);
        Assert.True(guard.isLipSyncing);
        Assert.NotEmpty(guard.lipSyncShapes);

        switch (ending)
        {
            case Ending.KillAll:
                Dialog.KillDialog(true, true);
                break;
            case Ending.KillTheLine:
                Dialog.KillDialog(line);
                break;
            case Ending.EndByCharacter:
                Dialog.EndSpeechByCharacter(guard);
                break;
            case Ending.EndByItself:
                line.EndMessage(true);
                break;
        }
        // The clean-up is checked after one further step, so it may happen on the next update and
        // need not be finished inside the ending call.
        _world.Step();

        Assert.DoesNotContain(line, Dialog.speechList);
        Assert.False(guard.isLipSyncing);
        Assert.Empty(guard.lipSyncShapes);
        Assert.Equal(0, guard.GetLipSyncFrame());
    }
}
