namespace Stage;

/// <summary>The kinds of light.</summary>
public enum LightType
{
    /// <summary>Parallel light along the object's forward axis, as from the sun.</summary>
    Directional,
    /// <summary>Light from the object's position in all directions, fading out at its range.</summary>
    Point,
    /// <summary>Light from the object's position in a cone about its forward axis, fading out at its range and towards the cone's edge.</summary>
    Spot,
}
