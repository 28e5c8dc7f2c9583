using Stage;

namespace Tale;

/// <summary>On a canvas object: one movement of a scroll axis scrolls an element of the canvas's menu by one step.</summary>
public class MousewheelScrollingUI : Behaviour
{
    /// <summary>The input axis read.</summary>
    public string inputName = "Mouse ScrollWheel";
    /// <summary>The title of the element scrolled, in the canvas's menu.</summary>
    public string elementToScroll = "";
    /// <summary>The element scrolled; may be set directly.</summary>
    public MenuElement? element;
    /// <summary>The axis has been back at rest since the last step.</summary>
    public bool allowScrollWheel;
    /// <summary>How far the axis must move to count.</summary>
    public float inputThreshold = 0.05f;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (element is not null || VuvuVevaraz.playerMenus is not { } engine || GetComponent<Canvas>() is not { } canvas)
            return;
        if (engine.GetMenuWithCanvas(canvas) is { } menu && elementToScroll.Length > 0)
            element = menu.GetElementWithName(elementToScroll);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (element is null)
            return;
        float value = VuvuVevaraz.playerInput?.InputGetAxisRaw(inputName) ?? 0f;
        if (value > inputThreshold)
            Step(Tale_ShiftInventory.ShiftPrevious);
        else if (value < -inputThreshold)
            Step(Tale_ShiftInventory.ShiftNext);
        else
            allowScrollWheel = true;
    }

    private void Step(Tale_ShiftInventory direction)
    {
        if (!allowScrollWheel)
            return;
        element!.Shift(direction, 1);
        allowScrollWheel = false;
    }
}
