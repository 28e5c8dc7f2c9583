using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A flat textured plane whose colours tint the sprites standing over it; its collider takes the tint ray.</summary>
public class TintMap : Behaviour
{
    /// <summary>The texture to show on the plane; none keeps the material's own.</summary>
    public Texture2D? tintMapTexture;
    /// <summary>Multiplies every sampled colour.</summary>
    public Color colorModifier = Color.White;
    /// <summary>Hide the plane's renderer when created.</summary>
    public bool disableRenderer = true;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Texture2D? actualTexture;
#pragma warning restore IDE1006

    private const float RayLead = 0.0005f, RayLength = 0.001f;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        AssignTexture(tintMapTexture);
        if (disableRenderer && GetComponent<MeshRenderer>() is { } renderer)
            renderer.Enabled = false;
    }

    /// <summary>Makes <paramref name="newTexture"/> the plane's texture when given, and samples the plane's texture.</summary>
    public void AssignTexture(Texture2D? newTexture = null)
    {
        if (GetComponent<MeshRenderer>()?.Material is not { } material)
            return;
        if (newTexture.Exists())
            material.MainTexture = newTexture;
        actualTexture = material.MainTexture;
    }

    /// <summary>The tint at <paramref name="position"/> (x, y) blended by <paramref name="intensity"/>, with alpha <paramref name="alpha"/>.</summary>
    public Color GetColorData(Vector2 position, float intensity = 1f, float alpha = 1f)
    {
        Color white = Color.White;
        if (intensity <= 0f || !actualTexture.Exists())
            return Color.Lerp(white, new Color(1f, 1f, 1f, alpha) * colorModifier, intensity).WithAlpha(alpha);
        var origin = new Vector3(position.X, position.Y, Transform.Position.Z - RayLead);
        if (!Physics.Raycast(origin, Vector3.UnitZ, out RaycastHit hit, RayLength))
            return new Color(1f, 1f, 1f, alpha) * colorModifier;
        Color c = actualTexture!.GetPixelBilinear(hit.TextureCoord.X, hit.TextureCoord.Y);
        if (intensity < 1f)
            return Color.Lerp(white, c * colorModifier, intensity).WithAlpha(alpha);
        return new Color(c.R, c.G, c.B, alpha) * colorModifier;
    }
}
