namespace Stage;

/// <summary>How a tween plays each loop after the first.</summary>
public enum LoopType
{
    /// <summary>From the start again.</summary>
    Restart,
    /// <summary>Backwards, then forwards, turn by turn.</summary>
    Yoyo,
    /// <summary>From where the last loop ended, adding the same change again (a tween; a sequence restarts).</summary>
    Incremental,
}
