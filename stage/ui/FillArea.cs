namespace Stage;

/// <summary>The part of an image's rectangle a fill covers, with the matching part of the texture; places pieces given as fractions of it.</summary>
internal readonly struct FillArea(RectTransform rect, float x0, float y0, float x1, float y1, Rect uv)
{
    /// <summary>Adds the axis-aligned piece (a0..a1, b0..b1) of the area.</summary>
    public void Strip(UiDrawList list, float a0, float b0, float a1, float b1)
    {
        ref UiQuad q = ref list.AddQuad();
        Corner(ref q.P0, ref q.Uv0, a0, b0);
        Corner(ref q.P1, ref q.Uv1, a0, b1);
        Corner(ref q.P2, ref q.Uv2, a1, b1);
        Corner(ref q.P3, ref q.Uv3, a1, b0);
    }

    /// <summary>Adds the four-cornered piece with corners given as fractions of the area (a corner may repeat).</summary>
    public void Piece(UiDrawList list, System.Numerics.Vector2 c0, System.Numerics.Vector2 c1, System.Numerics.Vector2 c2, System.Numerics.Vector2 c3)
    {
        ref UiQuad q = ref list.AddQuad();
        Corner(ref q.P0, ref q.Uv0, c0.X, c0.Y);
        Corner(ref q.P1, ref q.Uv1, c1.X, c1.Y);
        Corner(ref q.P2, ref q.Uv2, c2.X, c2.Y);
        Corner(ref q.P3, ref q.Uv3, c3.X, c3.Y);
    }

    private void Corner(ref System.Numerics.Vector3 position, ref System.Numerics.Vector2 texture, float a, float b)
    {
        rect.GetDrawCorners(out System.Numerics.Vector3 p0, out System.Numerics.Vector3 p1, out _, out System.Numerics.Vector3 p3);
        float x = x0 + (x1 - x0) * a, y = y0 + (y1 - y0) * b;
        position = p0 + (p3 - p0) * x + (p1 - p0) * y;
        texture = new System.Numerics.Vector2(uv.X + uv.Width * a, uv.Y + uv.Height * b);
    }
}
