namespace Tale;

/// <summary>Which language "Set Option" sets when text and voice are chosen apart.</summary>
public enum SplitLanguageType
{
    /// <summary>Both.</summary>
    TextAndVoice = 0,
    /// <summary>The text language.</summary>
    TextOnly = 1,
    /// <summary>The voice language.</summary>
    VoiceOnly = 2,
}
