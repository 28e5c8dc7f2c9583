using System.Globalization;
using Stage;

namespace Tale;

/// <summary>The run-time global variables; lives on the persistent engine object.</summary>
public class RuntimeVariables : Behaviour
{
    /// <summary>The live global variables.</summary>
    public List<GVar> globalVars = new();
    /// <summary>The custom tokens set by code.</summary>
    public List<CustomToken> customTokens = new();

    /// <summary>The keys of the text-event tokens ("[" + key + ":" value "]") answered by the event hub.</summary>
    public string[]? TextEventTokenKeys { get; set; }

    /// <summary>Takes the global variables over from the variables manager.</summary>
    public virtual void TransferFromManager() { }

    /// <summary>Links the variables once the options and level storage are ready.</summary>
    public virtual void OnInitPersistentEngine() { }

    /// <summary>Replaces the custom token with that identifier, moving it to the end of the list.</summary>
    public void SetCustomToken(int ID, string text)
    {
        int index = customTokens.FindIndex(t => t.ID == ID);
        if (index >= 0)
            customTokens.RemoveAt(index);
        customTokens.Add(new CustomToken { ID = ID, replacementText = text });
    }

    /// <summary>The text with every "[token:" ID "]" of the custom tokens replaced, in list order.</summary>
    public string ConvertCustomTokens(string text)
    {
        if (!text.Contains("[token:", StringComparison.Ordinal))
            return text;
        foreach (CustomToken token in customTokens)
            text = text.Replace("[token:" + token.ID.ToString(CultureInfo.InvariantCulture) + "]", token.replacementText, StringComparison.Ordinal);
        return text;
    }
}
