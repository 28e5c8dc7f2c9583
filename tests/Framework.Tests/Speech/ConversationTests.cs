/*
 * Opens conversations in a test scene, picks options by hand, by timer or by auto-play, and checks
 * what ran, which conversation is active and what state the game is in. AddConversation gives an
 * option a list that records "run " and its label in Runs, so a test can tell both whether and in
 * which order lists ran. An option's list normally runs some steps after it is chosen, so tests
 * call Interact, then RunOption, then Step before looking at Runs. The scene is built afresh for a
 * test and disposed after it.
 */
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.SpeechLines;

public sealed class ConversationTests : IDisposable
{
    /// <summary>
    /// xunit creates a new instance of the class for each test case, so no scene is shared, and
    /// Dispose ends it even when the test fails.
    /// </summary>
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Looked up on each read rather than kept in a field, so it follows whatever player input the
    /// static holder has at that moment. It must not be read before the scene exists.
    /// </summary>
    private static PlayerInput Input => VuvuVevaraz.playerInput!;

    /// <summary>
    /// Builds a conversation with its options switched on, in the order given. An option's ID is
    /// its list index plus one: options[0] has ID 1. Mind which of the two a call takes, as
    /// TurnOptionOn(1) means ID 1, while RunOption(0) and GetOptionName(0) count from zero.
    /// </summary>
    private static Conversation AddConversation(params (string Label, ConversationAction Then)[] options)
    {
        Conversation conversation = new SceneObject("Chat").AddComponent<Conversation>();
        for (int i = 0; i < options.Length; i++)
        {
            // The list belongs to this option alone, and its counting action carries the option's
            // label, which is how "ask" later shows up as "run ask".
            DialogueOption list = Add<DialogueOption>("Option " + i, Count(options[i].Label));
            conversation.options.Add(new ButtonDialog(i + 1, options[i].Label, true, list, options[i].Then));
        }
        return conversation;
    }

    [Fact]
    public void StartingAConversationEntersDialogOptionsAndAChosenOptionRunsAfterTheDelayThenReturns()
    {
        Conversation chat = AddConversation(("ask", ConversationAction.ReturnToConversation), ("bye", ConversationAction.Stop));

        chat.Interact();
        Assert.Equal(GameState.DialogOptions, State);
        Assert.Equal("bye", chat.GetOptionName(1));

        // Choosing closes the conversation at once, but the list waits for the choosing delay:
        // nothing has run after two steps, and it has run after four. ReturnToConversation then
        // makes the same conversation active again.
        chat.RunOption(0);
        Assert.Null(Input.activeConversation);
        _scene.Step(2);
        Assert.Empty(Runs);
        _scene.Step(2);
        Assert.Equal(["run ask"], Runs);
        Assert.Same(chat, Input.activeConversation);
        Assert.True(chat.OptionHasBeenChosen(0));

        // The second option stops instead of returning, so the game must end in its normal state
        // with no active conversation.
        chat.RunOption(1);
        _scene.Step(5);
        Assert.Equal(["run ask", "run bye"], Runs);
        Assert.Null(Input.activeConversation);
        Assert.Equal(GameState.Normal, State);
    }

    /// <summary>
    /// The default slot counts the options that are on. With "hidden" off, slot 0 is "first" and
    /// slot 1 is "second", so 1 must run "second" although options[1] is "hidden". A default of -1
    /// picks nothing: the conversation ends and no list runs.
    /// </summary>
    [Theory]
    [InlineData(1, "run second")]
    [InlineData(-1, null)]
    public void ATimedConversationRunsItsDefaultSlotOrEndsWhenTimeIsUp(int defaultOption, string? expected)
    {
        Conversation chat = AddConversation(("first", ConversationAction.Stop), ("hidden", ConversationAction.Stop), ("second", ConversationAction.Stop));
        // Switching off the middle option makes slot and list index differ; without it the test
        // could not tell them apart.
        chat.options[1].isOn = false;
        chat.isTimed = true;
        chat.timer = 1f;
        chat.defaultOption = defaultOption;

        chat.Interact();
        // Nine steps stay within the one-second timer. The six that follow take it past its end
        // and leave time for the default option's delayed list to run.
        _scene.Step(9);
        Assert.Same(chat, Input.activeConversation);
        _scene.Step(6);

        Assert.Null(Input.activeConversation);
        Assert.Equal(expected is null ? [] : [expected], Runs);
    }

