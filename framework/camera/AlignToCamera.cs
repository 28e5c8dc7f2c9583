using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Turns an object to face a game camera when it is created, optionally holding it at a set distance with a scale that keeps its apparent size.</summary>
public class AlignToCamera : Behaviour
{
    /// <summary>The camera faced.</summary>
    public _Camera? cameraToAlignTo;
    /// <summary>The object is held at <see cref="distanceToCamera"/>.</summary>
    public bool lockDistance = true;
    /// <summary>The distance held; 0 measures the current one.</summary>
    public float distanceToCamera;
    /// <summary>The scale follows the distance so that the apparent size stays.</summary>
    public bool lockScale;
    /// <summary>Local scale per unit of distance; measured when (0, 0).</summary>
    public Vector2 scaleFactor = Vector2.Zero;
    /// <summary>How the object is turned.</summary>
    public AlignType alignType = AlignType.YAxisOnly;

    /// <inheritdoc />
    protected override void OnCreate() => Align();

    /// <summary>Turns the object to the camera and holds it at the set distance and scale.</summary>
    public void Align()
    {
        if (!cameraToAlignTo.Exists())
            return;
        Transform camera = cameraToAlignTo.Transform;
        if (alignType == AlignType.CopyFullRotation)
            Transform.Rotation = camera.Rotation;
        else
        {
            Vector3 own = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(own.X, camera.EulerAngles.Y, own.Z);
        }

        if (lockDistance)
        {
            if (distanceToCamera > 0f)
            {
                Vector3 r = Transform.Position - camera.Position;
                float m = r.Length();
                if (!MathX.Approximately(m, distanceToCamera))
                    Transform.Position = m > 0f ? camera.Position + r * distanceToCamera / m : camera.Position + camera.Forward * distanceToCamera;
                if (lockScale)
                {
                    CalculateScale();
                    // The depth scale is kept: a zero one would make the transform impossible to invert.
                    if (scaleFactor != Vector2.Zero)
                        Transform.LocalScale = new Vector3(distanceToCamera * scaleFactor.X, distanceToCamera * scaleFactor.Y, Transform.LocalScale.Z);
                }
            }
            else if (distanceToCamera < 0f)
                distanceToCamera = 0f;
            else
            {
                float current = Vector3.Distance(Transform.Position, camera.Position);
                if (current > 0f)
                    distanceToCamera = current;
            }
        }
        if (!lockScale)
            scaleFactor = Vector2.Zero;
    }

    /// <summary>Measures the local scale per unit of distance, when not measured yet.</summary>
    public void CalculateScale()
    {
        if (scaleFactor.LengthSquared() >= 1e-10f || distanceToCamera == 0f)
            return;
        Vector3 scale = Transform.LocalScale;
        scaleFactor = new Vector2(scale.X / distanceToCamera, scale.Y / distanceToCamera);
    }
}
