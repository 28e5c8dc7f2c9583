namespace Tale;

/// <summary>What "Manage profiles" does.</summary>
public enum ManageProfileType
{
    /// <summary>Makes a profile.</summary>
    CreateProfile = 0,
    /// <summary>Deletes a profile.</summary>
    DeleteProfile = 1,
    /// <summary>Relabels a profile.</summary>
    RenameProfile = 2,
    /// <summary>Makes a profile the active one.</summary>
    SwitchActiveProfile = 3,
}
