using Stage;

namespace Tale;

/// <summary>Adds items to a container, or takes them out: removed, or moved to the player or to another container.</summary>
public class ActionContainerSet : Action
{
    /// <summary>What is done to the container.</summary>
    public enum ContainerAction
    {
        /// <summary>Items are added.</summary>
        Add = 0,
        /// <summary>Items of one kind are taken out.</summary>
        Remove = 1,
        /// <summary>Everything is taken out.</summary>
        RemoveAll = 2,
    }

    /// <summary>What is done to the container.</summary>
    public ContainerAction containerAction = ContainerAction.Add;
    /// <summary>Where items taken out go.</summary>
    public ContainerTransfer containerTransfer = ContainerTransfer.DoNotTransfer;
    /// <summary>The other container.</summary>
    public Container? transferContainer;
    /// <summary>The constant identifier of the other container's object; 0 for none.</summary>
    public int transferContainerConstantID;
    /// <summary>The SceneObject parameter that supplies the other container; -1 for none.</summary>
    public int transferContainerParameterID = -1;
    /// <summary>The other container in this run.</summary>
    [NonSerialized]
    public Container? runtimeTransferContainer;
    /// <summary>The InventoryItem parameter that supplies the item; -1 for none.</summary>
    public int invParameterID = -1;
    /// <summary>The item.</summary>
    public int invID;
    /// <summary>Authoring only: the item's position in the list.</summary>
    public int invNumber;
    /// <summary>The container opened last is changed.</summary>
    public bool useActive;
    /// <summary>The constant identifier of the container's object; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the container; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The container.</summary>
    public Container? container;
    /// <summary>The container in this run.</summary>
    [NonSerialized]
    public Container? runtimeContainer;
    /// <summary>An amount is given (else one).</summary>
    public bool setAmount;
    /// <summary>The Integer parameter that supplies the amount; -1 for none.</summary>
    public int amountParameterID = -1;
    /// <summary>The amount.</summary>
    public int amount = 1;
    /// <summary>Older form of <see cref="ContainerTransfer.TransferToPlayer"/>.</summary>
    public bool transferToPlayer;
    /// <summary>Every stack of the item is taken out.</summary>
    public bool removeAllInstances;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Container;

    /// <inheritdoc />
    public override string Title => "Add or remove";

    /// <inheritdoc />
    public override string Description => "Adds or removes Inventory items from a Container.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, invParameterID, invID);
        amount = AssignInteger(parameters, amountParameterID, amount);
        runtimeContainer = useActive ? VuvuVevaraz.playerInput?.activeContainer : AssignFile(parameters, parameterID, constantID, container);
        if (containerAction == ContainerAction.Add)
            return;
        if (transferToPlayer)
        {
            containerTransfer = ContainerTransfer.TransferToPlayer;
            transferToPlayer = false;
        }
        runtimeTransferContainer = containerTransfer == ContainerTransfer.TransferToOtherContainer
            ? AssignFile(parameters, transferContainerParameterID, transferContainerConstantID, transferContainer)
            : null;
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeContainer.Exists())
            return 0f;
        InvCollection items = runtimeContainer.invCollection;
        int count = setAmount ? amount : 1;
        if (containerAction == ContainerAction.Add)
        {
            runtimeContainer.Add(invID, count);
            return 0f;
        }
        InvCollection? destination = containerTransfer switch
        {
            ContainerTransfer.TransferToPlayer => VuvuVevaraz.runtimeInventory?.playerInvCollection,
            ContainerTransfer.TransferToOtherContainer => runtimeTransferContainer.Exists() ? runtimeTransferContainer.invCollection : null,
            _ => null,
        };
        if (containerTransfer != ContainerTransfer.DoNotTransfer && destination is null)
            return 0f;
        if (containerAction == ContainerAction.RemoveAll)
        {
            if (destination is null)
                items.DeleteAll();
            else
                destination.TransferAll(items);
        }
        else if (destination is null)
        {
            if (removeAllInstances)
                items.DeleteAllOfType(invID);
            else
                items.Delete(invID, count);
        }
        else if (removeAllInstances)
            destination.Transfer(invID, items);
        else
            destination.Transfer(invID, items, count);
        return 0f;
    }

    /// <summary>A new add of the item to the container (the one opened last when none is given).</summary>
    public static ActionContainerSet CreateNew_Add(Container? containerToModify, int itemIDToAdd, int instancesToAdd = 1)
    {
        ActionContainerSet action = New(containerToModify, ContainerAction.Add);
        action.invID = itemIDToAdd;
        action.setAmount = true;
        action.amount = instancesToAdd;
        return action;
    }

    /// <summary>A new removal of the item from the container, moved to the player when asked.</summary>
    public static ActionContainerSet CreateNew_Remove(Container? containerToModify, int itemIDToRemove, int instancesToRemove = 1, bool transferToPlayer = false)
    {
        ActionContainerSet action = New(containerToModify, ContainerAction.Remove);
        action.invID = itemIDToRemove;
        action.setAmount = true;
        action.amount = instancesToRemove;
        action.containerTransfer = transferToPlayer ? ContainerTransfer.TransferToPlayer : ContainerTransfer.DoNotTransfer;
        return action;
    }

    /// <summary>A new emptying of the container, into the player's inventory when asked.</summary>
    public static ActionContainerSet CreateNew_RemoveAll(Container? containerToModify, bool transferToPlayer = false)
    {
        ActionContainerSet action = New(containerToModify, ContainerAction.RemoveAll);
        action.containerTransfer = transferToPlayer ? ContainerTransfer.TransferToPlayer : ContainerTransfer.DoNotTransfer;
        return action;
    }

    private static ActionContainerSet New(Container? containerToModify, ContainerAction containerAction)
    {
        ActionContainerSet action = CreateNew<ActionContainerSet>();
        action.containerAction = containerAction;
        action.container = containerToModify;
        action.useActive = containerToModify is null;
        return action;
    }
}
