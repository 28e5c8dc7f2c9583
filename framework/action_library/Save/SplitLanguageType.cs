namespace Tale;

/// <summary>Which languages a language choice sets (the "Set Option" action, a Language cycle) when text and voice are chosen apart.</summary>
public enum SplitLanguageType
{
    /// <summary>Both.</summary>
    TextAndVoice = 0,
    /// <summary>The text language.</summary>
    TextOnly = 1,
    /// <summary>The voice language.</summary>
    VoiceOnly = 2,
}
