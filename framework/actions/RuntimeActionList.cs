namespace Tale;

/// <summary>The running copy of an action-list asset, on an object of its own.</summary>
public class RuntimeActionList : ActionList
{
    /// <summary>The asset this copy runs.</summary>
    public ActionListAsset? assetSource;
}
