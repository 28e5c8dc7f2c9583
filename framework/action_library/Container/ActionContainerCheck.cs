using Stage;

namespace Tale;

/// <summary>Tests whether a container holds an item, or how many of it.</summary>
public class ActionContainerCheck : ActionCheck
{
    /// <summary>The InventoryItem parameter that supplies the item; -1 for none.</summary>
    public int invParameterID = -1;
    /// <summary>The item.</summary>
    public int invID;
    /// <summary>Authoring only: the item's position in the list.</summary>
    public int invNumber;
    /// <summary>The container opened last is tested.</summary>
    public bool useActive;
    /// <summary>The SceneObject parameter that supplies the container; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The constant identifier of the container's object; 0 for none.</summary>
    public int constantID;
    /// <summary>The container.</summary>
    public Container? container;
    /// <summary>The container in this run.</summary>
    [NonSerialized]
    public Container? runtimeContainer;
    /// <summary>The count is compared with <see cref="intValue"/> (else: held at all).</summary>
    public bool doCount;
    /// <summary>The value compared with.</summary>
    public int intValue = 1;
    /// <summary>How the count is compared.</summary>
    public IntCondition intCondition = IntCondition.EqualTo;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Container;

    /// <inheritdoc />
    public override string Title => "Check";

    /// <inheritdoc />
    public override string Description => "Queries the contents of a Container for a stored Item, and reacts accordingly.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, invParameterID, invID);
        runtimeContainer = useActive ? VuvuVevaraz.playerInput?.activeContainer : AssignFile(parameters, parameterID, constantID, container);
    }

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        if (!runtimeContainer.Exists())
            return false;
        int count = runtimeContainer.GetCount(invID);
        return doCount ? intCondition.Holds(count, intValue) : count > 0;
    }

    /// <summary>A new test of whether the container holds the item.</summary>
    public static ActionContainerCheck CreateNew(Container? container, int itemID)
    {
        ActionContainerCheck action = CreateNew<ActionContainerCheck>();
        action.container = container;
        action.useActive = container is null;
        action.invID = itemID;
        return action;
    }
}
