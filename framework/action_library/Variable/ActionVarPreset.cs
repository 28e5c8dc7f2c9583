namespace Tale;

/// <summary>Sets every global variable, or every local variable of the scene, to the values of an authored preset.</summary>
public class ActionVarPreset : Action
{
    /// <summary>Global or local variables.</summary>
    public VariableLocation location = VariableLocation.Global;
    /// <summary>The preset's ID.</summary>
    public int presetID;
    /// <summary>The Integer parameter that supplies the preset's ID; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>Global variables linked to the options are left alone.</summary>
    public bool ignoreOptionLinked;
    /// <summary>The local variables of the scene that holds the running list.</summary>
    [NonSerialized]
    public LocalVariables? localVariables;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Variable;

    /// <inheritdoc />
    public override string Title => "Assign preset";

    /// <inheritdoc />
    public override string Description => "Sets every global or local variable to the values of a preset.";

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) => localVariables = VariableTarget.LocalVariablesOf(actionList);

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => presetID = AssignInteger(parameters, parameterID, presetID);

    // An asset belongs to no scene, so its local presets are read as global ones.
    /// <inheritdoc />
    public override float Run()
    {
        if (location == VariableLocation.Local && !isAssetFile)
            localVariables?.AssignFromPreset(presetID);
        else
            VuvuVevaraz.runtimeVariables?.AssignFromPreset(presetID, ignoreOptionLinked);
        return 0f;
    }

    /// <summary>A new assignment of the global preset <paramref name="presetID"/>.</summary>
    public static ActionVarPreset CreateNew(int presetID, bool ignoreOptionLinked = false)
    {
        ActionVarPreset action = CreateNew<ActionVarPreset>();
        action.location = VariableLocation.Global;
        action.presetID = presetID;
        action.ignoreOptionLinked = ignoreOptionLinked;
        return action;
    }
}
