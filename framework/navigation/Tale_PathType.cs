namespace Tale;

/// <summary>How a path chooses the node after the one reached.</summary>
public enum Tale_PathType
{
    /// <summary>On to the next node, back to the first after the last.</summary>
    Loop = 0,
    /// <summary>Forwards to the last node, then backwards to the first, and so on.</summary>
    PingPong = 1,
    /// <summary>Forwards, stopping at the last node.</summary>
    ForwardOnly = 2,
    /// <summary>Any other node, at random.</summary>
    IsRandom = 3,
    /// <summary>Backwards, stopping at the first node.</summary>
    ReverseOnly = 4,
}
