namespace Tale;

/// <summary>What the tint-map action changes.</summary>
public enum TintMapMethod
{
    /// <summary>The map followed.</summary>
    ChangeTintMap = 0,
    /// <summary>How strongly it tints.</summary>
    ChangeIntensity = 1,
}
