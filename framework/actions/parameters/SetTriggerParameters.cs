namespace Tale;

/// <summary>Fills the parameters of the asset that the trigger on its object runs, just before the trigger runs it.</summary>
public class SetTriggerParameters : SetParametersBase
{
    private Tale_Trigger? _ownTrigger;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        _ownTrigger = GetComponent<Tale_Trigger>();
        EventManager.OnRunTrigger += OnRunTrigger;
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => EventManager.OnRunTrigger -= OnRunTrigger;

    private void OnRunTrigger(Tale_Trigger trigger, Stage.SceneObject? collidingObject)
    {
        if (trigger.source != ActionListSource.AssetFile || trigger.assetFile is not { NumParameters: > 0 } asset || trigger.SceneObject != SceneObject)
            return;
        bool ours = trigger == _ownTrigger || (_ownTrigger?.assetFile is { } ownAsset && ownAsset.NumParameters == asset.NumParameters);
        if (ours)
            AssignParameterValues(trigger, 0);
    }
}
