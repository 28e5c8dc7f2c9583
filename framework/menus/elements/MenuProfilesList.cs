namespace Tale;

/// <summary>A menu element that lists option profiles. What the save actions ask of it is here; the list comes with the element kinds.</summary>
public class MenuProfilesList : MenuElement
{
    /// <summary>The active profile is listed.</summary>
    public bool showActive = true;
    /// <summary>The element shows one fixed profile only.</summary>
    public bool fixedOption;

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuProfilesList { showActive = showActive, fixedOption = fixedOption };
        copy.Copy(this);
        return copy;
    }
}
