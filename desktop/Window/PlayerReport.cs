using System.Globalization;
using System.Numerics;

namespace Desktop.Window;

/// <summary>The lines a counted run ends with, so that a window run and a headless run of one script can be compared.</summary>
internal static class PlayerReport
{
    /// <summary>
    /// "Player at (x, y, z) facing Y" for the active player and, when it looks through a first-person camera,
    /// "First-person pitch P"; then "Carrying Key, Battery" for what the player carries; nothing in a game without a
    /// player.
    /// </summary>
    public static IEnumerable<string> Lines()
    {
        if (Tale.VuvuVevaraz.player is not { } player)
            yield break;
        Vector3 p = player.Transform.Position;
        float yaw = Stage.MathX.ToEuler(player.TransformRotation).Y;
        yield return string.Create(CultureInfo.InvariantCulture, $"Player at ({p.X:F3}, {p.Y:F3}, {p.Z:F3}) facing {yaw:F2}");
        if (player.FirstPersonCamera is { } head)
            yield return string.Create(CultureInfo.InvariantCulture, $"First-person pitch {head.GetTilt():F2}");
        if (Tale.VuvuVevaraz.runtimeInventory is { } inventory)
            yield return "Carrying " + string.Join(", ", inventory.localItems.Select(item => item.label));
    }
}
