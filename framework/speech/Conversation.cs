using System.Collections;
using Stage;

namespace Tale;

/// <summary>
/// A conversation: a set of dialogue options. Starting it makes it the player input's active conversation (the
/// DialogOptions state); choosing an option waits a short delay, runs the option's list and then, by the option,
/// returns to this conversation, ends, or opens another. A timed conversation runs its default option when time is up.
/// </summary>
public partial class Conversation : Behaviour, ITranslatable
{
    /// <summary>Where option lists live.</summary>
    public InteractionSource interactionSource = InteractionSource.InScene;
    /// <summary>The options in authored order.</summary>
    public List<ButtonDialog> options = new();
    /// <summary>Index in <see cref="options"/> of the last option run; -1 for none.</summary>
    public int lastOption = -1;
    /// <summary>When exactly one option can show, it runs at once.</summary>
    public bool autoPlay;
    /// <summary>The default option runs when the timer expires.</summary>
    public bool isTimed;
    /// <summary>Seconds a timed conversation waits.</summary>
    public float timer = 5f;
    /// <summary>Slot, among showable options, run when time runs out; out of range ends the conversation.</summary>
    public int defaultOption;
    /// <summary>The option selected while authoring; nothing reads it in play.</summary>
    [NonSerialized] public ButtonDialog? selectedOption;
    /// <summary>The dialogue list showing the conversation now.</summary>
    [NonSerialized] public MenuDialogList? linkedDialogList;

    /// <summary>The dialogue list showing the conversation now.</summary>
    public MenuDialogList? LinkedDialogList
    {
        get => linkedDialogList;
        set => linkedDialogList = value;
    }

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private float startTime;
#pragma warning restore IDE1006
    private Routine? _defaultRun;

    /// <summary>
    /// Options move an icon of older content into their own; then those linked to an item and still without a picture
    /// take the item's.
    /// </summary>
    protected override void OnCreate()
    {
        foreach (ButtonDialog option in options)
            option.Upgrade();
        if (VuvuVevaraz.inventoryManager is not { } inventory)
            return;
        foreach (ButtonDialog option in options)
            if (option.linkToInventory && !option.cursorIcon.texture.Exists() && inventory.GetItem(option.linkedInventoryID) is { } item)
                option.cursorIcon.texture = item.tex;
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnEndActionList += OnEndActionList;
        EventManager.OnEndConversation += OnEndConversation;
        EventManager.OnFinishLoading += OnFinishLoading;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnEndActionList -= OnEndActionList;
        EventManager.OnEndConversation -= OnEndConversation;
        EventManager.OnFinishLoading -= OnFinishLoading;
    }

    /// <summary>Starts the conversation with no calling action.</summary>
    public virtual void Interact() => Interact(null, null);

    private void Start()
    {
        VuvuVevaraz.eventManager?.Call_OnStartConversation(this);
        CancelDefault();
        int count = GetCount();
        if (count == 1 && autoPlay)
        {
            RunOption(0);
            return;
        }
        if (count == 0)
        {
            End();
            return;
        }
        if (VuvuVevaraz.playerInput is { } input)
            input.activeConversation = this;
        if (isTimed)
        {
            startTime = Time.Now;
            _defaultRun = StartRoutine(RunDefaultLater());
        }
    }

    /// <summary>Starts the conversation.</summary>
    public void TurnOn() => Interact();

    /// <summary>Whether an action list stands in for the options.</summary>
    public virtual bool HasActionListOverride() => HasOverride;

    private IEnumerator RunDefaultLater()
    {
        float elapsed = 0f;
        while (elapsed < timer)
        {
            yield return null;
            elapsed += Time.Delta;
        }
        _defaultRun = null;
        RunDefault();
    }

    private void CancelDefault()
    {
        if (_defaultRun is not null)
            StopRoutine(_defaultRun);
        _defaultRun = null;
    }

    /// <summary>Runs the default option when the time is up; a default out of range ends the conversation.</summary>
    public void RunDefault()
    {
        if (VuvuVevaraz.playerInput?.IsInConversation(false) != true)
            return;
        if (defaultOption >= 0 && defaultOption < GetCount())
            RunOption(defaultOption, false);
        else
            TurnOff();
    }

    /// <summary>Chooses the option in <paramref name="slot"/> (counting every option with <paramref name="force"/>).</summary>
    public void RunOption(int slot, bool force = false)
    {
        CancelDefault();
        int index = ConvertSlotToOption(slot, force);
        if (index >= 0)
            Choose(options[index]);
    }

    /// <summary>Chooses the option with <paramref name="id"/>; it must be on unless forced.</summary>
    public void RunOptionWithID(int id, bool force = false)
    {
        CancelDefault();
        if (GetOptionWithID(id) is { } option && (force || option.isOn))
            Choose(option);
    }

