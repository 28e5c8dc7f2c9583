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

    /// <summary>
    /// Runs a running copy of an asset from action <paramref name="i"/> on a new object named after the asset (with the
    /// number of copies already running appended); nothing without the asset manager or without actions.
    /// </summary>
    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, Conversation? endConversation, int i, bool doSkip, bool addToSkipQueue)
    {
        ActionListAssetManager? manager = VuvuVevaraz.actionListAssetManager;
        if (manager is null)
        {
            TaleDebug.LogWarning("Cannot run an ActionList asset file without the presence of the Action List Asset Manager component - is this an Tale scene?");
            return null;
        }
        if (actionListAsset is null || actionListAsset.actions.Count == 0)
            return null;
        int running = manager.GetNumInstances(actionListAsset);
        var holder = new Stage.SceneObject(running > 0 ? actionListAsset.Name + " " + running : actionListAsset.Name);
        RuntimeActionList copy = holder.AddComponent<RuntimeActionList>();
        copy.DownloadActions(actionListAsset, endConversation, i, doSkip, addToSkipQueue, false);
        return copy;
    }

    /// <summary>Runs a running copy of an asset skipping from action <paramref name="i"/>, with the conversation to follow; not added to the skip queue.</summary>
    public static RuntimeActionList? SkipActionListAsset(ActionListAsset? actionListAsset, int i, Conversation? endConversation) =>
        RunActionListAsset(actionListAsset, endConversation, i, true, false);
}
