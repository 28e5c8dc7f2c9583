using Stage;

namespace Tale;

/// <summary>Fades the screen in or out, optionally to a given texture.</summary>
public class ActionFade : Action
{
    /// <summary>Whether the fade clears the view or covers it.</summary>
    public FadeType fadeType = FadeType.fadeIn;
    /// <summary>The fade happens at once.</summary>
    public bool isInstant;
    /// <summary>The seconds of the fade.</summary>
    public float fadeSpeed = 0.5f;
    /// <summary>The Float parameter that supplies the time; -1 for none.</summary>
    public int fadeSpeedParameterID = -1;
    /// <summary>A fade-out covers the view with <see cref="tempTexture"/>.</summary>
    public bool setTexture;
    /// <summary>The texture a fade-out covers the view with.</summary>
    public Texture2D? tempTexture;
    /// <summary>The EngineObject parameter that supplies the texture; -1 for none.</summary>
    public int tempTextureParameterID = -1;
    /// <summary>The fade runs its whole length whatever the current opacity.</summary>
    public bool forceCompleteTransition = true;
    /// <summary>What the fade does while the game is paused.</summary>
    public CameraFadePauseBehaviour cameraFadePauseBehaviour = CameraFadePauseBehaviour.Cancel;
    /// <summary>The shape of the fade.</summary>
    public AnimationCurve fadeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Camera;

    /// <inheritdoc />
    public override string Title => "Fade";

    /// <inheritdoc />
    public override string Description => "Fades the camera in or out. The fade speed can be adjusted, as can the overlay texture - this is black by default.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        tempTexture = AssignObject(parameters, tempTextureParameterID, tempTexture);
        fadeSpeed = AssignFloat(parameters, fadeSpeedParameterID, fadeSpeed);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (isRunning)
        {
            if (VuvuVevaraz.mainCamera is { } camera && camera.isFading())
                return defaultPauseTime;
            isRunning = false;
            return 0f;
        }
        StartFade(isInstant ? 0f : fadeSpeed);
        if (willWait && fadeSpeed > 0f && !isInstant)
        {
            isRunning = true;
            return defaultPauseTime;
        }
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip() => StartFade(0f);

    private void StartFade(float time)
    {
        if (VuvuVevaraz.mainCamera is not { } main)
            return;
        main.StopCrossfade();
        if (fadeType == FadeType.fadeIn)
            main.FadeIn(time, forceCompleteTransition, cameraFadePauseBehaviour, fadeCurve);
        else
            main.FadeOut(time, setTexture ? tempTexture : null, forceCompleteTransition, cameraFadePauseBehaviour, fadeCurve);
    }

    /// <summary>A new fade of <paramref name="fadeType"/> over <paramref name="transitionTime"/> seconds (at once for 0).</summary>
    public static ActionFade CreateNew(FadeType fadeType, float transitionTime = 1f, bool waitUntilFinish = true)
    {
        ActionFade action = CreateNew<ActionFade>();
        action.fadeType = fadeType;
        action.fadeSpeed = transitionTime;
        action.isInstant = transitionTime <= 0f;
        action.willWait = waitUntilFinish;
        return action;
    }
}
