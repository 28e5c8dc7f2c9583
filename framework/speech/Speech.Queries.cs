using System.Numerics;
using Stage;

namespace Tale;

// What the menus, actions and tracks ask of a line.
public partial class Speech
{
    /// <summary>The line scrolls and is not yet fully shown.</summary>
    public bool IsScrolling() => CanScroll && scrollAmount < 1f;

    /// <summary>The line is paused at a gap.</summary>
    public bool IsPaused() => pauseGap;

    /// <summary>Whether a background line.</summary>
    public bool IsBackgroundSpeech() => isBackground;

    /// <summary>The line's audio plays now.</summary>
    public bool IsPlayingAudio() => hasAudio && audioSource is { IsPlaying: true };

    /// <summary>Whether scrolling has revealed character <paramref name="index"/>.</summary>
    public bool HasPassedIndex(int index) => isRTL ? index >= currentCharIndex : index <= currentCharIndex;

    /// <summary>The speaking character, or nothing for the narrator.</summary>
    public Char? GetSpeakingCharacter() => speaker;

    /// <summary>The speaker's name in a language; empty for narration.</summary>
    public string GetSpeaker(int languageNumber) => speaker.Exists() ? speaker.GetName(languageNumber) : "";

    /// <summary>The speaker's speech colour, white for narration.</summary>
    public Color GetColour() => speaker.Exists() ? speaker.speechColor : Color.White;

    /// <summary>The texture of the speaker's portrait (its expression's when it has one); none for narration or without a picture.</summary>
    public Texture2D? GetPortrait() => speaker.Exists() && speaker.GetPortrait().texture is { } texture && texture.Exists() ? texture : null;

    /// <summary>The speaker's current portrait sprite, animating while the line does; none for narration or without a picture.</summary>
    public Sprite? GetPortraitSprite() => speaker.Exists() ? speaker.GetPortraitSprite() : null;

    /// <summary>Whether the speaker animates: not without animation, not while paused showing nothing; a scrolling line with text-based or no lip sync animates while it is not paused.</summary>
    public bool IsAnimating()
    {
        if (noAnimation || (pauseGap && displayText.Length == 0))
            return false;
        if (CanScroll && Settings.lipSyncMode is LipSyncMode.Off or LipSyncMode.FromSpeechText)
            return !pauseGap;
        return true;
    }

    /// <summary>The speaker's name as logged: "Player" for the player unless players speak under their own names, "Narrator" for narration.</summary>
    public string SpeakerName => log.speakerName;

    /// <summary>The identifier of the line; -1 when it has none.</summary>
    public int LineID => log.lineID;

    /// <summary>The plain text of the line.</summary>
    public string FullText => log.fullText;

    /// <summary>The text as first given.</summary>
    public string OriginalText => originalText;

    /// <summary>The number of characters scrolling has revealed.</summary>
    public int CurrentCharIndex => currentCharIndex;

    /// <summary>The speech line of the settings with this line's identifier, or none.</summary>
    public SpeechLine? SpeechLine => VuvuVevaraz.speechManager?.GetLine(log.lineID);

    /// <summary>The line holds a "[hold]": it never ends by itself.</summary>
    public bool HoldsForever => holdForever;

    /// <summary>Whether a subtitle menu shows this line: a live line with text, passing the menu's speech filters.</summary>
    public bool MenuCanShow(Menu? menu)
    {
        if (!isAlive || log.fullText.Length == 0 || menu is null)
            return false;
        if (continueState == ContinueState.Continued && !holdForever && !menu.GetsDuplicated() && !menu.isDuplicate)
            return false;
        return HasConditions(menu.speechMenuLimit, menu.speechMenuType, menu.limitToCharacters, menu.speechProximityLimit, menu.speechProximityDistance);
    }

    /// <summary>Whether the line passes a menu's distance, limit and speaker filters.</summary>
    public bool HasConditions(SpeechMenuLimit speechMenuLimit, SpeechMenuType speechMenuType, string limitToCharacters,
        SpeechProximityLimit speechProximityLimit = SpeechProximityLimit.NoLimit, float speechProximityDistance = 0f)
    {
        if (speechProximityDistance > 0f && speaker.Exists() && TooFar(speechProximityLimit, speechProximityDistance))
            return false;
        if ((speechMenuLimit == SpeechMenuLimit.BlockingOnly && isBackground) || (speechMenuLimit == SpeechMenuLimit.BackgroundOnly && !isBackground))
            return false;
        return speechMenuType switch
        {
            SpeechMenuType.CharactersOnly => speaker.Exists(),
            SpeechMenuType.NarrationOnly => !speaker.Exists(),
            SpeechMenuType.SpecificCharactersOnly => speaker.Exists() && IsListed(limitToCharacters),
            SpeechMenuType.AllExceptSpecificCharacters => speaker.Exists() && !IsListed(limitToCharacters),
            _ => true,
        };
    }

    private bool TooFar(SpeechProximityLimit limit, float distance)
    {
        Vector3 from = speaker!.Transform.Position;
        return limit switch
        {
            SpeechProximityLimit.LimitByDistanceToPlayer => VuvuVevaraz.player.Exists() && Vector3.Distance(from, VuvuVevaraz.player.Transform.Position) > distance,
            SpeechProximityLimit.LimitByDistanceToCamera => VuvuVevaraz.CameraMainTransform is { } camera && Vector3.Distance(from, camera.Position) > distance,
            _ => false,
        };
    }

    // The menus ask every frame: the names are compared in place, with no texts built.
    private bool IsListed(string limitToCharacters) =>
        IsEntry(limitToCharacters, speaker!.GetName(0)) || (speaker.IsPlayer && IsEntry(limitToCharacters, "Player"));

    // Whether name is one of the ";"-separated entries of list.
    private static bool IsEntry(string list, string name)
    {
        ReadOnlySpan<char> entries = list;
        foreach (Range entry in entries.Split(';'))
            if (entries[entry].SequenceEqual(name))
                return true;
        return false;
    }
}
