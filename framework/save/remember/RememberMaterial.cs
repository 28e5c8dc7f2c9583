/*
 * Saves one asset reference per renderer material, in slot order, and on load pairs each reference
 * with the slot of the same index. Without a renderer an empty record is saved, and loading
 * changes nothing.
 */
using Stage;

namespace Tale;

/// <summary>Records the materials of the object's renderer.</summary>
public class RememberMaterial : Remember
{
    /// <inheritdoc />
    public override string SaveData()
    {
        if (GetComponent<Renderer>() is not { } renderer)
            return Save(new MaterialData());
        string[] ids = renderer.Materials.ConvertAll(static m => AssetLoader.GetAssetInstanceID(m)).ToArray();
        return Save(new MaterialData { _materialIDs = ArrayToString(ids) });
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Load<MaterialData>(stringData) is not { } data || GetComponent<Renderer>() is not { } renderer)
            return;
        string[] ids = StringToStringArray(data._materialIDs) ?? [];
        var materials = new AssetIndex<Material>("Materials");
        // The shorter list sets the end: with three references and two slots, the third is
        // ignored. A slot whose lookup gives nothing keeps its material.
        for (int i = 0; i < ids.Length && i < renderer.Materials.Count; i++)
            if (materials.Retrieve(renderer.Materials[i], ids[i]) is { } material)
                renderer.Materials[i] = material;
    }
}
