namespace Tale;

// Finds the button an action names: the examine button, or a use or inventory button by its number.
internal static class HotspotButtonChoice
{
    /// <summary>The button, or none; a number past the list is reported with <paramref name="verb"/> ("change", "check").</summary>
    public static Button? Find(Hotspot hotspot, InteractionType type, int number, string verb, Action action)
    {
        if (type == InteractionType.Examine)
            return hotspot.lookButton;
        List<Button> buttons = type == InteractionType.Use ? hotspot.useButtons : hotspot.invButtons;
        if (number >= 0 && number < buttons.Count)
            return buttons[number];
        action.LogWarning("Cannot " + verb + " Hotspot " + hotspot.Name + (type == InteractionType.Use ? "'s Use button " : "'s Inventory button ") + number + " because it doesn't exist!", hotspot);
        return null;
    }
}
