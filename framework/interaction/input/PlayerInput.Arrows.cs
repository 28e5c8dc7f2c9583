using System.Numerics;
using Stage;

namespace Tale;

// Screen arrows on show take the direct input: keys or a drag push an arrow, a click inside one chooses it.
public partial class PlayerInput
{
    /// <summary>Turns the screen arrows on show off.</summary>
    public void RemoveActiveArrows()
    {
        if (activeArrows.Exists())
            activeArrows.TurnOff();
    }

    /// <summary>Whether screen arrows are on show that keep hotspots from being clicked.</summary>
    public bool ActiveArrowsDisablingHotspots() => activeArrows.Exists() && activeArrows.disableHotspots;

    // Mouse and keyboard takes a light push of the axes; controllers and drags must be pushed nearly all the way.
    private void ReadArrowInput(SettingsManager settings, ArrowPrompt arrows)
    {
        if (arrows.arrowPromptType is ArrowPromptType.KeyOnly or ArrowPromptType.KeyAndClick)
        {
            float h, v;
            if (settings.inputMethod == InputMethod.TouchScreen && dragState == DragState.ScreenArrows)
            {
                float scale = settings.dragRunThreshold * settings.dragWalkThreshold;
                (h, v) = scale > 0f ? (dragVector.X / scale, dragVector.Y / scale) : (0f, 0f);
            }
            else
            {
                h = InputGetAxis("Horizontal");
                v = -InputGetAxis("Vertical");
            }
            float threshold = settings.inputMethod == InputMethod.MouseAndKeyboard ? 0.05f : 0.95f;
            if (h > threshold)
                arrows.DoRight();
            else if (h < -threshold)
                arrows.DoLeft();
            else if (v < -threshold)
                arrows.DoUp();
            else if (v > threshold)
                arrows.DoDown();
        }

        if (arrows.arrowPromptType is ArrowPromptType.ClickOnly or ArrowPromptType.KeyAndClick && mouseState == MouseState.SingleClick)
        {
            Vector2 pointer = GetInvertedMouse();
            if (arrows.upArrow.rect.Contains(pointer))
                arrows.DoUp();
            else if (arrows.downArrow.rect.Contains(pointer))
                arrows.DoDown();
            else if (arrows.leftArrow.rect.Contains(pointer))
                arrows.DoLeft();
            else if (arrows.rightArrow.rect.Contains(pointer))
                arrows.DoRight();
        }
    }
}
