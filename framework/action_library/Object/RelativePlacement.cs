using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Makes a base position and rotation relative to a reference, as teleports and spawns do.</summary>
internal static class RelativePlacement
{
    /// <summary>
    /// With a <paramref name="reference"/> the position becomes an offset in its frame (x right, y up, z forward) and its
    /// Euler angles are added; otherwise <paramref name="offset"/> is added to the position.
    /// </summary>
    public static void Apply(Transform? reference, Vector3? offset, ref Vector3 position, ref Quaternion rotation)
    {
        if (reference is not null)
        {
            position = reference.Position + reference.Forward * position.Z + reference.Right * position.X + reference.Up * position.Y;
            rotation = MathX.Euler(MathX.ToEuler(rotation) + reference.EulerAngles);
        }
        else if (offset is { } by)
            position += by;
    }

    /// <summary>The reference transform or offset <paramref name="relativeTo"/> names.</summary>
    public static (Transform? Reference, Vector3? Offset) Resolve(PositionRelativeTo relativeTo, bool skipPlayer, SceneObject? sceneObject,
        Vector3 relativeVector, GVar? variable) => relativeTo switch
        {
            PositionRelativeTo.RelativeToActiveCamera => (VuvuVevaraz.CameraMainTransform, null),
            PositionRelativeTo.RelativeToPlayer when !skipPlayer && VuvuVevaraz.player is { } player => (player.Transform, null),
            PositionRelativeTo.RelativeToSceneObject when sceneObject.Exists() => (sceneObject.Transform, null),
            PositionRelativeTo.EnteredValue => (null, relativeVector),
            PositionRelativeTo.VectorVariable when variable is not null => (null, variable.Vector3Value),
            _ => (null, null),
        };
}
