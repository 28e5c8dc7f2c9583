/*
 * Saves two parallel lists, active key IDs and their weights, in which entry i of both belongs to
 * shape group i. Loading reads both lists through SavedNumbers, reports, and then sets each group
 * by index, so reordering the groups would give saved keys to the wrong ones.
 */
using Stage;

namespace Tale;

/// <summary>Records the object's blend-shape groups: each group's active key and weight.</summary>
public class RememberShapeable : Remember
{
    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new ShapeableData { objectID = constantID, savePrevented = savePrevented };
        if (GetComponent<Shapeable>() is { } shapeable)
        {
            int count = shapeable.shapeGroups.Count;
            var ids = new int[count];
            var values = new float[count];
            for (int i = 0; i < count; i++)
            {
                ids[i] = shapeable.shapeGroups[i].GetActiveKeyID();
                values[i] = shapeable.shapeGroups[i].GetActiveKeyValue();
            }
            data._activeKeyIDs = ConstantID.ArrayToString(ids);
            data._values = ConstantID.ArrayToString(values);
        }
        return Serializer.SaveScriptData(data);
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Serializer.LoadScriptData<ShapeableData>(stringData) is not { } data)
            return;
        savePrevented = data.savePrevented;
        if (savePrevented || GetComponent<Shapeable>() is not { } shapeable)
            return;
        var numbers = new SavedNumbers();
        int[] ids = numbers.Ints("blend-shape keys", data._activeKeyIDs);
        float[] values = numbers.Floats("blend-shape values", data._values);
        numbers.Report(this);
        // The shortest of the three lengths ends the loop: with three groups but two IDs and two
        // values, the third group keeps its present key and weight.
        for (int i = 0; i < shapeable.shapeGroups.Count && i < ids.Length && i < values.Length; i++)
            shapeable.shapeGroups[i].SetActive(ids[i], values[i], 0f, MoveMethod.Linear, null);
    }
}
