using Stage;

namespace Tale;

/// <summary>
/// Shows a character's mouth frame as a texture on one material of its skinned mesh: texture n for phoneme frame n,
/// set when the frame changes or again every late frame.
/// </summary>
public class LipSyncTexture : Behaviour
{
    /// <summary>The mesh whose material shows the mouth.</summary>
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    /// <summary>Which of the renderer's materials shows it.</summary>
    public int materialIndex;
    /// <summary>The material's texture property set.</summary>
    public string propertyName = "_MainTex";
    /// <summary>One texture per phoneme frame.</summary>
    public List<Texture2D?> textures = new();
    /// <summary>The frame is applied in the late frame, after animation, rather than when it is set.</summary>
    public bool affectInLateFrame;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private int thisFrameIndex = -1;
#pragma warning restore IDE1006
    private Material? _ownMaterial;

    /// <summary>The frame last set; -1 for none yet.</summary>
    public int ThisFrameIndex => thisFrameIndex;

    /// <inheritdoc />
    protected override void OnCreate() => LimitTextureArray();

    /// <summary>Makes the texture list as long as the phoneme list: trimmed, or padded with empty entries.</summary>
    public void LimitTextureArray()
    {
        if (VuvuVevaraz.speechManager is not { } speech)
            return;
        int count = speech.phonemes.Count;
        if (textures.Count > count)
            textures.RemoveRange(count, textures.Count - count);
        while (textures.Count < count)
            textures.Add(null);
    }

    /// <summary>Records <paramref name="textureIndex"/> and shows its texture, unless it is applied in the late frame and this call is not from there.</summary>
    public void SetFrame(int textureIndex, bool fromLateFrame)
    {
        thisFrameIndex = textureIndex;
        if (affectInLateFrame && !fromLateFrame)
            return;
        if (textureIndex < 0 || textureIndex >= textures.Count || !skinnedMeshRenderer.Exists())
            return;
        List<Material> materials = skinnedMeshRenderer!.Materials;
        if (materialIndex < 0 || materialIndex >= materials.Count)
        {
            TaleDebug.LogWarning("Cannot find material index " + materialIndex + " on SkinnedMeshRenderer " + skinnedMeshRenderer.SceneObject.Name);
            return;
        }
        // The renderer gets a material of its own first, so that others sharing the authored one keep their mouths.
        if (_ownMaterial is null || materials[materialIndex] != _ownMaterial)
            materials[materialIndex] = _ownMaterial = new Material(materials[materialIndex]);
        _ownMaterial.SetTexture(propertyName, textures[textureIndex]);
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (affectInLateFrame)
            SetFrame(thisFrameIndex, true);
    }
}
