namespace Stage;

/// <summary>
/// A light that brightens the surfaces of the layers in its culling mask. Every field may change at run time; a light
/// that is disabled (or whose object is inactive) lights nothing.
/// </summary>
public sealed class Light : Behaviour
{
    /// <summary>The kind of light.</summary>
    public LightType Type = LightType.Directional;

    /// <summary>The colour.</summary>
    public Color Color = Color.White;

    /// <summary>The brightness the colour is multiplied by.</summary>
    public float Intensity = 1f;

    /// <summary>How far a point or spot light reaches.</summary>
    public float Range = 10f;

    /// <summary>The full angle in degrees of a spot light's cone.</summary>
    public float SpotAngle = 30f;

    /// <summary>The layers lit, one bit per layer; all of them by default.</summary>
    public int CullingMask = -1;

    /// <summary>Whether the light reaches surfaces on layer <paramref name="layer"/> (0 to 31).</summary>
    public bool Illuminates(int layer) => (uint)layer < 32u && (CullingMask & (1 << layer)) != 0;

    internal override void EngineActivate() => StageApp.Current.GetSystem<RenderWorld>().Add(this);

    internal override void EngineDeactivate() => StageApp.Current.FindSystem<RenderWorld>()?.Remove(this);
}
