namespace Tale;

/// <summary>Sets the language, the subtitles or a volume.</summary>
public class ActionOptionSet : Action
{
    /// <summary>What "Set Option" sets.</summary>
    public enum OptionSetMethod
    {
        /// <summary>The language.</summary>
        Language = 0,
        /// <summary>The subtitles.</summary>
        Subtitles = 1,
        /// <summary>The sound-effect volume.</summary>
        SFXVolume = 2,
        /// <summary>The speech volume.</summary>
        SpeechVolume = 3,
        /// <summary>The music volume.</summary>
        MusicVolume = 4,
    }

    /// <summary>The parameter that supplies <see cref="index"/>; -1 for none.</summary>
    public int indexParameterID = -1;
    /// <summary>The language index, or 1 for subtitles on.</summary>
    public int index;
    /// <summary>The Float parameter that supplies <see cref="volume"/>; -1 for none.</summary>
    public int volumeParameterID = -1;
    /// <summary>The volume.</summary>
    public float volume;
    /// <summary>What is set.</summary>
    public OptionSetMethod method = OptionSetMethod.Language;
    /// <summary>Which language is set when text and voice are chosen apart.</summary>
    public SplitLanguageType splitLanguageType = SplitLanguageType.TextAndVoice;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Save;

    /// <inheritdoc />
    public override string Title => "Set Option";

    /// <inheritdoc />
    public override string Description => "Set an Options variable to a specific value.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (method == OptionSetMethod.Subtitles)
        {
            index = AssignBoolean(parameters, indexParameterID, index == 1) ? 1 : 0;
            return;
        }
        index = AssignInteger(parameters, indexParameterID, index);
        volume = AssignFloat(parameters, volumeParameterID, volume);
        if (method is OptionSetMethod.SFXVolume or OptionSetMethod.SpeechVolume or OptionSetMethod.MusicVolume)
            volume = Math.Clamp(float.IsNaN(volume) ? 0f : volume, 0f, 1f);
    }

    /// <inheritdoc />
    public override float Run()
    {
        switch (method)
        {
            case OptionSetMethod.Language:
                SetLanguage();
                break;
            case OptionSetMethod.Subtitles:
                Options.SetSubtitles(index == 1);
                break;
            case OptionSetMethod.SFXVolume:
                Options.SetSFXVolume(volume);
                break;
            case OptionSetMethod.SpeechVolume:
                Options.SetSpeechVolume(volume);
                break;
            case OptionSetMethod.MusicVolume:
                Options.SetMusicVolume(volume);
                break;
        }
        return 0f;
    }

    private void SetLanguage()
    {
        int count = VuvuVevaraz.runtimeLanguages?.Languages.Count ?? 0;
        if (index < 0 || VuvuVevaraz.speechManager is not { } speech || index >= count)
        {
            LogWarning("Could not set language to index: " + Stage.InvariantText.ToText(index) + " - does this language exist?");
            return;
        }
        if (!speech.separateVoiceAndTextLanguages)
        {
            Options.SetLanguage(index);
            return;
        }
        if (splitLanguageType != SplitLanguageType.VoiceOnly)
            Options.SetLanguage(index);
        if (splitLanguageType != SplitLanguageType.TextOnly)
            Options.SetVoiceLanguage(index);
    }

    /// <summary>A new action that sets a volume.</summary>
    public static ActionOptionSet CreateNew_Volume(OptionSetMethod volumeMethod, float newVolume)
    {
        ActionOptionSet action = CreateNew<ActionOptionSet>();
        action.method = volumeMethod;
        action.volume = newVolume;
        return action;
    }

    /// <summary>A new action that sets the language.</summary>
    public static ActionOptionSet CreateNew_Language(int languageIndex, SplitLanguageType type = SplitLanguageType.TextAndVoice)
    {
        ActionOptionSet action = CreateNew<ActionOptionSet>();
        action.method = OptionSetMethod.Language;
        action.index = languageIndex;
        action.splitLanguageType = type;
        return action;
    }

    /// <summary>A new action that shows or hides subtitles.</summary>
    public static ActionOptionSet CreateNew_Subtitles(bool showSubtitles)
    {
        ActionOptionSet action = CreateNew<ActionOptionSet>();
        action.method = OptionSetMethod.Subtitles;
        action.index = showSubtitles ? 1 : 0;
        return action;
    }
}
