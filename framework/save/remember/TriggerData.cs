namespace Tale;

/// <summary>The record of <see cref="RememberTrigger"/>.</summary>
public class TriggerData : RememberData
{
    /// <summary>The trigger's collider is enabled.</summary>
    public bool isOn;
}
