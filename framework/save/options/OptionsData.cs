using System.Globalization;

namespace Tale;

/// <summary>One options profile: languages, subtitles, volumes, the linked variables and the profile's save bookkeeping.</summary>
public class OptionsData
{
    /// <summary>Text language index; 0 is the language the game was written in.</summary>
    public int language;
    /// <summary>Voice language index.</summary>
    public int voiceLanguage;
    /// <summary>Subtitles are shown.</summary>
    public bool showSubtitles;
    /// <summary>Sound-effect volume.</summary>
    public float sfxVolume = 0.9f;
    /// <summary>Music volume.</summary>
    public float musicVolume = 0.6f;
    /// <summary>Speech volume.</summary>
    public float speechVolume = 1f;
    /// <summary>The options-linked global variables in the variable text.</summary>
    public string linkedVariables = "";
    /// <summary>Slot labels: save ID ":" escaped label, joined with "|".</summary>
    public string saveFileNames = "";
    /// <summary>The ID last saved into; -1 for none.</summary>
    public int lastSaveID = -1;
    /// <summary>Older save IDs, oldest first, joined with ";".</summary>
    public string previousSaveIDs = "";
    /// <summary>The profile's name.</summary>
    public string label = "Profile 1";
    /// <summary>The profile's number.</summary>
    public int ID;

    /// <summary>Profile 0 with the default values.</summary>
    public OptionsData() { }

    /// <summary>Profile <paramref name="ID"/> with the default values.</summary>
    public OptionsData(int ID)
    {
        this.ID = ID;
        label = DefaultLabel(ID);
    }

    /// <summary>Profile <paramref name="ID"/> with the given option values.</summary>
    public OptionsData(int language, int voiceLanguage, bool showSubtitles, float sfxVolume, float musicVolume, float speechVolume, int ID)
        : this(ID)
    {
        this.language = language;
        this.voiceLanguage = voiceLanguage;
        this.showSubtitles = showSubtitles;
        this.sfxVolume = sfxVolume;
        this.musicVolume = musicVolume;
        this.speechVolume = speechVolume;
    }

    /// <summary>A copy of <paramref name="optionsData"/>'s options, linked variables and labels as profile <paramref name="ID"/>, with no save history.</summary>
    public OptionsData(OptionsData optionsData, int ID)
        : this(optionsData.language, optionsData.voiceLanguage, optionsData.showSubtitles, optionsData.sfxVolume,
            optionsData.musicVolume, optionsData.speechVolume, ID)
    {
        linkedVariables = optionsData.linkedVariables;
        saveFileNames = optionsData.saveFileNames;
    }

    /// <summary>The older save IDs that read as numbers.</summary>
    public List<int> GetPreviousSaveIDs()
    {
        var ids = new List<int>();
        if (string.IsNullOrEmpty(previousSaveIDs))
            return ids;
        foreach (string piece in previousSaveIDs.Split(';'))
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                ids.Add(id);
        return ids;
    }

    /// <summary>Stores the older save IDs.</summary>
    public void SetPreviousSaveIDs(List<int> ids) =>
        previousSaveIDs = string.Join(";", ids.ConvertAll(static id => id.ToString(CultureInfo.InvariantCulture)));

    private static string DefaultLabel(int id) => "Profile " + (id + 1).ToString(CultureInfo.InvariantCulture);
}
