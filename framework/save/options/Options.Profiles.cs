using Stage;

namespace Tale;

// Creating, switching, renaming and deleting profiles.
public partial class Options
{
    private static bool UsesProfiles => Settings is { useProfiles: true };

    /// <summary>The ID of the profile at a list position (the active one counted only with <paramref name="includeActive"/>); -1 for none.</summary>
    public static int ProfileIndexToID(int index, bool includeActive = true)
    {
        int active = GetActiveProfileID();
        for (int id = 0; id < maxProfiles; id++)
        {
            if (!OptionsFileHandler.DoesProfileExist(id) || (!includeActive && id == active))
                continue;
            if (--index < 0)
                return id;
        }
        return -1;
    }

    /// <summary>The first profile ID that is not stored; -1 when all are.</summary>
    public static int FindFirstEmptyProfileID()
    {
        for (int id = 0; id < maxProfiles; id++)
            if (!OptionsFileHandler.DoesProfileExist(id))
                return id;
        return -1;
    }

    /// <summary>Makes a new profile from the active one and switches to it; -1, logged, when every profile ID is taken.</summary>
    public static int CreateProfile(string _label = "")
    {
        int id = FindFirstEmptyProfileID();
        if (id < 0)
        {
            TaleDebug.LogWarning("Cannot create a profile - all " + InvariantText.ToText(maxProfiles) + " profiles exist.");
            return -1;
        }
        var data = optionsData is { } active ? new OptionsData(active, id) : GenerateDefaultOptionsData(id);
        if (!string.IsNullOrEmpty(_label))
            data.label = _label;
        optionsData = data;
        SetActiveProfileID(id);
        SavePrefs(true);
        VuvuVevaraz.saveSystem?.GatherSaveFiles();
        VuvuVevaraz.playerMenus?.RecalculateAll();
        return id;
    }

    /// <summary>Switches to the profile at a list position; false without profiles or when there is none there.</summary>
    public static bool SwitchProfile(int index, bool includeActive = true)
    {
        if (!UsesProfiles)
            return false;
        int id = ProfileIndexToID(index, includeActive);
        if (id >= 0 && OptionsFileHandler.DoesProfileExist(id))
            return SwitchProfileID(id);
        TaleDebug.LogWarning("Profile switch failed - " + InvariantText.ToText(index) + " doesn't exist");
        return false;
    }

    /// <summary>Makes a stored profile the active one, loads it and applies its linked variables; false when it is not stored.</summary>
    public static bool SwitchProfileID(int ID)
    {
        if (!OptionsFileHandler.DoesProfileExist(ID))
        {
            TaleDebug.LogWarning("Cannot switch to profile ID " + InvariantText.ToText(ID) + ", as it has not been created.");
            return false;
        }
        SetActiveProfileID(ID);
        LoadPrefs();
        TaleDebug.Log("Switched to profile " + InvariantText.ToText(ID) + ": '" + optionsData?.label + "'");
        VuvuVevaraz.saveSystem?.GatherSaveFiles();
        VuvuVevaraz.playerMenus?.RecalculateAll();
        VuvuVevaraz.runtimeVariables?.AssignOptionsLinkedVariables();
        VuvuVevaraz.eventManager?.Call_OnSwitchProfile(ID);
        return true;
    }

    /// <summary>Stores the active profile's number.</summary>
    public static void SetActiveProfileID(int ID) => OptionsFileHandler.SetActiveProfile(ID);

    /// <summary>Renames the profile at a list position (-2: the active one).</summary>
    public static void RenameProfile(string newProfileLabel, int profileIndex = -2, bool includeActive = true)
    {
        if (!UsesProfiles || string.IsNullOrEmpty(newProfileLabel))
            return;
        int id = profileIndex == -2 ? GetActiveProfileID() : ProfileIndexToID(profileIndex, includeActive);
        if (id >= 0)
            RenameProfileID(newProfileLabel, id);
    }

