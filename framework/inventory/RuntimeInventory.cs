using Stage;

namespace Tale;

/// <summary>
/// The active player's items and the inventory's state: the player's collection, the crafting grid, the selected,
/// hovered and highlighted stacks. The one entry point through which actions, menus and hotspots add, remove, select,
/// count and find the player's items, and those of the players who are not active (kept in their save records).
/// Lives on the persistent engine object.
/// </summary>
public partial class RuntimeInventory : Behaviour
{
    /// <summary>The active player's items.</summary>
    public InvCollection playerInvCollection = new();
    /// <summary>The crafting grid's items.</summary>
    public InvCollection craftingInvCollection = new();
    /// <summary>The stack the player holds; nothing when none.</summary>
    public InvInstance? selectedInstance;
    /// <summary>The stack selected most recently.</summary>
    public InvInstance? lastSelectedInstance;
    /// <summary>The stack under the pointer in an item menu.</summary>
    public InvInstance? hoverInstance;
    /// <summary>The stack drawn with the highlight.</summary>
    public InvInstance? highlightInstance;
    /// <summary>Hovering the current stack shows its label.</summary>
    public bool showHoverLabel = true;
    /// <summary>The stack clicked last in a menu.</summary>
    public InvInstance? lastClickedInstance;
    /// <summary>The style of the count drawn beside the cursor.</summary>
    public GuiStyle? countStyle;
    /// <summary>The outline or shadow of that count.</summary>
    public TextEffects countTextEffects = TextEffects.None;
    /// <summary>0 steady, 1 fading in or out once, 2 pulsing once, 3 pulsing continually.</summary>
    public int highlightState;
    /// <summary>The highlight's strength, 0 to 1.</summary>
    public float pulse;
    /// <summary>+1 while the highlight rises, -1 while it falls, 0 to restart it.</summary>
    public int pulseDirection;

    /// <summary>The items of the player's stacks, one entry per stack.</summary>
    public List<InvItem> localItems => playerInvCollection.InvItems;

    /// <summary>The active player's items.</summary>
    public InvCollection PlayerInvCollection => playerInvCollection;

