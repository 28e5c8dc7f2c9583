using Stage;

namespace Tale;

/// <summary>Checks whether another list (or a copy of an asset) is running, or whether this action's own list is being skipped.</summary>
public class ActionCheckActionList : ActionCheck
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
    /// <summary>Checks instead whether this action is being skipped.</summary>
    public bool checkSelfSkipping;
    /// <summary>The scene list.</summary>
    public ActionList? actionList;
    /// <summary>The constant identifier of the scene list; 0 for none.</summary>
    public int constantID;
    /// <summary>The parameter that names the list (SceneObject) or the asset (EngineObject); -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The scene list resolved for this run.</summary>
    [NonSerialized]
    public ActionList? runtimeActionList;
    /// <summary>The list asset.</summary>
    public ActionListAsset? actionListAsset;
    /// <summary>The asset resolved for this run.</summary>
    [NonSerialized]
    public ActionListAsset? runtimeActionListAsset;
    /// <summary>The action was skipped rather than run.</summary>
    [NonSerialized]
    public bool isSkipping;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.ActionList;

    /// <inheritdoc />
    public override string Title => "Check running";

    /// <inheritdoc />
    public override string Description => "Checks whether a list, or a copy of a list asset, is running; or whether this list is being skipped.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (listSource == ListSource.InScene)
            runtimeActionList = AssignFile(parameters, parameterID, constantID, actionList);
        else
            runtimeActionListAsset = AssignObject(parameters, parameterID, actionListAsset);
    }

    /// <inheritdoc />
    public override float Run()
    {
        isSkipping = false;
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip() => isSkipping = true;

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        if (checkSelfSkipping)
            return isSkipping;
        if (isSkipping && IsTargetSkippable())
            return false;
        if (listSource == ListSource.InScene)
            return runtimeActionList.Exists() && VuvuVevaraz.actionListManager?.IsListRunning(runtimeActionList) == true;
        return runtimeActionListAsset.Exists() && VuvuVevaraz.actionListAssetManager?.IsListRunning(runtimeActionListAsset) == true;
    }

    // A skipped list takes a recorded output again; the answer about a skippable target changes with the skip, so it is
    // never recorded.
    /// <inheritdoc />
    public override void SetLastResult(int index) => base.SetLastResult(checkSelfSkipping || IsTargetSkippable() ? -10 : index);

    // The list that is checked for running is the one tested for skippability too, however it was found.
    private bool IsTargetSkippable() => listSource == ListSource.InScene
        ? runtimeActionList.Exists() && runtimeActionList.IsSkippable()
        : runtimeActionListAsset.Exists() && runtimeActionListAsset.IsSkippable();

    /// <summary>A new check of whether the scene list <paramref name="actionList"/> runs.</summary>
    public static ActionCheckActionList CreateNew_CheckOther(ActionList actionList)
    {
        ActionCheckActionList action = CreateNew<ActionCheckActionList>();
        action.listSource = ListSource.InScene;
        action.actionList = actionList;
        return action;
    }

    /// <summary>A new check of whether a copy of <paramref name="actionListAsset"/> runs.</summary>
    public static ActionCheckActionList CreateNew_CheckOther(ActionListAsset actionListAsset)
    {
        ActionCheckActionList action = CreateNew<ActionCheckActionList>();
        action.listSource = ListSource.AssetFile;
        action.actionListAsset = actionListAsset;
        return action;
    }

    /// <summary>A new check of whether this action's own list is being skipped.</summary>
    public static ActionCheckActionList CreateNew_CheckSelfIsSkipping()
    {
        ActionCheckActionList action = CreateNew<ActionCheckActionList>();
        action.checkSelfSkipping = true;
        return action;
    }
}
