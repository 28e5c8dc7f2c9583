using Stage;

namespace Tale;

/// <summary>Switches the object's light; "TurnOn" and "TurnOff" are the messages it answers.</summary>
public class LightSwitch : Behaviour
{
    /// <summary>The light is on at creation.</summary>
    public bool enableOnStart;
    private Light? _light;

    /// <inheritdoc />
    protected override void OnCreate() => Switch(enableOnStart);

    /// <summary>Switches the light on.</summary>
    public void TurnOn() => Switch(true);

    /// <summary>Switches the light off.</summary>
    public void TurnOff() => Switch(false);

    /// <summary>Switches the light on or off.</summary>
    public void Switch(bool turnOn)
    {
        _light ??= GetComponent<Light>();
        if (_light.Exists())
            _light!.Enabled = turnOn;
    }
}
