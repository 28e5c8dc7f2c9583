namespace Stage;

/// <summary>A column that layout controls stack into, top to bottom.</summary>
internal sealed class GuiLayoutGroup
{
    public GuiLayoutGroup(float x, float y, float width)
    {
        X = x;
        Width = width;
        Top = y;
        Cursor = y;
    }

    public float X { get; }
    public float Width { get; }
    public float Top { get; }

    /// <summary>Where the next control goes.</summary>
    public float Cursor { get; set; }
}
