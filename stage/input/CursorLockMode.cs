namespace Stage;

/// <summary>How the system pointer is held.</summary>
public enum CursorLockMode
{
    /// <summary>The pointer moves freely.</summary>
    None,
    /// <summary>The pointer is held in place and hidden; only its movement is read.</summary>
    Locked,
    /// <summary>The pointer cannot leave the window.</summary>
    Confined,
}
