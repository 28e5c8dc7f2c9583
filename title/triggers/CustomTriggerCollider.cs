using Stage;
using Tale;

namespace Title;

/// <summary>
/// A framework trigger with extra colliders on its object that are switched together with it; the first collider is
/// the trigger's own, which the trigger switches itself.
/// </summary>
public class CustomTriggerCollider : LoadFollower
{
    /// <summary>The trigger on the same object.</summary>
    [NonSerialized] public Tale_Trigger? trigger;
    /// <summary>All colliders of the object, in order.</summary>
    [NonSerialized] public Collider[] allColliders = [];

    /// <inheritdoc />
    protected override void OnCreate()
    {
        trigger = GetComponent<Tale_Trigger>();
        allColliders = SceneObject.GetComponents<Collider>();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => OnFinishLoading();

    /// <inheritdoc />
    public override void OnFinishLoading() => SetColliders(trigger.Exists() && trigger.IsOn());

    /// <summary>Enables or disables every collider but the first; with a single collider, nothing.</summary>
    public void SetColliders(bool isEnable)
    {
        if (allColliders.Length < 2)
            return;
        for (int i = 1; i < allColliders.Length; i++)
            if (allColliders[i].Exists())
                allColliders[i].Enabled = isEnable;
    }

    /// <summary>Turns the trigger on or off, and its extra colliders with it.</summary>
    public void SetTriggerState(bool isOn)
    {
        if (trigger.Exists())
        {
            if (isOn)
                trigger.TurnOn();
            else
                trigger.TurnOff();
        }
        SetColliders(isOn);
    }
}
