/*
 * Keeps menus placed over what they follow and leaves a menu where it is when its target cannot be
 * found. UpdateMenuPosition filters out menus that should not move, then splits by kind: canvas
 * menus are centred in bottom-up screen pixels or, on a world-space canvas, at a 3D point, while
 * framework-drawn menus use top-down fractions of the screen. Both kinds share the lookups for
 * speaker, hotspot and inventory slot, which read the pointer and active-inventory state held by
 * the class. Separately, RequestRepositionUpdate defers a placement by one frame and marks the
 * menu in repositionMenu meanwhile.
 */
using System.Collections;
using System.Numerics;
using Stage;

namespace Tale;

public partial class PlayerMenus
{
    /// <summary>
    /// Places a menu that follows something: the pointer, its hotspot or item, the speaking character or the player;
    /// a menu that is off only when <paramref name="force"/>. <paramref name="pointer"/> is in GUI pixels; (0, 0) means the current pointer.
    /// </summary>
    public void UpdateMenuPosition(Menu menu, Vector2 pointer, bool force)
    {
        if (!menu.IsEnabled() && !force)
            return;
        // A speech menu that is not duplicated per line stays put when the latest speech may not
        // show in it, so it does not jump to a speaker it is not displaying.
        if (menu.appearType == AppearType.WhenSpeechPlays && !menu.GetsDuplicated() && VuvuVevaraz.dialog?.GetLatestSpeech() is { } latest
            && !latest.MenuCanShow(menu))
            return;
        if (menu.IsCanvasUI)
            PlaceCanvasMenu(menu, pointer);
        else
            PlaceDrawnMenu(menu, pointer);
    }

    private void PlaceCanvasMenu(Menu menu, Vector2 pointer)
    {
        switch (menu.uiPositionType)
        {
            case UIPositionType.FollowCursor:
                // Flips the top-down pointer into bottom-up screen space: on a screen 1080 high, Y
                // 100 becomes 981.
                var screenPoint = new Vector2(pointer.X, TaleScreen.height + 1 - pointer.Y);
                if (menu.runtimeCanvas.Exists() && menu.runtimeCanvas.RootCanvas.RenderMode == RenderMode.WorldSpace
                    && menu.runtimeCanvas.WorldCamera is { } camera && menu.rectTransform.Exists())
                {
                    // A screen point has no depth of its own, so the menu's present distance from
                    // the camera is reused; the menu then slides sideways without coming nearer or
                    // receding.
                    float depth = camera.WorldToScreenPoint(menu.rectTransform.Transform.Position).Z;
                    menu.SetCentre3D(camera.ScreenToWorldPoint(new Vector3(screenPoint, depth)));
                }
                else
                    menu.SetCentre(screenPoint);
                break;
            case UIPositionType.OnHotspot:
                PlaceOverHotspotOrItem(menu, canvas: true);
                break;
            case UIPositionType.AboveSpeakingCharacter:
                if (SpeakerOf(menu) is { } speaker)
                    PlaceCanvasAbove(menu, speaker);
                break;
            case UIPositionType.AbovePlayer:
                if (VuvuVevaraz.player is { } player)
                    PlaceCanvasAbove(menu, player);
                break;
        }
    }

    private void PlaceDrawnMenu(Menu menu, Vector2 pointer)
    {
        // Runs before placement so that centring works with this frame's size.
        if (menu.sizeType == Tale_SizeType.Automatic && menu.autoSizeEveryFrame)
            menu.Recalculate();
        // Zero stands for no pointer given, so a pointer at exactly (0, 0) is looked up again too.
        if (pointer == Vector2.Zero)
            pointer = InvertedPointer();
        switch (menu.positionType)
        {
            case Tale_PositionType.FollowCursor:
                // manualPosition is a percentage with 50 as neutral: 50 adds 0.5 - 0.5 = 0, while
                // 60 shifts the menu by a tenth of the screen.
                menu.SetCentre(MainCamera.ConvertToMenuSpace(pointer) + menu.manualPosition / 100f - new Vector2(0.5f));
                break;
            case Tale_PositionType.OnHotspot:
                PlaceOverHotspotOrItem(menu, canvas: false);
                break;
            case Tale_PositionType.AboveSpeakingCharacter:
                if (SpeakerOf(menu) is { } speaker)
                    menu.SetCentre(speaker.GetSpeechScreenPosition(menu.fitWithinScreen));
                break;
            case Tale_PositionType.AbovePlayer:
                if (VuvuVevaraz.player is { } player)
                    menu.SetCentre(player.GetSpeechScreenPosition(menu.fitWithinScreen));
                break;
        }
    }

    // A copy follows the speaker of its own line (only until it has moved once when it does not follow characters);
    // any other menu the dialog's speaking character.
    private static Char? SpeakerOf(Menu menu)
    {
        if (menu.isDuplicate)
        {
            // Null makes the callers skip placement, which freezes the copy where its first move
            // put it.
            if (!menu.moveWithCharacter && menu.HasMoved)
                return null;
            return menu.speech?.GetSpeakingCharacter();
        }
        return VuvuVevaraz.dialog?.GetSpeakingCharacter();
    }

    private static void PlaceCanvasAbove(Menu menu, Char character)
    {
        if (menu.runtimeCanvas.Exists() && menu.runtimeCanvas.RootCanvas.RenderMode == RenderMode.WorldSpace)
        {
            menu.SetCentre3D(character.GetSpeechWorldPosition());
            return;
        }
        menu.SetCentre(MainCamera.ConvertRelativeScreenSpaceToUI(character.GetSpeechScreenPosition(menu.fitWithinScreen)));
    }

