using Stage;

namespace Tale;

/// <summary>
/// Brightens the colours of an object's renderers by an intensity that rises, falls, flashes or pulses along a curve;
/// an intensity of 1 leaves them as authored.
/// </summary>
public class Highlight : Behaviour
{
    /// <summary>The highlight lights when its hotspot is selected.</summary>
    public bool highlightWhenSelected = true;
    /// <summary>The renderers' colours follow the intensity.</summary>
    public bool brightenMaterials = true;
    /// <summary>The renderers of child objects are brightened too.</summary>
    public bool affectChildren = true;
    /// <summary>Seconds of a fade on or off.</summary>
    public float fadeTime = 0.3f;
    /// <summary>Seconds a flash holds at full intensity.</summary>
    public float flashHoldTime;
    /// <summary>The intensity over a fade: its first key is the minimum.</summary>
    public AnimationCurve highlightCurve = new(new Keyframe(0f, 1f) { OutTangent = 1f, InTangent = 1f }, new Keyframe(1f, 2f) { OutTangent = 1f, InTangent = 1f });
    /// <summary>The event lists are raised.</summary>
    public bool callEvents;
    /// <summary>Raised when the highlight goes on.</summary>
    public UiEvent onHighlightOn = new();
    /// <summary>Raised when the highlight goes off.</summary>
    public UiEvent onHighlightOff = new();
    /// <summary>The colour property brightened.</summary>
    public string colorProperty = Material.ColorProperty;

    /// <summary>The current intensity; 1 for none.</summary>
    [NonSerialized] public float highlight = 1f;
    /// <summary>1 rising, 0 holding, -1 falling.</summary>
    [NonSerialized] public int direction = 1;
    /// <summary>Seconds into the current fade or hold.</summary>
    [NonSerialized] public float currentTimer;
    /// <summary>What the highlight is doing.</summary>
    [NonSerialized] public HighlightState highlightState = HighlightState.None;

    private Renderer[] _renderers = [];
    private Color[][] _originalColors = [];

    /// <summary>The lowest intensity: the curve's first value, 1 without keys.</summary>
    public float MinHighlight
    {
        get => highlightCurve.Length > 0 ? highlightCurve[0].Value : 1f;
        set
        {
            if (highlightCurve.Length > 0)
                highlightCurve.SetKeyValue(0, value);
        }
    }

