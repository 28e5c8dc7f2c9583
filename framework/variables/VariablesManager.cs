using Stage;

namespace Tale;

/// <summary>The authored global variables, their presets and the shared pop-up labels; read-only at run time.</summary>
public class VariablesManager : Asset
{
    /// <summary>The authored global variables.</summary>
    public List<GVar> vars = new();
    /// <summary>The global presets.</summary>
    public List<VarPreset> varPresets = new();
    /// <summary>An authoring option.</summary>
    public bool updateRuntime = true;
    /// <summary>The shared pop-up labels.</summary>
    public List<PopUpLabelData> popUpLabelData = new();

    /// <summary>The first authored global variable with that identifier, or nothing.</summary>
    public GVar? GetVariable(int id) => vars.Find(v => v is not null && v.id == id);

    /// <summary>The first shared pop-up labels with that identifier; nothing for 0 or less.</summary>
    public PopUpLabelData? GetPopUpLabelData(int ID) => ID <= 0 ? null : popUpLabelData.Find(data => data is not null && data.ID == ID);
}
