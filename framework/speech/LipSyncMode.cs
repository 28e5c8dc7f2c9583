namespace Tale;

/// <summary>Where a speaker's mouth shapes come from.</summary>
public enum LipSyncMode
{
    /// <summary>No lip sync.</summary>
    Off = 0,
    /// <summary>From the letters of the line.</summary>
    FromSpeechText = 1,
    /// <summary>From a Pamela phoneme file.</summary>
    ReadPamelaFile = 2,
    /// <summary>From a SAPI phoneme file.</summary>
    ReadSapiFile = 3,
    /// <summary>From a Papagayo phoneme file.</summary>
    ReadPapagayoFile = 4,
    /// <summary>An outside facial-animation kit (absent in this system).</summary>
    FacialAnimKit = 5,
    /// <summary>An outside package (absent in this system).</summary>
    OutsidePackage = 6,
    /// <summary>An outside lip-sync package whose stop call is made when a speaker stops (absent in this system).</summary>
    OutsideLipSyncPackage = 7,
}
