namespace Tale;

/// <summary>What "Manage saves" does.</summary>
public enum ManageSaveType
{
    /// <summary>Deletes a save.</summary>
    DeleteSave = 0,
    /// <summary>Relabels a save.</summary>
    RenameSave = 1,
}
