namespace Stage;

/// <summary>A column that layout controls stack into, top to bottom.</summary>
internal sealed class GuiLayoutGroup
{
    /// <summary>Starts the column afresh at <paramref name="x"/>, <paramref name="y"/>, <paramref name="width"/> wide (columns are reused).</summary>
    public void Reset(float x, float y, float width)
    {
        X = x;
        Width = width;
        Top = y;
        Cursor = y;
    }

    public float X { get; private set; }
    public float Width { get; private set; }
    public float Top { get; private set; }

    /// <summary>Where the next control goes.</summary>
    public float Cursor { get; set; }
}
