using System.Collections;
using Stage;

namespace Tale;

// Fades to and from a texture, crossfades from a grab of the old view, and the overlay kept across scene changes.
public partial class MainCamera
{
    /// <summary>The default fade texture; also the colour of the borders and of the split-screen middle bar.</summary>
    public Texture2D? fadeTexture;
    /// <summary>A fade texture given for the current fade; none when not set.</summary>
    public Texture2D? tempFadeTexture;
    /// <summary>The texture faded to: <see cref="tempFadeTexture"/> when set, else <see cref="fadeTexture"/>.</summary>
    public Texture2D? actualFadeTexture;
    /// <summary>Whether the ordinary fade is drawn at all.</summary>
    public bool renderFading = true;
    /// <summary>The direction of the running fade.</summary>
    public FadeType fadeType = FadeType.fadeIn;
    /// <summary>The fade's current opacity, 0 to 1.</summary>
    public float alpha;
    /// <summary>The length of the running fade in seconds.</summary>
    public float fadeDuration;
    /// <summary>The time left of the running fade in seconds.</summary>
    public float fadeTimer;
    /// <summary>The shape of the running fade.</summary>
    public AnimationCurve? fadeCurve;
    /// <summary>What the fade does while the game is paused.</summary>
    public CameraFadePauseBehaviour cameraFadePauseBehaviour = CameraFadePauseBehaviour.Cancel;
    /// <summary>The draw depth of the fade.</summary>
    public int drawDepth = -1000;
    /// <summary>A crossfade is running.</summary>
    public bool isCrossfading;
    /// <summary>The crossfade's grab of the old view.</summary>
    public Texture2D? crossfadeTexture;
    /// <summary>Frames during which the fade texture is forced over the whole screen.</summary>
    public int overlayFrames;
    /// <summary>A camera-fade sequence track sets the fade this frame.</summary>
    public bool timelineFadeOverride;
    /// <summary>The sequence track's fade texture.</summary>
    public Texture2D? timelineFadeTexture;
    /// <summary>The sequence track's fade opacity.</summary>
    public float timelineFadeWeight;

    private Routine? _crossfadeRoutine;

    /// <summary>
    /// Fades the view in over <paramref name="_fadeDuration"/> seconds. Unless <paramref name="forceCompleteTransition"/> is set
    /// the fade goes on from the current opacity, taking only its share of the time; 0 seconds clears the view at once.
    /// </summary>
    public virtual void FadeIn(float _fadeDuration, bool forceCompleteTransition = true,
        CameraFadePauseBehaviour _cameraFadePauseBehaviour = CameraFadePauseBehaviour.Cancel, AnimationCurve? _fadeCurve = null)
    {
        AssignFadeTexture();
        if (forceCompleteTransition && _fadeDuration > 0f)
        {
            alpha = 1f;
            fadeType = FadeType.fadeIn;
            cameraFadePauseBehaviour = _cameraFadePauseBehaviour;
            fadeDuration = fadeTimer = _fadeDuration;
            fadeCurve = _fadeCurve ?? StraightCurve();
        }
        else if (_fadeDuration > 0f && alpha > 0f)
        {
            fadeType = FadeType.fadeIn;
            cameraFadePauseBehaviour = _cameraFadePauseBehaviour;
            fadeDuration = _fadeDuration;
            fadeTimer = alpha * _fadeDuration;
            fadeCurve = StraightCurve();
        }
        else
        {
            alpha = 0f;
            fadeDuration = fadeTimer = 0f;
            tempFadeTexture = null;
            AssignFadeTexture();
        }
    }

    /// <summary>
    /// Fades the view out over <paramref name="_fadeDuration"/> seconds. A fade-out never starts below an opacity of 0.01;
    /// unless <paramref name="forceCompleteTransition"/> is set it goes on from the current opacity, taking only its share of
    /// the time, and a given curve is used only when forced.
    /// </summary>
    public virtual void FadeOut(float _fadeDuration, bool forceCompleteTransition = true,
        CameraFadePauseBehaviour _cameraFadePauseBehaviour = CameraFadePauseBehaviour.Cancel, AnimationCurve? _fadeCurve = null)
    {
        AssignFadeTexture();
        if (alpha <= 0f)
            alpha = 0.01f;
        if (_fadeDuration <= 0f || (!forceCompleteTransition && alpha >= 1f))
        {
            alpha = 1f;
            fadeDuration = fadeTimer = 0f;
            return;
        }
        if (forceCompleteTransition)
        {
            alpha = 0.01f;
            fadeTimer = _fadeDuration;
        }
        else
        {
            alpha = MathX.Clamp01(alpha);
            fadeTimer = (1f - alpha) * _fadeDuration;
        }
        fadeDuration = _fadeDuration;
        fadeType = FadeType.fadeOut;
        cameraFadePauseBehaviour = _cameraFadePauseBehaviour;
        fadeCurve = _fadeCurve is not null && forceCompleteTransition ? _fadeCurve : EasedCurve();
    }

