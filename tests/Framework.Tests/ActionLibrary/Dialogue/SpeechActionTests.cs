using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

public sealed class SpeechActionTests : IDisposable
{
    private readonly ListScene _scene = new();

    public SpeechActionTests()
    {
        Speech.scrollNarration = false;
        Speech.minimumDisplayTime = 0f;
    }

    public void Dispose() => _scene.Dispose();

    private SpeechManager Speech => _scene.World.References.speechManager!;

    private static Dialog Dialog => VuvuVevaraz.dialog!;

    [Fact]
    public void AForegroundLineHoldsTheListUntilItEndsThenTheWaitOffsets()
    {
        ActionSpeech say = ActionSpeech.CreateNew(null, "Ten chars.");
        say.waitTimeOffset = 0.5f;
        Cutscene list = Add<Cutscene>("List", say, Count("after"));

        list.Interact();
        _scene.Step(10);
        Assert.Empty(Runs);
        Assert.Empty(Dialog.speechList);

        _scene.Step(5);
        Assert.Equal(["run after"], Runs);
    }

    [Fact]
    public void AContinueTokenLetsTheListGoOnWhileTheLineStays()
    {
        Cutscene list = Add<Cutscene>("List", ActionSpeech.CreateNew(null, "Go on[continue] while I talk for a good long while."), Count("after"));

        list.Interact();
        _scene.Step(3);
        Assert.Empty(Runs);

        // The continue point is an eighth of the way through a line of four seconds.
        _scene.Step(4);
        Assert.Equal(["run after"], Runs);
        Assert.Single(Dialog.speechList);
    }

    [Fact]
    public void SeparatedLinesSpeakEachPartWithItsOwnLineIDAndAPauseBetween()
    {
        Speech.separateLines = true;
        Speech.separateLinePause = 1f;
        var started = new List<(string Text, int LineID)>();
        Delegate_Speech onStart = speech => started.Add((speech!.FullText, speech.LineID));
        EventManager.OnStartSpeech_Alt += onStart;
        try
        {
            Cutscene list = Add<Cutscene>("List", ActionSpeech.CreateNew(null, "First.\\nSecond.", [4, 9]), Count("after"));

            list.Interact();
            _scene.Step(8);
            Assert.Equal([("First.", 4)], started);
            _scene.Step(12);
            Assert.Equal([("First.", 4), ("Second.", 9)], started);
            _scene.Step(10);
            Assert.Equal(["run after"], Runs);
        }
        finally
        {
            EventManager.OnStartSpeech_Alt -= onStart;
        }
    }

    [Fact]
    public void SkippingTheListKillsEveryLineAndLogsTheSkippedText()
    {
        Dialog.StartDialog(null, "A background murmur that goes on.", isBackground: true);
        Cutscene list = Add<Cutscene>("List", ActionSpeech.CreateNew(null, "You will not hear this."), Count("after"));

        list.Interact();
        list.Skip();
        _scene.Step();

        Assert.Empty(Dialog.speechList);
        Assert.Contains(VuvuVevaraz.runtimeVariables!.speechLines, l => l.fullText == "You will not hear this.");
    }

    [Fact]
    public void WaitForSpeechWaitsWhileTheNarratorSpeaks()
    {
        Dialog.StartDialog(null, "Twenty characters..");
        Cutscene list = Add<Cutscene>("List", new ActionSpeechWait(), Count("after"));

        list.Interact();
        _scene.Step(10);
        Assert.Empty(Runs);
        _scene.Step(12);
        Assert.Equal(["run after"], Runs);
    }
}
