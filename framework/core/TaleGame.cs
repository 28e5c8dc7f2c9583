namespace Tale;

/// <summary>
/// The framework's helpers: text tokens, the saved-text codec, interpolation, formulas, running action-list assets,
/// camera and screen geometry, mixer routing, language joining and text effects. Holds no state but the scratch
/// values of the token scan, so it is used from the main thread only.
/// </summary>
public static partial class TaleGame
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

    /// <summary>Runs an action-list asset from action <paramref name="i"/>; nothing without one.</summary>
    public static void RunActionListAsset(ActionListAsset? actionListAsset, int i, bool addToSkipQueue) => actionListAsset?.Interact();

    /// <summary>Runs an action-list asset skipping; nothing without one.</summary>
    public static void SkipActionListAsset(ActionListAsset? actionListAsset) => actionListAsset?.Interact();
}
