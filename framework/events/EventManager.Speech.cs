using Stage;

namespace Tale;

// Events of speech, speech tokens and conversations.
public partial class EventManager
{
    private static readonly EventList<Delegate_StartSpeech> s_onStartSpeech = new();
    private static readonly EventList<Delegate_Speech> s_onStartSpeech_Alt = new();
    private static readonly EventList<Delegate_StopSpeech> s_onStopSpeech = new();
    private static readonly EventList<Delegate_Speech> s_onStopSpeech_Alt = new();
    private static readonly EventList<Delegate_StartSpeech> s_onStartSpeechScroll = new();
    private static readonly EventList<Delegate_Speech> s_onStartSpeechScroll_Alt = new();
    private static readonly EventList<Delegate_StartSpeech> s_onEndSpeechScroll = new();
    private static readonly EventList<Delegate_Speech> s_onEndSpeechScroll_Alt = new();
    private static readonly EventList<Delegate_StartSpeech> s_onCompleteSpeechScroll = new();
    private static readonly EventList<Delegate_Speech> s_onCompleteSpeechScroll_Alt = new();
    private static readonly EventList<Delegate_OnSkipSpeech> s_onSkipSpeech = new();
    private static readonly EventList<Delegate_SpeechToken> s_onSpeechToken = new();
    private static readonly EventList<Delegate_SpeechTokenAlt> s_onSpeechToken_Alt = new();
    private static readonly EventList<Delegate_OnRequestSpeechTokenReplacement> s_onRequestSpeechTokenReplacement = new();
    private static readonly EventList<Delegate_OnRequestTextTokenReplacement> s_onRequestTextTokenReplacement = new();
    private static readonly EventList<Delegate_OnLoadSpeechAssetPack> s_onLoadSpeechAssetPack = new();
    private static readonly EventList<Delegate_Conversation> s_onStartConversation = new();
    private static readonly EventList<Delegate_ConversationChoice> s_onClickConversation = new();
    private static readonly EventList<Delegate_Conversation> s_onEndConversation = new();

