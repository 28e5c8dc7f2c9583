namespace Tale;

/// <summary>How the audio and lip-sync files of speech lines are found.</summary>
public enum ReferenceSpeechFiles
{
    /// <summary>Each line names its own files.</summary>
    ByDirectReference = 0,
    /// <summary>Files in the game's speech folders named after the speaker and the line ID.</summary>
    ByNamingConvention = 1,
    /// <summary>Files in a pack of assets per language, named as by the naming convention.</summary>
    ByAssetPack = 2,
    /// <summary>An asset catalog; no speech audio is found this way.</summary>
    ByAssetCatalog = 3,
}
