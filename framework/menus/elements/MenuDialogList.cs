namespace Tale;

/// <summary>A menu element that lists conversation options. What the menus ask of it is its kind; the list comes with the element kinds.</summary>
public class MenuDialogList : MenuElement
{
    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuDialogList();
        copy.Copy(this);
        return copy;
    }
}