    /// <summary>Raised by <see cref="Call_OnStartSpeech"/> (pair, raised first).</summary>
    public static event Delegate_StartSpeech? OnStartSpeech { add => s_onStartSpeech.Combine(value); remove => s_onStartSpeech.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnStartSpeech"/> (pair, raised second).</summary>
    public static event Delegate_Speech? OnStartSpeech_Alt { add => s_onStartSpeech_Alt.Combine(value); remove => s_onStartSpeech_Alt.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnStopSpeech"/> (pair, raised first).</summary>
    public static event Delegate_StopSpeech? OnStopSpeech { add => s_onStopSpeech.Combine(value); remove => s_onStopSpeech.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnStopSpeech"/> (pair, raised second).</summary>
    public static event Delegate_Speech? OnStopSpeech_Alt { add => s_onStopSpeech_Alt.Combine(value); remove => s_onStopSpeech_Alt.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnStartSpeechScroll"/> (pair, raised first).</summary>
    public static event Delegate_StartSpeech? OnStartSpeechScroll { add => s_onStartSpeechScroll.Combine(value); remove => s_onStartSpeechScroll.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnStartSpeechScroll"/> (pair, raised second).</summary>
    public static event Delegate_Speech? OnStartSpeechScroll_Alt { add => s_onStartSpeechScroll_Alt.Combine(value); remove => s_onStartSpeechScroll_Alt.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnEndSpeechScroll"/> (pair, raised first).</summary>
    public static event Delegate_StartSpeech? OnEndSpeechScroll { add => s_onEndSpeechScroll.Combine(value); remove => s_onEndSpeechScroll.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnEndSpeechScroll"/> (pair, raised second).</summary>
    public static event Delegate_Speech? OnEndSpeechScroll_Alt { add => s_onEndSpeechScroll_Alt.Combine(value); remove => s_onEndSpeechScroll_Alt.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnCompleteSpeechScroll"/> (pair, raised first).</summary>
    public static event Delegate_StartSpeech? OnCompleteSpeechScroll { add => s_onCompleteSpeechScroll.Combine(value); remove => s_onCompleteSpeechScroll.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnCompleteSpeechScroll"/> (pair, raised second).</summary>
    public static event Delegate_Speech? OnCompleteSpeechScroll_Alt { add => s_onCompleteSpeechScroll_Alt.Combine(value); remove => s_onCompleteSpeechScroll_Alt.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnSkipSpeech"/>.</summary>
    public static event Delegate_OnSkipSpeech? OnSkipSpeech { add => s_onSkipSpeech.Combine(value); remove => s_onSkipSpeech.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnSpeechToken"/> (pair, raised first; speaker and line identifier taken from the given Speech).</summary>
    public static event Delegate_SpeechToken? OnSpeechToken { add => s_onSpeechToken.Combine(value); remove => s_onSpeechToken.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnSpeechToken"/> (pair, raised second).</summary>
    public static event Delegate_SpeechTokenAlt? OnSpeechToken_Alt { add => s_onSpeechToken_Alt.Combine(value); remove => s_onSpeechToken_Alt.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnRequestSpeechTokenReplacement"/> (returns an empty string without listener).</summary>
    public static event Delegate_OnRequestSpeechTokenReplacement? OnRequestSpeechTokenReplacement { add => s_onRequestSpeechTokenReplacement.Combine(value); remove => s_onRequestSpeechTokenReplacement.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnRequestTextTokenReplacement"/> (returns an empty string without listener).</summary>
    public static event Delegate_OnRequestTextTokenReplacement? OnRequestTextTokenReplacement { add => s_onRequestTextTokenReplacement.Combine(value); remove => s_onRequestTextTokenReplacement.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnLoadSpeechAssetPack"/>.</summary>
    public static event Delegate_OnLoadSpeechAssetPack? OnLoadSpeechAssetPack { add => s_onLoadSpeechAssetPack.Combine(value); remove => s_onLoadSpeechAssetPack.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnStartConversation"/> (not for a null conversation).</summary>
    public static event Delegate_Conversation? OnStartConversation { add => s_onStartConversation.Combine(value); remove => s_onStartConversation.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnClickConversation"/>.</summary>
    public static event Delegate_ConversationChoice? OnClickConversation { add => s_onClickConversation.Combine(value); remove => s_onClickConversation.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnEndConversation"/> (not for a null conversation).</summary>
    public static event Delegate_Conversation? OnEndConversation { add => s_onEndConversation.Combine(value); remove => s_onEndConversation.Reduce(value); }

    /// <summary>Raises <see cref="OnStartSpeech"/>, then <see cref="OnStartSpeech_Alt"/>.</summary>
    public void Call_OnStartSpeech(Speech? speech, Char? speakingCharacter, string speechText, int lineID) =>
        RaiseSpeechPair(s_onStartSpeech.Handlers, s_onStartSpeech_Alt.Handlers, speech, speakingCharacter, speechText, lineID);

    /// <summary>Raises <see cref="OnStopSpeech"/>, then <see cref="OnStopSpeech_Alt"/>.</summary>
    public void Call_OnStopSpeech(Speech? speech, Char? speakingCharacter)
    {
        Raise(s_onStopSpeech.Handlers, speakingCharacter, static (h, s) => h(s));
        Raise(s_onStopSpeech_Alt.Handlers, speech, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnStartSpeechScroll"/>, then <see cref="OnStartSpeechScroll_Alt"/>.</summary>
    public void Call_OnStartSpeechScroll(Speech? speech, Char? speakingCharacter, string speechText, int lineID) =>
        RaiseSpeechPair(s_onStartSpeechScroll.Handlers, s_onStartSpeechScroll_Alt.Handlers, speech, speakingCharacter, speechText, lineID);

    /// <summary>Raises <see cref="OnEndSpeechScroll"/>, then <see cref="OnEndSpeechScroll_Alt"/>.</summary>
    public void Call_OnEndSpeechScroll(Speech? speech, Char? speakingCharacter, string speechText, int lineID) =>
        RaiseSpeechPair(s_onEndSpeechScroll.Handlers, s_onEndSpeechScroll_Alt.Handlers, speech, speakingCharacter, speechText, lineID);

    /// <summary>Raises <see cref="OnCompleteSpeechScroll"/>, then <see cref="OnCompleteSpeechScroll_Alt"/>.</summary>
    public void Call_OnCompleteSpeechScroll(Speech? speech, Char? speakingCharacter, string speechText, int lineID) =>
        RaiseSpeechPair(s_onCompleteSpeechScroll.Handlers, s_onCompleteSpeechScroll_Alt.Handlers, speech, speakingCharacter, speechText, lineID);

    private static void RaiseSpeechPair(Delegate_StartSpeech? plain, Delegate_Speech? alt, Speech? speech, Char? speakingCharacter, string speechText, int lineID)
    {
        Raise(plain, (speakingCharacter, speechText, lineID), static (h, s) => h(s.speakingCharacter, s.speechText, s.lineID));
        Raise(alt, speech, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnSkipSpeech"/>.</summary>
    public void Call_OnSkipSpeech(Speech? speech, bool justCompletingScroll) =>
        Raise(s_onSkipSpeech.Handlers, (speech, justCompletingScroll), static (h, s) => h(s.speech, s.justCompletingScroll));

    /// <summary>Raises <see cref="OnSpeechToken"/> with the line's speaker and identifier, then <see cref="OnSpeechToken_Alt"/>.</summary>
    public void Call_OnSpeechToken(Speech? speech, string tokenKey, string tokenValue)
    {
        Raise(s_onSpeechToken.Handlers, (speech?.GetSpeakingCharacter(), speech?.LineID ?? -1, tokenKey, tokenValue),
            static (h, s) => h(s.Item1, s.Item2, s.tokenKey, s.tokenValue));
        Raise(s_onSpeechToken_Alt.Handlers, (speech, tokenKey, tokenValue), static (h, s) => h(s.speech, s.tokenKey, s.tokenValue));
    }

    /// <summary>Raises <see cref="OnRequestSpeechTokenReplacement"/>; the answer is the replacement, empty when nobody listens.</summary>
    public string Call_OnRequestSpeechTokenReplacement(Speech? speech, string tokenKey, string tokenValue) =>
        Ask(s_onRequestSpeechTokenReplacement.Handlers, (speech, tokenKey, tokenValue), static (h, s) => h(s.speech, s.tokenKey, s.tokenValue), "") ?? "";

    /// <summary>Raises <see cref="OnRequestTextTokenReplacement"/>; the answer is the replacement, empty when nobody listens.</summary>
    public string Call_OnRequestTextTokenReplacement(string tokenKey, string tokenValue) =>
        Ask(s_onRequestTextTokenReplacement.Handlers, (tokenKey, tokenValue), static (h, s) => h(s.tokenKey, s.tokenValue), "") ?? "";

    /// <summary>Raises <see cref="OnLoadSpeechAssetPack"/>.</summary>
    public void Call_OnLoadSpeechAssetPack(int language) => Raise(s_onLoadSpeechAssetPack.Handlers, language, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnStartConversation"/>; nothing for no conversation.</summary>
    public void Call_OnStartConversation(Conversation? conversation)
    {
        if (conversation.Exists())
            Raise(s_onStartConversation.Handlers, conversation, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnClickConversation"/>.</summary>
    public void Call_OnClickConversation(Conversation? conversation, int optionID) =>
        Raise(s_onClickConversation.Handlers, (conversation, optionID), static (h, s) => h(s.conversation, s.optionID));

    /// <summary>Raises <see cref="OnEndConversation"/>; nothing for no conversation.</summary>
    public void Call_OnEndConversation(Conversation? conversation)
    {
        if (conversation.Exists())
            Raise(s_onEndConversation.Handlers, conversation, static (h, s) => h(s));
    }
}
