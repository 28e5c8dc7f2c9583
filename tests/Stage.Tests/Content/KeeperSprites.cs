using System.Numerics;

namespace Stage.Tests.Content;

/// <summary>
/// Writes the demo's sprite character sheet, game/assets/sprites/Keeper.png: a robed figure with a lantern in eight
/// facings (columns in the order D, DL, L, UL, U, UR, R, DR) and two frames each (rows, the second bobbing up a pixel).
/// </summary>
/// <remarks>To write the file again after changing this generator: TALEWORKS_WRITE_MODELS=1 dotnet test --filter Keeper.</remarks>
internal static class KeeperSprites
{
    public const string GamePath = "assets/sprites/Keeper.png";
    public const int CellWidth = 32, CellHeight = 48;
    public static readonly string[] Suffixes = ["D", "DL", "L", "UL", "U", "UR", "R", "DR"];

    private static readonly Color s_robe = new(0.18f, 0.42f, 0.3f), s_trim = new(0.85f, 0.75f, 0.35f);
    private static readonly Color s_skin = new(0.93f, 0.76f, 0.6f), s_hair = new(0.35f, 0.2f, 0.1f);
    private static readonly Color s_eye = new(0.1f, 0.1f, 0.15f), s_lantern = new(1f, 0.85f, 0.3f);

    /// <summary>The bytes of the picture.</summary>
    public static byte[] Write()
    {
        var sheet = new Texture2D(CellWidth * Suffixes.Length, CellHeight * 2);
        sheet.SetPixels(sheet.Width, sheet.Height, Enumerable.Repeat(Color.Clear, sheet.Width * sheet.Height).ToArray());
        for (int d = 0; d < Suffixes.Length; d++)
            for (int frame = 0; frame < 2; frame++)
                DrawCell(sheet, d * CellWidth, (1 - frame) * CellHeight, d * 45f, frame);
        return sheet.EncodeToPng();
    }

    // The facing angle is 0 towards the viewer and 90 towards the picture's left.
    private static void DrawCell(Texture2D sheet, int x0, int y0, float angle, int bob)
    {
        float a = angle * MathF.PI / 180f;
        float side = -MathF.Sin(a), toward = MathF.Cos(a);
        int lanternX = 16 + (int)MathF.Round(side * 11f);
        bool lanternBehind = toward < -0.2f;
        if (lanternBehind)
            Box(sheet, x0 + lanternX - 2, y0 + 12 + bob, 5, 6, s_lantern * 0.7f);
        Box(sheet, x0 + 9, y0 + 1 + bob, 14, 28, s_robe);
        Box(sheet, x0 + 9, y0 + 1 + bob, 14, 2, s_trim);
        Box(sheet, x0 + 10, y0 + 29 + bob, 12, 12, s_skin);
        Box(sheet, x0 + 10, y0 + 38 + bob, 12, 4, s_hair);
        if (toward < -0.2f)
            Box(sheet, x0 + 10, y0 + 30 + bob, 12, 9, s_hair);
        else
        {
            int centre = 16 + (int)MathF.Round(side * 4f);
            int spread = (int)MathF.Round(2f + 1.5f * toward);
            Box(sheet, x0 + centre - spread - 1, y0 + 34 + bob, 2, 2, s_eye);
            if (toward > 0.2f)
                Box(sheet, x0 + centre + spread - 1, y0 + 34 + bob, 2, 2, s_eye);
        }
        if (!lanternBehind)
        {
            Box(sheet, x0 + lanternX - 2, y0 + 12 + bob, 5, 6, s_lantern);
            Box(sheet, x0 + lanternX, y0 + 18 + bob, 1, 3, s_eye);
        }
    }

    private static void Box(Texture2D sheet, int x, int y, int width, int height, Color color)
    {
        for (int i = Math.Max(x, 0); i < x + width; i++)
            for (int j = Math.Max(y, 0); j < y + height; j++)
                sheet.SetPixel(i, j, color with { A = 1f });
    }
}