    private void Choose(ButtonDialog option)
    {
        PlayerInput? input = VuvuVevaraz.playerInput;
        if (input is not null)
            input.activeConversation = null;
        if (SceneObject.ActiveInHierarchy && interactionSource != InteractionSource.CustomScript)
            StartRoutine(RunAfterDelay(option));
        else
            RunOption(option);
    }

    private IEnumerator RunAfterDelay(ButtonDialog option)
    {
        if (VuvuVevaraz.playerInput is { } input)
            input.pendingOptionConversation = this;
        float delay = VuvuVevaraz.dialog?.conversationDelay ?? 0.3f;
        float elapsed = 0f;
        while (elapsed < delay)
        {
            elapsed += Time.Delta;
            yield return Wait.EndOfFrame;
        }
        RunOption(option);
        if (VuvuVevaraz.playerInput is { } after && after.pendingOptionConversation == this)
            after.pendingOptionConversation = null;
    }

    /// <summary>Runs <paramref name="option"/> at once.</summary>
    public void RunOption(ButtonDialog? option)
    {
        if (option is null)
            return;
        if (option.autoTurnOff)
            option.isOn = false;
        option.hasBeenChosen = true;
        lastOption = options.IndexOf(option);
        if (overrideActiveList is { } calling)
        {
            Continue(calling);
            VuvuVevaraz.eventManager?.Call_OnClickConversation(this, option.ID);
            return;
        }
        if (interactionSource == InteractionSource.CustomScript)
        {
            if (option.customScriptObject.Exists() && option.customScriptFunction.Length > 0)
                option.customScriptObject.SendMessage(option.customScriptFunction);
        }
        else
        {
            Conversation? next = option.conversationAction switch
            {
                ConversationAction.ReturnToConversation => this,
                ConversationAction.RunOtherConversation => option.newConversation,
                _ => null,
            };
            if (interactionSource == InteractionSource.AssetFile && option.assetFile is not null)
                TaleGame.RunActionListAsset(option.assetFile, next);
            else if (interactionSource == InteractionSource.InScene && option.dialogueOption.Exists())
            {
                option.dialogueOption.conversation = next;
                option.dialogueOption.Interact();
            }
            else
            {
                TaleDebug.LogWarning("No DialogueOption object found on Conversation '" + SceneObject.Name + "'");
                VuvuVevaraz.eventManager?.Call_OnEndConversation(this);
                if (next.Exists())
                    next.Interact();
            }
        }
        VuvuVevaraz.eventManager?.Call_OnClickConversation(this, option.ID);
    }

    /// <summary>Ends the conversation when it is the active one.</summary>
    public void TurnOff()
    {
        if (VuvuVevaraz.playerInput is not { } input || input.activeConversation != this)
            return;
        End();
    }

    private void End()
    {
        CancelDefault();
        VuvuVevaraz.eventManager?.Call_OnEndConversation(this);
        if (VuvuVevaraz.playerInput is { } input && input.activeConversation == this)
            input.activeConversation = null;
    }

    private void OnEndActionList(ActionList actionList, ActionListAsset? actionListAsset, bool isSkipping)
    {
        if (HasOverride)
            return;
        foreach (ButtonDialog option in options)
        {
            bool own = interactionSource == InteractionSource.InScene ? option.dialogueOption is { } list && list == actionList
                : interactionSource == InteractionSource.AssetFile && option.assetFile is not null && option.assetFile == actionListAsset;
            if (own && (option.conversationAction != ConversationAction.ReturnToConversation || GetNumEnabledOptions() == 0))
            {
                VuvuVevaraz.eventManager?.Call_OnEndConversation(this);
                return;
            }
        }
    }

    /// <summary>Whether it is the active conversation or the one choosing; with responses, also while an option's list runs.</summary>
    public bool IsActive(bool includeResponses)
    {
        if (VuvuVevaraz.playerInput is { } input && (input.activeConversation == this || input.pendingOptionConversation == this))
            return true;
        if (!includeResponses || VuvuVevaraz.actionListManager is not { } manager)
            return false;
        foreach (ButtonDialog option in options)
        {
            if (interactionSource == InteractionSource.InScene && option.dialogueOption.Exists() && manager.IsListRunning(option.dialogueOption))
                return true;
            if (interactionSource == InteractionSource.AssetFile && option.assetFile is not null && VuvuVevaraz.actionListAssetManager?.IsListRunning(option.assetFile) == true)
                return true;
        }
        return false;
    }

    /// <summary>The share of a timed conversation's time still left, from 1 down to 0.</summary>
    public virtual float GetTimeRemaining() => (startTime + timer - Time.Now) / timer;
}
