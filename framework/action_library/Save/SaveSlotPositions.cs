namespace Tale;

/// <summary>Turns a position the authors give in a menu's saves or profiles list into a position among all saves or profiles.</summary>
public static class SaveSlotPositions
{
    /// <summary>The position in the saves list element plus its offset; the index alone, logged, without the element.</summary>
    public static int OfSave(string menuName, string elementName, int index)
    {
        if (string.IsNullOrEmpty(menuName) || string.IsNullOrEmpty(elementName))
        {
            TaleDebug.LogWarning("No SavesList element referenced when trying to find save slot " + Stage.InvariantText.ToText(index));
            return index;
        }
        if (PlayerMenus.GetElementWithName(menuName, elementName) is MenuSavesList list)
            return list.offset + index;
        TaleDebug.LogWarning("Cannot find SavesList element '" + elementName + "' in Menu '" + menuName + "'.");
        return index;
    }

    /// <summary>
    /// The position in the profiles list element plus its offset, and whether the active profile counts; the index
    /// alone, logged, without the element; nothing, logged, when the element lists one fixed profile.
    /// </summary>
    public static int? OfProfile(string menuName, string elementName, int index, string listWord, out bool includeActive)
    {
        includeActive = true;
        if (string.IsNullOrEmpty(menuName) || string.IsNullOrEmpty(elementName))
        {
            TaleDebug.LogWarning("No ProfilesList element referenced when trying to delete profile slot " + Stage.InvariantText.ToText(index));
            return index;
        }
        if (PlayerMenus.GetElementWithName(menuName, elementName) is not MenuProfilesList list)
        {
            TaleDebug.LogWarning("Cannot find ProfilesList element '" + elementName + "' in Menu '" + menuName + "'.");
            return index;
        }
        if (list.fixedOption)
        {
            TaleDebug.LogWarning("Cannot refer to " + listWord + " " + elementName + " in Menu " + menuName + ", as it lists a fixed profile ID only!");
            return null;
        }
        includeActive = list.showActive;
        return list.offset + index;
    }
}
