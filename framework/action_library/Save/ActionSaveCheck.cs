namespace Tale;

/// <summary>Checks the number of saves or profiles, whether saving is possible, a slot is empty or a profile exists.</summary>
public class ActionSaveCheck : ActionCheck
{
    /// <summary>What is checked.</summary>
    public SaveCheck saveCheck = SaveCheck.NumberOfSaveGames;
    /// <summary>The autosave counts among the saves.</summary>
    public bool includeAutoSaves = true;
    /// <summary>The value is a list position, not an ID.</summary>
    public bool checkByElementIndex;
    /// <summary>Unused by the checks.</summary>
    public bool checkByName;
    /// <summary>The value compared with, or the slot or profile.</summary>
    public int intValue;
    /// <summary>The Integer parameter that supplies <see cref="intValue"/>; -1 for none.</summary>
    public int checkParameterID = -1;
    /// <summary>How counts are compared.</summary>
    public IntCondition intCondition = IntCondition.EqualTo;
    /// <summary>The menu of the list.</summary>
    public string menuName = "";
    /// <summary>The list element.</summary>
    public string elementName = "";
    /// <summary>The global String variable with a profile name.</summary>
    public int profileVarID;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Save;

    /// <inheritdoc />
    public override string Title => "Check";

    /// <inheritdoc />
    public override string Description => "Queries the number of save files or profiles created, or if saving is possible.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => intValue = AssignInteger(parameters, checkParameterID, intValue);

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        switch (saveCheck)
        {
            case SaveCheck.NumberOfSaveGames:
                return Compare(VuvuVevaraz.saveSystem?.GetNumSaves(includeAutoSaves) ?? 0);
            case SaveCheck.NumberOfProfiles:
                return Compare(Options.GetNumProfiles());
            case SaveCheck.IsSavingPossible:
                return VuvuVevaraz.playerMenus?.IsSavingLocked(this) != true;
            case SaveCheck.IsSlotEmpty:
                return checkByElementIndex
                    ? !SaveSystem.DoesSaveExist(SaveSlotPositions.OfSave(menuName, elementName, intValue), -1, false)
                    : !SaveSystem.DoesSaveExist(intValue);
            case SaveCheck.DoesProfileExist:
                if (!checkByElementIndex)
                    return Options.DoesProfileIDExist(intValue);
                if (SaveSlotPositions.OfProfile(menuName, elementName, Math.Max(0, intValue), "ProfilesList", out bool includeActive) is not { } position)
                    return false;
                return Options.DoesProfileExist(position, includeActive);
            case SaveCheck.DoesProfileNameExist:
                if (GlobalVariables.GetVariable(profileVarID) is not { } nameVariable)
                {
                    LogWarning("Could not check for profile name - no variable found.");
                    return false;
                }
                return Options.DoesProfileExist(nameVariable.GetValue(Options.GetLanguage()));
            default:
                return false;
        }
    }

    private bool Compare(int count) => intCondition switch
    {
        IntCondition.EqualTo => count == intValue,
        IntCondition.NotEqualTo => count != intValue,
        IntCondition.LessThan => count < intValue,
        IntCondition.MoreThan => count > intValue,
        _ => false,
    };

    /// <summary>A new action that compares the number of saves.</summary>
    public static ActionSaveCheck CreateNew_NumberOfSaveGames(int value, IntCondition condition, bool includeAutoSaves = true)
    {
        ActionSaveCheck action = CreateNew<ActionSaveCheck>();
        action.saveCheck = SaveCheck.NumberOfSaveGames;
        action.intValue = value;
        action.intCondition = condition;
        action.includeAutoSaves = includeAutoSaves;
        return action;
    }

    /// <summary>A new action that checks whether saving is possible.</summary>
    public static ActionSaveCheck CreateNew_IsSavingPossible()
    {
        ActionSaveCheck action = CreateNew<ActionSaveCheck>();
        action.saveCheck = SaveCheck.IsSavingPossible;
        return action;
    }
}
