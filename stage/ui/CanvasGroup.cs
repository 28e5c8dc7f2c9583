namespace Stage;

/// <summary>
/// Settings shared by everything below an element: an alpha multiplied into every graphic, whether controls can be used
/// and whether graphics catch the pointer. Groups nest (values multiply and combine) unless one ignores its parents.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>The opacity of everything in the group, 0..1.</summary>
    public float Alpha = 1f;

    /// <summary>Whether the controls in the group can be used.</summary>
    public bool Interactable = true;

    /// <summary>Whether the graphics in the group catch the pointer.</summary>
    public bool BlocksRaycasts = true;

    /// <summary>Whether the group starts afresh instead of combining with the groups above it.</summary>
    public bool IgnoreParentGroups;

    internal override void EngineActivate() => UiSystem.StructureChanged();

    internal override void EngineDeactivate() => UiSystem.StructureChanged();
}
