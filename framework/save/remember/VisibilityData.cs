namespace Tale;

/// <summary>The record of <see cref="RememberVisibility"/>.</summary>
public class VisibilityData : RememberData
{
    /// <summary>The object is shown.</summary>
    public bool isOn;
    /// <summary>A sprite fade is running, and fading in.</summary>
    public bool isFading, isFadingIn;
    /// <summary>The fade's duration and start time.</summary>
    public float fadeTime, fadeStartTime;
    /// <summary>The sprite's alpha.</summary>
    public float fadeAlpha;
    /// <summary>The tint follower follows the scene's default tint map.</summary>
    public bool useDefaultTintMap;
    /// <summary>Constant ID of the followed tint map's object; 0 for none.</summary>
    public int tintMapID;
    /// <summary>The tint's intensity.</summary>
    public float tintIntensity;
    /// <summary>The sprite's colour.</summary>
    public float colourR, colourG, colourB, colourA;
}
