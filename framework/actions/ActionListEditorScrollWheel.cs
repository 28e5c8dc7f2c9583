namespace Tale;

/// <summary>What the scroll wheel does in the list editor.</summary>
public enum ActionListEditorScrollWheel
{
    /// <summary>Pans the window.</summary>
    PansWindow = 0,
    /// <summary>Zooms the window.</summary>
    ZoomsWindow = 1,
}
