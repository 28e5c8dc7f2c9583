/*
 * Checks that an open conversation can be answered with numbered inputs and digit keys. The
 * constructor builds a conversation of four options, switches the second off and opens it, leaving
 * "hello", "weather" and "bye" as choices 1 to 3. Each test gives one input, steps the scene so
 * that the chosen option's action list can run, and reads the recorded runs. Numbers therefore
 * count the shown options, not the places in the list.
 */
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.Interactions;

public sealed class ConversationKeyTests : IDisposable
{
    private readonly ListScene _scene = new();
    private readonly HeadlessInput _device;
    private readonly Conversation _chat;

    public ConversationKeyTests()
    {
        // Installed on the scene's own app, so that keys pressed on this device reach the player
        // input.
        _device = HeadlessInput.Install(_scene.World.App);
        _scene.World.Settings.runConversationsWithKeys = true;
        _chat = new SceneObject("Chat").AddComponent<Conversation>();
        string[] labels = ["hello", "hidden", "weather", "bye"];
        for (int i = 0; i < labels.Length; i++)
            _chat.options.Add(new ButtonDialog(i + 1, labels[i], true, Add<DialogueOption>("Option " + i, Count(labels[i])), ConversationAction.Stop));
        _chat.options[1].isOn = false;
        // Opened last, once the options and their on states are set.
        _chat.Interact();
    }

    public void Dispose() => _scene.Dispose();

    private static PlayerInput Input => VuvuVevaraz.playerInput!;

    [Fact]
    public void ADialogueOptionInputChoosesThatShownOptionAndTheConversationIsNoLongerOpen()
    {
        // The second shown option is "weather", as "hidden" is skipped; counting the whole list
        // would run "hidden".
        Input.SimulateInputButton("DialogueOption2");
        _scene.Step(6);

        Assert.Equal(["run weather"], Runs);
        Assert.Null(Input.activeConversation);
    }

    [Theory]
    [InlineData(Key.Alpha3, "run bye")]
    [InlineData(Key.Keypad1, "run hello")]
    public void ADigitKeyOnTheMainRowOrTheKeypadChoosesAnOption(Key key, string expected)
    {
        _device.Press(key);
        _scene.Step(6);

        Assert.Equal([expected], Runs);
    }

    [Fact]
    public void AKeyPastTheLastShownOptionLeavesTheConversationOpen()
    {
        // There are three shown options, so 7 has nothing to choose; the key is ignored and the
        // conversation is not closed.
        _device.Press(Key.Alpha7);
        _scene.Step(6);

        Assert.Empty(Runs);
        Assert.Same(_chat, Input.activeConversation);
    }

    [Fact]
    public void WithoutTheSettingTheKeysDoNothing()
    {
        // Switched off after the conversation has opened, so the setting has to be obeyed when the
        // key is read, not just at opening.
        _scene.World.Settings.runConversationsWithKeys = false;

        _device.Press(Key.Alpha1);
        _scene.Step(6);

        Assert.Empty(Runs);
    }
}
