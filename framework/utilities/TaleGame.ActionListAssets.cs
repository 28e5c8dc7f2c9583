using Stage;

namespace Tale;

public static partial class TaleGame
{
    /// <summary>
    /// Runs a running copy of an asset from action <paramref name="i"/> on a new object named after the asset (with the
    /// number of copies already running appended), skipping it when <paramref name="doSkip"/> and resuming
    /// <paramref name="endConversation"/> when it ends. Null without the asset manager, the asset or its actions.
    /// </summary>
    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, Conversation? endConversation, int i, bool doSkip, bool addToSkipQueue)
    {
        ActionListAssetManager? manager = VuvuVevaraz.actionListAssetManager;
        if (manager is null)
        {
            TaleDebug.LogWarning("Cannot run an ActionList asset file without the presence of the Action List Asset Manager component - is this an Tale scene?");
            return null;
        }
        if (!actionListAsset.Exists() || actionListAsset.actions.Count == 0)
            return null;
        int running = manager.GetNumInstances(actionListAsset);
        var holder = new SceneObject(running > 0 ? actionListAsset.Name + " " + running : actionListAsset.Name);
        RuntimeActionList copy = holder.AddComponent<RuntimeActionList>();
        copy.DownloadActions(actionListAsset, endConversation, i, doSkip, addToSkipQueue, false);
        return copy;
    }

    /// <summary>Runs a copy from action <paramref name="i"/>, with no conversation to resume and no skipping.</summary>
    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, int i, bool addToSkipQueue) =>
        RunActionListAsset(actionListAsset, null, i, false, addToSkipQueue);

    /// <summary>Runs a copy from the start, added to the skip queue, resuming <paramref name="endConversation"/> when it ends.</summary>
    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, Conversation? endConversation) =>
        RunActionListAsset(actionListAsset, endConversation, 0, false, true);

    /// <summary>
    /// Gives the integer-based parameter <paramref name="parameterID"/> the value <paramref name="parameterValue"/> (a
    /// negative identifier sets nothing), then runs a copy from the start; the copy runs also when the value cannot be set.
    /// </summary>
    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, int parameterID, int parameterValue)
    {
        if (parameterID >= 0 && actionListAsset.Exists() && actionListAsset.NumParameters > 0
            && actionListAsset.GetParameter(parameterID) is { } parameter)
        {
            if (parameter.IsIntegerBased())
                parameter.SetValue(parameterValue);
            else
                TaleDebug.LogWarning("Cannot update " + actionListAsset.Name + "'s parameter '" + parameter.label
                    + "' because it's value is not integer-based.", actionListAsset);
        }
        return RunActionListAsset(actionListAsset, (Conversation?)null);
    }

    /// <summary>
    /// Gives the asset's first parameter, a scene-object parameter, the object <paramref name="parameterValue"/>, then runs
    /// a copy from the start; the copy runs also when the value cannot be set.
    /// </summary>
    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, SceneObject? parameterValue)
    {
        // The first authored parameter, whichever run-time copies were made before it.
        if (actionListAsset.Exists() && actionListAsset.NumParameters > 0 && actionListAsset.parameters[0] is { } first
            && actionListAsset.GetParameter(first.ID) is { } parameter)
        {
            if (parameter.parameterType == ParameterType.SceneObject)
                parameter.SetValue(parameterValue);
            else
                TaleDebug.LogWarning("Cannot update " + actionListAsset.Name + "'s parameter '" + parameter.label + "' because it is not a SceneObject!");
        }
        return RunActionListAsset(actionListAsset, (Conversation?)null);
    }

    /// <summary>Runs a copy skipping from the start, with no conversation and not added to the skip queue.</summary>
    public static RuntimeActionList? SkipActionListAsset(ActionListAsset? actionListAsset) =>
        RunActionListAsset(actionListAsset, null, 0, true, false);

    /// <summary>Runs a copy skipping from action <paramref name="i"/>, resuming <paramref name="endConversation"/> when it ends; not added to the skip queue.</summary>
    public static RuntimeActionList? SkipActionListAsset(ActionListAsset? actionListAsset, int i, Conversation? endConversation) =>
        RunActionListAsset(actionListAsset, endConversation, i, true, false);
}
