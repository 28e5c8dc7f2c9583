using Stage;

namespace Tale;

// Options by slot and by ID, their switches and labels.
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

    /// <summary>The number of options that can show now.</summary>
    public int GetCount() => options.Count(o => o.CanShow());

    /// <summary>The number of options that are on.</summary>
    public int GetNumEnabledOptions() => options.Count(o => o.isOn);

    /// <summary>The option in <paramref name="slot"/>, or the first option when the slot does not exist.</summary>
    public ButtonDialog? GetOption(int slot)
    {
        int index = ConvertSlotToOption(slot);
        return options.Count == 0 ? null : options[index < 0 ? 0 : index];
    }

    /// <summary>The option with <paramref name="id"/>, or none.</summary>
    public ButtonDialog? GetOptionWithID(int id) => options.Find(o => o.ID == id);

    /// <summary>The label of the option in <paramref name="slot"/> in the current language, with its tokens converted.</summary>
    public string GetOptionName(int slot) => Label(GetOption(slot));

    /// <summary>The label of the option with <paramref name="id"/> in the current language, with its tokens converted.</summary>
    public string GetOptionNameWithID(int id) => Label(GetOptionWithID(id));

    private static string Label(ButtonDialog? option)
    {
        if (option is null)
            return "";
        int language = Options.GetLanguage();
        string label = VuvuVevaraz.runtimeLanguages?.GetTranslation(option.label, option.lineID, language, Tale_TextType.DialogueOption) ?? option.label;
        return TaleGame.ConvertTokens(label, language);
    }

    /// <summary>The icon of the option in <paramref name="slot"/>.</summary>
    public CursorIconBase? GetOptionIcon(int slot) => GetOption(slot)?.cursorIcon;

    /// <summary>The icon of the option with <paramref name="id"/>.</summary>
    public CursorIconBase? GetOptionIconWithID(int id) => GetOptionWithID(id)?.cursorIcon;

    /// <summary>Whether the option in <paramref name="slot"/> has been chosen.</summary>
    public bool OptionHasBeenChosen(int slot) => GetOption(slot)?.hasBeenChosen == true;

    /// <summary>Whether the option with <paramref name="id"/> has been chosen.</summary>
    public bool OptionWithIDHasBeenChosen(int id) => GetOptionWithID(id)?.hasBeenChosen == true;

    /// <summary>Whether the option with <paramref name="id"/> exists and can show.</summary>
    public bool OptionWithIDIsActive(int id) => GetOptionWithID(id)?.CanShow() == true;

    /// <summary>Every option ID in ascending order.</summary>
    public int[] GetIDArray()
    {
        int[] ids = options.ConvertAll(o => o.ID).ToArray();
        Array.Sort(ids);
        return ids;
    }

    /// <summary>Turns on the option with <paramref name="id"/> unless it is locked.</summary>
    public void TurnOptionOn(int id)
    {
        if (GetOptionWithID(id) is not { } option)
            return;
        if (option.isLocked)
            TaleDebug.Log(SceneObject.Name + "'s option '" + option.label + "' cannot be turned on as it is locked.");
        else
            option.isOn = true;
    }

    /// <summary>Turns off the option with <paramref name="id"/> unless it is locked.</summary>
    public void TurnOptionOff(int id)
    {
        if (GetOptionWithID(id) is not { } option)
            return;
        if (option.isLocked)
            TaleDebug.LogWarning(SceneObject.Name + "'s option '" + option.label + "' cannot be turned off as it is locked.");
        else
            option.isOn = false;
    }

    /// <summary>Sets whether the option with <paramref name="id"/> is on and locked, unless it is locked already; the menus then refresh their options.</summary>
    public void SetOptionState(int id, bool isOn, bool isLocked)
    {
        if (GetOptionWithID(id) is { isLocked: false } option)
        {
            option.isOn = isOn;
            option.isLocked = isLocked;
        }
        VuvuVevaraz.playerMenus?.RefreshDialogueOptions();
    }

    /// <summary>Turns every option on: the locked ones too (unlocking them) with <paramref name="includingLocked"/>.</summary>
    public void TurnAllOptionsOn(bool includingLocked)
    {
        foreach (ButtonDialog option in options)
        {
            if (includingLocked)
                option.isLocked = false;
            if (!option.isLocked)
                option.isOn = true;
        }
    }

    /// <summary>Gives the option with <paramref name="id"/> a new label and translation line.</summary>
    public void RenameOption(int id, string newLabel, int newLineID)
    {
        if (GetOptionWithID(id) is { } option)
        {
            option.label = newLabel ?? "";
            option.lineID = newLineID;
        }
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index) => index >= 0 && index < options.Count ? options[index].label : "";

    /// <inheritdoc />
    public int GetTranslationID(int index) => index >= 0 && index < options.Count ? options[index].lineID : -1;

    /// <summary>The kind of text every option label is: a dialogue option.</summary>
    public Tale_TextType GetTranslationType(int index) => Tale_TextType.DialogueOption;
}
