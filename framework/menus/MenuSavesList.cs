namespace Tale;

/// <summary>A menu element listing save slots.</summary>
public class MenuSavesList : MenuElement
{
    /// <summary>The list position of the first shown slot.</summary>
    public int offset;
}
