namespace Tale;

/// <summary>What a speaker's lip sync drives.</summary>
public enum LipSyncOutput
{
    /// <summary>The portrait's frames.</summary>
    Portrait = 0,
    /// <summary>The portrait and the character's blend shapes.</summary>
    PortraitAndSceneObject = 1,
    /// <summary>A texture on the character's mesh.</summary>
    SceneObjectTexture = 2,
}
