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

    /// <summary>Escapes the save-text separators: "|" becomes "*PIPE*", then ":" becomes "*COLON*".</summary>
    public static string PrepareStringForSaving(string text) => text.Replace("|", "*PIPE*").Replace(":", "*COLON*");

    /// <summary>Undoes <see cref="PrepareStringForSaving"/>.</summary>
    public static string PrepareStringForLoading(string text) => text.Replace("*PIPE*", "|").Replace("*COLON*", ":");

    /// <summary>Runs an action-list asset from action <paramref name="i"/>; nothing without one.</summary>
    public static void RunActionListAsset(ActionListAsset? actionListAsset, int i, bool addToSkipQueue) => actionListAsset?.Interact();

    /// <summary>Runs an action-list asset skipping; nothing without one.</summary>
    public static void SkipActionListAsset(ActionListAsset? actionListAsset) => actionListAsset?.Interact();
}
