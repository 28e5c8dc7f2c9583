namespace Tale;

/// <summary>Which speakers' lines a subtitle menu shows.</summary>
public enum SpeechMenuType
{
    /// <summary>Every line.</summary>
    All = 0,
    /// <summary>Lines of characters.</summary>
    CharactersOnly = 1,
    /// <summary>Narration.</summary>
    NarrationOnly = 2,
    /// <summary>Lines of the listed characters.</summary>
    SpecificCharactersOnly = 3,
    /// <summary>Lines of characters that are not listed.</summary>
    AllExceptSpecificCharacters = 4,
}

/// <summary>Which kind of lines a subtitle menu shows.</summary>
public enum SpeechMenuLimit
{
    /// <summary>Every line.</summary>
    All = 0,
    /// <summary>Lines that block gameplay.</summary>
    BlockingOnly = 1,
    /// <summary>Background lines.</summary>
    BackgroundOnly = 2,
}

/// <summary>How far away a speaker may be for a subtitle menu to show its line.</summary>
public enum SpeechProximityLimit
{
    /// <summary>Any distance.</summary>
    NoLimit = 0,
    /// <summary>Within the distance of the player.</summary>
    LimitByDistanceToPlayer = 1,
    /// <summary>Within the distance of the main camera.</summary>
    LimitByDistanceToCamera = 2,
}