    /// <summary>The crafting grid's items.</summary>
    public InvCollection CraftingInvCollection => craftingInvCollection;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnInitialiseScene += OnInitialiseScene;
        EventManager.OnInventoryInteract += OnInventoryInteract;
        EventManager.OnInventoryCombine += OnInventoryCombine;
        EventManager.OnUpdatePlayableScreenArea += OnUpdatePlayableScreenArea;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnInitialiseScene -= OnInitialiseScene;
        EventManager.OnInventoryInteract -= OnInventoryInteract;
        EventManager.OnInventoryCombine -= OnInventoryCombine;
        EventManager.OnUpdatePlayableScreenArea -= OnUpdatePlayableScreenArea;
    }

    /// <summary>Starts a game's inventory: nothing selected or hovered, an empty crafting grid, and the starting items.</summary>
    public virtual void OnInitPersistentEngine()
    {
        SetNull();
        showHoverLabel = true;
        hoverInstance = null;
        craftingInvCollection = new InvCollection();
        if (VuvuVevaraz.inventoryManager is null)
        {
            TaleDebug.LogError("No Inventory Manager found - please use the Taleworks window to create one.");
            playerInvCollection = new InvCollection();
            return;
        }
        playerInvCollection = GetItemsOnStart(-1);
        if (VuvuVevaraz.settingsManager is { playerSwitching: PlayerSwitching.Allow, shareInventory: false } settings && VuvuVevaraz.saveSystem is { } saveSystem)
            foreach (PlayerTemplate template in settings.players)
                if (template is not null)
                    saveSystem.AssignItemsToPlayer(GetItemsOnStart(template.ID), template.ID);
    }

    /// <summary>
    /// The items a player starts with: those marked to be carried at the start, in authored order; for -1 all but those
    /// meant only for listed players, for a player ID those that list it.
    /// </summary>
    public InvCollection GetItemsOnStart(int playerID)
    {
        var items = new List<InvItem>();
        foreach (InvItem item in VuvuVevaraz.inventoryManager?.items ?? [])
        {
            if (item is not { carryOnStart: true })
                continue;
            if (!item.canCarryMultiple)
                item.count = 1;
            else if (item.count <= 0)
                continue;
            item.Upgrade();
            if (playerID < 0 ? !item.carryOnStartNotDefault : item.carryOnStartIDs.Contains(playerID))
                items.Add(item);
        }
        return new InvCollection(items);
    }

    // A scene that starts (other than the loading scene) starts with nothing in hand.
    private void OnInitialiseScene()
    {
        if (VuvuVevaraz.settingsManager is { } settings && settings.IsInLoadingScene())
            return;
        if (!VuvuVevaraz.sceneSettings.Exists())
            return;
        SetNull();
        lastSelectedInstance = null;
    }

    private void OnUpdatePlayableScreenArea()
    {
        if (VuvuVevaraz.cursorManager is not { } cursors)
            return;
        countStyle = cursors.GetDisplayCountStyle();
        countTextEffects = cursors.displayCountTextEffects;
    }

    private void OnInventoryInteract(InvItem? invItem, int iconID) => ResetCursorAfterInteraction();

    private void OnInventoryCombine(InvItem invItem, InvItem invItem2) => ResetCursorAfterInteraction();

    // Where the cursor picks the interaction first, it goes back to no interaction once an item interaction has run.
    private void ResetCursorAfterInteraction()
    {
        if (VuvuVevaraz.settingsManager is { autoCycleWhenInteract: true, interactionMethod: Tale_InteractionMethod.ChooseInteractionThenHotspot } settings
            && settings.InventoryInteractions == InventoryInteractions.Multiple && !InvInstance.IsValid(selectedInstance))
            VuvuVevaraz.playerCursor?.ResetSelectedCursor();
    }

    /// <summary>Adds a new stack of the item for the player (see <see cref="Add(InvInstance, bool, int, bool)"/>).</summary>
    public void Add(int itemID, int amount, bool selectAfter, int playerID = -1, bool addToFront = false) =>
        Add(new InvInstance(itemID, amount), selectAfter, playerID, addToFront);

    /// <summary>
    /// Adds a stack for the player: another player's record takes it when <paramref name="playerID"/> names one who is
    /// not active; otherwise it goes to the front or the end of the live collection, and is selected when asked.
    /// </summary>
    public void Add(InvInstance? newInstance, bool selectAfter, int playerID = -1, bool addToFront = false)
    {
        if (!InvInstance.IsValid(newInstance))
            return;
        if (playerID >= 0 && playerID != CurrentPlayerID())
        {
            AddToOtherPlayer(newInstance, playerID, addToFront);
            return;
        }
        InvInstance? placed = InsertInto(playerInvCollection, newInstance!, addToFront);
        // A refused add leaves nothing to select, and must not take away what is in hand.
        if (selectAfter && InvInstance.IsValid(placed))
            SelectItem(placed, SelectItemMode.Use);
    }

    /// <summary>Adds a stack to the stored items of another player.</summary>
    public void AddToOtherPlayer(InvInstance? invInstance, int playerID, bool addToFront)
    {
        if (!InvInstance.IsValid(invInstance) || VuvuVevaraz.saveSystem is not { } saveSystem)
            return;
        InvCollection collection = saveSystem.GetItemsFromPlayer(playerID);
        InsertInto(collection, invInstance!, addToFront);
        saveSystem.AssignItemsToPlayer(collection, playerID);
    }

    private static InvInstance? InsertInto(InvCollection collection, InvInstance invInstance, bool addToFront) =>
        addToFront ? collection.Insert(invInstance, 0, OccupiedSlotBehaviour.ShiftItems) : collection.AddToEnd(invInstance);

    /// <summary>
    /// Gives the player <paramref name="addAmount"/> of one item in the place of another: the new stack overwrites the
    /// first stack of the item removed, or goes to the end. Nothing when the player already carries the new item.
    /// </summary>
    public void Replace(int addID, int removeID, int addAmount)
    {
        if (playerInvCollection.Contains(addID) || VuvuVevaraz.inventoryManager?.GetItem(addID) is null)
            return;
        var newInstance = new InvInstance(addID, addAmount);
        if (playerInvCollection.GetFirstInstance(removeID) is { } removed)
            playerInvCollection.Insert(newInstance, playerInvCollection.IndexOf(removed), OccupiedSlotBehaviour.Overwrite);
        else
            playerInvCollection.AddToEnd(newInstance);
    }

    /// <summary>Removes every stack of the item from the player.</summary>
    public void Remove(int itemID) => playerInvCollection.DeleteAllOfType(itemID);

    /// <summary>Removes that stack from the player.</summary>
    public void Remove(InvInstance? invInstance) => playerInvCollection.Delete(invInstance);

    /// <summary>Removes <paramref name="amount"/> of the item from the player.</summary>
    public void Remove(int itemID, int amount) => playerInvCollection.Delete(itemID, amount);

    /// <summary>Removes <paramref name="amount"/> of the item with that label from the player; all of it for an amount below 1.</summary>
    public void Remove(string itemName, int amount)
    {
        if (VuvuVevaraz.inventoryManager?.GetItem(itemName) is not { } item)
            return;
        if (amount >= 1)
            playerInvCollection.Delete(item.id, amount);
        else
            playerInvCollection.DeleteAllOfType(item.id);
    }

    /// <summary>Empties the player's collection.</summary>
    public void RemoveAll() => playerInvCollection.DeleteAll();

    /// <summary>Removes every stack of the item from a player: from his record when he is not active.</summary>
    public void RemoveFromOtherPlayer(int itemID, int playerID) => ChangePlayerItems(playerID, collection => collection.DeleteAllOfType(itemID));

    /// <summary>Removes <paramref name="amount"/> of the item from a player: from his record when he is not active.</summary>
    public void RemoveFromOtherPlayer(int itemID, int amount, int playerID) => ChangePlayerItems(playerID, collection => collection.Delete(itemID, amount));

    /// <summary>
    /// Removes <paramref name="amount"/> of the item (all of it without <paramref name="setAmount"/>) from a player; the
    /// active player's live items change, since his record is out of date while he plays.
    /// </summary>
    public void RemoveFromOtherPlayer(int invID, int amount, bool setAmount, int playerID)
    {
        if (setAmount)
            RemoveFromOtherPlayer(invID, amount, playerID);
        else
            RemoveFromOtherPlayer(invID, playerID);
    }

    private void ChangePlayerItems(int playerID, Action<InvCollection> change)
    {
        if (playerID < 0 || playerID == CurrentPlayerID() || VuvuVevaraz.saveSystem is not { } saveSystem)
        {
            change(playerInvCollection);
            return;
        }
        InvCollection collection = saveSystem.GetItemsFromPlayer(playerID);
        change(collection);
        saveSystem.AssignItemsToPlayer(collection, playerID);
    }

    private static int CurrentPlayerID() => VuvuVevaraz.saveSystem?.CurrentPlayerID ?? 0;

    /// <summary>Makes <paramref name="invCollection"/> the player's items.</summary>
    public virtual void AssignPlayerInventory(InvCollection? invCollection)
    {
        playerInvCollection = invCollection ?? new InvCollection();
        PlayerMenus.ResetInventoryBoxes();
    }

    /// <summary>A click on an item slot of an inventory box, handled by the box's kind; whether it was handled.</summary>
    public bool ProcessInventoryBoxClick(Menu menu, MenuInventoryBox inventoryBox, int slot, MouseState mouseState)
    {
        switch (inventoryBox.inventoryBoxType)
        {
            case Tale_InventoryBoxType.Default or Tale_InventoryBoxType.DisplayLastSelected:
                bool handled = inventoryBox.HandleDefaultClick(mouseState, slot);
                menu.Recalculate();
                return handled;
            case Tale_InventoryBoxType.Container:
                bool taken = inventoryBox.ClickContainer(mouseState, slot);
                menu.Recalculate();
                return taken;
            case Tale_InventoryBoxType.HotspotBased when mouseState != MouseState.LetGo:
                UseOnMenuTarget(menu, inventoryBox.GetInstance(slot));
                return true;
            default:
                return true;
        }
    }

    // The item clicked in an interaction menu's box is combined with the menu's item, or used on its hotspot.
    private static void UseOnMenuTarget(Menu menu, InvInstance? clicked)
    {
        if (InvInstance.IsValid(menu.TargetInvInstance))
        {
            menu.TargetInvInstance!.Combine(clicked, true);
            VuvuVevaraz.playerInput?.ResetMouseClick();
        }
        else if (menu.TargetHotspot is { } hotspot && hotspot.Exists())
        {
            if (!InvInstance.IsValid(clicked))
                return;
            menu.TurnOff(true);
            VuvuVevaraz.playerInteraction?.UseInventoryOnHotspot(hotspot, clicked!, true);
            VuvuVevaraz.playerCursor?.ResetSelectedCursor();
        }
        else
            TaleDebug.LogWarning("Cannot handle inventory click since there is no active Hotspot.");
    }

    /// <summary>Whether a stack may be taken out of a container into the player's items; a game may veto it.</summary>
    public virtual bool CanTransferContainerItemsToInventory(Container? container, InvInstance? invInstance) => InvInstance.IsValid(invInstance);

    /// <summary>Drops the trailing empty entries of a list of stacks.</summary>
    public static List<InvInstance?> RemoveEmptySlots(List<InvInstance?> invInstances)
    {
        while (invInstances.Count > 0 && !InvInstance.IsValid(invInstances[^1]))
            invInstances.RemoveAt(invInstances.Count - 1);
        return invInstances;
    }

    /// <summary>Drops every empty entry of a list of stacks, unless items can be reordered.</summary>
    public static List<InvInstance?> ReorderItems(List<InvInstance?> invInstances)
    {
        if (VuvuVevaraz.settingsManager is not { canReorderItems: true })
            invInstances.RemoveAll(static instance => !InvInstance.IsValid(instance));
        return invInstances;
    }
}
