using Stage;

namespace Tale;

/// <summary>One dialogue option of a conversation.</summary>
public class ButtonDialog
{
    /// <summary>The option's text.</summary>
    public string label = "";
    /// <summary>The translation line of the text; -1 for none.</summary>
    public int lineID = -1;
    /// <summary>The icon as older content gave it; <see cref="Upgrade"/> moves it into <see cref="cursorIcon"/>.</summary>
    public Texture2D? icon;
    /// <summary>The option's icon.</summary>
    public CursorIconBase cursorIcon = new();
    /// <summary>The option is offered.</summary>
    public bool isOn = true;
    /// <summary>Actions cannot change whether the option is offered.</summary>
    public bool isLocked;
    /// <summary>What follows the option's list.</summary>
    public ConversationAction conversationAction = ConversationAction.ReturnToConversation;
    /// <summary>The conversation that opens after the list, for RunOtherConversation.</summary>
    public Conversation? newConversation;
    /// <summary>The identifier, unique within the conversation.</summary>
    public int ID = 1;
    /// <summary>The option has been run at least once.</summary>
    public bool hasBeenChosen;
    /// <summary>The option turns itself off when chosen.</summary>
    public bool autoTurnOff;
    /// <summary>The option shows only while the player carries an item.</summary>
    public bool linkToInventory;
    /// <summary>That item's ID.</summary>
    public int linkedInventoryID;
    /// <summary>The scene list run for in-scene options.</summary>
    public DialogueOption? dialogueOption;
    /// <summary>The asset run for asset-file options.</summary>
    public ActionListAsset? assetFile;
    /// <summary>The object whose method is called for custom-script options.</summary>
    public SceneObject? customScriptObject;
    /// <summary>The method called for custom-script options.</summary>
    public string customScriptFunction = "";

    /// <summary>An empty option.</summary>
    public ButtonDialog() { }

    /// <summary>A new option whose ID is the first free one of <paramref name="idArray"/>, counting from 1.</summary>
    public ButtonDialog(int[] idArray)
    {
        foreach (int id in idArray)
            if (ID == id)
                ID++;
    }

    /// <summary>An option with its ID, label and whether it is offered, ending the conversation after it.</summary>
    public ButtonDialog(int id, string label, bool isOn)
    {
        ID = id;
        this.label = label ?? "";
        this.isOn = isOn;
        conversationAction = ConversationAction.Stop;
    }

    /// <summary>An option running a scene list.</summary>
    public ButtonDialog(int id, string label, bool isOn, DialogueOption? dialogueOption, ConversationAction conversationAction)
    {
        ID = id;
        this.label = label ?? "";
        this.isOn = isOn;
        this.dialogueOption = dialogueOption;
        this.conversationAction = conversationAction;
    }

    /// <summary>An option running an action-list asset.</summary>
    public ButtonDialog(int id, string label, bool isOn, ActionListAsset? assetFile, ConversationAction conversationAction)
    {
        ID = id;
        this.label = label ?? "";
        this.isOn = isOn;
        this.assetFile = assetFile;
        this.conversationAction = conversationAction;
    }

    /// <summary>
    /// Moves an icon of older content into <see cref="cursorIcon"/> when that has no picture of its own (true), else
    /// drops it (false).
    /// </summary>
    public bool Upgrade()
    {
        if (icon is not null && !cursorIcon.texture.Exists())
        {
            cursorIcon.texture = icon;
            icon = null;
            return true;
        }
        icon = null;
        return false;
    }

    /// <summary>Whether the option is offered now: it is on and, when linked, the player carries the item.</summary>
    public bool CanShow() => isOn && (!linkToInventory || VuvuVevaraz.runtimeInventory?.IsCarryingItem(linkedInventoryID) == true);
}
