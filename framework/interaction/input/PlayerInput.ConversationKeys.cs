using Stage;

namespace Tale;

// Keys that choose the options of the open conversation, when the settings run conversations with keys.
public partial class PlayerInput
{
    private static readonly string[] s_optionInputs =
        ["DialogueOption1", "DialogueOption2", "DialogueOption3", "DialogueOption4", "DialogueOption5",
         "DialogueOption6", "DialogueOption7", "DialogueOption8", "DialogueOption9"];

    /// <summary>"DialogueOption1" to "DialogueOption9" choose the first nine shown options.</summary>
    public virtual void DetectConversationInputs()
    {
        if (!RunsConversationWithKeys())
            return;
        for (int i = 0; i < s_optionInputs.Length; i++)
            if (InputGetButtonDown(s_optionInputs[i]))
            {
                ChooseConversationSlot(i);
                return;
            }
    }

    /// <summary>In the drawing pass, the digit keys 1 to 9 (main row or keypad) choose the first nine shown options.</summary>
    public virtual void DetectConversationNumerics()
    {
        if (!RunsConversationWithKeys() || GuiEvent.Current is not { Type: GuiEventType.KeyDown } keyDown)
            return;
        int slot = keyDown.Key switch
        {
            >= Key.Alpha1 and <= Key.Alpha9 => keyDown.Key - Key.Alpha1,
            >= Key.Keypad1 and <= Key.Keypad9 => keyDown.Key - Key.Keypad1,
            _ => -1,
        };
        if (slot >= 0)
            ChooseConversationSlot(slot);
    }

    private bool RunsConversationWithKeys() =>
        VuvuVevaraz.settingsManager is { runConversationsWithKeys: true } && activeConversation.Exists();

    // Counted from the first option a scrolled dialogue list shows; the conversation cancels its default, runs the option
    // and lets go of being the open conversation. A key past the last shown option changes nothing.
    private void ChooseConversationSlot(int slot)
    {
        Conversation conversation = activeConversation!;
        slot += conversation.linkedDialogList is { } list ? list.GetOffset() : 0;
        if (!conversation.SlotIsAvailable(slot))
            return;
        conversation.RunOption(slot);
        activeConversation = null;
    }
}
