using System.Numerics;
using Stage;

namespace Tale;

public partial class Menu
{
    /// <summary>Moves a fade on by real time, so fades go on while the game is paused; called every frame by the engine.</summary>
    public void HandleTransition()
    {
        if (!isFading || !isEnabled)
            return;
        float t = fadeSpeed > 0f ? (RealTime - fadeStartTime) / fadeSpeed : 1f;
        if (fadeType == FadeType.fadeIn)
        {
            transitionProgress = t;
            if (transitionProgress > 1f)
            {
                transitionProgress = 1f;
                UpdateTransition();
                EndTransitionOn();
                return;
            }
        }
        else
        {
            transitionProgress = 1f - t;
            if (transitionProgress < 0f)
            {
                transitionProgress = 0f;
                UpdateTransition();
                EndTransitionOff();
                return;
            }
        }
        UpdateTransition();
    }

    /// <summary>Ends a fade in.</summary>
    public void EndTransitionOn()
    {
        transitionProgress = 1f;
        isEnabled = true;
        isFading = false;
        SetAnimState();
    }

    /// <summary>Ends a fade out: the menu is off, its canvas switched off and its speech forgotten.</summary>
    public void EndTransitionOff()
    {
        transitionProgress = 0f;
        isFading = false;
        isEnabled = false;
        SetAnimState();
        DisableUI();
        ClearSpeechText();
        if (VuvuVevaraz.playerMenus is { } engine)
        {
            engine.CheckCrossfade(this);
            engine.UpdatePauseMenusRecord();
        }
    }

    /// <summary>How hidden the menu is by its easing, 0 fully shown … 1 fully hidden.</summary>
    public float GetFadeProgress()
    {
        float p = transitionProgress;
        switch (panMovement)
        {
            case PanMovement.Linear:
                return 1f - p;
            case PanMovement.Smooth:
                return (1f - p) * (1f - p);
            case PanMovement.CustomCurve:
                if (timeCurve is null || timeCurve.Length == 0)
                    return 1f - p;
                float span = timeCurve[timeCurve.Length - 1].Time - timeCurve[0].Time;
                return 1f - timeCurve.Evaluate(span * p);
            default:
                return 0f;
        }
    }

    /// <summary>Applies the transition's progress: the canvas group's alpha, or the pan and zoom of a framework-drawn menu.</summary>
    public void UpdateTransition()
    {
        if (IsCanvasUI)
        {
            if (uiTransitionType == UITransition.CanvasGroupFade && canvasGroup.Exists() && fadeSpeed > 0f)
                canvasGroup.Alpha = 1f - GetFadeProgress();
            return;
        }
        switch (transitionType)
        {
            case MenuTransition.Pan or MenuTransition.FadeAndPan:
                float d = GetFadeProgress() * panDistance;
                Vector2 direction = panDirection switch
                {
                    PanDirection.Up => new Vector2(0f, -d),
                    PanDirection.Down => new Vector2(0f, d),
                    PanDirection.Left => new Vector2(-d, 0f),
                    _ => new Vector2(d, 0f),
                };
                Rect area = PlayableArea();
                panOffset = new Vector2(direction.X * area.Width, direction.Y * area.Height);
                break;
            case MenuTransition.Zoom:
                zoomAmount = 1f - GetFadeProgress();
                (float fx, float fy) = AnchorFractions(zoomAnchor);
                panOffset = new Vector2((1f - zoomAmount) * rect.Width * fx, (1f - zoomAmount) * rect.Height * fy);
                break;
        }
    }

    // The columns of a text anchor give 0, 0.5 and 1 across, its rows 0, 0.5 and 1 down.
    private static (float X, float Y) AnchorFractions(TextAnchor anchor)
    {
        int index = (int)anchor;
        return ((index % 3) * 0.5f, (index / 3) * 0.5f);
    }

    /// <summary>Canvas menus with an animated transition: plays the animator state that matches the menu's state.</summary>
    public void SetAnimState()
    {
        if (!IsCanvasUI || uiTransitionType != UITransition.CustomAnimation || !(fadeSpeed > 0f))
            return;
        if (!runtimeCanvas.Exists() || !canvasAnimator.Exists() || !runtimeCanvas.SceneObject.ActiveInHierarchy)
            return;
        if (!isFading)
            canvasAnimator.Play(isEnabled ? "OnInstant" : "OffInstant", 0, 0f);
        else if (fadeType == FadeType.fadeIn)
            canvasAnimator.Play("On", 0, transitionProgress);
        else
            canvasAnimator.Play("Off", 0, 1f - transitionProgress);
    }
}
