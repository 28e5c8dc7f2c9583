using System.Collections;
using Stage;

namespace Tale;

/// <summary>
/// One background behind the 3D scene of a fixed 2.5D shot: a texture or a video clip, shown on the background canvas
/// while the object sits on the background layer. The 2.5D camera that uses it turns it on and every other one off.
/// </summary>
public class BackgroundImage : Behaviour
{
    /// <summary>What the background shows.</summary>
    public BackgroundImageSource backgroundImageSource = BackgroundImageSource.Texture;
    /// <summary>The video shown.</summary>
    public VideoClip? backgroundVideo;
    /// <summary>The video player used.</summary>
    public VideoPlayer? videoPlayer;
    /// <summary>The texture shown.</summary>
    public Texture2D? backgroundTexture;
    /// <summary>The length of the shake in seconds.</summary>
    public float shakeDuration;
    /// <summary>The game time at which the shake began.</summary>
    public float startTime;
    /// <summary>The shake's intensity at its start.</summary>
    public float startShakeIntensity;
    /// <summary>The shake's current intensity.</summary>
    public float shakeIntensity;
    /// <summary>The picture's original placement.</summary>
    public Rect originalPixelInset;
    /// <summary>The shake's intensity over its duration, when set.</summary>
    public AnimationCurve? shakeCurve;

    private Routine? _shakeRoutine;
    private Routine? _videoRoutine;

    /// <summary>
    /// The index of the layer named <paramref name="layerName"/>; -1, with a warning, when the project has no such layer.
    /// </summary>
    internal static int FindLayer(string? layerName)
    {
        int layer = StageApp.Current.Project.LayerIndex(layerName ?? "");
        if (layer < 0)
            TaleDebug.LogWarning("No '" + layerName + "' layer exists - please define one in the Tags Manager.");
        return layer;
    }

