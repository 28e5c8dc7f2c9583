namespace Tale;

/// <summary>A platform the game may be built for.</summary>
public enum PlatformType
{
    /// <summary>Any desktop.</summary>
    Desktop = 0,
    /// <summary>Any touch screen.</summary>
    TouchScreen = 1,
    /// <summary>A web browser.</summary>
    WebGL = 2,
    /// <summary>Windows.</summary>
    Windows = 3,
    /// <summary>macOS.</summary>
    Mac = 4,
    /// <summary>Linux.</summary>
    Linux = 5,
    /// <summary>iOS.</summary>
    iOS = 6,
    /// <summary>Android.</summary>
    Android = 7,
}
