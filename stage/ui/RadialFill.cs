using System.Numerics;

namespace Stage;

/// <summary>
/// The pieces of a radial fill. A fill turns a hand about a centre through one to four quarter sectors; each sector is
/// the parallelogram spanned from the centre towards two consecutive directions, filled by the part of a quarter turn it
/// gets, measured in the sector's own square coordinates.
/// </summary>
internal static class RadialFill
{
    // Directions as points of the area, in clockwise order about each centre.
    private static readonly Vector2 s_down = new(0.5f, 0f), s_left = new(0f, 0.5f), s_up = new(0.5f, 1f), s_right = new(1f, 0.5f);

    public static void Emit(UiDrawList list, FillArea area, FillMethod method, int origin, bool clockwise, float fill)
    {
        Span<Vector2> directions = stackalloc Vector2[5];
        Vector2 centre;
        int count;
        switch (method)
        {
            case FillMethod.Radial90:
            {
                // Corners 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right; clockwise the hand starts along the edge
                // that leaves the corner turning clockwise.
                Vector2 bottomLeft = new(0f, 0f), topLeft = new(0f, 1f), topRight = new(1f, 1f), bottomRight = new(1f, 0f);
                (centre, directions[0], directions[1]) = origin switch
                {
                    1 => (topLeft, topRight, bottomLeft),
                    2 => (topRight, bottomRight, topLeft),
                    3 => (bottomRight, bottomLeft, topRight),
                    _ => (bottomLeft, topLeft, bottomRight),
                };
                count = 1;
                break;
            }
            case FillMethod.Radial180:
                (centre, directions[0], directions[1], directions[2]) = origin switch
                {
                    1 => (s_left, new Vector2(0f, 1f), new Vector2(1f, 0.5f), new Vector2(0f, 0f)),
                    2 => (s_up, new Vector2(1f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 1f)),
                    3 => (s_right, new Vector2(1f, 0f), new Vector2(0f, 0.5f), new Vector2(1f, 1f)),
                    _ => (s_down, new Vector2(0f, 0f), new Vector2(0.5f, 1f), new Vector2(1f, 0f)),
                };
                count = 2;
                break;
            default:
            {
                centre = new Vector2(0.5f, 0.5f);
                // Clockwise the hand goes down, left, up, right; origins 0 bottom, 1 right, 2 top, 3 left.
                ReadOnlySpan<int> start = [0, 3, 2, 1];
                ReadOnlySpan<Vector2> ring = [s_down, s_left, s_up, s_right];
                for (int i = 0; i < 5; i++)
                    directions[i] = ring[(start[origin] + i) % 4];
                count = 4;
                break;
            }
        }
        if (!clockwise)
            directions[..(count + 1)].Reverse();
        for (int k = 0; k < count; k++)
        {
            float share = Math.Clamp(fill * count - k, 0f, 1f);
            if (share > 0f)
                Sector(list, area, centre, directions[k], directions[k + 1], share);
        }
    }

    /// <summary>The part of the sector from centre c between directions a (where the hand starts) and b that a turn of <paramref name="share"/> of a quarter covers.</summary>
    private static void Sector(UiDrawList list, FillArea area, Vector2 c, Vector2 a, Vector2 b, float share)
    {
        Vector2 far = a + b - c;
        if (share >= 1f)
        {
            area.Piece(list, c, a, far, b);
            return;
        }
        float angle = share * MathF.PI * 0.5f;
        // In the sector's square (c at the origin, a along s, b along t) the hand meets the far edges at:
        float s, t;
        if (angle <= MathF.PI * 0.25f)
            (s, t) = (1f, MathF.Tan(angle));
        else
            (s, t) = (1f / MathF.Tan(angle), 1f);
        Vector2 hand = c + (a - c) * s + (b - c) * t;
        if (t < 1f)
            area.Piece(list, c, a, hand, hand);
        else
            area.Piece(list, c, a, far, hand);
    }
}
