using Stage;
using Tale;

namespace Title;

/// <summary>
/// A glow of a hotspot's materials driven by the framework highlight on the same object: the colour property is scaled
/// up to <see cref="highlightPower"/> while the highlight is on, and back down when it goes off or a flash ends.
/// </summary>
public class CustomHighlight : Behaviour
{
    /// <summary>The material colour property scaled.</summary>
    public string shaderColorName = "_ShadedBaseColor";
    /// <summary>How much brighter the colour gets at full glow.</summary>
    public float highlightPower = 1.5f;

#pragma warning disable IDE1006 // names of the title's documented model, kept as they stand
    /// <summary>The object's own renderer, when the highlight does not reach its children.</summary>
    [NonSerialized] public Renderer? _renderer;
#pragma warning restore IDE1006
    /// <summary>The framework highlight followed.</summary>
    [NonSerialized] public Highlight? highlight;
    /// <summary>The own renderer's colour as authored.</summary>
    [NonSerialized] public Color defaultColor;
    /// <summary>The own renderer's colour as last set.</summary>
    [NonSerialized] public Color newColor;
    /// <summary>Whether a fade runs.</summary>
    [NonSerialized] public bool isFading;
    /// <summary>Whether the running fade brightens.</summary>
    [NonSerialized] public bool isFadeIn;
    /// <summary>Whether the running fade is part of a flash.</summary>
    [NonSerialized] public bool isFlash;
    /// <summary>How long the running fade lasts.</summary>
    [NonSerialized] public float fadeTime;
    /// <summary>How far the running fade has got.</summary>
    [NonSerialized] public float currentTimer;
    /// <summary>The brightness factor last applied.</summary>
    [NonSerialized] public float powerValue = 1f;
    /// <summary>The renderers of the active children (the object's own included), when the highlight reaches them.</summary>
    [NonSerialized] public Renderer[] childRenderers = [];
    /// <summary>Their colours as authored.</summary>
    [NonSerialized] public Color[] childDefaultColors = [];
    /// <summary>The child colour as last set.</summary>
    [NonSerialized] public Color childNewColor;

    private readonly System.Action _onHighlightOn;
    private readonly System.Action _onHighlightOff;

    /// <summary>Binds the highlight's listeners once.</summary>
    public CustomHighlight()
    {
        _onHighlightOn = HighlightOn;
        _onHighlightOff = HighlightOff;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        highlight = GetComponent<Highlight>();
        if (highlight is null)
        {
            TaleDebug.LogWarning("CustomHighlight on " + SceneObject.Name + " needs a Highlight on the same object.");
            return;
        }
        highlight.brightenMaterials = false;
        highlight.callEvents = true;
        if (highlight.affectChildren)
        {
            childRenderers = SceneObject.GetComponentsInChildren<Renderer>();
            childDefaultColors = new Color[childRenderers.Length];
            for (int i = 0; i < childRenderers.Length; i++)
                childDefaultColors[i] = childRenderers[i].Material?.GetColor(shaderColorName) ?? Color.White;
        }
        else if ((_renderer = GetComponent<Renderer>()) is not null)
            defaultColor = _renderer.Material?.GetColor(shaderColorName) ?? Color.White;
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        highlight?.onHighlightOn.AddListener(_onHighlightOn);
        highlight?.onHighlightOff.AddListener(_onHighlightOff);
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        highlight?.onHighlightOn.RemoveListener(_onHighlightOn);
        highlight?.onHighlightOff.RemoveListener(_onHighlightOff);
    }

    /// <summary>Starts a fade in over the highlight's fade time.</summary>
    public void HighlightOn()
    {
        isFlash = false;
        StartFade(true, highlight?.fadeTime ?? 0f);
    }

    /// <summary>Fades out, keeping the running timer and fade time, so a fade-in cut short is mirrored.</summary>
    public void HighlightOff()
    {
        isFadeIn = false;
        isFading = true;
    }

    /// <summary>Glows once: in over the highlight's flash hold time, then out over the same time.</summary>
    public void Flash()
    {
        isFlash = true;
        StartFade(true, highlight?.flashHoldTime ?? 0f);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!isFading)
            return;
        if (currentTimer >= fadeTime)
        {
            currentTimer = 0f;
            isFading = false;
            if (isFlash && isFadeIn)
                StartFade(false, fadeTime);
            else
                isFlash = false;
            return;
        }
        currentTimer += Time.Delta;
        float t = fadeTime > 0f ? Math.Clamp(currentTimer / fadeTime, 0f, 1f) : 1f;
        powerValue = isFadeIn ? 1f + (highlightPower - 1f) * t : highlightPower + (1f - highlightPower) * t;
        Apply();
    }

    private void StartFade(bool fadeIn, float time)
    {
        isFadeIn = fadeIn;
        isFading = true;
        fadeTime = time;
        currentTimer = 0f;
    }

    private void Apply()
    {
        if (childRenderers.Length > 0)
        {
            for (int i = 0; i < childRenderers.Length; i++)
            {
                childNewColor = Scaled(childDefaultColors[i]);
                childRenderers[i].Material?.SetColor(shaderColorName, childNewColor);
            }
        }
        else if (_renderer is not null)
        {
            newColor = Scaled(defaultColor);
            _renderer.Material?.SetColor(shaderColorName, newColor);
        }
    }

    private Color Scaled(Color color) => new(color.R * powerValue, color.G * powerValue, color.B * powerValue, color.A);
}
