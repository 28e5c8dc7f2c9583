namespace Stage;

/// <summary>Clips what is drawn below the element, and where the pointer can reach it, to the element's rectangle.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the element's own graphic is drawn (the clipping holds either way).</summary>
    public bool ShowMaskGraphic = true;

    internal override void EngineActivate() => UiSystem.StructureChanged();

    internal override void EngineDeactivate() => UiSystem.StructureChanged();
}
