using Stage;

namespace Tale;

/// <summary>Ends another list: a scene list, or the running copies of an asset (sparing the copy that runs this action).</summary>
public class ActionStopActionList : Action
{
    /// <summary>Where the list lives.</summary>
    public enum ListSource
    {
        /// <summary>A list in a scene.</summary>
        InScene = 0,
        /// <summary>A list asset.</summary>
        AssetFile = 1,
    }

    /// <summary>Where the list lives.</summary>
    public ListSource listSource = ListSource.InScene;
    /// <summary>The scene list.</summary>
    public ActionList? actionList;
    /// <summary>The constant identifier of the scene list; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that names the scene list; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The scene list resolved for this run.</summary>
    [NonSerialized]
    public ActionList? runtimeActionList;
    /// <summary>The list asset.</summary>
    public ActionListAsset? invActionList;
    /// <summary>Ends every copy of an asset that may run several at once, not only the first found.</summary>
    public bool killAllInstances;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.ActionList;

    /// <inheritdoc />
    public override string Title => "Kill";

    /// <inheritdoc />
    public override string Description => "Ends a scene list, or the running copies of a list asset, at once.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (listSource == ListSource.InScene)
            runtimeActionList = AssignFile(parameters, parameterID, constantID, actionList);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (listSource == ListSource.InScene)
        {
            if (runtimeActionList.Exists())
                VuvuVevaraz.actionListManager?.EndList(runtimeActionList);
        }
        else if (invActionList.Exists())
        {
            VuvuVevaraz.actionListAssetManager?.EndAssetList(invActionList, this, killAllInstances);
        }
        return 0f;
    }

    /// <summary>A new end of the scene list <paramref name="actionList"/>.</summary>
    public static ActionStopActionList CreateNew(ActionList actionList)
    {
        ActionStopActionList action = CreateNew<ActionStopActionList>();
        action.listSource = ListSource.InScene;
        action.actionList = actionList;
        return action;
    }

    /// <summary>A new end of the copies of <paramref name="actionListAsset"/>.</summary>
    public static ActionStopActionList CreateNew(ActionListAsset actionListAsset, bool killAllInstances = true)
    {
        ActionStopActionList action = CreateNew<ActionStopActionList>();
        action.listSource = ListSource.AssetFile;
        action.invActionList = actionListAsset;
        action.killAllInstances = killAllInstances;
        return action;
    }
}
