namespace Tale;

/// <summary>Framework-wide helpers.</summary>
public static class TaleGame
{
    /// <summary>The References asset.</summary>
    public static References? GetReferences() => Resource.References;

    /// <summary>Runs an action-list asset; nothing without one.</summary>
    public static void RunActionListAsset(ActionListAsset? actionListAsset, int parameterID, int parameterValue)
    {
        if (actionListAsset is null)
            return;
        actionListAsset.Interact();
    }
}