    /// <summary>Fades the view out to <paramref name="tempTex"/> (when given) over <paramref name="_fadeDuration"/> seconds.</summary>
    public void FadeOut(float _fadeDuration, Texture2D? tempTex, bool forceCompleteTransition = true,
        CameraFadePauseBehaviour _cameraFadePauseBehaviour = CameraFadePauseBehaviour.Cancel, AnimationCurve? _fadeCurve = null)
    {
        if (tempTex is not null)
            SetFadeTexture(tempTex);
        FadeOut(_fadeDuration, forceCompleteTransition, _cameraFadePauseBehaviour, _fadeCurve);
    }

    // The fade-in's default runs straight; the fade-out's eases in and out.
    private static AnimationCurve StraightCurve() => new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));

    private static AnimationCurve EasedCurve() => new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

    /// <summary>Whether a fade is on its way: out and not yet opaque, or in and not yet clear.</summary>
    public virtual bool isFading() =>
        fadeTimer > 0f && ((fadeType == FadeType.fadeOut && alpha < 1f) || (fadeType == FadeType.fadeIn && alpha > 0f));

    /// <summary>Uses <paramref name="tex"/> for the fades from now on (none goes back to the default texture).</summary>
    public void SetFadeTexture(Texture2D? tex)
    {
        tempFadeTexture = tex;
        AssignFadeTexture();
    }

    /// <summary>Goes back to the default fade texture.</summary>
    public void ReleaseFadeTexture()
    {
        tempFadeTexture = null;
        AssignFadeTexture();
    }

    /// <summary>Replaces the default fade texture when one is given.</summary>
    public void SetDefaultFadeTexture(Texture2D? _fadeTexture)
    {
        if (_fadeTexture is not null)
            fadeTexture = _fadeTexture;
    }

    /// <summary>Works out the texture faded to.</summary>
    public void AssignFadeTexture() => actualFadeTexture = tempFadeTexture.Exists() ? tempFadeTexture : fadeTexture;

    /// <summary>The texture faded to.</summary>
    public Texture2D? GetFadeTexture()
    {
        AssignFadeTexture();
        return actualFadeTexture;
    }

    /// <summary>The fade's current opacity.</summary>
    public float GetFadeAlpha() => alpha;

    /// <summary>Forces the fade texture over the whole screen for <paramref name="numFrames"/> late frames.</summary>
    public void ForceOverlayForFrames(int numFrames) => overlayFrames = numFrames;

    /// <summary>Whether the fade texture is forced over the screen now.</summary>
    public bool IsShowingForcedOverlay() => overlayFrames > 0;

    /// <summary>After a scene change, blacks the screen out for a few frames when the settings ask for it.</summary>
    public virtual void OnAfterChangeScene(LoadingGame loadingGame)
    {
        if (VuvuVevaraz.settingsManager is { blackOutWhenInitialising: true })
            overlayFrames = 4;
    }

    /// <summary>Lets a camera-fade sequence track set the fade (none ends the override).</summary>
    public void SetTimelineFadeOverride(Texture2D? _timelineFadeTexture, float _timelineFadeWeight)
    {
        timelineFadeOverride = _timelineFadeTexture is not null;
        timelineFadeTexture = _timelineFadeTexture;
        timelineFadeWeight = _timelineFadeWeight;
    }

    /// <summary>Ends the sequence track's fade.</summary>
    public void ReleaseTimelineFadeOverride() => timelineFadeOverride = false;

    // The fade step of the late frame; a forced overlay holds it.
    private void UpdateCameraFade()
    {
        if (fadeTimer <= 0f || overlayFrames >= 1)
            return;
        fadeTimer -= cameraFadePauseBehaviour == CameraFadePauseBehaviour.Continue ? Time.UnscaledDelta : Time.Delta;
        float p = 1f - fadeTimer / fadeDuration;
        if (fadeCurve is { Length: > 0 } curve)
            p = curve.Evaluate(p * curve[curve.Length - 1].Time);
        alpha = MathX.Clamp01(fadeType == FadeType.fadeOut ? p : 1f - p);
        if (fadeTimer <= 0f)
        {
            alpha = fadeType == FadeType.fadeIn ? 0f : 1f;
            fadeDuration = fadeTimer = 0f;
            StopCrossfade();
        }
    }

    /// <summary>Draws the fade (or the forced overlay, or the sequence track's fade) over the whole screen.</summary>
    public virtual void DrawCameraFade()
    {
        Color colour = Gui.Color;
        int depth = Gui.Depth;
        DrawFadeLayer(colour);
        Gui.Color = colour;
        Gui.Depth = depth;
    }

    private void DrawFadeLayer(Color colour)
    {
        var screen = new Rect(0f, 0f, TaleScreen.width, TaleScreen.height);
        if (timelineFadeOverride)
        {
            Gui.Depth = drawDepth;
            Gui.Color = colour.WithAlpha(timelineFadeWeight);
            Gui.DrawTexture(screen, timelineFadeTexture);
            return;
        }
        if (overlayFrames >= 1 && renderFading && actualFadeTexture.Exists())
        {
            Gui.DrawTexture(screen, actualFadeTexture);
            return;
        }
        if (alpha > 0f)
        {
            Gui.Color = colour.WithAlpha(alpha);
            Gui.Depth = drawDepth;
            if (VuvuVevaraz.stateHandler is { } handler && handler.IsPaused())
            {
                if (cameraFadePauseBehaviour == CameraFadePauseBehaviour.Hide)
                    return;
                if (cameraFadePauseBehaviour == CameraFadePauseBehaviour.Cancel)
                {
                    // Cancelling clears the fade now; drawing it once more at its old opacity would flash it.
                    FadeIn(0f, true, CameraFadePauseBehaviour.Cancel, null);
                    return;
                }
            }
            if (isCrossfading)
            {
                if (crossfadeTexture.Exists())
                    Gui.DrawTexture(screen, crossfadeTexture);
                else
                    TaleDebug.LogWarning("Cannot crossfade as the crossfade texture was not succesfully generated.");
            }
            else if (renderFading)
            {
                if (actualFadeTexture.Exists())
                    Gui.DrawTexture(screen, actualFadeTexture);
                else
                    TaleDebug.LogWarning("Cannot fade camera as no fade texture has been assigned.");
            }
            return;
        }
        if (actualFadeTexture != fadeTexture && !isFading())
        {
            tempFadeTexture = null;
            AssignFadeTexture();
        }
    }

    /// <summary>Grabs the screen at the end of this frame, cuts to <paramref name="_linkedCamera"/> and fades the grab out over it.</summary>
    public void Crossfade(float _transitionDuration, _Camera? _linkedCamera, AnimationCurve? _fadeCurve = null)
    {
        StopRoutine(_crossfadeRoutine);
        _crossfadeRoutine = StartRoutine(StartCrossfade(_transitionDuration, _linkedCamera, _fadeCurve));
    }

    private IEnumerator StartCrossfade(float _transitionDuration, _Camera? _linkedCamera, AnimationCurve? _fadeCurve)
    {
        yield return Wait.EndOfFrame;
        if (crossfadeTexture is not null)
            Destroy(crossfadeTexture);
        crossfadeTexture = GrabScreen();
        ResetMoving();
        isCrossfading = true;
        SetGameCamera(_linkedCamera, 0f, MoveMethod.Linear, null, false, true);
        FadeOut(0f, true, CameraFadePauseBehaviour.Cancel, null);
        FadeIn(_transitionDuration, true, CameraFadePauseBehaviour.Cancel, _fadeCurve);
        _crossfadeRoutine = null;
    }

    /// <summary>Stops a crossfade and drops its grab.</summary>
    public void StopCrossfade()
    {
        StopRoutine(_crossfadeRoutine);
        _crossfadeRoutine = null;
        if (isCrossfading)
        {
            alpha = 0f;
            isCrossfading = false;
        }
        if (crossfadeTexture is not null)
            Destroy(crossfadeTexture);
        crossfadeTexture = null;
    }

    /// <summary>Covers the screen at once with a grab of it, kept by the scene changer for the next scene.</summary>
    public virtual void TakeOverlayScreenshot()
    {
        Texture2D texture = GrabScreen();
        texture.Name = "OverlayTexture";
        SetFadeTexture(texture);
        if (VuvuVevaraz.sceneChanger is { } changer)
            changer.textureOnTransition = texture;
        FadeOut(0f, true, CameraFadePauseBehaviour.Cancel, null);
    }

    private static Texture2D GrabScreen()
    {
        Texture2D texture = ScreenCapture.CaptureScreenAsTexture();
        if (VuvuVevaraz.settingsManager is { linearColorTextures: true })
            ToLinear(texture);
        return texture;
    }

    private static void ToLinear(Texture2D texture)
    {
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
            {
                Color c = texture.GetPixel(x, y);
                texture.SetPixel(x, y, new Color(Linear(c.R), Linear(c.G), Linear(c.B), c.A));
            }
    }

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
