namespace Tale;

/// <summary>Records one aspect of a scene object for saving: the base of the recording components.</summary>
public class Remember : ConstantID
{
    /// <summary>The component's records are stored but not applied when loaded.</summary>
    public bool savePrevented;

    /// <summary>The component's records are stored but not applied when loaded.</summary>
    public bool SavePrevented
    {
        get => savePrevented;
        set => savePrevented = value;
    }
}
