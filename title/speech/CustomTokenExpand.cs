using System.Globalization;
using Stage;
using Tale;

namespace Title;

/// <summary>
/// The title's speech tokens: [anim:Trigger] and [animGroup:Group] animate the speaker as the line reaches them, and
/// [objTitle:N] and [objContent:N] are replaced by objective N's title and description as authored.
/// </summary>
public class CustomTokenExpand : Behaviour
{
    private static readonly string[] s_tokenKeys = ["anim", "animGroup", "objTitle", "objContent"];

    private readonly Delegate_SpeechToken _onSpeechToken;
    private readonly Delegate_OnRequestSpeechTokenReplacement _onReplacement;

    /// <summary>Binds the speech handlers once.</summary>
    public CustomTokenExpand()
    {
        _onSpeechToken = OnSpeechToken;
        _onReplacement = OnRequestSpeechTokenReplacement;
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnSpeechToken += _onSpeechToken;
        EventManager.OnRequestSpeechTokenReplacement += _onReplacement;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnSpeechToken -= _onSpeechToken;
        EventManager.OnRequestSpeechTokenReplacement -= _onReplacement;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (VuvuVevaraz.dialog is { } dialog)
            dialog.SpeechEventTokenKeys = (string[])s_tokenKeys.Clone();
    }

    /// <summary>Animates the speaker for an "anim" or "animGroup" token; nothing without a speaker.</summary>
    public void OnSpeechToken(Tale.Char? speakingCharacter, int lineID, string tokenKey, string tokenValue)
    {
        if (!speakingCharacter.Exists())
            return;
        if (tokenKey == "anim")
            speakingCharacter.GetAnimator()?.SetTrigger(tokenValue);
        else if (tokenKey == "animGroup")
            speakingCharacter.GetComponent<AnimGroupPlay>()?.PlayAnim(tokenValue);
    }

    /// <summary>
    /// The text of an "objTitle" or "objContent" token: the objective's title or description in the authored
    /// language; empty for other keys. A value that names no objective is logged and the token is left as written.
    /// </summary>
    public string OnRequestSpeechTokenReplacement(Speech? speech, string tokenKey, string tokenValue)
    {
        bool isTitle = tokenKey == "objTitle";
        if (!isTitle && tokenKey != "objContent")
            return "";
        Objective? objective = int.TryParse(tokenValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            ? VuvuVevaraz.inventoryManager?.GetObjective(id)
            : null;
        if (objective is null)
        {
            TaleDebug.LogWarning("The speech token [" + tokenKey + ":" + tokenValue + "] names no objective.");
            return "[" + tokenKey + ":" + tokenValue + "]";
        }
        return isTitle ? objective.GetTitle(0) : objective.GetDescription(0);
    }
}
