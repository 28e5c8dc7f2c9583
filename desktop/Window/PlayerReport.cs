using System.Globalization;
using System.Numerics;

namespace Desktop.Window;

/// <summary>The line a counted run ends with, so that a window run and a headless run of one script can be compared.</summary>
internal static class PlayerReport
{
    /// <summary>"Player at (x, y, z) facing Y" for the active player; null in a game without one, which prints nothing.</summary>
    public static string? Line()
    {
        if (Tale.VuvuVevaraz.player is not { } player)
            return null;
        Vector3 p = player.Transform.Position;
        float yaw = Stage.MathX.ToEuler(player.TransformRotation).Y;
        return string.Create(CultureInfo.InvariantCulture, $"Player at ({p.X:F3}, {p.Y:F3}, {p.Z:F3}) facing {yaw:F2}");
    }
}
