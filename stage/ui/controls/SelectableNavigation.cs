namespace Stage;

/// <summary>How navigation leaves a control: a mode, and for <see cref="NavigationMode.Explicit"/> the control for each direction.</summary>
public record struct SelectableNavigation
{
    /// <summary>Where navigation may go.</summary>
    public NavigationMode Mode;

    /// <summary>The control up from this one (explicit navigation).</summary>
    public Selectable? SelectOnUp;

    /// <summary>The control down from this one (explicit navigation).</summary>
    public Selectable? SelectOnDown;

    /// <summary>The control left of this one (explicit navigation).</summary>
    public Selectable? SelectOnLeft;

    /// <summary>The control right of this one (explicit navigation).</summary>
    public Selectable? SelectOnRight;
}
