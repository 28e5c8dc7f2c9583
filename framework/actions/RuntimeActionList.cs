namespace Tale;

/// <summary>A running copy of an action-list asset.</summary>
public class RuntimeActionList : ActionList
{
    /// <summary>The asset it copies.</summary>
    public ActionListAsset? assetSource;

    /// <summary>Takes over the asset's actions and parameters and runs them.</summary>
    public void DownloadActions(ActionListAsset actionListAsset, Conversation? endConversation, int i, bool doSkip, bool addToSkipQueue, bool dontRun = false) { }

    /// <summary>Destroys the copy's object.</summary>
    public void DestroySelf() => Stage.EngineObject.Destroy(SceneObject);
}
