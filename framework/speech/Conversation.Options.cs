namespace Tale;

// The options by slot and by identifier, as the dialogue list reads them.
public partial class Conversation
{
    /// <summary>The index in <see cref="options"/> of the option in <paramref name="slot"/>; -1 when there is none.</summary>
    public int ConvertSlotToOption(int slot, bool force = false)
    {
        int counted = 0;
        for (int i = 0; i < options.Count; i++)
        {
            if (!force && !options[i].CanShow())
                continue;
            if (counted == slot)
                return i;
            counted++;
        }
        return -1;
    }

    /// <summary>Whether an option shows in <paramref name="slot"/>.</summary>
    public bool SlotIsAvailable(int slot) => ConvertSlotToOption(slot) >= 0;

    /// <summary>The number of options shown.</summary>
    public int GetCount() => options.Count(o => o.CanShow());

    /// <summary>The number of options switched on.</summary>
    public int GetNumEnabledOptions() => options.Count(o => o.isOn);

    /// <summary>The option in <paramref name="slot"/>, or nothing.</summary>
    public ButtonDialog? GetOption(int slot)
    {
        int index = ConvertSlotToOption(slot);
        return index >= 0 ? options[index] : null;
    }

    /// <summary>The option with that identifier, or nothing.</summary>
    public ButtonDialog? GetOptionWithID(int id) => options.Find(o => o.ID == id);

    /// <summary>The label of the option in <paramref name="slot"/> in the current language.</summary>
    public string GetOptionName(int slot) => Label(GetOption(slot));

    /// <summary>The label of the option with that identifier in the current language.</summary>
    public string GetOptionNameWithID(int id) => Label(GetOptionWithID(id));

    private static string Label(ButtonDialog? option) =>
        option is null ? "" : VuvuVevaraz.runtimeLanguages?.GetTranslation(option.label, option.lineID, Options.GetLanguage()) ?? option.label;

    /// <summary>The icon of the option in <paramref name="slot"/>.</summary>
    public CursorIconBase? GetOptionIcon(int slot) => GetOption(slot)?.cursorIcon;

    /// <summary>The icon of the option with that identifier.</summary>
    public CursorIconBase? GetOptionIconWithID(int id) => GetOptionWithID(id)?.cursorIcon;

    /// <summary>Whether the option in <paramref name="slot"/> has been chosen before.</summary>
    public bool OptionHasBeenChosen(int slot) => GetOption(slot)?.hasBeenChosen == true;

    /// <summary>Whether the option with that identifier has been chosen before.</summary>
    public bool OptionWithIDHasBeenChosen(int id) => GetOptionWithID(id)?.hasBeenChosen == true;

    /// <summary>Whether the option with that identifier shows.</summary>
    public bool OptionWithIDIsActive(int id) => GetOptionWithID(id)?.CanShow() == true;
}