    // Over the hotspot the menu is for while the pointer is not over a menu (a framework-drawn menu: not over an
    // inventory); else over the slot showing its item.
    private void PlaceOverHotspotOrItem(Menu menu, bool canvas)
    {
        // Keyboard control sends a canvas menu to the slot branch even with no menu under the
        // pointer.
        if (canvas ? !isMouseOverMenu && !canKeyboardControl : !isMouseOverInventory)
        {
            // A menu opened for an item has no hotspot to sit on, so it keeps its last position
            // until the slot branch can place it.
            if (InvInstance.IsValid(menu.TargetInvInstance))
                return;
            if (canvas)
                MoveUIMenuToHotspot(menu, HotspotFor(menu));
            else
                MoveMenuToHotspot(menu, HotspotFor(menu));
            return;
        }
        // Without this, a hotspot's menu would jump to an inventory slot as soon as the pointer
        // moved onto it.
        if (menu.TargetHotspot is not null && !InvInstance.IsValid(menu.TargetInvInstance))
            return;
        InvInstance? item = InvInstance.IsValid(menu.TargetInvInstance) ? menu.TargetInvInstance : VuvuVevaraz.runtimeInventory?.hoverInstance;
        if (activeInventoryBoxMenu is not { } holder || !InvInstance.IsValid(item))
            return;
        Vector2 centre;
        // GetSlotCentre is asked of the holder, so the crafting or box element must belong to that
        // same menu. Crafting is tried first; if neither belongs, the menu stays put.
        if (activeCrafting is { } crafting && holder.elements.Contains(crafting))
            centre = holder.GetSlotCentre(crafting, crafting.GetItemSlot(item));
        else if (activeInventoryBox is { } box && holder.elements.Contains(box))
            centre = holder.GetSlotCentre(box, box.GetItemSlot(item));
        else
            return;
        // Slot centres are top-down pixels. With a height of 1080, a Y of 270 becomes 810 for a
        // canvas menu and 0.25 for a drawn one; Max prevents division by zero.
        if (canvas)
            menu.SetCentre(new Vector2(centre.X, TaleScreen.height - centre.Y));
        else
            menu.SetCentre(new Vector2(centre.X / MathF.Max(1f, TaleScreen.width), centre.Y / MathF.Max(1f, TaleScreen.height)));
    }

    /// <summary>
    /// The menu's own target wins over the active hotspot, so hovering elsewhere does not drag an
    /// open menu away. The last hotspot counts only while an interaction menu is on.
    /// </summary>
    private Hotspot? HotspotFor(Menu menu)
    {
        if (menu.TargetHotspot.Exists())
            return menu.TargetHotspot;
        PlayerInteraction? interaction = VuvuVevaraz.playerInteraction;
        if (interaction?.GetActiveHotspot() is { } active)
            return active;
        return interactionMenuIsOn ? interaction?.GetLastOrActiveHotspot() : null;
    }

    /// <summary>Centres a canvas menu over a hotspot's icon; false without a hotspot.</summary>
    public bool MoveUIMenuToHotspot(Menu menu, Hotspot? hotspot)
    {
        if (!hotspot.Exists())
            return false;
        if (!menu.runtimeCanvas.Exists())
        {
            // Still returns true below: the result reports that the hotspot exists, not that the
            // menu moved.
            TaleDebug.LogWarning("Cannot move UI menu " + menu.title + " as no Canvas is assigned!");
            return true;
        }
        if (menu.runtimeCanvas.RootCanvas.RenderMode == RenderMode.WorldSpace)
            menu.SetCentre3D(hotspot.GetIconPosition());
        else if (VuvuVevaraz.mainCamera?.Camera is { } camera)
        {
            Vector3 screen = camera.WorldToScreenPoint(hotspot.GetIconPosition());
            menu.SetCentre(new Vector2(screen.X, screen.Y));
        }
        return true;
    }

    /// <summary>Centres a framework-drawn menu over a hotspot's icon, offset by its manual position; false without a hotspot.</summary>
    public bool MoveMenuToHotspot(Menu menu, Hotspot? hotspot)
    {
        if (!hotspot.Exists() || VuvuVevaraz.mainCamera?.Camera is not { } camera)
            return hotspot.Exists();
        Vector3 icon = camera.WorldToScreenPoint(hotspot.GetIconPosition());
        float width = MathF.Max(1f, TaleScreen.width), height = MathF.Max(1f, TaleScreen.height);
        // With neutral offsets of 50, an icon at (960, 270) on a 1920 by 1080 screen gives (0.5,
        // 0.75), Y being flipped to run top-down.
        menu.SetCentre(new Vector2(icon.X / width + menu.manualPosition.X / 100f - 0.5f, 1f - icon.Y / height + menu.manualPosition.Y / 100f - 0.5f));
        return true;
    }

    /// <summary>Hides a canvas menu (without a transition) until the next frame, when it is centred at a screen point.</summary>
    public void RequestRepositionUpdate(Menu menu, Vector2 screenPosition)
    {
        // While this is set, ClosesWhenPointerLeaves does not close the menu under its rule for
        // the cursor leaving a clicked menu.
        repositionMenu = menu;
        if (!menu.HasTransition() && menu.canvasGroup.Exists())
            menu.canvasGroup.Alpha = 0f;
        StartRoutine(RepositionNextFrame(menu, screenPosition));
    }

    private IEnumerator RepositionNextFrame(Menu menu, Vector2 screenPosition)
    {
        yield return null;
        menu.SetCentre(screenPosition);
        if (menu.canvasGroup.Exists())
            menu.canvasGroup.Alpha = 1f;
        // A request for another menu may have replaced the mark during the wait, and that one must
        // survive.
        if (repositionMenu == menu)
            repositionMenu = null;
    }
}
