using Stage;

namespace Tale;

/// <summary>The options profile; lives on the persistent engine object.</summary>
public class Options : Behaviour
{
    /// <summary>The language index of the active profile.</summary>
    public int language;

    /// <summary>The language index of the active options profile; 0 without options.</summary>
    public static int GetLanguage() => VuvuVevaraz.options is { } options ? options.language : 0;

    /// <summary>Whether subtitles are shown; false without a profile.</summary>
    public static bool AreSubtitlesOn() => optionsData?.showSubtitles ?? false;

    /// <summary>Loads the options profile.</summary>
    public virtual void OnInitPersistentEngine() { }

    /// <summary>Draws the options lines of the status window.</summary>
    public virtual void DrawStatus() { }

    /// <summary>The active options profile.</summary>
    public static OptionsData? optionsData;

    /// <summary>Saves the active options profile, with the options-linked global variables.</summary>
    public virtual void SavePrefs()
    {
        if (optionsData is not null && GlobalVariables.GetAllVars() is { } globals)
            optionsData.linkedVariables = SaveSystem.CreateVariablesData(globals, true, VariableLocation.Global);
    }
}
