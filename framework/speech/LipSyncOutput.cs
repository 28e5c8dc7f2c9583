namespace Tale;

/// <summary>What lip sync drives.</summary>
public enum LipSyncOutput
{
    /// <summary>The speaker's portrait.</summary>
    Portrait = 0,
    /// <summary>The portrait and the character's blend shapes.</summary>
    PortraitAndSceneObject = 1,
    /// <summary>A texture on the character.</summary>
    SceneObjectTexture = 2,
}
