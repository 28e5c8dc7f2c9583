using Stage;

namespace Tale;

/// <summary>
/// Something in the scene that holds items the player can take and put: a chest, a drawer, a counter. Its authored
/// entries become its live collection when it is created; opening it makes it the container the menus show.
/// </summary>
public class Container : Behaviour
{
    /// <summary>The authored contents, in slot order.</summary>
    public List<ContainerItem> items = new();
    /// <summary>Only items of <see cref="categoryIDs"/> may be put in.</summary>
    public bool limitToCategory;
    /// <summary>The categories allowed in.</summary>
    public List<int> categoryIDs = new();
    /// <summary>The most slots; 0 or less means no limit.</summary>
    public int maxSlots;
    /// <summary>When full, an item put in is swapped with the one clicked.</summary>
    public bool swapIfFull;
    /// <summary>The live contents.</summary>
    public InvCollection invCollection = new();

    /// <inheritdoc />
    protected override void OnCreate() => CreateDefaultInstances();

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnFirstFrame() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);

    /// <summary>Builds the live contents from the authored entries.</summary>
    public void CreateDefaultInstances() => invCollection = new InvCollection(this);

    /// <summary>The live contents.</summary>
    public InvCollection InvCollection
    {
        get => invCollection;
        set => invCollection = value ?? new InvCollection();
    }

    /// <summary>How many items the container holds, stack counts added up.</summary>
    public int Count => invCollection.GetCount(true);

    /// <summary>How many slots hold items.</summary>
    public int FilledSlots
    {
        get
        {
            int filled = 0;
            foreach (InvInstance? instance in invCollection.invInstances)
                if (InvInstance.IsValid(instance))
                    filled++;
            return filled;
        }
    }

    /// <summary>Whether every slot holds items; never without a slot limit.</summary>
    public bool IsFull => maxSlots > 0 && FilledSlots >= maxSlots;

    /// <summary>Opens the container: it becomes the one the container menus show.</summary>
    public void Interact()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            TaleDebug.LogWarning("Cannot open the Container " + SceneObject.Name + " because its SceneObject is disabled", this);
            return;
        }
        if (VuvuVevaraz.playerInput is { } input)
            input.activeContainer = this;
    }

    /// <summary>Adds one stack of the amount (up to a slot's limit); what a top-up of a stack leaves over is placed too.</summary>
    public InvInstance? Add(int itemID, int amount) => invCollection.AddWhole(new InvInstance(itemID, amount));

    /// <summary>Adds a stack as the collection's add does.</summary>
    public InvInstance? Add(InvInstance? invInstance) => invCollection.Add(invInstance);

    /// <summary>Moves <paramref name="amountOverride"/> items of a stack (all of it when below 0) into slot <paramref name="index"/>, shifting later slots.</summary>
    public InvInstance? InsertAt(InvInstance? invInstance, int index, int amountOverride = -1)
    {
        if (!InvInstance.IsValid(invInstance))
            return null;
        invInstance!.TransferCount = amountOverride < 0 ? 0 : amountOverride;
        return invCollection.Insert(invInstance, index, OccupiedSlotBehaviour.ShiftItems);
    }

    /// <summary>Removes <paramref name="amount"/> of the item.</summary>
    public void Remove(int itemID, int amount) => invCollection.Delete(itemID, amount);

    /// <summary>Removes that stack.</summary>
    public void Remove(InvInstance? invInstance) => invCollection.Delete(invInstance);

    /// <summary>Removes every stack of the item.</summary>
    public void Remove(int itemID) => invCollection.DeleteAllOfType(itemID);

    /// <summary>Empties the container.</summary>
    public void RemoveAll() => invCollection.DeleteAll();

    /// <summary>How many of the item the container holds, stack counts added up.</summary>
    public int GetCount(int itemID) => invCollection.GetCount(itemID, true);
}
