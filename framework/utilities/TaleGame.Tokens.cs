using System.Globalization;

namespace Tale;

public static partial class TaleGame
{
    // A value that holds its own token (or two values that name each other) would be expanded for ever, and one that
    // holds it twice doubles the text each pass; the passes stop at whichever bound comes first.
    private const int MaxTokenPasses = 100;
    private const int MaxTokenTextLength = 65536;

    private static readonly HashSet<string> s_endlessTokenTexts = new(StringComparer.Ordinal);

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private static string tokenStart = "";
    private static int tokenIndex = -1;
    private static int tokenValueStartIndex = -1;
    private static int tokenValueEndIndex = -1;
#pragma warning restore IDE1006

    /// <summary>The text with its tokens replaced in the current language, with the scene's local variables and no parameters.</summary>
    public static string ConvertTokens(string text) => ConvertTokens(text, Options.GetLanguage());

    /// <summary>
    /// The text with its tokens replaced: text-event tokens once; then variable, parameter and speech-line tokens in
    /// repeated passes, so that values holding tokens are expanded in turn; last the custom tokens. Main thread only.
    /// </summary>
    public static string ConvertTokens(string text, int languageNumber, LocalVariables? localVariables = null, List<ActionParameter>? parameters = null)
    {
        if (string.IsNullOrEmpty(text))
            return text;
        localVariables ??= VuvuVevaraz.localVariables;
        string original = text;

        text = ConvertTextEventTokens(text);

        int passes = 0;
        while (ConvertTokensOnce(ref text, languageNumber, localVariables, parameters))
        {
            if (++passes < MaxTokenPasses && text.Length <= MaxTokenTextLength)
                continue;
            if (s_endlessTokenTexts.Add(original))
            {
                // The texts warned about are forgotten with the app, so the next game warns about them again.
                TaleRun.Attach();
                TaleDebug.LogWarning("Stopped replacing the tokens of '" + original + "' after " + passes + " passes: a value contains its own token.");
            }
            break;
        }

        if (VuvuVevaraz.runtimeVariables is { } runtimeVariables)
            text = runtimeVariables.ConvertCustomTokens(text);
        return text;
    }

    /// <summary>Forgets which texts were warned about as endless, when the app shuts down.</summary>
    internal static void ForgetEndlessTokenTexts() => s_endlessTokenTexts.Clear();

    private static string ConvertTextEventTokens(string text)
    {
        if (VuvuVevaraz.runtimeVariables?.TextEventTokenKeys is not { } keys || VuvuVevaraz.eventManager is not { } eventManager)
            return text;
        foreach (string key in keys)
        {
            if (string.IsNullOrEmpty(key) || !FindToken(text, "[" + key + ":"))
                continue;
            string value = TokenValue(text);
            string replacement = eventManager.Call_OnRequestTextTokenReplacement(key, value);
            text = text.Replace(tokenStart + value + "]", replacement, StringComparison.Ordinal);
        }
        return text;
    }

    private static bool ConvertTokensOnce(ref string text, int language, LocalVariables? localVariables, List<ActionParameter>? parameters)
    {
        bool replaced = false;

        if (FindTokenID(text, "[line:", out int lineID) && VuvuVevaraz.runtimeLanguages is { } languages)
        {
            string lineText = languages.GetCurrentLanguageText(lineID);
            if (!string.IsNullOrEmpty(lineText))
                replaced |= ReplaceToken(ref text, lineText);
        }

        if (parameters is not null)
        {
            if (FindTokenID(text, "[param:", out int paramID) && FindParameter(parameters, paramID) is { } param)
                replaced |= ReplaceToken(ref text, param.GetValueAsString());
            if (FindTokenID(text, "[paramval:", out paramID) && FindParameter(parameters, paramID) is { } paramVal)
                replaced |= ReplaceToken(ref text, paramVal.GetVariable()?.GetValue(language) ?? paramVal.GetValueAsString());
            if (FindTokenID(text, "[paramlabel:", out paramID) && FindParameter(parameters, paramID) is { } paramLabel)
                replaced |= ReplaceToken(ref text, paramLabel.GetLabel());
        }

        foreach (string opening in s_globalVariableOpenings)
            if (FindTokenID(text, opening, out int varID) && GlobalVariables.GetVariable(varID, true) is { } globalVar)
                replaced |= ReplaceToken(ref text, globalVar.GetValue(language));

        if (FindTokenID(text, "[localvar:", out int localID) && LocalVariables.GetVariable(localID, localVariables) is { } localVar)
            replaced |= ReplaceToken(ref text, localVar.GetValue(language));

        replaced |= ConvertComponentVariableToken(ref text, language);
        return replaced;
    }

    private static readonly string[] s_globalVariableOpenings = ["[var:", "[Var:"];

    // "[compvar:" CID ":" VID "]": a variable of the variables component on the object with constant identifier CID.
    private static bool ConvertComponentVariableToken(ref string text, int language)
    {
        const string Opening = "[compvar:";
        int start = text.IndexOf(Opening, StringComparison.Ordinal);
        if (start < 0)
            return false;
        int cidStart = start + Opening.Length;
        int colon = text.IndexOf(':', cidStart);
        if (colon <= cidStart || !TryParseID(text.AsSpan(cidStart, colon - cidStart), out int constantID) || constantID == 0)
            return false;
        if (ConstantID.GetComponent<Variables>(constantID) is not { } variables)
            return false;
        int vidStart = colon + 1;
        int close = text.IndexOf(']', vidStart);
        if (close <= vidStart || !TryParseID(text.AsSpan(vidStart, close - vidStart), out int variableID))
            return false;
        if (variables.GetVariable(variableID) is not { } var)
            return false;
        string token = text[start..(close + 1)];
        text = text.Replace(token, var.GetValue(language), StringComparison.Ordinal);
        return true;
    }

    private static ActionParameter? FindParameter(List<ActionParameter> parameters, int ID)
    {
        foreach (ActionParameter parameter in parameters)
            if (parameter is not null && parameter.ID == ID)
                return parameter;
        return null;
    }

    // Finds the first occurrence of the opening piece and a value of at least one character up to the next "]".
    private static bool FindToken(string text, string opening)
    {
        tokenStart = opening;
        tokenIndex = text.IndexOf(opening, StringComparison.Ordinal);
        if (tokenIndex < 0)
            return false;
        tokenValueStartIndex = tokenIndex + opening.Length;
        int close = text.IndexOf(']', tokenValueStartIndex);
        tokenValueEndIndex = close < 0 ? 0 : close - tokenValueStartIndex;
        return tokenValueEndIndex > 0;
    }

    private static bool FindTokenID(string text, string opening, out int ID)
    {
        ID = 0;
        return FindToken(text, opening) && TryParseID(text.AsSpan(tokenValueStartIndex, tokenValueEndIndex), out ID);
    }

    private static string TokenValue(string text) => text.Substring(tokenValueStartIndex, tokenValueEndIndex);

    private static bool TryParseID(ReadOnlySpan<char> value, out int ID) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out ID);

    // Replaces every copy of the token last found.
    private static bool ReplaceToken(ref string text, string replacement)
    {
        string token = tokenStart + TokenValue(text) + "]";
        text = text.Replace(token, replacement, StringComparison.Ordinal);
        return true;
    }
}
