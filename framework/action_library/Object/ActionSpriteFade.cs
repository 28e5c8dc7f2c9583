using Stage;

namespace Tale;

/// <summary>Fades a sprite in or out.</summary>
public class ActionSpriteFade : Action
{
    /// <summary>The fader.</summary>
    public SpriteFader? spriteFader;
    /// <summary>Its constant identifier.</summary>
    public int constantID;
    /// <summary>The parameter that names it; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The fader worked on.</summary>
    public SpriteFader? runtimeSpriteFader;
    /// <summary>In or out.</summary>
    public FadeType fadeType = FadeType.fadeIn;
    /// <summary>Seconds of a fade over the whole range.</summary>
    public float fadeSpeed;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Fade sprite";

    /// <inheritdoc />
    public override string Description => "Fades a sprite in or out.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeSpriteFader = AssignFile(parameters, parameterID, constantID, spriteFader);

    /// <inheritdoc />
    public override float Run()
    {
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }
        if (!runtimeSpriteFader.Exists())
            return 0f;
        runtimeSpriteFader!.Fade(fadeType, fadeSpeed);
        return TimedChange.Started(this, fadeSpeed);
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (runtimeSpriteFader.Exists())
            runtimeSpriteFader!.Fade(fadeType, 0f);
    }

    /// <summary>A new action that fades <paramref name="spriteFader"/> in or out over <paramref name="transitionTime"/> seconds.</summary>
    public static ActionSpriteFade CreateNew(SpriteFader? spriteFader, FadeType fadeType, float transitionTime = 1f, bool waitUntilFinish = false) =>
        new() { spriteFader = spriteFader, fadeType = fadeType, fadeSpeed = transitionTime, willWait = waitUntilFinish };
}
