/*
 * Saves one flag for the object's collider and sets it again on loading, with the start state
 * going through the same SetOn. IsOn and SetOn must prefer the same collider, or the flag read
 * from one would be applied to the other.
 */
using Stage;

namespace Tale;

/// <summary>Records whether the object's 3D collider (else its 2D collider) is enabled.</summary>
public class RememberCollider : RememberOnOff
{
    /// <inheritdoc />
    protected override void ApplyStartState() => SetOn(startState == Tale_OnOff.On);

    /// <inheritdoc />
    public override string SaveData() => Save(new ColliderData { isOn = IsOn() });

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (LoadOnOff<ColliderData>(stringData) is { } data)
            SetOn(data.isOn);
    }

    /// <summary>
    /// An object with neither collider counts as off.
    /// </summary>
    private bool IsOn() => GetComponent<Collider>() is { } collider ? collider.Enabled : GetComponent<Collider2D>() is { Enabled: true };

    private void SetOn(bool on)
    {
        if (GetComponent<Collider>() is { } collider)
            collider.Enabled = on;
        else if (GetComponent<Collider2D>() is { } collider2D)
            collider2D.Enabled = on;
    }
}
