using Stage;

namespace Tale;

/// <summary>Sets a variable to the value of an item's property.</summary>
public class ActionInvProperty : Action
{
    /// <summary>The variable parameter that supplies the variable; -1 for none.</summary>
    public int varParameterID = -1;
    /// <summary>The variable's identifier.</summary>
    public int variableID;
    /// <summary>Where the variable lives.</summary>
    public VariableLocation varLocation = VariableLocation.Global;
    /// <summary>Whose property is read.</summary>
    public SetVarAsPropertyMethod setVarAsPropertyMethod = SetVarAsPropertyMethod.SpecificItem;
    /// <summary>The player's own stack is read instead of the authored values.</summary>
    public bool useLiveValues;
    /// <summary>With live values, a number is multiplied by how many the player carries.</summary>
    public bool multiplyByItemCount;
    /// <summary>The item.</summary>
    public int invID;
    /// <summary>The InventoryItem parameter that supplies the item; -1 for none.</summary>
    public int invParameterID = -1;
    /// <summary>The property's identifier.</summary>
    public int propertyID;
    /// <summary>The local variables a Local variable is taken from: those of the list's scene.</summary>
    [NonSerialized]
    public LocalVariables? localVariables;
    /// <summary>The variables component a Component variable is taken from.</summary>
    public Variables? variables;
    /// <summary>The constant identifier of that component's object; 0 for none.</summary>
    public int variablesConstantID;
    /// <summary>The variable set in this run.</summary>
    [NonSerialized]
    public GVar? runtimeVariable;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Inventory;

    /// <inheritdoc />
    public override string Title => "Property to Variable";

    /// <inheritdoc />
    public override string Description => "Sets the value of a Variable as an Inventory item property.";

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) => localVariables = VariableTarget.LocalVariablesOf(actionList);

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, invParameterID, invID);
        runtimeVariable = varLocation switch
        {
            VariableLocation.Global => GlobalVariables.GetVariable(AssignVariableID(parameters, varParameterID, variableID)),
            VariableLocation.Local when !isAssetFile => LocalVariables.GetVariable(AssignVariableID(parameters, varParameterID, variableID), localVariables),
            VariableLocation.Component => AssignVariablesComponent(parameters, varParameterID, AssignFile(variablesConstantID, variables))?.GetVariable(variableID),
            _ => null,
        };
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.runtimeInventory is not { } inventory)
            return 0f;
        int itemID = setVarAsPropertyMethod == SetVarAsPropertyMethod.SelectedItem ? inventory.SelectedItem?.id ?? -1 : invID;
        if (itemID < 0)
        {
            LogWarning(MissingProperty(itemID));
            return 0f;
        }
        InvInstance? instance = useLiveValues ? inventory.GetInstance(itemID) : new InvInstance(itemID, 1);
        if (!InvInstance.IsValid(instance))
        {
            LogWarning("Cannot find Inventory item with ID " + itemID + (useLiveValues ? " in the Player's inventory" : ""));
            return 0f;
        }
        if (instance!.GetProperty(propertyID) is not { } property)
        {
            LogWarning(MissingProperty(itemID));
            return 0f;
        }
        if (runtimeVariable is not { } variable)
        {
            LogWarning("Cannot find the " + varLocation + " Variable with ID " + variableID);
            return 0f;
        }
        SetFrom(variable, property, useLiveValues && multiplyByItemCount ? inventory.GetCount(itemID) : 1);
        return 0f;
    }

    private string MissingProperty(int itemID) => "Cannot find property with ID " + propertyID + " on Inventory item ID " + itemID;

    private void SetFrom(GVar variable, InvVar property, int multiplier)
    {
        if (variable.type == VariableType.String)
        {
            variable.TextValue = property.GetDisplayValue(Options.GetLanguage(), 1);
            return;
        }
        if (variable.type != property.type)
        {
            LogWarning("Cannot assign " + varLocation + " Variable " + variable.label + "'s value from '" + property.label + "' property because their types do not match.");
            return;
        }
        switch (property.type)
        {
            case VariableType.Integer:
                variable.IntegerValue = property.val * multiplier;
                break;
            case VariableType.Float:
                variable.FloatValue = property.floatVal * multiplier;
                break;
            case VariableType.Vector3:
                variable.Vector3Value = property.vector3Val;
                break;
            case VariableType.SceneObject:
                variable.SceneObjectValue = property.sceneObjectVal;
                break;
            case VariableType.EngineObject:
                variable.EngineObjectValue = property.objectVal;
                break;
            default:
                variable.IntegerValue = property.val;
                break;
        }
    }

    /// <summary>A new copy of a property into a global variable; the selected item's property for an item ID below 0.</summary>
    public static ActionInvProperty CreateNew_ToGlobalVariable(int variableID, int propertyID, int itemID = -1) =>
        New(VariableLocation.Global, null, variableID, propertyID, itemID);

    /// <summary>A new copy of a property into a local variable; the selected item's property for an item ID below 0.</summary>
    public static ActionInvProperty CreateNew_ToLocalVariable(int variableID, int propertyID, int itemID = -1) =>
        New(VariableLocation.Local, null, variableID, propertyID, itemID);

    /// <summary>A new copy of a property into a component variable; the selected item's property for an item ID below 0.</summary>
    public static ActionInvProperty CreateNew_ToComponentVariable(Variables? variables, int variableID, int propertyID, int itemID = -1) =>
        New(VariableLocation.Component, variables, variableID, propertyID, itemID);

    private static ActionInvProperty New(VariableLocation location, Variables? variables, int variableID, int propertyID, int itemID)
    {
        ActionInvProperty action = CreateNew<ActionInvProperty>();
        action.varLocation = location;
        action.variables = variables;
        action.variableID = variableID;
        action.propertyID = propertyID;
        action.invID = itemID;
        action.setVarAsPropertyMethod = itemID < 0 ? SetVarAsPropertyMethod.SelectedItem : SetVarAsPropertyMethod.SpecificItem;
        return action;
    }
}
