/*
 * Stores the parameter text of the object's action list and hands it back only when that text is
 * not empty and the list still uses parameters; without a list, nothing is saved.
 */
namespace Tale;

/// <summary>Records the parameter values of the object's action list.</summary>
public class RememberActionListParameters : Remember
{
    /// <inheritdoc />
    public override string SaveData() =>
        GetComponent<ActionList>() is { } list ? Save(new ActionListParamData { paramData = list.GetParameterData() }) : "";

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Load<ActionListParamData>(stringData) is { paramData.Length: > 0 } data && GetComponent<ActionList>() is { useParameters: true } list)
            list.SetParameterData(data.paramData);
    }
}
