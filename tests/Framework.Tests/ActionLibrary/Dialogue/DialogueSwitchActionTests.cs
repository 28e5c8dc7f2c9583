/*
 * Checks three actions that act on dialogue state: switching and locking a conversation option,
 * holding a list while a matching line is live, and ending the lines that match a filter. Speech
 * is started directly on the shared Dialog, then a list with the action is run and stepped. The
 * result is read from the option, the Runs log or Dialog.speechList.
 */
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary.Dialogue;

/// <summary>The choices of the option toggle, of waiting for speech and of stopping speech.</summary>
public sealed class DialogueSwitchActionTests : IDisposable
{
    private readonly ListScene _scene = new();

    public DialogueSwitchActionTests()
    {
        // With scrolling off the lines are not revealed bit by bit, so the tests need not allow
        // for that stage.
        _scene.World.References.speechManager!.scrollNarration = false;
        _scene.World.References.speechManager!.scrollSubtitles = false;
    }

    public void Dispose() => _scene.Dispose();

    private static Dialog Dialog => VuvuVevaraz.dialog!;

    private static NPC Speaker(string name) => new SceneObject(name).AddComponent<NPC>();

    [Theory]
    [InlineData(SwitchType.On, true, false)]
    [InlineData(SwitchType.Off, false, false)]
    [InlineData(SwitchType.OnForever, true, true)]
    [InlineData(SwitchType.OffForever, false, true)]
    public void ToggleOptionSetsTheOptionOnOrOffAndLocksItForEver(SwitchType switchType, bool isOn, bool locked)
    {
        Conversation chat = new SceneObject("Chat").AddComponent<Conversation>();
        // The option begins in the opposite state, so the action has to change it to pass.
        var option = new ButtonDialog(2, "Ask", !isOn);
        chat.options.Add(option);

        Add<Cutscene>("List", ActionDialogOption.CreateNew(chat, 2, switchType)).Interact();
        _scene.Step();

        Assert.Equal((isOn, locked), (option.isOn, option.isLocked));
        // Turning the option on and then off leaves an unlocked one off. A locked one ignores both
        // calls and keeps the state that the action gave it.
        chat.TurnOptionOn(2);
        chat.TurnOptionOff(2);
        Assert.Equal(locked ? isOn : false, option.isOn);
    }

    /// <summary>
    /// Only the guard speaks, so waiting for the smith lets the list go on. The guard's line was
    /// started without an ID and is matched by -1, not by 7. In the rows with no speaker name the
    /// action is given the smith, which shows that the LineID and AnySpeech methods ignore the
    /// speaker.
    /// </summary>
    [Theory]
    [InlineData(SpeechWaitMethod.Speaker, "Guard", 0, true)]
    [InlineData(SpeechWaitMethod.Speaker, "Smith", 0, false)]
    [InlineData(SpeechWaitMethod.LineID, null, -1, true)]
    [InlineData(SpeechWaitMethod.LineID, null, 7, false)]
    [InlineData(SpeechWaitMethod.AnySpeech, null, 0, true)]
    public void WaitForSpeechWaitsWhileAMatchingLineIsLive(SpeechWaitMethod method, string? speaker, int lineID, bool waits)
    {
        NPC guard = Speaker("Guard");
        NPC smith = Speaker("Smith");
        Dialog.StartDialog(guard, "Twenty characters..");
        var wait = new ActionSpeechWait { speechWaitMethod = method, lineID = lineID, speaker = speaker == "Guard" ? guard : smith };
        Cutscene list = Add<Cutscene>("List", wait, Count("after"));

        list.Interact();
        _scene.Step(3);

        Assert.Equal(waits, !Runs.Any());
    }

    /// <summary>
    /// The last column names the lines that survive, in the order they were started. Names are
    /// separated by semicolons, and one that matches nobody, such as "Nobody", has no effect. The
    /// narrator's line survives both character filters, even the one that spares only Smith.
    /// BlockingOnly ends nothing, because all three are background lines.
    /// </summary>
    [Theory]
    [InlineData(SpeechMenuLimit.All, SpeechMenuType.All, "", new string[0])]
    [InlineData(SpeechMenuLimit.All, SpeechMenuType.CharactersOnly, "", new[] { "Narrator" })]
    [InlineData(SpeechMenuLimit.All, SpeechMenuType.NarrationOnly, "", new[] { "Guard", "Smith" })]
    [InlineData(SpeechMenuLimit.All, SpeechMenuType.SpecificCharactersOnly, "Smith;Nobody", new[] { "Guard", "Narrator" })]
    [InlineData(SpeechMenuLimit.All, SpeechMenuType.AllExceptSpecificCharacters, "Smith", new[] { "Smith", "Narrator" })]
    [InlineData(SpeechMenuLimit.BlockingOnly, SpeechMenuType.All, "", new[] { "Guard", "Smith", "Narrator" })]
    [InlineData(SpeechMenuLimit.BackgroundOnly, SpeechMenuType.All, "", new string[0])]
    public void StopSpeechEndsTheLinesThatMatchItsLimitTypeAndCharacters(SpeechMenuLimit limit, SpeechMenuType type, string characters, string[] left)
    {
        // Speech started while nothing blocks the game is background speech.
        Dialog.StartDialog(Speaker("Guard"), "Twenty characters..");
        Dialog.StartDialog(Speaker("Smith"), "Twenty characters..");
        // A line without a speaker counts as narration and is listed under the name "Narrator".
        Dialog.StartDialog(null, "Twenty characters..");

        Add<Cutscene>("List", ActionSpeechStop.CreateNew(limit, type, characters)).Interact();
        _scene.Step();

        Assert.Equal(left, Dialog.speechList.ConvertAll(s => s.SpeakerName));
    }
}
