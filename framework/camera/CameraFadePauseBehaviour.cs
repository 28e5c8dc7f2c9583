namespace Tale;

/// <summary>What a camera fade does while the game is paused.</summary>
public enum CameraFadePauseBehaviour
{
    /// <summary>The fade ends at once.</summary>
    Cancel = 0,
    /// <summary>The fade holds where it is.</summary>
    Hold = 1,
    /// <summary>The fade is not drawn.</summary>
    Hide = 2,
    /// <summary>The fade goes on.</summary>
    Continue = 3,
}
