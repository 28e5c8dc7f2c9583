/*
 * Applies a start state to an object's trigger through Tale_Trigger, and saves and restores it as
 * one flag read from and written to the collider directly.
 */
using Stage;

namespace Tale;

/// <summary>Records whether the object's trigger is on, through its 3D (else 2D) collider.</summary>
public class RememberTrigger : RememberOnOff
{
    /// <inheritdoc />
    protected override void ApplyStartState()
    {
        if (GetComponent<Tale_Trigger>() is not { } trigger)
            return;
        if (startState == Tale_OnOff.On)
            trigger.TurnOn();
        else
            trigger.TurnOff();
    }

    /// <inheritdoc />
    public override string SaveData() =>
        Save(new TriggerData { isOn = GetComponent<Collider>() is { } collider ? collider.Enabled : GetComponent<Collider2D>() is { Enabled: true } });

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (LoadOnOff<TriggerData>(stringData) is not { } data)
            return;
        // The 2D collider is tried only when there is no 3D one, the same order SaveData uses, so
        // the flag returns to the kind of collider it came from.
        if (GetComponent<Collider>() is { } collider)
            collider.Enabled = data.isOn;
        else if (GetComponent<Collider2D>() is { } collider2D)
            collider2D.Enabled = data.isOn;
    }
}
