namespace Tale;

/// <summary>Deletes or relabels a save.</summary>
public class ActionManageSaves : Action
{
    /// <summary>What to do.</summary>
    public ManageSaveType manageSaveType = ManageSaveType.DeleteSave;
    /// <summary>How the save is named.</summary>
    public SelectSaveType selectSaveType = SelectSaveType.SetSlotIndex;
    /// <summary>The slot position or save ID.</summary>
    public int saveIndex;
    /// <summary>The Integer parameter that supplies <see cref="saveIndex"/>; -1 for none.</summary>
    public int saveIndexParameterID = -1;
    /// <summary>The global String variable with the new label.</summary>
    public int varID;
    /// <summary>The global Integer variable with a slot position.</summary>
    public int slotVarID;
    /// <summary>The menu of the saves list.</summary>
    public string menuName = "";
    /// <summary>The saves list element.</summary>
    public string elementName = "";

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Save;

    /// <inheritdoc />
    public override string Title => "Manage saves";

    /// <inheritdoc />
    public override string Description => "Renames and deletes save game files.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => saveIndex = AssignInteger(parameters, saveIndexParameterID, saveIndex);

    /// <inheritdoc />
    public override float Run()
    {
        string label = "";
        bool rename = manageSaveType == ManageSaveType.RenameSave;
        if (rename)
        {
            if (GlobalVariables.GetVariable(varID) is not { } labelVariable)
            {
                LogWarning("Could not " + "RenameSave" + " - no variable found.");
                return 0f;
            }
            label = labelVariable.GetValue(Options.GetLanguage());
        }
        int index = Math.Max(0, saveIndex);

        if (selectSaveType == SelectSaveType.Autosave)
        {
            if (rename)
                LogWarning("The Autosave file cannot be renamed.");
            else
                SaveSystem.DeleteSave(0);
            return 0f;
        }
        if (selectSaveType == SelectSaveType.SlotIndexFromVariable)
        {
            if (GlobalVariables.GetVariable(slotVarID) is not { } slotVariable)
            {
                LogWarning(rename ? "Could not rename save - no variable found." : "Could not delete save - no variable found.");
                return 0f;
            }
            index = slotVariable.IntegerValue;
        }
        if (selectSaveType == SelectSaveType.SetSaveID)
        {
            if (rename)
                SaveSystem.RenameSaveByID(label, index);
            else
                SaveSystem.DeleteSave(index);
            return 0f;
        }
        index = SaveSlotPositions.OfSave(menuName, elementName, index);
        if (rename)
            SaveSystem.RenameSave(label, index);
        else
            VuvuVevaraz.saveSystem?.DeleteSave(index, -1, false);
        return 0f;
    }

    /// <summary>A new action that deletes a save ID.</summary>
    public static ActionManageSaves CreateNew_DeleteSave(int saveID)
    {
        ActionManageSaves action = CreateNew<ActionManageSaves>();
        action.manageSaveType = ManageSaveType.DeleteSave;
        action.selectSaveType = SelectSaveType.SetSaveID;
        action.saveIndex = saveID;
        return action;
    }

    /// <summary>A new action that relabels a save ID with the text of a global String variable.</summary>
    public static ActionManageSaves CreateNew_RenameSave(int labelGlobalStringVariableID, int saveID)
    {
        ActionManageSaves action = CreateNew_DeleteSave(saveID);
        action.manageSaveType = ManageSaveType.RenameSave;
        action.varID = labelGlobalStringVariableID;
        return action;
    }
}
