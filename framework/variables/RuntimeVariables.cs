using System.Text;
using Stage;

namespace Tale;

/// <summary>
/// The live global variables, the custom text tokens, the speech log and the keys of the text-event tokens;
/// lives on the persistent engine object.
/// </summary>
public class RuntimeVariables : Behaviour
{
    /// <summary>The run-time global variables.</summary>
    public List<GVar> globalVars = new();
    /// <summary>The custom text tokens, in the order they were set.</summary>
    public List<CustomToken> customTokens = new();
    /// <summary>The spoken lines.</summary>
    public List<SpeechLog> speechLines = new();
    /// <summary>The keys of the text-event tokens.</summary>
    public string[] textEventTokenKeys = [];

    /// <summary>The keys of the text-event tokens.</summary>
    public string[] TextEventTokenKeys { get => textEventTokenKeys; set => textEventTokenKeys = value ?? []; }

    /// <summary>Replaces the global variables by run-time copies of the authored ones, each with its translations.</summary>
    public virtual void TransferFromManager()
    {
        if (TaleGame.GetReferences() is null || VuvuVevaraz.variablesManager is not { } manager)
            return;
        globalVars.Clear();
        foreach (GVar authored in manager.vars)
        {
            if (authored is null)
                continue;
            var copy = new GVar(authored);
            copy.CreateRuntimeTranslations();
            globalVars.Add(copy);
        }
    }

    /// <summary>Applies the options-linked values, then links every variable.</summary>
    public virtual void OnInitPersistentEngine()
    {
        AssignOptionsLinkedVariables();
        LinkAllValues();
    }

    /// <summary>Reads the options profile's linked variables into the global variables.</summary>
    public void AssignOptionsLinkedVariables()
    {
        if (VuvuVevaraz.variablesManager is null || Options.optionsData is not { } profile || string.IsNullOrEmpty(profile.linkedVariables))
            return;
        SaveSystem.AssignVariables(profile.linkedVariables, true);
    }

    /// <summary>Every script-linked global variable reads from its link or writes to it, as it asks.</summary>
    public void LinkAllValues()
    {
        foreach (GVar variable in globalVars)
        {
            if (variable.link != VarLink.VisualScriptVariable && variable.link != VarLink.CustomScript)
                continue;
            if (variable.updateLinkOnStart)
                variable.Download(VariableLocation.Global, null);
            else
                variable.Upload(VariableLocation.Global, null);
        }
    }

    /// <summary>Sets a custom token: an earlier one with that identifier goes, the new one comes last.</summary>
    public void SetCustomToken(int ID, string replacementText)
    {
        int earlier = customTokens.FindIndex(token => token.ID == ID);
        if (earlier >= 0)
            customTokens.RemoveAt(earlier);
        customTokens.Add(new CustomToken(ID, replacementText));
    }

    /// <summary>Forgets every custom token.</summary>
    public void ClearCustomTokens() => customTokens.Clear();

    /// <summary>Replaces every "[token:ID]" by its text, token by token in list order.</summary>
    public string ConvertCustomTokens(string text)
    {
        if (string.IsNullOrEmpty(text) || !text.Contains("[token:", StringComparison.Ordinal))
            return text;
        foreach (CustomToken token in customTokens)
            text = text.Replace("[token:" + InvariantText.ToText(token.ID) + "]", token.replacementText, StringComparison.Ordinal);
        return text;
    }

    /// <summary>The custom tokens as saved text: "ID:text" entries joined by "|".</summary>
    public string GetCustomTokensAsString()
    {
        var text = new StringBuilder();
        foreach (CustomToken token in customTokens)
        {
            if (text.Length > 0)
                text.Append('|');
            text.Append(InvariantText.ToText(token.ID)).Append(':').Append(token.GetSafeReplacementText());
        }
        return text.ToString();
    }

    /// <summary>Replaces the custom tokens by those of a saved text; an empty text keeps them.</summary>
    public void AssignCustomTokensFromString(string? tokenData)
    {
        if (string.IsNullOrEmpty(tokenData))
            return;
        customTokens.Clear();
        foreach (string entry in tokenData.Split('|'))
        {
            string[] parts = entry.Split(':');
            if (parts.Length < 2)
                continue;
            var token = new CustomToken(InvariantText.TryParseInt(parts[0], out int id) ? id : 0, "");
            token.SetSafeReplacementText(parts[1]);
            customTokens.Add(token);
        }
    }

    /// <summary>Adds a spoken line; an earlier entry of the same speech line goes first.</summary>
    public void AddToSpeechLog(SpeechLog line)
    {
        if (line.lineID >= 0)
        {
            int earlier = speechLines.FindIndex(logged => logged.lineID == line.lineID);
            if (earlier >= 0)
                speechLines.RemoveAt(earlier);
        }
        speechLines.Add(line);
    }

    /// <summary>A copy of the speech log.</summary>
    public SpeechLog[] GetSpeechLog() => speechLines.ToArray();

    /// <summary>Empties the speech log.</summary>
    public void ClearSpeechLog() => speechLines.Clear();

    /// <summary>Every global variable takes its value in the preset and uploads it; options-linked ones may be left alone.</summary>
    public void AssignFromPreset(VarPreset? varPreset, bool ignoreOptionLinked = false)
    {
        if (varPreset is null)
            return;
        foreach (GVar variable in globalVars)
        {
            if (ignoreOptionLinked && variable.link == VarLink.OptionsData)
                continue;
            foreach (PresetValue value in varPreset.presetValues)
                if (value.id == variable.id)
                {
                    variable.AssignPreset(value);
                    variable.Upload(VariableLocation.Global, null);
                }
        }
    }

    /// <summary>As <see cref="AssignFromPreset(VarPreset, bool)"/> with the variables manager's preset of that identifier.</summary>
    public void AssignFromPreset(int varPresetID, bool ignoreOptionLinked = false) => AssignFromPreset(GetPreset(varPresetID), ignoreOptionLinked);

    /// <summary>The variables manager's first preset with that identifier, or nothing.</summary>
    public VarPreset? GetPreset(int varPresetID) => VuvuVevaraz.variablesManager?.varPresets.Find(p => p is not null && p.ID == varPresetID);

    /// <summary>Writes the global variables that are not options-linked and the custom tokens into the main record.</summary>
    public MainData SaveMainData(MainData mainData)
    {
        GlobalVariables.DownloadAll();
        mainData.runtimeVariablesData = SaveSystem.CreateVariablesData(globalVars, false, VariableLocation.Global);
        mainData.customTokenData = GetCustomTokensAsString();
        return mainData;
    }
}
