using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A single-slot bar from 0 to 1: the time left to choose a timed conversation option, the progress or remaining time
/// of a quick-time event, or the progress of a scene load. Framework-drawn, its texture is stretched over the filled
/// part; on a canvas, a slider shows it.
/// </summary>
public class MenuTimer : MenuElement
{
    /// <summary>The linked canvas slider.</summary>
    public Slider? uiSlider;
    /// <summary>Shows 1 − progress.</summary>
    public bool doInvert;
    /// <summary>Framework-drawn: the bar's image.</summary>
    public Texture2D? timerTexture;
    /// <summary>What is measured.</summary>
    public Tale_TimerType timerType = Tale_TimerType.Conversation;
    /// <summary>How the canvas slider is hidden.</summary>
    public UISelectableHideStyle uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
    /// <summary>0 no smoothing, up to 1 the slowest.</summary>
    public float smoothingFactor;
    /// <summary>Conversation: visible only while the open conversation is timed.</summary>
    public bool autoSetVisibility;
    /// <summary>The smoothing of the measured value.</summary>
    [NonSerialized] public readonly LerpUtils.FloatLerp progressSmoothing = new();
    /// <summary>The value shown; -1 before the first frame.</summary>
    [NonSerialized] public float progress = -1f;
    // The measured value behind the one shown (they differ when inverted): smoothing moves it, so an inverted bar
    // smooths the same way as a plain one.
    [NonSerialized] private float _measured = -1f;
    /// <summary>Framework-drawn: the bar's rectangle.</summary>
    [NonSerialized] public Rect timerRect;

    /// <summary>A new element with its kind's defaults; an element read from content starts from them too.</summary>
    public MenuTimer() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        uiSlider = null;
        doInvert = false;
        isVisible = true;
        isClickable = false;
        timerType = Tale_TimerType.Conversation;
        numSlots = 1;
        SetSize(new Vector2(20f, 5f));
        timerTexture = null;
        uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
        smoothingFactor = 0f;
        autoSetVisibility = false;
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuTimer();
        copy.CopyTimer(this, ignoreCanvasUI);
        return copy;
    }

    private void CopyTimer(MenuTimer timer, bool ignoreCanvasUI)
    {
        if (!ignoreCanvasUI)
            uiSlider = timer.uiSlider;
        doInvert = timer.doInvert;
        timerTexture = timer.timerTexture;
        timerType = timer.timerType;
        uiSelectableHideStyle = timer.uiSelectableHideStyle;
        smoothingFactor = timer.smoothingFactor;
        autoSetVisibility = timer.autoSetVisibility;
        Copy(timer);
    }

    /// <inheritdoc />
    public override void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners)
    {
        uiSlider = LinkUIElement<Slider>(canvas);
        if (!uiSlider.Exists())
            return;
        uiSlider.MinValue = 0f;
        uiSlider.MaxValue = 1f;
        uiSlider.WholeNumbers = false;
        uiSlider.SetValueWithoutNotify(1f);
        uiSlider.Interactable = false;
    }

    /// <inheritdoc />
    public override RectTransform? GetRectTransform(int slot) => RectOf(uiSlider);

    /// <inheritdoc />
    public override bool ReferencesObjectOrID(SceneObject? sceneObject, int id) => ControlReferences(uiSlider, sceneObject, id);

    /// <inheritdoc />
    public override void OnMenuTurnOn(Menu menu)
    {
        progress = -1f;
        _measured = -1f;
        progressSmoothing.Reset();
        if (timerType == Tale_TimerType.Conversation && autoSetVisibility && VuvuVevaraz.playerInput?.activeConversation is { } conversation && conversation.Exists())
            IsVisible = conversation.isTimed;
        parentMenu = menu;
    }

    /// <summary>What is measured now, 0 to 1.</summary>
    public float GetProgress()
    {
        PlayerQTE? qte = VuvuVevaraz.playerQTE;
        switch (timerType)
        {
            case Tale_TimerType.Conversation when VuvuVevaraz.playerInput?.activeConversation is { isTimed: true } conversation && conversation.Exists():
                return conversation.GetTimeRemaining();
            case Tale_TimerType.QuickTimeEventProgress when qte is not null && qte.QTEIsActive():
                return qte.GetProgress();
            case Tale_TimerType.QuickTimeEventRemaining when qte is not null && qte.QTEIsActive():
                return qte.GetRemainingTimeFactor();
            case Tale_TimerType.LoadingProgress:
                return VuvuVevaraz.sceneChanger?.GetLoadingProgress() ?? 0f;
            default:
                return 0f;
        }
    }

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        float t = GetProgress();
        // A loading bar starts from 0 on its first frame only; from then on it follows the load.
        if (progress < 0f && timerType == Tale_TimerType.LoadingProgress)
            t = 0f;
        else if (_measured >= 0f && smoothingFactor > 0f)
            t = progressSmoothing.Update(_measured, t, 10f - 9.5f * smoothingFactor);
        _measured = t;
        progress = doInvert ? 1f - t : t;
        if (uiSlider.Exists())
        {
            uiSlider.SetValueWithoutNotify(progress);
            UpdateUISelectable(uiSlider, uiSelectableHideStyle);
        }
        else
            timerRect = relativeRect with { Width = relativeRect.Width * progress };
    }

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        if (timerTexture.Exists())
            Gui.DrawTexture(ZoomRect(timerRect, zoom), timerTexture, ScaleMode.StretchToFill, true);
        base.Display(style, slot, zoom, isActive);
    }
}

/// <summary>What a timer measures.</summary>
public enum Tale_TimerType
{
    /// <summary>The time left to choose a timed conversation's option.</summary>
    Conversation = 0,
    /// <summary>How far a quick-time event has come.</summary>
    QuickTimeEventProgress = 1,
    /// <summary>The time left of a quick-time event.</summary>
    QuickTimeEventRemaining = 2,
    /// <summary>The progress of a scene load.</summary>
    LoadingProgress = 3,
}