    /// <summary>Sets the lowest intensity to 1 above <paramref name="minHighlight"/> (never below 1).</summary>
    public void SetMinHighlight(float minHighlight) => MinHighlight = MathF.Max(minHighlight, 0f) + 1f;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _renderers = affectChildren ? SceneObject.GetComponentsInChildren<Renderer>(true) : GetComponent<Renderer>() is { } own ? [own] : [];
        _originalColors = new Color[_renderers.Length][];
        for (int i = 0; i < _renderers.Length; i++)
        {
            Renderer renderer = _renderers[i];
            _originalColors[i] = renderer.Materials.Count > 0
                ? renderer.Materials.Select(m => m.HasProperty(colorProperty) ? m.GetColor(colorProperty) : Color.White).ToArray()
                : [renderer is MeshRenderer mesh ? mesh.Color : Color.White];
        }
    }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);

    /// <summary>Registers again, for a highlight made before the state handler existed.</summary>
    protected override void OnFirstFrame() => VuvuVevaraz.stateHandler?.Register(this);

    /// <summary>Fades on: a falling fade turns back from where it is.</summary>
    public void HighlightOn()
    {
        if ((highlightState == HighlightState.Normal && direction == 1) || highlightState == HighlightState.On)
            return;
        currentTimer = highlightState == HighlightState.Normal && direction == -1 ? fadeTime - currentTimer : 0f;
        direction = 1;
        highlightState = HighlightState.Normal;
        if (callEvents)
            onHighlightOn.Invoke();
    }

    /// <summary>Goes fully on at once, and stays on whatever fade came before.</summary>
    public void HighlightOnInstant()
    {
        currentTimer = fadeTime;
        direction = 1;
        highlightState = HighlightState.On;
        highlight = highlightCurve.Evaluate(1f);
        UpdateMaterials();
        if (callEvents)
            onHighlightOn.Invoke();
    }

    /// <summary>Fades off: a rising fade turns back from where it is; already off, it stays off.</summary>
    public void HighlightOff()
    {
        if (highlight == 1f)
        {
            currentTimer = fadeTime;
            highlightState = HighlightState.None;
            UpdateMaterials();
        }
        else
        {
            currentTimer = highlightState == HighlightState.Normal && direction == 1 ? fadeTime - currentTimer : 0f;
            highlightState = HighlightState.Normal;
            direction = -1;
        }
        if (callEvents)
            onHighlightOff.Invoke();
    }

    /// <summary>Goes off at once.</summary>
    public void HighlightOffInstant()
    {
        currentTimer = fadeTime;
        highlightState = HighlightState.None;
        highlight = MinHighlight;
        UpdateMaterials();
        if (callEvents)
            onHighlightOff.Invoke();
    }

    /// <summary>Flashes once, from off or a falling fade, unless already flashing.</summary>
    public void Flash()
    {
        if (highlightState == HighlightState.Flash || !(highlightState == HighlightState.None || direction == -1))
            return;
        direction = 1;
        currentTimer = 0f;
        highlightState = HighlightState.Flash;
    }

    /// <summary>Pulses until switched off.</summary>
    public void Pulse()
    {
        direction = 1;
        currentTimer = 0f;
        highlightState = HighlightState.Pulse;
    }

    /// <summary>Ends a flash that is not yet falling: it fades off from where it is, without its hold.</summary>
    public void CancelFlash()
    {
        if (highlightState == HighlightState.Flash && direction != -1)
        {
            currentTimer = direction == 1 ? fadeTime - currentTimer : 0f;
            direction = -1;
        }
    }

    /// <summary>The intensity above none.</summary>
    public float GetHighlightIntensity() => highlight - 1f;

    /// <summary>The intensity above none, as an alpha.</summary>
    public float GetHighlightAlpha() => highlight - 1f;

    /// <summary>While flashing, the intensity above none; otherwise <paramref name="alpha"/> moved towards 0.</summary>
    public float GetFlashAlpha(float alpha) =>
        highlightState == HighlightState.Flash ? highlight - 1f : alpha - alpha * MathF.Min(5f * Time.Delta, 1f);

    /// <summary>The length of a flash: a fade on and a fade off.</summary>
    public float GetFlashTime() => 2f * fadeTime;

    /// <summary>Seconds of a fade.</summary>
    public float GetFadeTime() => fadeTime;

    /// <summary>The highlight's frame work: advances the fade, hold or pulse and brightens the renderers.</summary>
    public virtual void _Update()
    {
        float step = Time.Delta;
        if (highlightState == HighlightState.None)
        {
            float min = MinHighlight;
            if (highlight != min)
            {
                highlight = min;
                UpdateMaterials();
            }
            return;
        }
        if (direction == 1)
        {
            currentTimer = MathF.Min(currentTimer + step, fadeTime);
            float t = fadeTime > 0f ? currentTimer / fadeTime : 1f;
            highlight = highlightCurve.Evaluate(t);
            if (t >= 1f)
            {
                if (highlightState == HighlightState.Pulse)
                {
                    direction = -1;
                    currentTimer = 0f;
                }
                else if (highlightState == HighlightState.Flash)
                {
                    direction = 0;
                    currentTimer = 0f;
                }
                else
                    highlightState = HighlightState.On;
            }
        }
        else if (direction == 0)
        {
            currentTimer += step;
            if (currentTimer >= flashHoldTime)
            {
                direction = -1;
                currentTimer = 0f;
            }
        }
        else
        {
            currentTimer = MathF.Min(currentTimer + step, fadeTime);
            float t = fadeTime > 0f ? 1f - currentTimer / fadeTime : 0f;
            highlight = highlightCurve.Evaluate(t);
            if (t <= 0f)
            {
                if (highlightState == HighlightState.Pulse)
                {
                    direction = 1;
                    currentTimer = 0f;
                }
                else
                {
                    highlight = 1f;
                    highlightState = HighlightState.None;
                }
            }
        }
        UpdateMaterials();
    }

    // Each colour is its starting colour times the intensity, keeping its current alpha.
    private void UpdateMaterials()
    {
        if (!brightenMaterials)
            return;
        for (int i = 0; i < _renderers.Length; i++)
        {
            Renderer renderer = _renderers[i];
            if (!renderer.Exists())
                continue;
            Color[] originals = _originalColors[i];
            if (renderer.Materials.Count == 0)
            {
                if (renderer is MeshRenderer mesh)
                    mesh.Color = Brighten(originals[0], mesh.Color.A);
                continue;
            }
            for (int m = 0; m < renderer.Materials.Count && m < originals.Length; m++)
            {
                Material material = renderer.Materials[m];
                if (material.HasProperty(colorProperty))
                    material.SetColor(colorProperty, Brighten(originals[m], material.GetColor(colorProperty).A));
            }
        }
    }

    private Color Brighten(Color original, float alpha) => new(original.R * highlight, original.G * highlight, original.B * highlight, alpha);
}
