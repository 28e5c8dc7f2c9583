using Stage;

namespace Tale;

/// <summary>How the variable actions find the variable they address.</summary>
internal static class VariableTarget
{
    /// <summary>
    /// The global variable (refreshed from its link when <paramref name="synchronise"/>), the local variable of
    /// <paramref name="localVariables"/> (none in an asset, which belongs to no scene), or the variable of a component
    /// holder; a parameter of the matching kind replaces the ID, and for a component also the holder.
    /// </summary>
    public static GVar? Resolve(Action action, List<ActionParameter>? parameters, VariableLocation location, ref int variableID, int parameterID,
        Variables? variables, int variablesConstantID, LocalVariables? localVariables, bool synchronise, out Variables? holder)
    {
        holder = null;
        switch (location)
        {
            case VariableLocation.Global:
                variableID = action.AssignVariableID(parameters, parameterID, variableID);
                return GlobalVariables.GetVariable(variableID, synchronise);
            case VariableLocation.Local:
                if (action.isAssetFile)
                    return null;
                variableID = action.AssignVariableID(parameters, parameterID, variableID);
                return LocalVariables.GetVariable(variableID, localVariables);
            default:
                holder = action.AssignFile(variablesConstantID, variables);
                GVar? variable = holder.Exists() ? holder.GetVariable(variableID) : null;
                if (Action.GetParameterWithID(parameters, parameterID) is { parameterType: ParameterType.ComponentVariable } parameter)
                {
                    holder = parameter.variables;
                    variable = parameter.GetVariable();
                }
                return variable;
        }
    }

    /// <summary>The local variables of the scene that holds <paramref name="actionList"/>, else the main scene's.</summary>
    public static LocalVariables? LocalVariablesOf(ActionList actionList) =>
        EngineVersionHandler.GetLocalVariablesOfSceneObject(actionList.SceneObject) ?? VuvuVevaraz.localVariables;

    /// <summary>Writes the variable to its link and has the scene's variable-change list run at the next return to gameplay.</summary>
    public static void Changed(GVar variable, VariableLocation location, Variables? holder)
    {
        variable.Upload(location, holder);
        VuvuVevaraz.actionListManager?.VariableChanged();
    }
}
