namespace Tale;

/// <summary>Fills the parameters of the asset that the trigger on its object runs, just before the trigger runs it.</summary>
public class SetTriggerParameters : SetParametersBase
{
    private Tale_Trigger? ownTrigger;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        ownTrigger = GetComponent<Tale_Trigger>();
        EventManager.OnRunTrigger += OnRunTrigger;
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => EventManager.OnRunTrigger -= OnRunTrigger;

    private void OnRunTrigger(Tale_Trigger trigger, Stage.SceneObject? collidingObject)
    {
        if (trigger.source != ActionListSource.AssetFile || trigger.assetFile is not { NumParameters: > 0 } asset || trigger.SceneObject != SceneObject)
            return;
        bool ours = trigger == ownTrigger || (ownTrigger?.assetFile is { } ownAsset && ownAsset.NumParameters == asset.NumParameters);
        if (ours)
            AssignParameterValues(trigger, 0);
    }
}
