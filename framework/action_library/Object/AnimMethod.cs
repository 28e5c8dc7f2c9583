namespace Tale;

/// <summary>What an Animate action does on an object's clips.</summary>
public enum AnimMethod
{
    /// <summary>Plays a custom clip.</summary>
    PlayCustom = 0,
    /// <summary>Stops a custom clip.</summary>
    StopCustom = 1,
    /// <summary>Blends a blend shape.</summary>
    BlendShape = 2,
}