    [Fact]
    public void AConversationWithNoOptionToShowEndsAtOnce()
    {
        Conversation chat = AddConversation(("gone", ConversationAction.Stop));
        chat.options[0].isOn = false;
        var ended = new List<Conversation?>();
        Delegate_Conversation onEnd = ended.Add;
        // The event is static and outlives the scene, so the handler is removed in the finally
        // block; otherwise a failing test would leave it listening during later ones.
        EventManager.OnEndConversation += onEnd;
        try
        {
            chat.Interact();
        }
        finally
        {
            EventManager.OnEndConversation -= onEnd;
        }

        Assert.Null(Input.activeConversation);
        // The end event comes exactly once and names this conversation, although no option was
        // ever offered.
        Assert.Equal([chat], ended);
    }

    /// <summary>
    /// GetCount and GetOptionName look at the options that are on. Once "once" has run and switched
    /// itself off, the count drops from 2 to 1 and index 0 names "again", which is options[1].
    /// </summary>
    [Fact]
    public void AnOptionThatTurnsItselfOffIsNotOfferedAgain()
    {
        Conversation chat = AddConversation(("once", ConversationAction.ReturnToConversation), ("again", ConversationAction.ReturnToConversation));
        chat.options[0].autoTurnOff = true;

        chat.Interact();
        chat.RunOption(0);
        _scene.Step(5);

        Assert.Equal(1, chat.GetCount());
        Assert.Equal("again", chat.GetOptionName(0));
    }

    [Fact]
    public void AnOptionLockedOffByAnActionRefusesToBeTurnedOn()
    {
        Conversation chat = AddConversation(("secret", ConversationAction.Stop));
        // Both actions address the option by ID 1, not by index. The lock does not stop the
        // rename, and the message checked below carries the new label, so the rename must have
        // happened before TurnOptionOn is called.
        Cutscene list = Add<Cutscene>("Lock", ActionDialogOption.CreateNew(chat, 1, SwitchType.OffForever),
            ActionDialogOptionRename.CreateNew(chat, 1, "renamed"));

        list.Interact();
        _scene.Step();
        // The lock turns this call into a logged refusal at Info level; nothing is thrown and the
        // option stays off.
        chat.TurnOptionOn(1);

        Assert.False(chat.options[0].isOn);
        Assert.Equal("renamed", chat.options[0].label);
        Assert.Contains("Chat's option 'renamed' cannot be turned on as it is locked.", _scene.World.Messages(LogLevel.Info));
    }

    [Fact]
    public void AnOptionThatRunsAnotherConversationOpensItWhenItsListEnds()
    {
        Conversation chat = AddConversation(("onwards", ConversationAction.RunOtherConversation));
        Conversation next = AddConversation(("later", ConversationAction.Stop));
        // The target conversation is set on the option itself, and RunOtherConversation makes use
        // of it once the option's list is over.
        chat.options[0].newConversation = next;
        var ended = new List<Conversation?>();
        Delegate_Conversation onEnd = c => ended.Add(c);
        EventManager.OnEndConversation += onEnd;
        try
        {
            chat.Interact();
            chat.RunOption(0);
            _scene.Step(5);

            Assert.Equal(["run onwards"], Runs);
            Assert.Same(next, Input.activeConversation);
            // The end event is raised for the first conversation and not for the one that has just
            // opened.
            Assert.Equal([chat], ended);
        }
        finally
        {
            EventManager.OnEndConversation -= onEnd;
        }
    }

    [Theory]
    [InlineData(ConversationAction.ReturnToConversation, true)]
    [InlineData(ConversationAction.Stop, false)]
    public void AnOptionOfAnAssetFileConversationRunsItsAssetThenReturnsOrStops(ConversationAction then, bool returns)
    {
        Conversation chat = new SceneObject("Chat").AddComponent<Conversation>();
        // This source makes the conversation run the option's asset instead of a list in the
        // scene; the ending rule in "then" applies just the same.
        chat.interactionSource = InteractionSource.AssetFile;
        var asset = new ActionListAsset { Name = "Answer", actions = { Count("answer") } };
        chat.options.Add(new ButtonDialog(1, "ask", true, asset, then));

        chat.Interact();
        chat.RunOption(0);
        _scene.Step(5);

        Assert.Equal(["run answer"], Runs);
        Assert.Equal(returns, Input.activeConversation == chat);
        Assert.Equal(returns ? GameState.DialogOptions : GameState.Normal, State);
    }

    /// <summary>
    /// No Step comes between RunOption and the checks, so the method has to be called within
    /// RunOption itself, without the delay that action lists have. The option is marked as chosen
    /// as well.
    /// </summary>
    [Fact]
    public void AnOptionOfACustomScriptConversationCallsItsMethodAtOnce()
    {
        Conversation chat = new SceneObject("Chat").AddComponent<Conversation>();
        chat.interactionSource = InteractionSource.CustomScript;
        var receiver = new SceneObject("Receiver");
        OptionReceiver answer = receiver.AddComponent<OptionReceiver>();
        // The method is found by its name on the given object. Using nameof keeps the string right
        // when Answer is renamed.
        chat.options.Add(new ButtonDialog(1, "ask", true) { customScriptObject = receiver, customScriptFunction = nameof(OptionReceiver.Answer) });

        chat.Interact();
        chat.RunOption(0);

        Assert.Equal(1, answer.Calls);
        Assert.True(chat.OptionHasBeenChosen(0));
    }

