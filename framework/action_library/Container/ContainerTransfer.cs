namespace Tale;

/// <summary>Where items taken out of a container go.</summary>
public enum ContainerTransfer
{
    /// <summary>Nowhere: they are removed.</summary>
    DoNotTransfer = 0,
    /// <summary>Into the player's inventory.</summary>
    TransferToPlayer = 1,
    /// <summary>Into another container.</summary>
    TransferToOtherContainer = 2,
}
