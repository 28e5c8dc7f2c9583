using Stage;

namespace Title;

/// <summary>A prompt under the subtitles that blinks between two alphas while it is shown.</summary>
public class UISubtitlesPromptPanel : Behaviour
{
    /// <summary>The prompt's group.</summary>
    public CanvasGroup? canvasGroup;
    /// <summary>The alpha the blink starts from.</summary>
    public float alphaBegin = 0.5f;
    /// <summary>The alpha the blink reaches.</summary>
    public float alphaEnd = 0.9f;
    /// <summary>Seconds one way.</summary>
    public float duration = 1f;
    /// <summary>The running blink.</summary>
    [NonSerialized] public Tween? tween;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (!canvasGroup.Exists())
            return;
        canvasGroup.Alpha = alphaBegin;
        if (tween is { IsActive: true })
            tween.Play();
        else
            tween = canvasGroup.FadeTo(alphaEnd, duration).SetLoops(-1, LoopType.Yoyo);
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => tween?.Pause();
}
