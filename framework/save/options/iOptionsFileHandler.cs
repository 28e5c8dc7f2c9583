namespace Tale;

/// <summary>The store of option profiles and of the active profile's number.</summary>
public interface iOptionsFileHandler
{
    /// <summary>Stores a profile's text.</summary>
    void SaveOptions(int profileID, string dataString, bool showLog);

    /// <summary>A profile's text; empty when there is none.</summary>
    string LoadOptions(int profileID, bool showLog);

    /// <summary>Removes a profile.</summary>
    void DeleteOptions(int profileID);

    /// <summary>The active profile's number.</summary>
    int GetActiveProfile();

    /// <summary>Makes a profile the active one.</summary>
    void SetActiveProfile(int profileID);

    /// <summary>Whether a profile is stored.</summary>
    bool DoesProfileExist(int profileID);
}
