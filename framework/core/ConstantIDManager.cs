namespace Tale;

/// <summary>The registry of constant identifiers held by the state handler.</summary>
public sealed class ConstantIDManager
{
    /// <summary>The registered identifiers of scene objects.</summary>
    public readonly RegistrationSet<ConstantID> constantIDs = new();

    /// <summary>Registers an identifier.</summary>
    public void Register(ConstantID? constantID)
    {
        if (constantID is not null)
            constantIDs.Add(constantID);
    }

    /// <summary>Unregisters an identifier.</summary>
    public void Unregister(ConstantID? constantID)
    {
        if (constantID is not null)
            constantIDs.Remove(constantID);
    }
}
