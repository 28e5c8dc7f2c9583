using Stage;

namespace Tale;

/// <summary>The component variables of a scene object.</summary>
public class Variables : Behaviour, ITranslatable
{
    /// <summary>The component variables.</summary>
    public List<GVar> vars = new();

    /// <summary>Builds translations and backups, then links every variable unless saved values were already applied.</summary>
    protected override void OnFirstFrame()
    {
        if (VuvuVevaraz.runtimeLanguages is not null)
            foreach (GVar variable in vars)
            {
                variable.CreateRuntimeTranslations();
                variable.BackupValue();
            }
        if (GetComponent<RememberVariables>() is { loadedData: true })
            return;
        foreach (GVar variable in vars)
        {
            if (variable.updateLinkOnStart)
                variable.Download(VariableLocation.Component, this);
            else
                variable.Upload(VariableLocation.Component, this);
        }
    }

    /// <summary>The first variable with that identifier, read from its link; nothing when none.</summary>
    public GVar? GetVariable(int _id) => Downloaded(vars.Find(v => v is not null && v.id == _id));

    /// <summary>The first variable with that identifier and type, read from its link; nothing when none.</summary>
    public GVar? GetVariable(int _id, VariableType _type) => OfType(GetVariable(_id), _type);

    /// <summary>The first variable with that label, read from its link; nothing when none.</summary>
    public GVar? GetVariable(string _name) => Downloaded(vars.Find(v => v is not null && v.label == _name));

    /// <summary>The first variable with that label and type, read from its link; nothing when none.</summary>
    public GVar? GetVariable(string _name, VariableType _type) => OfType(GetVariable(_name), _type);

    /// <inheritdoc />
    public string GetTranslatableString(int index) => index >= 0 && index < vars.Count ? vars[index].GetTranslatableString(index) : "";

    /// <inheritdoc />
    public int GetTranslationID(int index) => index >= 0 && index < vars.Count ? vars[index].GetTranslationID(index) : -1;

    private GVar? Downloaded(GVar? variable)
    {
        variable?.Download(VariableLocation.Component, this);
        return variable;
    }

    private GVar? OfType(GVar? variable, VariableType type) => variable is not null && variable.type == type ? Downloaded(variable) : null;
}
