using System.Globalization;

namespace Desktop.Window;

/// <summary>The lines a counted run ends with for the dragged objects on tracks, so a script's drag can be checked.</summary>
internal static class DraggableReport
{
    /// <summary>"Drawer on its track at 0.873" for every dragged object on a track, in scene order.</summary>
    public static IEnumerable<string> Lines()
    {
        foreach (Tale.Moveable_Drag drag in Stage.EngineObject.FindAll<Tale.Moveable_Drag>())
            if (drag.dragMode == Tale.DragMode.LockToTrack && drag.track is not null)
                yield return string.Create(CultureInfo.InvariantCulture, $"{drag.SceneObject.Name} on its track at {drag.GetPositionAlong():F3}");
    }
}
