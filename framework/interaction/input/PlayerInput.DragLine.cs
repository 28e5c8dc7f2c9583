using System.Numerics;

namespace Tale;

// The line from where a drag of the player began to the pointer.
public partial class PlayerInput
{
    /// <summary>Where the drag line ends (GUI pixels, origin top-left); zero while no line is drawn.</summary>
    public Vector2 dragEndPosition;

    // While the player is dragged (other than straight to the cursor) the line ends at the pointer; listeners hear of
    // it every frame, with zeros when there is no drag.
    private void UpdateDragLine()
    {
        bool dragging = dragState == DragState.Player
            && VuvuVevaraz.settingsManager is { movementMethod: not MovementMethod.StraightToCursor };
        dragEndPosition = dragging ? GetInvertedMouse() : Vector2.Zero;
        VuvuVevaraz.eventManager?.Call_OnUpdateDragLine(dragging ? dragStartPosition : Vector2.Zero, dragEndPosition);
    }

    /// <summary>Draws the drag line, in the drawing pass, when the settings ask for it and a drag of the player is on.</summary>
    public virtual void DrawDragLine()
    {
        if (VuvuVevaraz.settingsManager is { drawDragLine: true } settings && dragEndPosition.LengthSquared() >= 1e-10f)
            DrawStraightLine.Draw(dragStartPosition, dragEndPosition, settings.dragLineColor, settings.dragLineWidth, true);
    }
}
