namespace Tale;

// What the menus, actions and sounds ask of the speech being said.
public partial class Dialog
{
    /// <summary>The line started last, or none.</summary>
    public Speech? GetLatestSpeech() => speechList.Count > 0 ? speechList[^1] : null;

    /// <summary>The first live line of <paramref name="lineID"/>, or none.</summary>
    public Speech? GetLiveSpeechWithID(int lineID)
    {
        foreach (Speech speech in speechList)
            if (speech.LineID == lineID)
                return speech;
        return null;
    }

    /// <summary>Any live line has audio.</summary>
    public bool FoundAudio()
    {
        foreach (Speech speech in speechList)
            if (speech.hasAudio)
                return true;
        return false;
    }

    /// <summary>Speech audio is heard: the speech volume is above 0 and some alive line has audio.</summary>
    public bool AudioIsPlaying()
    {
        if (Options.GetSpeechVolume() <= 0f)
            return false;
        foreach (Speech speech in speechList)
            if (speech.isAlive && speech.hasAudio)
                return true;
        return false;
    }

    /// <summary>Any line is live; ignoring background speech, only a foreground line outside gameplay counts.</summary>
    public bool IsAnySpeechPlaying(bool ignoreBackgroundSpeech = false)
    {
        if (!ignoreBackgroundSpeech)
            return speechList.Count > 0;
        if (VuvuVevaraz.stateHandler?.IsInGameplay() == true)
            return false;
        foreach (Speech speech in speechList)
            if (!speech.isBackground)
                return true;
        return false;
    }

    /// <summary>The display name of the latest line's speaker in a language; empty for narration or no line.</summary>
    public string GetSpeaker(int languageNumber) => GetLatestSpeech()?.GetSpeaker(languageNumber) ?? "";

    /// <summary>Whether <paramref name="character"/> speaks a live line.</summary>
    public bool CharacterIsSpeaking(Char? character)
    {
        foreach (Speech speech in speechList)
            if (speech.speaker == character)
                return true;
        return false;
    }

    /// <summary>Whether a narrator line is live.</summary>
    public bool NarrationIsPlaying() => CharacterIsSpeaking(null);

    /// <summary>Whether line <paramref name="lineID"/> is live.</summary>
    public bool LineIsPlaying(int lineID) => lineID >= 0 && GetLiveSpeechWithID(lineID) is not null;

    /// <summary>The speaker of the latest line.</summary>
    public Char? GetSpeakingCharacter() => GetLatestSpeech()?.GetSpeakingCharacter();
}
