/*
 * Runs one profile operation per call to Run, which returns 0 on each path and so asks for no
 * wait. AssignValues puts the parameter's number into profileIndex, so it has to come before Run.
 * Run first resolves the label, then handles creation, which needs no target, and then picks the
 * target by ID, as the active profile, or by position in a menu list. ActOnID and ActOnPosition
 * turn the chosen operation into the matching call on Options or SaveSystem. The static methods
 * build actions already set up for creation or for a target ID.
 */
namespace Tale;

/// <summary>Creates, deletes, relabels and switches option profiles.</summary>
public class ActionManageProfiles : Action
{
    /// <summary>What to do.</summary>
    public ManageProfileType manageProfileType = ManageProfileType.CreateProfile;
    /// <summary>How the profile is named, for deleting, relabelling and switching.</summary>
    public DeleteProfileType deleteProfileType = DeleteProfileType.ActiveProfile;
    /// <summary>The list position or profile ID.</summary>
    public int profileIndex;
    /// <summary>The Integer parameter that supplies <see cref="profileIndex"/>; -1 for none.</summary>
    public int profileIndexParameterID = -1;
    /// <summary>The global String variable with the label.</summary>
    public int varID;
    /// <summary>The global Integer variable with a list position.</summary>
    public int slotVarID;
    /// <summary>A new profile takes its label from <see cref="varID"/>.</summary>
    public bool useCustomLabel;
    /// <summary>The menu of the profiles list.</summary>
    public string menuName = "";
    /// <summary>The profiles list element.</summary>
    public string elementName = "";

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Save;

    /// <inheritdoc />
    public override string Title => "Manage profiles";

    /// <inheritdoc />
    public override string Description => "Creates, renames, deletes and switches save game profiles.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => profileIndex = AssignInteger(parameters, profileIndexParameterID, profileIndex);

    /// <inheritdoc />
    public override float Run()
    {
        // The pattern also fails when there is no settings manager, so that case ends with the
        // same warning.
        if (VuvuVevaraz.settingsManager is not { useProfiles: true })
        {
            LogWarning("Save game profiles are not enabled - please set in Settings Manager to use this Action.");
            return 0f;
        }
        string label = "";
        // The label is resolved before any profile is touched, so a missing variable stops the
        // action with nothing changed. Deleting and switching skip this step and need no valid
        // varID.
        if ((manageProfileType == ManageProfileType.CreateProfile && useCustomLabel) || manageProfileType == ManageProfileType.RenameProfile)
        {
            if (GlobalVariables.GetVariable(varID) is not { } labelVariable)
            {
                LogWarning("Could not " + manageProfileType + " - no variable found.");
                return 0f;
            }
            // The text is read for the language currently set in Options, so a translated variable
            // can give a different label per language.
            label = labelVariable.GetValue(Options.GetLanguage());
        }
        // Creation has to return here, because the switch below would otherwise look for an
        // existing profile to act on.
        if (manageProfileType == ManageProfileType.CreateProfile)
        {
            Options.CreateProfile(label);
            return 0f;
        }
        switch (deleteProfileType)
        {
            case DeleteProfileType.SetProfileID:
                // A negative ID is raised to 0, so -3 acts on profile ID 0.
                ActOnID(Math.Max(0, profileIndex), label);
                break;
            case DeleteProfileType.ActiveProfile:
                // Switching matches neither branch, since the target is already the active
                // profile.
                if (manageProfileType == ManageProfileType.RenameProfile)
                    Options.RenameProfileID(label, Options.GetActiveProfileID());
                else if (manageProfileType == ManageProfileType.DeleteProfile)
                    SaveSystem.DeleteProfileID(Options.GetActiveProfileID());
                break;
            // The remaining choices are list positions: profileIndex itself, or the variable's
            // value, which replaces it.
            default:
                int index = profileIndex;
                if (deleteProfileType == DeleteProfileType.SlotIndexFromVariable)
                {
                    if (GlobalVariables.GetVariable(slotVarID) is not { } slotVariable)
                    {
                        LogWarning("Could not " + manageProfileType + " - no variable found.");
                        return 0f;
                    }
                    index = slotVariable.IntegerValue;
                }
                if (SaveSlotPositions.OfProfile(menuName, elementName, index, "ProfilesLst", out bool includeActive) is not { } position)
                    return 0f;
                // The position and includeActive come from the same lookup and must be passed on
                // together, as the flag tells the receiver how the position was counted.
                ActOnPosition(position, includeActive, label);
                break;
        }
        return 0f;
    }

    /// <summary>
    /// Creation needs no case here or in ActOnPosition, because Run returns before reaching either.
    /// </summary>
    private void ActOnID(int id, string label)
    {
        switch (manageProfileType)
        {
            case ManageProfileType.SwitchActiveProfile: Options.SwitchProfileID(id); break;
            case ManageProfileType.RenameProfile: Options.RenameProfileID(label, id); break;
            case ManageProfileType.DeleteProfile: SaveSystem.DeleteProfileID(id); break;
        }
    }

    private void ActOnPosition(int position, bool includeActive, string label)
    {
        switch (manageProfileType)
        {
            case ManageProfileType.SwitchActiveProfile: Options.SwitchProfile(position, includeActive); break;
            case ManageProfileType.RenameProfile: Options.RenameProfile(label, position, includeActive); break;
            case ManageProfileType.DeleteProfile: SaveSystem.DeleteProfile(position, includeActive); break;
        }
    }

    /// <summary>A new action that makes a profile, labelled by a global String variable when one is given.</summary>
    public static ActionManageProfiles CreateNew_CreateProfile(int labelGlobalStringVariableID = -1)
    {
        ActionManageProfiles action = CreateNew<ActionManageProfiles>();
        action.manageProfileType = ManageProfileType.CreateProfile;
        // Variable ID 0 counts as given; the default -1 turns the custom label off, so Run passes
        // an empty label and never looks up varID.
        action.useCustomLabel = labelGlobalStringVariableID >= 0;
        action.varID = labelGlobalStringVariableID;
        return action;
    }

    /// <summary>A new action that switches to, deletes or relabels a profile ID.</summary>
    public static ActionManageProfiles CreateNew_ByID(ManageProfileType type, int profileID, int labelGlobalStringVariableID = -1)
    {
        ActionManageProfiles action = CreateNew<ActionManageProfiles>();
        action.manageProfileType = type;
        action.deleteProfileType = DeleteProfileType.SetProfileID;
        action.profileIndex = profileID;
        // Run reads this only when relabelling, so callers that switch or delete can leave it at
        // -1.
        action.varID = labelGlobalStringVariableID;
        return action;
    }
}
