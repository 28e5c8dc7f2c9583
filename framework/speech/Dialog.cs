using Stage;

namespace Tale;

/// <summary>Speech and subtitles; on the game engine object.</summary>
public class Dialog : Behaviour
{
    /// <summary>The speech component's frame work.</summary>
    public virtual void _Update() { }

    /// <summary>The speech component's late-frame work.</summary>
    public virtual void _LateUpdate() { }

    /// <summary>Ends the first live line of <paramref name="character"/> (of the narrator for none).</summary>
    public virtual void EndSpeechByCharacter(Char? character) { }

    /// <summary>Ends all speech.</summary>
    public virtual void KillDialog(bool stopCharacter, bool forceMenusOff) { }
}
