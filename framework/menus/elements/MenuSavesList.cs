namespace Tale;

/// <summary>A menu element that lists saved games. What the menus ask of it is its kind; the list comes with the element kinds.</summary>
public class MenuSavesList : MenuElement
{
    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuSavesList();
        copy.Copy(this);
        return copy;
    }
}
