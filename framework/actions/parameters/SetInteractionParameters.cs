namespace Tale;

/// <summary>Fills the parameters of one of a hotspot's interactions when that interaction is used.</summary>
public class SetInteractionParameters : SetParametersBase
{
    /// <summary>The hotspot.</summary>
    public Hotspot? hotspot;
    /// <summary>Which kind of the hotspot's buttons.</summary>
    public InteractionType interactionType = InteractionType.Use;
    /// <summary>For use and inventory buttons, the position among the hotspot's buttons of that kind.</summary>
    public int buttonIndex;

    /// <summary>The kinds of hotspot button.</summary>
    public enum InteractionType
    {
        /// <summary>A use button.</summary>
        Use = 0,
        /// <summary>The examine button.</summary>
        Examine = 1,
        /// <summary>An inventory button.</summary>
        Inventory = 2,
        /// <summary>The button for any other item.</summary>
        UnhandledInventory = 3,
    }

    /// <inheritdoc />
    protected override void OnActivate() => EventManager.OnHotspotInteract += OnHotspotInteract;

    /// <inheritdoc />
    protected override void OnDeactivate() => EventManager.OnHotspotInteract -= OnHotspotInteract;

    private void OnHotspotInteract(Hotspot _hotspot, Button? button)
    {
        if (_hotspot != hotspot || button is null || button != ChosenButton(_hotspot))
            return;
        if (_hotspot.interactionSource == InteractionSource.AssetFile)
            AssignParameterValues(button.assetFile, 0);
        else if (button.interaction is { useParameters: true } interaction)
            BulkAssignParameterValues(interaction.parameters, GetFromParameters(0), false, false);
    }

    private Button? ChosenButton(Hotspot _hotspot) => interactionType switch
    {
        InteractionType.Use => At(_hotspot.useButtons),
        InteractionType.Inventory => At(_hotspot.invButtons),
        InteractionType.Examine => _hotspot.provideLookInteraction ? _hotspot.lookButton : null,
        InteractionType.UnhandledInventory => _hotspot.provideUnhandledInvInteraction ? _hotspot.unhandledInvButton : null,
        _ => null,
    };

    private Button? At(List<Button> buttons) => buttonIndex >= 0 && buttonIndex < buttons.Count ? buttons[buttonIndex] : null;
}
