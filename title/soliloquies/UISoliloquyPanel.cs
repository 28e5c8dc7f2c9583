using Stage;
using Tale;

namespace Title;

/// <summary>
/// The menu "Soliloquy": lines fade in one every <see cref="showIntervalTime"/> seconds into a page of text boxes,
/// page after page; a tap hurries the next line, and at the end a blinking prompt and the close button appear.
/// </summary>
public class UISoliloquyPanel : Behaviour
{
    /// <summary>The text boxes of one page, in order.</summary>
    public Text?[] soliloquyTxts = [];
    /// <summary>The close button's image; it catches taps only at the end.</summary>
    public Image? closeBtnImg;
    /// <summary>The "continue" prompt.</summary>
    public CanvasGroup? promptCanvasGroup;
    /// <summary>Seconds between lines.</summary>
    public float showIntervalTime = 2f;
    /// <summary>Fade-in time of a line.</summary>
    public float showTextFadeTime = 0.5f;
    /// <summary>The lines, given after the panel is shown.</summary>
    [NonSerialized] public string[]? soliloquyContents;
    /// <summary>The next box of the page.</summary>
    [NonSerialized] public int txtUseIndex;
    /// <summary>The next line.</summary>
    [NonSerialized] public int contentShowIndex;
    /// <summary>Seconds until the next line.</summary>
    [NonSerialized] public float currentDownTime;
    /// <summary>Whether every line has been shown.</summary>
    [NonSerialized] public bool isShowFinish;
    /// <summary>Whether a line's fade-in has completed since the panel was shown.</summary>
    [NonSerialized] public bool isShowFadeFinish;

    private const float PromptAlphaLow = 0.4f;
    private Tween? _promptBlink;
    private readonly System.Action _onFadeFinished;

    /// <summary>Binds the fade callback once.</summary>
    public UISoliloquyPanel() => _onFadeFinished = () => isShowFadeFinish = true;

    /// <summary>The lines to show; lines other than those under way start again from the first on an empty page.</summary>
    public void SetSoliloquy(string[]? contents)
    {
        bool other = soliloquyContents is not null && !ReferenceEquals(soliloquyContents, contents);
        soliloquyContents = contents;
        if (other)
            Restart();
    }

    /// <summary>Brings the next line at once, once a line has finished fading in.</summary>
    public void OnNextClick()
    {
        if (!isShowFinish && isShowFadeFinish)
            currentDownTime = 0f;
    }

    /// <summary>
    /// Shown again while its lines are under way (its menu hidden for a while and back), the panel goes on where it
    /// was instead of emptying its page; at their end the prompt blinks again; otherwise it starts afresh.
    /// </summary>
    protected override void OnActivate()
    {
        if (soliloquyContents is not null && contentShowIndex > 0 && !isShowFinish)
            return;
        if (isShowFinish)
            Finish();
        else
            Restart();
    }

    private void Restart()
    {
        contentShowIndex = 0;
        txtUseIndex = 0;
        ClearPage();
        currentDownTime = showIntervalTime;
        if (closeBtnImg.Exists())
            closeBtnImg.RaycastTarget = false;
        isShowFinish = false;
        isShowFadeFinish = false;
        _promptBlink?.Kill();
        _promptBlink = null;
        if (promptCanvasGroup.Exists())
            promptCanvasGroup.Alpha = 0f;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        _promptBlink?.Kill();
        _promptBlink = null;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (isShowFinish)
            return;
        if (currentDownTime > 0f)
        {
            currentDownTime -= Time.Delta;
            return;
        }
        // The panel runs from the frame it is shown, before its lines are given.
        if (soliloquyContents is null)
            return;
        if (contentShowIndex >= soliloquyContents.Length)
            Finish();
        else
            ShowNextLine();
    }

    private void ShowNextLine()
    {
        if (soliloquyTxts.Length == 0)
        {
            contentShowIndex++;
            return;
        }
        if (txtUseIndex >= soliloquyTxts.Length)
        {
            ClearPage();
            txtUseIndex = 0;
        }
        Text? box = soliloquyTxts[txtUseIndex++];
        string line = soliloquyContents![contentShowIndex++] ?? "";
        if (box.Exists())
        {
            box.Value = line;
            box.Color = new Color(1f, 1f, 1f, 0f);
            box.FadeTo(1f, showTextFadeTime).OnComplete(_onFadeFinished);
        }
        currentDownTime = showIntervalTime;
    }

    private void Finish()
    {
        isShowFinish = true;
        if (closeBtnImg.Exists())
            closeBtnImg.RaycastTarget = true;
        if (promptCanvasGroup.Exists())
        {
            promptCanvasGroup.Alpha = PromptAlphaLow;
            _promptBlink = promptCanvasGroup.FadeTo(1f, 1f).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private void ClearPage()
    {
        foreach (Text? box in soliloquyTxts)
            if (box.Exists())
                box.Value = "";
    }
}
