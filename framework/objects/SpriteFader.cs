using Stage;

namespace Tale;

/// <summary>Fades a sprite, and optionally its children's sprites, in or out over time.</summary>
public class SpriteFader : Behaviour
{
    /// <summary>Also fade the sprites of the object's children.</summary>
    public bool affectChildren;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>A fade is running.</summary>
    public bool isFading = true;
    private float fadeStartTime;
    private float fadeTime;
    /// <summary>The direction of the last fade.</summary>
    public FadeType fadeType = FadeType.fadeIn;
    private SpriteRenderer? spriteRenderer;
    private SpriteRenderer[] childSprites = [];
#pragma warning restore IDE1006
    private bool _routine;

    /// <summary>The length of a fade over the whole range, in seconds.</summary>
    public float FadeTime => fadeTime;

    /// <summary>The game time at which a fade over the whole range would have begun to be at the current alpha now.</summary>
    public float FadeStartTime => fadeStartTime;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (affectChildren)
            childSprites = SceneObject.GetComponentsInChildren<SpriteRenderer>();
    }

    /// <summary>Starts a fade from <paramref name="startAlpha"/>, or from the current alpha when it is negative.</summary>
    public void Fade(FadeType _fadeType, float _fadeTime, float startAlpha = -1f)
    {
        _routine = false;
        float a;
        if (startAlpha >= 0f)
        {
            SetAlpha(startAlpha);
            a = startAlpha;
        }
        else if (spriteRenderer is { Enabled: true })
            a = GetAlpha();
        else
        {
            SetEnabledState(true);
            if (_fadeType == FadeType.fadeIn)
            {
                SetAlpha(0f);
                a = 0f;
            }
            else
                a = GetAlpha();
        }
        fadeType = _fadeType;
        fadeTime = _fadeTime;
        fadeStartTime = Time.Now - (_fadeType == FadeType.fadeIn ? a : 1f - a) * _fadeTime;
        if (_fadeTime > 0f)
        {
            _routine = true;
            SetEnabledState(true);
            isFading = true;
        }
        else
            EndFade();
    }

    // One step of the fade routine per fixed step; the exact end value is set on the step after the loop ends.
    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (!_routine)
            return;
        float alpha = GetAlpha();
        float x = TaleGame.Interpolate(fadeStartTime, fadeTime, MoveMethod.Linear);
        if (fadeType == FadeType.fadeIn ? alpha < 1f : alpha > 0f)
            SetAlpha(fadeType == FadeType.fadeIn ? x : 1f - x);
        else
            EndFade();
    }

    /// <summary>Stops the fade and sets its end value.</summary>
    public void EndFade()
    {
        _routine = false;
        isFading = false;
        SetAlpha(fadeType == FadeType.fadeIn ? 1f : 0f);
    }

    /// <summary>Sets the alpha of the sprites, keeping their colour.</summary>
    public void SetAlpha(float alpha)
    {
        if (affectChildren && childSprites.Length > 0)
            foreach (SpriteRenderer sprite in childSprites)
                sprite.Color = sprite.Color.WithAlpha(alpha);
        else if (spriteRenderer.Exists())
            spriteRenderer!.Color = spriteRenderer.Color.WithAlpha(alpha);
    }

    /// <summary>The own sprite's alpha.</summary>
    public float GetAlpha() => spriteRenderer.Exists() ? spriteRenderer!.Color.A : 1f;

    /// <summary>Switches the sprites on or off.</summary>
    public void SetEnabledState(bool value)
    {
        if (spriteRenderer.Exists())
            spriteRenderer!.Enabled = value;
        if (affectChildren)
            foreach (SpriteRenderer sprite in childSprites)
                sprite.Enabled = value;
    }
}
