using System.Numerics;
using Stage;

namespace Tale;

/// <summary>An invisible point with a position and a facing.</summary>
public class Marker : Behaviour
{
    /// <summary>The cached transform.</summary>
    protected Transform? _transform;

    /// <summary>The marker's transform, cached on first use.</summary>
    public new Transform Transform => _transform ??= base.Transform;

    /// <summary>The marker's position.</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>The facing angle in degrees about the up axis.</summary>
    public float ForwardAngle => SceneSettings.IsEngine2D() ? -Transform.EulerAngles.Z : Transform.EulerAngles.Y;

    /// <summary>The facing as a rotation; in a 2D scene only the turn about the up axis.</summary>
    public Quaternion Rotation => SceneSettings.IsEngine2D() ? MathX.AngleAxis(ForwardAngle, Vector3.UnitY) : Transform.Rotation;

    /// <summary>The facing direction.</summary>
    public Vector3 ForwardDirection => SceneSettings.IsEngine2D() ? Vector3.Transform(Vector3.UnitZ, Rotation) : Transform.Forward;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (GetComponent<Renderer>() is { } renderer)
            renderer.Enabled = false;
    }
}
