using Stage;

namespace Title;

/// <summary>The title's way to day and night: passes a change to the scene's <see cref="DayNightSwitch"/>.</summary>
public class TimeController : SceneSingleton<TimeController>
{
    /// <summary>The scene's day and night switch, or none.</summary>
    public DayNightSwitch? dayNightSwitch;

    /// <summary>Turns the scene to day or night; nothing without a switch.</summary>
    public void ChangeDayNightState(bool isDay)
    {
        if (dayNightSwitch.Exists())
            dayNightSwitch.ChangeDayNightState(isDay);
    }
}
