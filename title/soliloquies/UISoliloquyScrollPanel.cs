using System.Collections;
using System.Numerics;
using Stage;
using Tale;

namespace Title;

/// <summary>
/// The menu "SoliloquyScroll": each line rises and fades like film credits, with an optional narration clip while the
/// music fades away; it closes its menu by itself, and shows the endings too, "[Player]" filled in with a name.
/// </summary>
public class UISoliloquyScrollPanel : Behaviour
{
    /// <summary>The menu the panel belongs to.</summary>
    public const string MenuName = "SoliloquyScroll";
    private const string PlayerToken = "[Player]";

    /// <summary>The text boxes, used in turn.</summary>
    public Text?[] soliloquyTxts = [];
    /// <summary>Plays the narration clip.</summary>
    public Sound? sound;
    /// <summary>Seconds between lines.</summary>
    public float showIntervalTime = 2f;
    /// <summary>Seconds a line rises; also the narration's fade time.</summary>
    public float moveUpTime = 3f;
    /// <summary>Fade-in time of a line.</summary>
    public float showTextFadeTime = 1f;
    /// <summary>Fade-out time at the end of the rise.</summary>
    public float hideTextFadeTime = 1f;
    /// <summary>The local height a line rises to.</summary>
    public float moveTargetY = 120f;
    /// <summary>The next box.</summary>
    [NonSerialized] public int txtUseIndex;
    /// <summary>The next line.</summary>
    [NonSerialized] public int contentShowIndex;
    /// <summary>The menu "SoliloquyScroll", found on the first frame.</summary>
    [NonSerialized] public Menu? menu;
    /// <summary>The global variable of the player's name.</summary>
    public int playerNameGlobalVarID = 1;
    /// <summary>True: "[Player]" is the current player's name; false: the name stored with the ending.</summary>
    public bool isGamingName = true;
    /// <summary>The ending whose stored name is used.</summary>
    [NonSerialized] public int endingIndex;

    private Vector3[] _origins = [];

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _origins = new Vector3[soliloquyTxts.Length];
        for (int i = 0; i < soliloquyTxts.Length; i++)
            _origins[i] = soliloquyTxts[i]?.Transform.LocalPosition ?? Vector3.Zero;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => menu = PlayerMenus.GetMenuWithName(MenuName);

    /// <inheritdoc />
    protected override void OnActivate()
    {
        txtUseIndex = 0;
        contentShowIndex = 0;
        foreach (Text? box in soliloquyTxts)
            if (box.Exists())
                box.Value = "";
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        if (sound?.audioSource is { } source)
            source.Clip = null;
    }

    /// <summary>
    /// Shows <paramref name="contents"/>; with a clip, the narration fades in while the music fades out.
    /// <paramref name="isGaming"/> says whether the current name fills "[Player]", else the one stored with
    /// <paramref name="ending"/>.
    /// </summary>
    public void SetSoliloquy(string[]? contents, AudioClip? clip, bool isGaming, int ending)
    {
        endingIndex = ending;
        isGamingName = isGaming;
        if (clip is not null && sound.Exists() && sound.audioSource is { } source)
        {
            source.Clip = clip;
            sound.FadeIn(moveUpTime, false);
            VuvuVevaraz.music?.StopAll(moveUpTime);
        }
        StartRoutine(Show(contents ?? []));
    }

    /// <summary>The line with every "[Player]" replaced by the chosen name.</summary>
    public string ContentReplacePlayerName(string content)
    {
        if (!content.Contains(PlayerToken, StringComparison.Ordinal))
            return content;
        string name = isGamingName
            ? GlobalVariables.GetStringValue(playerNameGlobalVarID, true, 0)
            : EndingController.Instance?.GetUnlockEndingPlayerName(endingIndex) ?? "";
        return content.Replace(PlayerToken, name, StringComparison.Ordinal);
    }

    private IEnumerator Show(string[] contents)
    {
        while (contentShowIndex < contents.Length)
        {
            yield return Wait.ForSeconds(showIntervalTime);
            string line = ContentReplacePlayerName(contents[contentShowIndex++] ?? "");
            if (soliloquyTxts.Length == 0)
                continue;
            if (txtUseIndex >= soliloquyTxts.Length)
                txtUseIndex = 0;
            int boxIndex = txtUseIndex++;
            if (soliloquyTxts[boxIndex] is { } box && box.Exists())
                Rise(box, _origins[boxIndex], line);
        }
        bool narrated = sound?.audioSource?.Clip is not null;
        if (narrated)
            sound!.FadeOut(moveUpTime);
        yield return Wait.ForSeconds(moveUpTime);
        menu?.TurnOff(true);
        if (narrated)
            VuvuVevaraz.music?.ResumeLastQueue(0f);
    }

    private void Rise(Text box, Vector3 origin, string line)
    {
        box.Value = line;
        box.Color = new Color(1f, 1f, 1f, 0f);
        TweenSequence.Create()
            .Insert(0f, box.Transform.LocalMoveYTo(origin.Y + moveTargetY, moveUpTime).SetEase(Ease.Linear))
            .Insert(0f, box.FadeTo(1f, showTextFadeTime))
            .Insert(moveUpTime - hideTextFadeTime, box.FadeTo(0f, hideTextFadeTime))
            .OnComplete(() => box.Transform.LocalPosition = origin);
    }
}
