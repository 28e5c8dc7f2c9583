namespace Tale;

/// <summary>What "Save or load" does.</summary>
public enum SaveHandling
{
    /// <summary>Loads a save.</summary>
    LoadGame = 0,
    /// <summary>Loads the last save.</summary>
    ContinueFromLastSave = 1,
    /// <summary>Saves over an existing save.</summary>
    OverwriteExistingSave = 2,
    /// <summary>Saves into a new slot.</summary>
    SaveNewGame = 3,
}
