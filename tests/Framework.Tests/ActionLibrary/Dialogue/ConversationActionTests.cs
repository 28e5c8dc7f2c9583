/*
 * Checks how ActionConversation links a talk to the list that opened it. With overrideOptions on,
 * the chosen option's index picks one of the action's outputs and the option's own list stays
 * unused. With it off, the option's list runs, and willWait decides whether the calling list goes
 * on afterwards. Tests open the talk through Interact, choose with RunOption and compare the Runs
 * log.
 */
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary.Dialogue;

/// <summary>The start-conversation action: its outputs standing for the options, and the calling list going on after the talk.</summary>
public sealed class ConversationActionTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private static Conversation Chat(params (string Label, ConversationAction Then)[] options)
    {
        Conversation conversation = new SceneObject("Chat").AddComponent<Conversation>();
        for (int i = 0; i < options.Length; i++)
        {
            // Each option's own list logs its label, which reveals whether that list ran. Option
            // IDs start at 1, while RunOption takes the index from 0.
            DialogueOption list = Add<DialogueOption>("Option " + i, Count(options[i].Label));
            conversation.options.Add(new ButtonDialog(i + 1, options[i].Label, true, list, options[i].Then));
        }
        return conversation;
    }

    private static ActionConversation Start(Conversation chat, bool overrideOptions, bool wait, params ActionEnd[] endings)
    {
        ActionConversation action = With(ActionConversation.CreateNew(chat), endings);
        action.overrideOptions = overrideOptions;
        // The endings serve as the outputs, one per option in order; the count is kept at 1 or
        // more even when none are given.
        action.numSockets = Math.Max(1, endings.Length);
        action.willWait = wait;
        return action;
    }

    /// <summary>
    /// The list's actions are 0 before, 1 the talk, 2 first, 3 after and 4 second. Slot 0 skips to
    /// 2 and runs on into 3, where it stops; slot 1 skips to 4.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "run before", "run first", "run after" })]
    [InlineData(1, new[] { "run before", "run second" })]
    public void AnOverridingActionFollowsTheOutputOfTheChosenOptionWithoutReopeningTheTalk(int slot, string[] expected)
    {
        Conversation chat = Chat(("ask", ConversationAction.ReturnToConversation), ("bye", ConversationAction.Stop));
        Cutscene list = Add<Cutscene>("Talk", Count("before"), Start(chat, true, false, SkipTo(2), SkipTo(4)),
            Count("first"), Count("after", Stop), Count("second", Stop));

        list.Interact();
        _scene.Step(2);
        Assert.Same(chat, VuvuVevaraz.playerInput!.activeConversation);
        Assert.True(chat.HasActionListOverride());

        chat.RunOption(slot);
        _scene.Step(10);
        Assert.Equal(expected, Runs);
        // The first option is set to return to the conversation, but the override takes
        // precedence, so no talk may be active in either row.
        Assert.Null(VuvuVevaraz.playerInput!.activeConversation);
        Assert.Equal(-1, chat.lastOption);
        Assert.DoesNotContain("run ask", Runs);
    }

    /// <summary>
    /// Index 1 is chosen although the action has a single output. The list must end there, not fall
    /// back to output 0, which would log "first".
    /// </summary>
    [Fact]
    public void AnOptionBeyondTheActionsOutputsStopsTheList()
    {
        Conversation chat = Chat(("ask", ConversationAction.Stop), ("more", ConversationAction.Stop));
        Cutscene list = Add<Cutscene>("Talk", Start(chat, true, false, SkipTo(1)), Count("first", Stop));

        list.Interact();
        _scene.Step(2);
        chat.RunOption(1);
        _scene.Step(10);
        Assert.Empty(Runs);
        Assert.False(Manager.IsListRunning(list));
    }

    /// <summary>
    /// The option's list logs "ask" in both rows. Only the waiting action then follows its Continue
    /// output to "after"; without waiting the calling list does not resume.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "run ask", "run after" })]
    [InlineData(false, new[] { "run ask" })]
    public void AWaitingActionHasTheCallingListGoOnFromItsOutputOnceTheTalkEnds(bool wait, string[] expected)
    {
        Conversation chat = Chat(("ask", ConversationAction.Stop));
        Cutscene list = Add<Cutscene>("Talk", Start(chat, false, wait, Continue), Count("after", Stop));

        list.Interact();
        _scene.Step(2);
        Assert.Empty(Runs);
        chat.RunOption(0);
        _scene.Step(10);
        Assert.Equal(expected, Runs);
    }
}
