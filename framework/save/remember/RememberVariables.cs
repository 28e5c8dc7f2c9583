/*
 * Turns the values of an object's Variables component into record text and back. Saving runs
 * Download on each variable before the text is built. Loading hands the same list to SaveSystem,
 * then runs Upload and BackupValue on each variable.
 */
namespace Tale;

/// <summary>Records the component variables of its object.</summary>
public class RememberVariables : Remember
{
    /// <summary>Saved values have been applied.</summary>
    public bool loadedData;

    /// <inheritdoc />
    public override string SaveData()
    {
        if (GetComponent<Variables>() is not { } variables)
            return Save(new VariablesData());
        foreach (GVar variable in variables.vars)
            variable?.Download(VariableLocation.Component, variables);
        return Save(new VariablesData { variablesData = SaveSystem.CreateVariablesData(variables.vars, false, VariableLocation.Component) });
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        VariablesData? data = Load<VariablesData>(stringData);
        // Set before the component check, so a record that loads makes this true even on an object
        // without Variables, and one that does not makes it false again.
        loadedData = data is not null;
        if (data is null || GetComponent<Variables>() is not { } variables)
            return;
        SaveSystem.UnloadVariablesData(data.variablesData, true, variables.vars, false);
        foreach (GVar variable in variables.vars)
        {
            if (variable is null)
                continue;
            variable.Upload(VariableLocation.Component, variables);
            variable.BackupValue();
        }
    }
}
