using Stage;

namespace Tale;

/// <summary>The single full-screen canvas that shows the current background texture through the background camera, and its shake.</summary>
public class BackgroundImageUI : Behaviour
{
    private static BackgroundImageUI? s_instance;

    // How far in front of the background camera the canvas is drawn, and a near clip of that camera that keeps it in view.
    internal const float CanvasPlaneDistance = 0.015f;
    internal const float CanvasNearClip = 0.01f;

    /// <summary>The canvas.</summary>
    public Canvas? canvas;
    /// <summary>The raw image that shows the texture.</summary>
    public RawImage? rawImage;
    /// <summary>The texture shown when no background is set.</summary>
    public Texture2D? emptyTexture;
    /// <summary>The raw image's rectangle transform.</summary>
    public RectTransform? rawImageRectTransform;

    /// <summary>
    /// The canvas: the one already known, else the first in the open scenes, else a copy of the "BackgroundImageUI"
    /// resource; its layer and camera are checked on every access.
    /// </summary>
    public static BackgroundImageUI? Instance
    {
        get
        {
            if (!s_instance.Exists())
                s_instance = EngineObject.FindFirst<BackgroundImageUI>() ?? FromTemplate();
            if (s_instance is { } ui)
            {
                ui.CorrectLayer();
                ui.AssignCamera();
            }
            return s_instance;
        }
    }

    private static BackgroundImageUI? FromTemplate()
    {
        if (Resource.BackgroundImageUI is not { } template)
            return null;
        SceneObject copy = EngineObject.Instantiate(template);
        copy.Name = template.Name;
        return copy.GetComponent<BackgroundImageUI>();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        rawImageRectTransform = rawImage.Exists() ? rawImage.GetComponent<RectTransform>() : null;
        CorrectLayer();
    }

    /// <summary>Shows <paramref name="texture"/> (nothing for none) through the background camera.</summary>
    public void SetTexture(Texture2D? texture)
    {
        if (texture is null)
            return;
        AssignCamera();
        if (canvas.Exists())
            canvas.PlaneDistance = CanvasPlaneDistance;
        if (rawImage.Exists())
            rawImage.Texture = texture;
    }

    /// <summary>Shows the empty texture when <paramref name="texture"/> is the one shown, or is none.</summary>
    public void ClearTexture(Texture2D? texture)
    {
        if (rawImage.Exists() && (texture is null || rawImage.Texture == texture))
            rawImage.Texture = emptyTexture;
    }

    /// <summary>Shakes the picture: scaled up by <paramref name="intensity"/> / 50 and moved at random by up to twice the intensity.</summary>
    public void SetShakeIntensity(float intensity)
    {
        if (!rawImage.Exists())
            return;
        Transform picture = rawImage.Transform;
        float scale = 1f + intensity / 50f;
        picture.LocalScale = new System.Numerics.Vector3(scale, scale, scale);
        picture.LocalPosition = new System.Numerics.Vector3(2f * Rng.Range(-intensity, intensity), 2f * Rng.Range(-intensity, intensity), 0f);
    }

    /// <summary>Takes the background camera when the canvas has none.</summary>
    public void AssignCamera()
    {
        if (!canvas.Exists() || canvas.WorldCamera.Exists())
            return;
        if (EngineObject.FindFirst<BackgroundCamera>()?.Camera is { } camera)
            canvas.WorldCamera = camera;
        else
            TaleDebug.LogWarning("No BackgroundCamera found - is the scene set up for background images?", this);
    }

    /// <summary>Puts the canvas on the settings' background layer.</summary>
    public void CorrectLayer()
    {
        int layer = BackgroundImage.FindLayer(VuvuVevaraz.settingsManager?.backgroundImageLayer);
        if (layer >= 0)
            (canvas.Exists() ? canvas.SceneObject : SceneObject).Layer = layer;
    }
}
