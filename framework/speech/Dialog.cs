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
    /// <summary>The live lines, oldest first.</summary>
    public List<Speech> speechList = new();

    /// <summary>The line started last, or none.</summary>
    public Speech? GetLatestSpeech() => speechList.Count > 0 ? speechList[^1] : null;

    /// <summary>The speaker of the latest line.</summary>
    public Char? GetSpeakingCharacter() => GetLatestSpeech()?.GetSpeakingCharacter();

    /// <summary>Ends all speech.</summary>
    public virtual void KillDialog(bool stopCharacter, bool forceMenusOff) { }
}
