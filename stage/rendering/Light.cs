namespace Stage;

/// <summary>A light that brightens the surfaces of the layers in its culling mask.</summary>
public sealed class Light : Behaviour
{
    /// <summary>The kind of light.</summary>
    public LightType Type = LightType.Directional;

    /// <summary>The colour.</summary>
    public Color Color = Color.White;

    /// <summary>The brightness the colour is multiplied by.</summary>
    public float Intensity = 1f;

    /// <summary>How far a point light reaches.</summary>
    public float Range = 10f;

    /// <summary>The layers lit, one bit per layer; all of them by default.</summary>
    public int CullingMask = -1;

    internal override void EngineActivate() => StageApp.Current.GetSystem<RenderWorld>().Add(this);

    internal override void EngineDeactivate() => StageApp.Current.FindSystem<RenderWorld>()?.Remove(this);
}
