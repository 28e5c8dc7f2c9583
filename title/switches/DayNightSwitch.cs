using Stage;
using Tale;

namespace Title;

/// <summary>Shows the day set of objects or the night set, following a global boolean that is true by day.</summary>
public class DayNightSwitch : LoadFollower
{
    /// <summary>Shown by day, hidden by night.</summary>
    public List<SceneObject?> dayObjs = new();
    /// <summary>Shown by night, hidden by day.</summary>
    public List<SceneObject?> nightObjs = new();
    /// <summary>The global boolean variable, true by day.</summary>
    public int isDaytimeGlobalVarID;

    /// <summary>Sets the day variable and shows the matching set of objects.</summary>
    public void ChangeDayNightState(bool isDay)
    {
        GlobalVariables.SetBooleanValue(isDaytimeGlobalVarID, isDay);
        SetActive(dayObjs, isDay);
        SetActive(nightObjs, !isDay);
    }

    /// <inheritdoc />
    public override void OnFinishLoading() => ChangeDayNightState(GlobalVariables.GetBooleanValue(isDaytimeGlobalVarID));

    internal static void SetActive(List<SceneObject?> objects, bool active)
    {
        foreach (SceneObject? sceneObject in objects)
            if (sceneObject.Exists())
                sceneObject.SetActive(active);
    }
}
