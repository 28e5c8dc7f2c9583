using System.Collections;
using System.Globalization;
using Stage;
using Tale;

namespace Title;

/// <summary>
/// The loading screen: loads a scene in the background with its activation held, and shows a smoothed percentage that
/// climbs at most 100 points a second and never passes 99; the scene opens once the shown progress reaches 0.99.
/// </summary>
public class UILoadingPanel : Behaviour
{
    /// <summary>The highest progress shown.</summary>
    public const float MaxShownProgress = 0.99f;

    /// <summary>The scene loaded on the first frame.</summary>
    [SceneName] public string nextSceneName = "Game";
    /// <summary>The percentage text.</summary>
    public Text? progressTxt;
    /// <summary>The progress bar.</summary>
    public Slider? progressSlider;
    /// <summary>The format of the percentage; {0} is the whole percentage.</summary>
    public string progressFormat = "{0}%";
    /// <summary>The progress shown, 0 to 0.99.</summary>
    public float currentProgress;
    /// <summary>The progress the shown one runs towards.</summary>
    public float currentProgressTarget;

    /// <summary>Loads <paramref name="sceneName"/> the same way.</summary>
    public void AsyncLoadScene(string sceneName) => StartRoutine(LoadRoutine(sceneName));

    /// <inheritdoc />
    protected override void OnFirstFrame() => AsyncLoadScene(nextSceneName);

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (currentProgress >= currentProgressTarget)
            return;
        currentProgress = Math.Min(currentProgress + Time.Delta, MaxShownProgress);
        if (progressTxt is not null)
            progressTxt.Value = string.Format(CultureInfo.InvariantCulture, progressFormat, (int)MathF.Round(currentProgress * 100f, MidpointRounding.ToEven));
        if (progressSlider is not null)
            progressSlider.Value = currentProgress;
    }

    private IEnumerator LoadRoutine(string sceneName)
    {
        if (Scenes.LoadAsync(sceneName) is not { } load)
        {
            TaleDebug.LogWarning("The loading screen cannot load the scene '" + sceneName + "'.", this);
            yield break;
        }
        load.AllowActivation = false;
        // A load cancelled by another one is done without reaching 0.9.
        while (load.Progress < 0.9f && !load.IsDone)
        {
            currentProgressTarget = load.Progress;
            yield return null;
        }
        currentProgressTarget = MaxShownProgress;
        while (currentProgress < currentProgressTarget)
            yield return null;
        load.AllowActivation = true;
    }
}
