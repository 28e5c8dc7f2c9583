using Stage;

namespace Tale;

/// <summary>A collection of item slots.</summary>
public class InvCollection
{
    /// <summary>Builds a collection from its saved text.</summary>
    public static InvCollection LoadData(string? data) => new();

    /// <summary>The instances in the collection's slots.</summary>
    public readonly List<InvInstance> invInstances = new();

    /// <summary>Whether this is the player's inventory.</summary>
    public bool IsPlayerInventory() => VuvuVevaraz.runtimeInventory?.playerInvCollection == this;

    /// <summary>The registered container whose collection this is, or nothing.</summary>
    public Container? GetSourceContainer()
    {
        if (VuvuVevaraz.stateHandler is not { } handler)
            return null;
        foreach (Container container in handler.Containers)
            if (container.Exists() && container.invCollection == this)
                return container;
        return null;
    }
}
