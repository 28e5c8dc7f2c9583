using Stage;

namespace Tale;

/// <summary>Tints a sprite every late frame with the colour of the tint map under it, blended by a fadable intensity.</summary>
public class FollowTintMap : Behaviour
{
    /// <summary>Follow the scene's active tint map.</summary>
    public bool useDefaultTintMap = true;
    /// <summary>The map followed otherwise.</summary>
    public TintMap? tintMap;
    /// <summary>How strongly the tint applies, 0 to 1.</summary>
    public float intensity = 1f;
    /// <summary>Tint every sprite of the object and its children.</summary>
    public bool affectChildren;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private TintMap? actualTintMap;
    private SpriteRenderer? _spriteRenderer;
    private SpriteRenderer[] _spriteRenderers = [];
    private float targetIntensity;
    private float initialIntensity;
    private float fadeStartTime;
    private float fadeTime;
#pragma warning restore IDE1006

    /// <summary>The map followed now.</summary>
    public TintMap? ActualTintMap => actualTintMap;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        // The framework's loading scene shows no map: a follower there does nothing when created.
        if (VuvuVevaraz.settingsManager is { } settings && settings.IsInLoadingScene())
            return;
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _spriteRenderers = SceneObject.GetComponentsInChildren<SpriteRenderer>();
        targetIntensity = initialIntensity = intensity;
        ResetTintMap();
    }

    /// <inheritdoc />
    protected override void OnActivate() => EventManager.OnInitialiseScene += ResetTintMap;

    /// <inheritdoc />
    protected override void OnDeactivate() => EventManager.OnInitialiseScene -= ResetTintMap;

    /// <summary>Chooses the map to follow and clears the sprites' tint.</summary>
    public void ResetTintMap()
    {
        actualTintMap = tintMap;
        if (useDefaultTintMap && VuvuVevaraz.sceneSettings is { } settings)
        {
            if (settings.tintMap.Exists())
                actualTintMap = settings.tintMap;
            else
                TaleDebug.Log(SceneObject.Name + " cannot find Tint Map to follow!", this);
        }
        if (affectChildren)
            foreach (SpriteRenderer sprite in _spriteRenderers)
                sprite.Color = Color.White.WithAlpha(sprite.Color.A);
        else if (_spriteRenderer.Exists())
            _spriteRenderer!.Color = Color.White.WithAlpha(_spriteRenderer.Color.A);
    }

    /// <summary>Moves the intensity to <paramref name="_targetIntensity"/> over <paramref name="_fadeTime"/> seconds, at once for 0.</summary>
    public void SetIntensity(float _targetIntensity, float _fadeTime = 0f)
    {
        targetIntensity = _targetIntensity;
        initialIntensity = intensity;
        fadeTime = _fadeTime;
        if (_fadeTime > 0f)
            fadeStartTime = Time.Now;
        else
        {
            intensity = _targetIntensity;
            fadeStartTime = 0f;
        }
    }

    /// <summary>Writes what is followed and the target intensity into <paramref name="visibilityData"/>, and returns it.</summary>
    public VisibilityData SaveData(VisibilityData visibilityData)
    {
        visibilityData.useDefaultTintMap = useDefaultTintMap;
        visibilityData.tintIntensity = targetIntensity;
        visibilityData.tintMapID = !useDefaultTintMap && tintMap.Exists() ? Serializer.GetConstantID(tintMap.SceneObject) : 0;
        return visibilityData;
    }

    /// <summary>Follows what <paramref name="visibilityData"/> names, at its intensity at once.</summary>
    public void LoadData(VisibilityData visibilityData)
    {
        useDefaultTintMap = visibilityData.useDefaultTintMap;
        initialIntensity = intensity;
        intensity = targetIntensity = visibilityData.tintIntensity;
        fadeStartTime = fadeTime = 0f;
        if (!useDefaultTintMap && visibilityData.tintMapID != 0 && ConstantID.GetComponent<TintMap>(visibilityData.tintMapID) is { } saved)
            tintMap = saved;
        ResetTintMap();
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (!actualTintMap.Exists())
            return;
        if (fadeTime > 0f)
        {
            float t = Math.Clamp(TaleGame.Interpolate(fadeStartTime, fadeTime, MoveMethod.Linear), 0f, 1f);
            intensity = initialIntensity + (targetIntensity - initialIntensity) * t;
            if (fadeStartTime + fadeTime < Time.Now)
            {
                fadeStartTime = fadeTime = 0f;
                intensity = targetIntensity;
            }
        }
        var position = new System.Numerics.Vector2(Transform.Position.X, Transform.Position.Y);
        if (affectChildren)
            foreach (SpriteRenderer sprite in _spriteRenderers)
                sprite.Color = actualTintMap!.GetColorData(position, intensity, sprite.Color.A);
        else if (_spriteRenderer.Exists())
            _spriteRenderer!.Color = actualTintMap!.GetColorData(position, intensity, _spriteRenderer.Color.A);
    }
}
