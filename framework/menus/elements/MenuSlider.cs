using System.Numerics;

namespace Tale;

/// <summary>A menu element with a value between two bounds. What the menu engine asks of it is here; the value and its option come with the element kinds.</summary>
public class MenuSlider : MenuElement
{
    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuSlider();
        copy.Copy(this);
        return copy;
    }

    /// <summary>Moves the value by a navigation input (y up); false when the input is not along the slider.</summary>
    public virtual bool KeyboardControl(Vector2 direction) => false;
}
