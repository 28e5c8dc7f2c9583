namespace Tale;

/// <summary>The record of <see cref="RememberMaterial"/>.</summary>
public class MaterialData : RememberData
{
    /// <summary>The asset references of the renderer's materials, as a list text.</summary>
    public string _materialIDs = "";
}