    /// <inheritdoc />
    protected override void OnCreate() => PrepareVideo();

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnFirstFrame() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);

    /// <summary>Shows <paramref name="texture"/> from now on.</summary>
    public void SetImage(Texture2D? texture)
    {
        SetBackgroundTexture(texture);
        BackgroundImageUI.Instance?.SetTexture(texture);
    }

    /// <summary>Makes <paramref name="texture"/> the background's texture.</summary>
    public void SetBackgroundTexture(Texture2D? texture)
    {
        backgroundImageSource = BackgroundImageSource.Texture;
        backgroundTexture = texture;
    }

    /// <summary>Puts the background on the background layer and shows it.</summary>
    public void TurnOn()
    {
        int layer = FindLayer(VuvuVevaraz.settingsManager?.backgroundImageLayer);
        if (layer >= 0)
            SceneObject.Layer = layer;
        TurnOnUI();
    }

    /// <summary>Puts the background on the deactivated layer and stops showing it.</summary>
    public void TurnOff()
    {
        int layer = StageApp.Current.Project.LayerIndex(VuvuVevaraz.settingsManager?.deactivatedLayer ?? "");
        if (layer >= 0)
            SceneObject.Layer = layer;
        TurnOffUI();
    }

    /// <summary>Shows the background on the canvas, starting its video when it has one.</summary>
    public void TurnOnUI()
    {
        SetBackgroundCameraFarClipPlane(0.02f);
        BackgroundImageUI.Instance?.SetTexture(backgroundTexture);
        if (backgroundImageSource == BackgroundImageSource.VideoClip)
        {
            StopRoutine(_videoRoutine);
            _videoRoutine = StartRoutine(PlayVideoRoutine());
        }
    }

    /// <summary>Takes the background off the canvas, stopping its video.</summary>
    public void TurnOffUI()
    {
        if (backgroundImageSource == BackgroundImageSource.VideoClip && videoPlayer.Exists())
        {
            StopRoutine(_videoRoutine);
            videoPlayer.Stop();
            if (videoPlayer.IsPrepared)
            {
                if (videoPlayer.Texture is { } shown)
                    BackgroundImageUI.Instance?.ClearTexture(shown);
                return;
            }
        }
        if (backgroundTexture is not null)
            BackgroundImageUI.Instance?.ClearTexture(backgroundTexture);
    }

    /// <summary>Shakes the background for <paramref name="duration"/> seconds from <paramref name="intensity"/>.</summary>
    public void Shake(float intensity, float duration, AnimationCurve? curve = null)
    {
        shakeDuration = duration;
        startTime = Time.Now;
        shakeCurve = curve;
        startShakeIntensity = shakeIntensity = intensity;
        StopRoutine(_shakeRoutine);
        _shakeRoutine = StartRoutine(UpdateShake());
    }

    private IEnumerator UpdateShake()
    {
        while (true)
        {
            if (shakeIntensity <= 0f)
            {
                shakeIntensity = 0f;
                BackgroundImageUI.Instance?.SetShakeIntensity(0f);
                _shakeRoutine = null;
                yield break;
            }
            BackgroundImageUI.Instance?.SetShakeIntensity(Rng.Range(0f, shakeIntensity) * 0.2f);
            float t = TaleGame.Interpolate(startTime, shakeDuration, MoveMethod.Linear, null);
            if (t >= 1f)
                shakeIntensity = 0f;
            else
                shakeIntensity = MathF.Max(shakeCurve is not null ? startShakeIntensity * shakeCurve.Evaluate(t) : startShakeIntensity * (1f - t), 0.001f);
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Stops the video, when there is one.</summary>
    public void CancelVideoPlayback()
    {
        if (videoPlayer.Exists())
            videoPlayer.Stop();
    }

    /// <summary>
    /// Sets the background camera's far clip distance, and brings its near clip in below the canvas's plane when it is
    /// not already, so that the camera still sees the canvas; the camera is kept drawing before the main camera.
    /// </summary>
    public void SetBackgroundCameraFarClipPlane(float value)
    {
        if (BackgroundCamera.Instance is { Camera: { } camera } background)
        {
            camera.FarClipPlane = value;
            if (camera.NearClipPlane >= BackgroundImageUI.CanvasPlaneDistance)
                camera.NearClipPlane = BackgroundImageUI.CanvasNearClip;
            background.KeepBehindMainCamera();
        }
        else
            TaleDebug.LogWarning("Cannot find BackgroundCamera");
    }

    /// <summary>Readies the video player of a video background: looping, rendering only into its texture, not playing yet.</summary>
    public void PrepareVideo()
    {
        if (backgroundImageSource != BackgroundImageSource.VideoClip)
            return;
        if (!videoPlayer.Exists())
        {
            videoPlayer = GetComponent<VideoPlayer>() ?? SceneObject.AddComponent<VideoPlayer>();
            videoPlayer.Loop = true;
        }
        videoPlayer.PlayOnStart = false;
        videoPlayer.RenderMode = VideoRenderMode.RenderTexture;
        videoPlayer.TargetCamera = null;
        videoPlayer.Clip = backgroundVideo;
    }

    private IEnumerator PlayVideoRoutine()
    {
        if (VuvuVevaraz.stateHandler is { } handler)
            foreach (BackgroundImage background in handler.BackgroundImages)
                background.CancelVideoPlayback();
        if (!videoPlayer.Exists())
            yield break;
        videoPlayer.Prepare();
        if (videoPlayer.IsPrepared)
            videoPlayer.Play();
        while (!videoPlayer.IsPlaying)
        {
            yield return Wait.EndOfFrame;
            if (!videoPlayer.Exists())
                yield break;
            if (videoPlayer.IsPrepared)
                videoPlayer.Play();
        }
        yield return Wait.EndOfFrame;
        BackgroundImageUI.Instance?.SetTexture(videoPlayer.Texture);
        _videoRoutine = null;
    }
}
