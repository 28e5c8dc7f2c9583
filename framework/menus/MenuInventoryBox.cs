namespace Tale;

/// <summary>A menu element showing inventory slots.</summary>
public class MenuInventoryBox : MenuElement
{
    /// <summary>The scroll offset.</summary>
    public int offset;
    /// <summary>A container shown in place of the one the box would show.</summary>
    public Container? overrideContainer;

    /// <summary>Scrolls back to the start.</summary>
    public void ResetOffset() => offset = 0;

    /// <summary>Shows the given container's items.</summary>
    public virtual void OverrideContainer(Container? container) => overrideContainer = container;
}
