using System.Collections;
using Stage;

namespace Tale;

public partial class PlayerMenus
{
    private readonly Dictionary<Menu, Routine> _swapRoutines = new();

    /// <summary>What one interaction menu is to be opened for.</summary>
    public readonly record struct InteractionMenuData(Menu menuFor, Hotspot? hotspotFor, InvInstance? itemFor);

    /// <summary>Some interaction menu is enabled and not fading out.</summary>
    public bool AreInteractionMenusOn()
    {
        for (int i = 0; i < menus.Count; i++)
            if (menus[i].appearType == AppearType.OnInteraction && menus[i].IsEnabled() && !menus[i].IsFadingOut())
                return true;
        return false;
    }

    /// <summary>An interaction menu is on and the one turned on last pauses the game.</summary>
    public bool IsPausingInteractionMenuOn() => interactionMenuIsOn && interactionMenuPauses;

    /// <summary>An interaction menu is on and interactions are chosen by cycling the menu and clicking the hotspot.</summary>
    public bool IsCyclingInteractionMenu() =>
        interactionMenuIsOn && VuvuVevaraz.settingsManager?.SelectInteractionMethod() == SelectInteractions.CyclingMenuAndClickingHotspot;

    /// <summary>Whether a click away from an open interaction menu closes it.</summary>
    public bool ShouldCloseInteractionMenu()
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings?.inputMethod != InputMethod.TouchScreen)
            return true;
        if (VuvuVevaraz.playerInteraction?.GetActiveHotspot() is null && !InvInstance.IsValid(VuvuVevaraz.runtimeInventory?.hoverInstance))
            return true;
        return settings.closeInteractionMenuIfTapHotspot;
    }

    /// <summary>Opens every interaction menu for a hotspot or an item (each after any fade-out of its last target), or closes them.</summary>
    public void SetInteractionMenus(bool turnOn, Hotspot? hotspotFor, InvInstance? invInstanceFor)
    {
        if (turnOn)
            VuvuVevaraz.playerInput?.ResetMouseClick();
        for (int i = 0; i < menus.Count; i++)
        {
            Menu menu = menus[i];
            if (menu.appearType != AppearType.OnInteraction)
                continue;
            if (!turnOn)
            {
                menu.TurnOff(true);
                continue;
            }
            interactionMenuPauses = menu.pauseWhenEnabled;
            if (_swapRoutines.Remove(menu, out Routine? running))
                StopRoutine(running);
            _swapRoutines[menu] = StartRoutine(SwapInteractionMenu(new InteractionMenuData(menu, hotspotFor, invInstanceFor)));
        }
        if (turnOn)
            VuvuVevaraz.eventManager?.Call_OnEnableInteractionMenus(hotspotFor, invInstanceFor);
    }

    // A menu already open for something else fades out first; once it has, it is matched to its new target and turned on.
    private IEnumerator SwapInteractionMenu(InteractionMenuData data)
    {
        Menu menu = data.menuFor;
        InvInstance? item = InvInstance.IsValid(data.itemFor) ? data.itemFor : VuvuVevaraz.runtimeInventory?.hoverInstance;
        Hotspot? hotspot = data.hotspotFor ?? VuvuVevaraz.playerInteraction?.GetActiveHotspot();
        bool forItem = InvInstance.IsValid(item);
        if ((InvInstance.IsValid(menu.TargetInvInstance) && menu.TargetInvInstance != item)
            || (hotspot is not null && !forItem && menu.TargetHotspot is not null && menu.TargetHotspot != hotspot))
            menu.TurnOff(true);
        while (menu.IsFading())
            yield return Wait.PhysicsStep;
        VuvuVevaraz.playerInteraction?.ResetInteractionIndex();
        bool includeInventory = VuvuVevaraz.settingsManager?.cycleInventoryCursors == true;
        if (forItem)
            menu.MatchInteractions(item!, includeInventory);
        else if (hotspot is not null)
            menu.MatchInteractions(hotspot, includeInventory);
        menu.TurnOn(true);
        _swapRoutines.Remove(menu);
    }

    /// <summary>Opens the interaction menus for a hotspot.</summary>
    public void EnableInteractionMenus(Hotspot hotspot) => SetInteractionMenus(true, hotspot, null);

    /// <summary>Opens the interaction menus for an item instance.</summary>
    public void EnableInteractionMenus(InvInstance? invInstance) => SetInteractionMenus(true, null, invInstance);

    /// <summary>Opens the interaction menus for one of an item.</summary>
    public void EnableInteractionMenus(InvItem invItem) =>
        SetInteractionMenus(true, null, new InvInstance(invItem, 1));

    /// <summary>Closes the interaction menus.</summary>
    public void CloseInteractionMenus() => SetInteractionMenus(false, null, null);

    /// <summary>Forces off every menu that appears over hotspots.</summary>
    public void DisableHotspotMenus() => ForEachMenu(static menu =>
    {
        if (menu.appearType == AppearType.OnHotspot)
            menu.ForceOff();
    });

    // With hotspots found near the player, a hotspot's interaction menu may close once the player walks away from it.
    private static bool ClosesAsPlayerLeftVicinity(Menu menu) =>
        VuvuVevaraz.settingsManager is { hotspotDetection: HotspotDetection.PlayerVicinity, closeInteractionMenusIfPlayerLeavesVicinity: true }
        && menu.TargetHotspot is { } hotspot && hotspot.Exists()
        && VuvuVevaraz.player?.hotspotDetector is { } detector && detector.Exists() && !detector.IsHotspotInTrigger(hotspot);

    // The OnInteraction rule: an interaction menu stays while the pointer is over it, and closes by the settings' rules
    // when the pointer leaves it or a click lands elsewhere.
    private void UpdateInteractionMenu(Menu menu, GameState state, bool inGameplay, System.Numerics.Vector2 pointer)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        PlayerInteraction? interaction = VuvuVevaraz.playerInteraction;
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;
        bool paused = state == GameState.Paused;
        bool active = menu.IsEnabled() && (inGameplay || menu.IsBlocking()
            || (paused && InvInstance.IsValid(menu.TargetInvInstance) && menu.GetGameStateWhenTurnedOn() == GameState.Paused));
        if (!active)
        {
            if (paused)
                menu.ForceOff();
            else if (interaction?.GetActiveHotspot() is null)
                menu.TurnOff(true);
            return;
        }
        interactionMenuPauses = menu.pauseWhenEnabled;
        if (!menu.ignoreMouseClicks && menu.IsPointInside(pointer))
        {
            foundMouseOverInteractionMenu = true;
            return;
        }
        if (settings is null || settings.CanClickOffInteractionMenu())
        {
            PlayerInput? input = VuvuVevaraz.playerInput;
            if (input?.GetMouseState(true) == MouseState.SingleClick && ShouldCloseInteractionMenu())
            {
                input.ResetMouseClick();
                menu.TurnOff(true);
            }
            return;
        }
        if (ClosesWhenPointerLeaves(menu, settings, interaction?.GetActiveHotspot(), inventory))
            menu.TurnOff(true);
    }

    private bool ClosesWhenPointerLeaves(Menu menu, SettingsManager settings, Hotspot? hotspot, RuntimeInventory? inventory)
    {
        bool hovered = InvInstance.IsValid(inventory?.hoverInstance);
        bool hotspotFirst = settings.interactionMethod == Tale_InteractionMethod.ChooseHotspotThenInteraction;
        SelectInteractions select = settings.SelectInteractionMethod();
        if (hotspot is null && !hovered && !(hotspotFirst && settings.cancelInteractions != CancelInteractions.CursorLeavesMenuOrHotspot))
            return true;
        if (hotspotFirst && settings.cancelInteractions == CancelInteractions.CursorLeavesMenu && select == SelectInteractions.ClickingMenu && !menu.IsFadingIn())
            return menu != repositionMenu;
        if (hotspot is null && !hovered && hotspotFirst && select == SelectInteractions.CyclingMenuAndClickingHotspot)
            return true;
        if (select == SelectInteractions.CyclingMenuAndClickingHotspot && (hotspot is not null || hovered))
            return false;
        if (hotspot is null || settings.inputMethod == InputMethod.TouchScreen)
            return false;
        InvInstance? selected = inventory?.selectedInstance;
        if (!InvInstance.IsValid(selected))
            return hovered;
        return selected != inventory!.hoverInstance;
    }
}
