using System.Text;

namespace Tale;

/// <summary>
/// The text of which of a hotspot's buttons are enabled: the look button, the use buttons and the inventory buttons,
/// three sections joined by "|"; a button is "1" when it exists and is enabled, else "0", and the buttons of a section
/// are joined by ",". A section the hotspot does not offer is "0".
/// </summary>
public static class HotspotButtonStates
{
    /// <summary>The button-state text of a hotspot.</summary>
    public static string Write(Hotspot hotspot)
    {
        var text = new StringBuilder();
        text.Append(HasLookSection(hotspot) ? State(hotspot.lookButton) : "0").Append('|');
        AppendSection(text, hotspot.provideUseInteraction, hotspot.useButtons);
        text.Append('|');
        AppendSection(text, hotspot.provideInvInteraction, hotspot.invButtons);
        return text.ToString();
    }

    /// <summary>
    /// Applies a button-state text: "1" enables a button and anything else disables it. The use and inventory buttons
    /// take their states in order as far as both lists reach; a text without a third section leaves the inventory
    /// buttons as they are.
    /// </summary>
    public static void Read(Hotspot hotspot, string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        string[] sections = text.Split('|');
        if (HasLookSection(hotspot) && hotspot.lookButton is not null)
            hotspot.SetButtonState(hotspot.lookButton, sections[0] == "1");
        if (sections.Length > 1)
            ReadSection(hotspot, hotspot.useButtons, sections[1]);
        if (sections.Length > 2)
            ReadSection(hotspot, hotspot.invButtons, sections[2]);
    }

    // The look button counts only where looking is its own interaction: under ContextSensitive, or with no settings.
    private static bool HasLookSection(Hotspot hotspot) =>
        hotspot.provideLookInteraction
        && (VuvuVevaraz.settingsManager is not { } settings || settings.interactionMethod == Tale_InteractionMethod.ContextSensitive);

    private static void AppendSection(StringBuilder text, bool provided, List<Button> buttons)
    {
        if (!provided || buttons.Count == 0)
        {
            text.Append('0');
            return;
        }
        for (int i = 0; i < buttons.Count; i++)
        {
            if (i > 0)
                text.Append(',');
            text.Append(State(buttons[i]));
        }
    }

    private static void ReadSection(Hotspot hotspot, List<Button> buttons, string section)
    {
        string[] states = section.Split(',');
        for (int i = 0; i < buttons.Count && i < states.Length; i++)
            hotspot.SetButtonState(buttons[i], states[i] == "1");
    }

    private static string State(Button? button) => button is { isDisabled: false } ? "1" : "0";
}
