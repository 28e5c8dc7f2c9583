using Stage;

namespace Tale;

// Events of the inventory, containers, crafting, documents and objectives.
public partial class EventManager
{
    private static readonly EventList<Delegate_HandleDocument> s_onOpenDocument = new();
    private static readonly EventList<Delegate_HandleDocument> s_onCloseDocument = new();
    private static readonly EventList<Delegate_HandleObjective> s_onObjectiveUpdate = new();
    private static readonly EventList<Delegate_HandleObjective> s_onObjectiveSelect = new();

    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Add, player inventory).</summary>
    public static Delegate_ChangeInventory? OnInventoryAdd;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Add, any known collection, after the plain or container event).</summary>
    public static Delegate_ChangeInventory_Alt? OnInventoryAdd_Alt;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Remove, player inventory).</summary>
    public static Delegate_ChangeInventory? OnInventoryRemove;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Remove, any known collection, after the plain or container event).</summary>
    public static Delegate_ChangeInventory_Alt? OnInventoryRemove_Alt;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Add, container collection).</summary>
    public static Delegate_Container? OnContainerAdd;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Remove, container collection).</summary>
    public static Delegate_Container? OnContainerRemove;
    /// <summary>Raised by <see cref="Call_OnUseContainerFail"/> (valid instance and container only).</summary>
    public static Delegate_Container? OnContainerRemoveFail;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Select).</summary>
    public static Delegate_Inventory? OnInventorySelect;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Select, known collection only, second).</summary>
    public static Delegate_Inventory_Alt? OnInventorySelect_Alt;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Deselect).</summary>
    public static Delegate_Inventory? OnInventoryDeselect;
    /// <summary>Raised by <see cref="Call_OnChangeInventory"/> (Deselect, second; also without a known collection (then null)).</summary>
    public static Delegate_Inventory_Alt? OnInventoryDeselect_Alt;
    /// <summary>Raised by <see cref="Call_OnUseInventory"/> (pair, first; the amount carries the icon identifier; valid instance only).</summary>
    public static Delegate_ChangeInventory? OnInventoryInteract;
    /// <summary>Raised by <see cref="Call_OnUseInventory"/> (pair, second; valid instance only).</summary>
    public static Delegate_InteractInventory_Alt? OnInventoryInteract_Alt;
    /// <summary>Raised by <see cref="Call_OnCombineInventory"/> (pair, first; both instances valid).</summary>
    public static Delegate_CombineInventory? OnInventoryCombine;
    /// <summary>Raised by <see cref="Call_OnCombineInventory"/> (pair, second; both instances valid).</summary>
    public static Delegate_CombineInventory_Alt? OnInventoryCombine_Alt;
    /// <summary>Raised by <see cref="Call_OnInventoryHighlight"/> (pair, first; valid instance only).</summary>
    public static Delegate_InventoryHighlight? OnInventoryHighlight;
    /// <summary>Raised by <see cref="Call_OnInventoryHighlight"/> (pair, second; valid instance only).</summary>
    public static Delegate_InventoryHighlight_Alt? OnInventoryHighlight_Alt;
    /// <summary>Raised by <see cref="Call_OnCraftingSucceed"/>.</summary>
    public static Delegate_Crafting? OnCraftingSucceed;
    /// <summary>Raised by <see cref="Call_OnHandleDocument"/> (isOpening true).</summary>
    public static event Delegate_HandleDocument? OnOpenDocument { add => s_onOpenDocument.Combine(value); remove => s_onOpenDocument.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnHandleDocument"/> (isOpening false).</summary>
    public static event Delegate_HandleDocument? OnCloseDocument { add => s_onCloseDocument.Combine(value); remove => s_onCloseDocument.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnObjectiveUpdate"/> (given an objective instance: passes its objective and current state).</summary>
    public static event Delegate_HandleObjective? OnObjectiveUpdate { add => s_onObjectiveUpdate.Combine(value); remove => s_onObjectiveUpdate.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnObjectiveSelect"/> (given an objective instance: passes its objective and current state).</summary>
    public static event Delegate_HandleObjective? OnObjectiveSelect { add => s_onObjectiveSelect.Combine(value); remove => s_onObjectiveSelect.Reduce(value); }

    /// <summary>
    /// Reports a change to an item instance in a collection: the collection is the given one or else the instance's own;
    /// in the player's inventory the plain event is raised, in a container's collection the container's event, and then,
    /// when the collection is known, the <c>_Alt</c> event. A negative <paramref name="amountOverride"/> stands for the
    /// instance's count. No instance raises nothing.
    /// </summary>
    public void Call_OnChangeInventory(InvCollection? invCollection, InvInstance? invInstance, InventoryEventType inventoryEventType, int amountOverride = -1)
    {
        if (invInstance is null)
            return;
        InvCollection? collection = invCollection ?? invInstance.GetSource();
        bool isPlayerInventory = collection is not null && collection.IsPlayerInventory();
        Container? container = collection is not null && !isPlayerInventory ? collection.GetSourceContainer() : null;
        int amount = amountOverride < 0 ? invInstance.count : amountOverride;
        InvItem? item = invInstance.invItem;

        switch (inventoryEventType)
        {
            case InventoryEventType.Add:
                RaiseChange(isPlayerInventory ? OnInventoryAdd : null, container, OnContainerAdd, OnInventoryAdd_Alt, collection, invInstance, item, amount);
                break;
            case InventoryEventType.Remove:
                RaiseChange(isPlayerInventory ? OnInventoryRemove : null, container, OnContainerRemove, OnInventoryRemove_Alt, collection, invInstance, item, amount);
                break;
            case InventoryEventType.Select:
                Raise(OnInventorySelect, item, static (h, s) => h(s));
                if (collection is not null)
                    Raise(OnInventorySelect_Alt, (collection, invInstance), static (h, s) => h(s.collection, s.invInstance));
                break;
            case InventoryEventType.Deselect:
                Raise(OnInventoryDeselect, item, static (h, s) => h(s));
                Raise(OnInventoryDeselect_Alt, (collection, invInstance), static (h, s) => h(s.collection, s.invInstance));
                break;
        }
    }

    private static void RaiseChange(Delegate_ChangeInventory? plain, Container? container, Delegate_Container? containerEvent,
        Delegate_ChangeInventory_Alt? alt, InvCollection? collection, InvInstance invInstance, InvItem? item, int amount)
    {
        if (plain is not null)
            Raise(plain, (item, amount), static (h, s) => h(s.item, s.amount));
        else if (container.Exists())
            Raise(containerEvent, (container, invInstance), static (h, s) => h(s.container, s.invInstance));
        if (collection is not null)
            Raise(alt, (collection, invInstance, amount), static (h, s) => h(s.collection, s.invInstance, s.amount));
    }

    /// <summary>Raises <see cref="OnContainerRemoveFail"/>; only for a valid instance and a container.</summary>
    public void Call_OnUseContainerFail(Container? container, InvInstance? invInstance)
    {
        if (container.Exists() && InvInstance.IsValid(invInstance))
            Raise(OnContainerRemoveFail, (container, invInstance!), static (h, s) => h(s.container, s.Item2));
    }

    /// <summary>Raises <see cref="OnInventoryInteract"/> (with the icon identifier as its amount), then <see cref="OnInventoryInteract_Alt"/>; only for a valid instance.</summary>
    public void Call_OnUseInventory(InvInstance? invInstance, int iconID)
    {
        if (!InvInstance.IsValid(invInstance))
            return;
        Raise(OnInventoryInteract, (invInstance!.invItem, iconID), static (h, s) => h(s.invItem, s.iconID));
        Raise(OnInventoryInteract_Alt, (invInstance, iconID), static (h, s) => h(s.invInstance, s.iconID));
    }

    /// <summary>Raises <see cref="OnInventoryCombine"/>, then <see cref="OnInventoryCombine_Alt"/>; only when both instances are valid.</summary>
    public void Call_OnCombineInventory(InvInstance? invInstanceA, InvInstance? invInstanceB)
    {
        if (!InvInstance.IsValid(invInstanceA) || !InvInstance.IsValid(invInstanceB))
            return;
        Raise(OnInventoryCombine, (invInstanceA!.invItem!, invInstanceB!.invItem!), static (h, s) => h(s.Item1, s.Item2));
        Raise(OnInventoryCombine_Alt, (invInstanceA, invInstanceB), static (h, s) => h(s.invInstanceA, s.invInstanceB));
    }

    /// <summary>Raises <see cref="OnInventoryHighlight"/>, then <see cref="OnInventoryHighlight_Alt"/>; only for a valid instance.</summary>
    public void Call_OnInventoryHighlight(InvInstance? invInstance, HighlightType highlightType)
    {
        if (!InvInstance.IsValid(invInstance))
            return;
        Raise(OnInventoryHighlight, (invInstance!.invItem!, highlightType), static (h, s) => h(s.Item1, s.highlightType));
        Raise(OnInventoryHighlight_Alt, (invInstance, highlightType), static (h, s) => h(s.invInstance, s.highlightType));
    }

    /// <summary>Raises <see cref="OnCraftingSucceed"/>.</summary>
    public void Call_OnCraftingSucceed(Recipe? recipe) => Raise(OnCraftingSucceed, recipe, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnOpenDocument"/> or <see cref="OnCloseDocument"/>.</summary>
    public void Call_OnHandleDocument(Document? document, bool isOpening) =>
        Raise(isOpening ? s_onOpenDocument.Handlers : s_onCloseDocument.Handlers, document, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnObjectiveUpdate"/> with the instance's objective and current state; nothing for no instance.</summary>
    public void Call_OnObjectiveUpdate(ObjectiveInstance? objectiveInstance)
    {
        if (objectiveInstance is not null)
            Raise(s_onObjectiveUpdate.Handlers, objectiveInstance, static (h, s) => h(s.Objective, s.CurrentState));
    }

    /// <summary>Raises <see cref="OnObjectiveSelect"/> with the instance's objective and current state; nothing for no instance.</summary>
    public void Call_OnObjectiveSelect(ObjectiveInstance? objectiveInstance)
    {
        if (objectiveInstance is not null)
            Raise(s_onObjectiveSelect.Handlers, objectiveInstance, static (h, s) => h(s.Objective, s.CurrentState));
    }
}
