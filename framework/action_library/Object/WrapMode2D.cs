namespace Tale;

/// <summary>How an object's sprite animation repeats.</summary>
public enum WrapMode2D
{
    /// <summary>Plays once.</summary>
    Once = 0,
    /// <summary>Repeats from the start.</summary>
    Loop = 1,
    /// <summary>Plays forwards and backwards.</summary>
    PingPong = 2,
}