    /// <summary>Renames a profile by ID.</summary>
    public static void RenameProfileID(string newProfileLabel, int profileID)
    {
        if (!UsesProfiles || string.IsNullOrEmpty(newProfileLabel))
            return;
        if (profileID == GetActiveProfileID() && optionsData is { } active)
        {
            active.label = newProfileLabel;
            SavePrefs(true);
        }
        else if (OptionsFileHandler.DoesProfileExist(profileID))
        {
            if (LoadPrefsFromID(profileID, false, true) is { } other)
            {
                other.label = newProfileLabel;
                SavePrefsToID(profileID, other, true);
            }
        }
        else
        {
            TaleDebug.LogWarning("Cannot rename profile " + InvariantText.ToText(profileID) + " as it does not exist!");
            return;
        }
        VuvuVevaraz.playerMenus?.RecalculateAll();
    }

    /// <summary>The name of the profile at a list position; the active one for -1 or without profiles.</summary>
    public static string GetProfileName(int index = -1, bool includeActive = true)
    {
        if (index == -1 || !UsesProfiles)
        {
            if (optionsData is null)
                LoadPrefs();
            return optionsData?.label ?? "";
        }
        return GetProfileIDName(ProfileIndexToID(index, includeActive));
    }

    /// <summary>The name of a profile by ID; the active one's without profiles or when it is not stored.</summary>
    public static string GetProfileIDName(int ID)
    {
        // The active profile's name is the one in memory: the profile list asks every frame, and reading it back would
        // decode the stored profile each time.
        if (UsesProfiles && ID == GetActiveProfileID() && optionsData is { } active)
            return active.label;
        if (UsesProfiles && OptionsFileHandler.DoesProfileExist(ID) && LoadPrefsFromID(ID, false, false) is { } data)
            return data.label;
        return optionsData?.label ?? "";
    }

    /// <summary>The number of stored profiles, at least 1; 1 without profiles.</summary>
    public static int GetNumProfiles()
    {
        if (!UsesProfiles)
            return 1;
        int count = 0;
        for (int id = 0; id < maxProfiles; id++)
            if (OptionsFileHandler.DoesProfileExist(id))
                count++;
        return Math.Max(1, count);
    }

    /// <summary>Whether a profile is at a list position.</summary>
    public static bool DoesProfileExist(int index, bool includeActive = true)
    {
        if (index < 0)
            return false;
        int id = ProfileIndexToID(index, includeActive);
        return id >= 0 && OptionsFileHandler.DoesProfileExist(id);
    }

    /// <summary>Whether any profile has the label.</summary>
    public static bool DoesProfileExist(string label)
    {
        if (!UsesProfiles || string.IsNullOrEmpty(label))
            return false;
        for (int index = 0; index < maxProfiles; index++)
            if (DoesProfileExist(index) && GetProfileName(index) == label)
                return true;
        return false;
    }

    /// <summary>Deletes a profile; deleting the active one switches to the first stored profile.</summary>
    public static void DeleteProfilePrefs(int profileID)
    {
        bool wasActive = profileID == GetActiveProfileID();
        OptionsFileHandler.DeleteOptions(profileID);
        if (!wasActive)
            return;
        for (int id = 0; id < maxProfiles; id++)
            if (OptionsFileHandler.DoesProfileExist(id))
            {
                SwitchProfileID(id);
                return;
            }
        SwitchProfileID(0);
    }

    /// <summary>Deletes profile 0.</summary>
    public static void DeleteDefaultProfile() => DeleteProfilePrefs(0);

    /// <summary>The copy of a global variable with a profile's value, or nothing.</summary>
    public static GVar? GetProfileVariable(int profileID, int variableID)
    {
        if (LoadPrefsFromID(profileID, false, false) is not { } data)
            return null;
        List<GVar>? copies = SaveSystem.UnloadVariablesData(data.linkedVariables, false, GlobalVariables.GetAllVars(), true);
        return copies?.Find(v => v is not null && v.id == variableID);
    }
}
