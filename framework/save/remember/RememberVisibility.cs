/*
 * Saves and restores how an object is displayed: one on/off flag, a sprite fade or colour, and the
 * tint follower's settings. The flag belongs to the first component found among limiter, renderer
 * and canvas, and IsOn reads them in the order LoadData writes them. Loading checks the fade,
 * colour and tint intensity numbers through one SavedNumbers, which swaps an unusable value for a
 * fallback and gathers refusals for a single warning. SetChildren then spreads the flag when
 * affectChildren is set.
 */
using Stage;

namespace Tale;

/// <summary>
/// Records whether the object is shown (through its visibility limiter, renderer or canvas), its sprite fade or else its
/// sprite colour, and what its tint follower follows.
/// </summary>
public class RememberVisibility : RememberOnOff
{
    /// <summary>Child renderers are shown and hidden too.</summary>
    public bool affectChildren;
    /// <summary>The sprite's colour is recorded.</summary>
    public bool saveColour;

    /// <inheritdoc />
    protected override void ApplyStartState()
    {
        bool on = startState == Tale_OnOff.On;
        if (GetComponent<LimitVisibility>() is { } limit)
            limit.isLockedOff = !on;
        else if (GetComponent<Renderer>() is { } renderer)
            renderer.Enabled = on;
        if (affectChildren)
            SetChildren(on);
    }

    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new VisibilityData();
        if (GetComponent<SpriteFader>() is { } fader)
        {
            data.isFading = fader.isFading;
            if (fader.isFading)
            {
                data.isFadingIn = fader.fadeType == FadeType.fadeIn;
                data.fadeTime = fader.FadeTime;
                data.fadeStartTime = fader.FadeStartTime;
            }
            data.fadeAlpha = fader.GetAlpha();
        }
        else if (saveColour && GetComponent<SpriteRenderer>() is { } sprite)
        {
            data.colourR = sprite.Color.R;
            data.colourG = sprite.Color.G;
            data.colourB = sprite.Color.B;
            data.colourA = sprite.Color.A;
        }
        GetComponent<FollowTintMap>()?.SaveData(data);
        data.isOn = IsOn();
        return Save(data);
    }

    private bool IsOn()
    {
        if (GetComponent<LimitVisibility>() is { } limit)
            return !limit.isLockedOff;
        if (GetComponent<Renderer>() is { } renderer)
            return renderer.Enabled;
        if (GetComponent<Canvas>() is { } canvas)
            return canvas.Enabled;
        // Reached only without a limiter, renderer or canvas: the first child renderer then stands
        // for the rest, and no children reads as off.
        return affectChildren && SceneObject.GetComponentsInChildren<Renderer>(true) is { Length: > 0 } children && children[0].Enabled;
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (LoadOnOff<VisibilityData>(stringData) is not { } data)
            return;
        var numbers = new SavedNumbers();
        if (GetComponent<SpriteFader>() is { } fader)
        {
            // An alpha outside 0 to 1 is not clamped: a saved 1.5 gives way to the fader's present
            // alpha.
            data.fadeAlpha = numbers.Usable("alpha", data.fadeAlpha, fader.GetAlpha(), 0f, 1f);
            // Negative times pass, as the lower bound is float.MinValue, but the test below needs
            // more than 0: a saved -1, or a NaN replaced by 0, ends the fade and sets the alpha
            // directly.
            data.fadeTime = numbers.Usable("fade time", data.fadeTime, 0f, float.MinValue, SavedNumbers.MaxCoordinate);
            // A fader that never faded reads as fading, for no time: its alpha is restored as it stood.
            if (data.isFading && data.fadeTime > 0f)
                fader.Fade(data.isFadingIn ? FadeType.fadeIn : FadeType.fadeOut, data.fadeTime, data.fadeAlpha);
            else
            {
                fader.EndFade();
                fader.SetAlpha(data.fadeAlpha);
            }
        }
        else if (saveColour && GetComponent<SpriteRenderer>() is { } sprite)
        {
            Color own = sprite.Color;
            // Channels are judged separately, so a NaN red keeps the sprite's own red while usable
            // green, blue and alpha values still apply.
            sprite.Color = new Color(numbers.Usable("red", data.colourR, own.R, 0f, SavedNumbers.MaxScale), numbers.Usable("green", data.colourG, own.G, 0f, SavedNumbers.MaxScale),
                numbers.Usable("blue", data.colourB, own.B, 0f, SavedNumbers.MaxScale), numbers.Usable("alpha", data.colourA, own.A, 0f, 1f));
        }
        if (GetComponent<FollowTintMap>() is { } tint)
        {
            // The follower's present state goes into a scratch record first, because its intensity
            // is the fallback when the saved one is refused.
            var own = new VisibilityData();
            tint.SaveData(own);
            data.tintIntensity = numbers.Usable("tint intensity", data.tintIntensity, own.tintIntensity, 0f, SavedNumbers.MaxScale);
            tint.LoadData(data);
        }
        numbers.Report(this);
        if (GetComponent<LimitVisibility>() is { } limit)
            limit.isLockedOff = !data.isOn;
        else if (GetComponent<Renderer>() is { } renderer)
            renderer.Enabled = data.isOn;
        else if (GetComponent<Canvas>() is { } canvas)
            canvas.Enabled = data.isOn;
        // Every child renderer gets the same flag, so differences between children are not kept.
        if (affectChildren)
            SetChildren(data.isOn);
    }

    private void SetChildren(bool on)
    {
        foreach (Renderer child in SceneObject.GetComponentsInChildren<Renderer>(true))
            child.Enabled = on;
    }
}
