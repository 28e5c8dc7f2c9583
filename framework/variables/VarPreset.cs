namespace Tale;

/// <summary>A named set of starting values, one per variable of a store.</summary>
public class VarPreset
{
    /// <summary>The name shown to authors.</summary>
    public string label = "";
    /// <summary>The identifier.</summary>
    public int ID;
    /// <summary>One value per variable.</summary>
    public List<PresetValue> presetValues = new();

    /// <summary>An empty preset.</summary>
    public VarPreset() { }

    /// <summary>A preset of the variables' current values, with an identifier that none of <paramref name="idArray"/> repeats.</summary>
    public VarPreset(List<GVar> variables, int[]? idArray)
    {
        foreach (GVar variable in variables)
            presetValues.Add(new PresetValue(variable));
        ID = UniqueID.Next(idArray, 0);
        label = "New preset";
    }

    /// <summary>Adds a value for every variable that has none and drops the values of variables that are gone.</summary>
    public void UpdateCollection(List<GVar> variables)
    {
        foreach (GVar variable in variables)
            UpdateCollection(variable);
        presetValues.RemoveAll(value => !variables.Exists(v => v.id == value.id));
    }

    /// <summary>Adds a value for the variable when it has none.</summary>
    public void UpdateCollection(GVar variable)
    {
        if (GetPresetValue(variable.id) is null)
            presetValues.Add(new PresetValue(variable));
    }

    /// <summary>The value for the variable, added first when missing.</summary>
    public PresetValue GetPresetValue(GVar variable)
    {
        UpdateCollection(variable);
        return GetPresetValue(variable.id)!;
    }

    /// <summary>The value for the variable with that identifier, or nothing.</summary>
    public PresetValue? GetPresetValue(int variableID) => presetValues.Find(value => value.id == variableID);
}
