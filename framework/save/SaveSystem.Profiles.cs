/*
 * Deletes a profile's saves and stored preferences, when profiles are enabled; the list-position
 * entry point resolves its argument to an ID and hands over to the ID-based one, which does the
 * deleting.
 */
using Stage;

namespace Tale;

public partial class SaveSystem
{
    /// <summary>Deletes the profile at a list position (-2: the active one) with its saves.</summary>
    public static void DeleteProfile(int profileIndex = -2, bool includeActive = true)
    {
        if (VuvuVevaraz.settingsManager is not { useProfiles: true })
            return;
        int id = profileIndex == -2 ? Options.GetActiveProfileID() : Options.ProfileIndexToID(profileIndex, includeActive);
        if (id < 0)
        {
            TaleDebug.LogWarning("Invalid profile index: " + InvariantText.ToText(profileIndex) + " - nothing to delete!");
            return;
        }
        DeleteProfileID(id);
    }

    /// <summary>Deletes a profile by ID with its saves.</summary>
    public static void DeleteProfileID(int profileID)
    {
        // Checked again because callers can come here directly, without the list-position
        // overload.
        if (VuvuVevaraz.settingsManager is not { useProfiles: true } || profileID < 0)
            return;
        if (!Options.DoesProfileIDExist(profileID))
        {
            TaleDebug.LogWarning("Cannot delete profile ID " + InvariantText.ToText(profileID) + " as it does not exist!");
            return;
        }
        // Taken before anything is deleted, so it tells whether the profile was active when the
        // call began.
        bool wasActive = profileID == Options.GetActiveProfileID();
        SaveFileHandler.DeleteAll(profileID);
        Options.DeleteProfilePrefs(profileID);
        // foundSaveFiles holds only the active profile's slots, so deleting another profile leaves
        // it valid; here it is rebuilt for whichever ID Options now reports as active.
        if (wasActive)
            VuvuVevaraz.saveSystem?.GatherSaveFiles();
        VuvuVevaraz.playerMenus?.RecalculateAll();
        TaleDebug.Log("Profile ID " + InvariantText.ToText(profileID) + " deleted.");
    }
}
