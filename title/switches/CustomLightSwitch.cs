using Stage;
using Tale;

namespace Title;

/// <summary>Lights that follow the boolean component variable "IsOpen" of their object.</summary>
public class CustomLightSwitch : LoadFollower
{
    /// <summary>The light objects shown while the variable is true.</summary>
    public List<SceneObject?> affectedLights = new();
    /// <summary>The component variable followed.</summary>
    public string isOpenVarName = "IsOpen";
    /// <summary>That variable, found when the switch is created.</summary>
    [NonSerialized] public GVar? openState;

    /// <inheritdoc />
    protected override void OnCreate() => openState = ComponentVariable.Find(this, isOpenVarName);

    /// <summary>Flips the variable and shows or hides the lights to match it.</summary>
    public void SwitchLightState()
    {
        if (openState is null)
            return;
        openState.BooleanValue = !openState.BooleanValue;
        DayNightSwitch.SetActive(affectedLights, openState.BooleanValue);
    }

    /// <inheritdoc />
    public override void OnFinishLoading()
    {
        if (openState is not null)
            DayNightSwitch.SetActive(affectedLights, openState.BooleanValue);
    }
}