    [Fact]
    public void ChoosingWhileTheObjectIsInactiveRunsAtOnce()
    {
        Conversation chat = AddConversation(("now", ConversationAction.Stop));
        chat.Interact();
        // With the object inactive the choosing delay is skipped: the list has run by the time
        // RunOption returns, with no Step in between.
        chat.SceneObject.SetActive(false);

        chat.RunOption(0);

        Assert.Equal(["run now"], Runs);
    }

    [Fact]
    public void AStartConversationActionOpensItsConversation()
    {
        Conversation chat = AddConversation(("hello", ConversationAction.Stop));
        Cutscene list = Add<Cutscene>("Talk", ActionConversation.CreateNew(chat));

        list.Interact();
        _scene.Step();

        Assert.Same(chat, Input.activeConversation);
    }

    [Fact]
    public void ASingleOptionPlayedAutomaticallyRunsThroughTheChoosingDelay()
    {
        Conversation chat = AddConversation(("only", ConversationAction.Stop));
        chat.autoPlay = true;

        // Opening the conversation is enough to choose its sole option, and no RunOption call is
        // made. During the delay the conversation is held as pending, and IsActive(false) still
        // counts it as active; the pending reference is cleared once the list has run.
        chat.Interact();
        Assert.Empty(Runs);
        Assert.Same(chat, Input.pendingOptionConversation);
        Assert.True(chat.IsActive(false));
        _scene.Step(2);
        Assert.Empty(Runs);
        _scene.Step(2);

        Assert.Equal(["run only"], Runs);
        Assert.Null(Input.pendingOptionConversation);
    }

    [Fact]
    public void OptionsLinkedToAnItemShowItsIconUnlessTheyHaveOneOfTheirOwnOldOrNew()
    {
        var key = new Texture2D(1, 1);
        var own = new Texture2D(1, 1);
        VuvuVevaraz.inventoryManager!.items.Add(new InvItem { id = 7, label = "Key", tex = key });
        var holder = new SceneObject("Chat");
        // The object stays off while options are added, so that they are all in place when
        // activation sets the conversation up and linked items' icons are looked up.
        holder.SetActive(false);
        Conversation chat = holder.AddComponent<Conversation>();
        chat.options.Add(new ButtonDialog(1, "Use the key", true) { linkToInventory = true, linkedInventoryID = 7 });
        chat.options.Add(new ButtonDialog(2, "Show the key", true) { linkToInventory = true, linkedInventoryID = 7, cursorIcon = { texture = own } });
        chat.options.Add(new ButtonDialog(3, "Leave", true));
        // An icon in the older field counts as the option's own too: it ends up in cursorIcon and
        // wins over the picture of item 7.
        var old = new Texture2D(1, 1);
        chat.options.Add(new ButtonDialog(4, "Give the key", true) { linkToInventory = true, linkedInventoryID = 7, icon = old });
        holder.SetActive(true);

        Assert.Same(key, chat.options[0].cursorIcon.texture);
        Assert.Same(own, chat.options[1].cursorIcon.texture);
        Assert.Null(chat.options[2].cursorIcon.texture);
        Assert.Same(old, chat.options[3].cursorIcon.texture);
        Assert.Equal(Tale_TextType.DialogueOption, chat.GetTranslationType(0));
    }

    /// <summary>
    /// Upgrade returns true when it moved the old icon. An option that already has a picture keeps
    /// it and the result is false, yet the old field is emptied in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void UpgradingMovesAnOldIconIntoAnOptionWithoutAPicture(bool hasPicture, bool moved)
    {
        var old = new Texture2D(1, 1);
        var picture = new Texture2D(1, 1);
        // The cast on null chooses the constructor overload that takes an asset.
        var option = new ButtonDialog(1, "Hello", true, (ActionListAsset?)null, ConversationAction.Stop) { icon = old };
        if (hasPicture)
            option.cursorIcon.texture = picture;

        Assert.Equal(moved, option.Upgrade());
        Assert.Same(hasPicture ? picture : old, option.cursorIcon.texture);
        Assert.Null(option.icon);
    }
}

/// <summary>A scene component that counts the calls of its method, for options that call a method by name.</summary>
public sealed class OptionReceiver : Behaviour
{
    /// <summary>How often <see cref="Answer"/> was called.</summary>
    public int Calls { get; private set; }

    /// <summary>The method an option calls.</summary>
    public void Answer() => Calls++;
}
