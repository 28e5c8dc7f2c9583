namespace Tale;

// Events of menus and their elements.
public partial class EventManager
{
    /// <summary>Raised by <see cref="Call_OnGenerateMenus"/>.</summary>
    public static Delegate_Generic? OnGenerateMenus;
    /// <summary>Raised by <see cref="Call_OnMenuTurnOn"/>.</summary>
    public static Delegate_OnMenuTurnOn? OnMenuTurnOn;
    /// <summary>Raised by <see cref="Call_OnMenuTurnOff"/>.</summary>
    public static Delegate_OnMenuTurnOn? OnMenuTurnOff;
    /// <summary>Raised by <see cref="Call_OnMenuElementChangeVisibility"/> (element visible after the change).</summary>
    public static Delegate_OnMenuElementVisiblity? OnMenuElementShow;
    /// <summary>Raised by <see cref="Call_OnMenuElementChangeVisibility"/> (element hidden after the change).</summary>
    public static Delegate_OnMenuElementVisiblity? OnMenuElementHide;
    /// <summary>Raised by <see cref="Call_OnMenuElementShift"/>.</summary>
    public static Delegate_OnMenuElementShift? OnMenuElementShift;
    /// <summary>Raised by <see cref="Call_OnMenuElementClick"/>.</summary>
    public static Delegate_OnMenuElementClick? OnMenuElementClick;
    /// <summary>Raised by <see cref="Call_OnMouseOverMenuElement"/>.</summary>
    public static Delegate_OnMouseOverMenu? OnMouseOverMenu;
    /// <summary>Raised by <see cref="Call_OnEnableInteractionMenus"/> (item null when the instance is not valid).</summary>
    public static Delegate_OnEnableInteractionMenus? OnEnableInteractionMenus;
    /// <summary>Raised by <see cref="Call_OnModifyJournalPage"/> (wasAdded true).</summary>
    public static Delegate_OnModifyJournalPage? OnJournalPageAdd;
    /// <summary>Raised by <see cref="Call_OnModifyJournalPage"/> (wasAdded false).</summary>
    public static Delegate_OnModifyJournalPage? OnJournalPageRemove;
    /// <summary>Raised by <see cref="Call_OnRequestMenuElementHotspotLabel"/> (returns an empty string without listener).</summary>
    public static Delegate_OnRequestMenuElementHotspotLabel? OnRequestMenuElementHotspotLabel;

    /// <summary>Raises <see cref="OnGenerateMenus"/>.</summary>
    public void Call_OnGenerateMenus() => Raise(OnGenerateMenus, static h => h());

    /// <summary>Raises <see cref="OnMenuTurnOn"/>.</summary>
    public void Call_OnMenuTurnOn(Menu? _menu, bool isInstant) => Raise(OnMenuTurnOn, (_menu, isInstant), static (h, s) => h(s._menu, s.isInstant));

    /// <summary>Raises <see cref="OnMenuTurnOff"/>.</summary>
    public void Call_OnMenuTurnOff(Menu? _menu, bool isInstant) => Raise(OnMenuTurnOff, (_menu, isInstant), static (h, s) => h(s._menu, s.isInstant));

    /// <summary>Raises <see cref="OnMenuElementShow"/> or <see cref="OnMenuElementHide"/> by the element's visibility after the change.</summary>
    public void Call_OnMenuElementChangeVisibility(MenuElement? _element, bool isVisible) =>
        Raise(isVisible ? OnMenuElementShow : OnMenuElementHide, _element, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnMenuElementShift"/>.</summary>
    public void Call_OnMenuElementShift(MenuElement? _element, Tale_ShiftInventory shiftType) =>
        Raise(OnMenuElementShift, (_element, shiftType), static (h, s) => h(s._element, s.shiftType));

    /// <summary>Raises <see cref="OnMenuElementClick"/>.</summary>
    public void Call_OnMenuElementClick(Menu? _menu, MenuElement? _element, int _slot, int buttonPressed) =>
        Raise(OnMenuElementClick, (_menu, _element, _slot, buttonPressed), static (h, s) => h(s._menu, s._element, s._slot, s.buttonPressed));

    /// <summary>Raises <see cref="OnMouseOverMenu"/>.</summary>
    public void Call_OnMouseOverMenuElement(Menu? _menu, MenuElement? _element, int _slot) =>
        Raise(OnMouseOverMenu, (_menu, _element, _slot), static (h, s) => h(s._menu, s._element, s._slot));

    /// <summary>Raises <see cref="OnEnableInteractionMenus"/> with the instance's item, or nothing when the instance is not valid.</summary>
    public void Call_OnEnableInteractionMenus(Hotspot? hotspot, InvInstance? invInstance) =>
        Raise(OnEnableInteractionMenus, (hotspot, InvInstance.IsValid(invInstance) ? invInstance!.invItem : null), static (h, s) => h(s.hotspot, s.Item2));

    /// <summary>Raises <see cref="OnJournalPageAdd"/> or <see cref="OnJournalPageRemove"/>.</summary>
    public void Call_OnModifyJournalPage(MenuJournal? journal, JournalPage? page, int index, bool wasAdded) =>
        Raise(wasAdded ? OnJournalPageAdd : OnJournalPageRemove, (journal, page, index), static (h, s) => h(s.journal, s.page, s.index));

    /// <summary>Raises <see cref="OnRequestMenuElementHotspotLabel"/>; the answer is the label, empty when nobody listens.</summary>
    public string Call_OnRequestMenuElementHotspotLabel(Menu? _menu, MenuElement? _element, int _slot, int _language) =>
        Ask(OnRequestMenuElementHotspotLabel, (_menu, _element, _slot, _language), static (h, s) => h(s._menu, s._element, s._slot, s._language), "") ?? "";
}
