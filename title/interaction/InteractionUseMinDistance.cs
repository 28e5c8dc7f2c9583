using System.Numerics;
using Tale;

namespace Title;

/// <summary>Allows the use only while the active player stands strictly farther than <see cref="minDistance"/> away.</summary>
public class InteractionUseMinDistance : InteractionUseLimit
{
    /// <summary>The distance the player must exceed, in scene units.</summary>
    public float minDistance = 1f;

    /// <inheritdoc />
    public override bool IsCanInteractionUse()
    {
        if (VuvuVevaraz.player is not { } player)
            return true;
        return Vector3.DistanceSquared(player.Transform.Position, Transform.Position) > minDistance * minDistance;
    }
}
