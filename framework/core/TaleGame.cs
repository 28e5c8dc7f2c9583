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

    /// <summary>Escapes the characters that separate fields of save text.</summary>
    public static string PrepareStringForSaving(string? text) =>
        (text ?? "").Replace(":", "*COLON*").Replace("|", "*PIPE*");

    /// <summary>Reverses <see cref="PrepareStringForSaving"/>.</summary>
    public static string PrepareStringForLoading(string? text) =>
        (text ?? "").Replace("*COLON*", ":").Replace("*PIPE*", "|");
}
