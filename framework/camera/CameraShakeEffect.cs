namespace Tale;

/// <summary>What a camera shake moves.</summary>
public enum CameraShakeEffect
{
    /// <summary>The position only.</summary>
    Translate = 0,
    /// <summary>The rotation only.</summary>
    Rotate = 1,
    /// <summary>Both.</summary>
    TranslateAndRotate = 2,
}
