namespace Tale;

/// <summary>The direction of a camera fade.</summary>
public enum FadeType
{
    /// <summary>Towards a clear view.</summary>
    fadeIn = 0,
    /// <summary>Towards the fade texture.</summary>
    fadeOut = 1,
}
