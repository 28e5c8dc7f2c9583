namespace Tale;

// Keys that choose a cursor icon under the choose-interaction-then-hotspot method.
public partial class PlayerInput
{
    /// <summary>
    /// "Icon_Walk" goes back to walking (when the walk cursor is allowed); else the first icon whose input
    /// (<see cref="CursorIcon.GetButtonName"/>) is pressed becomes the cursor; either lets go of the selected item.
    /// </summary>
    private void DetectCursorInputs(SettingsManager settings)
    {
        if (settings.interactionMethod != Tale_InteractionMethod.ChooseInteractionThenHotspot
            || VuvuVevaraz.cursorManager is not { allowIconInput: true } cursors || VuvuVevaraz.playerCursor is not { } cursor)
            return;
        if (cursors.allowWalkCursor && InputGetButtonDown("Icon_Walk"))
        {
            VuvuVevaraz.runtimeInventory?.SetNull();
            cursor.ResetSelectedCursor();
            return;
        }
        foreach (CursorIcon icon in cursors.cursorIcons)
            if (icon is not null && InputGetButtonDown(icon.GetButtonName()))
            {
                cursor.SetCursor(icon);
                return;
            }
    }
}
