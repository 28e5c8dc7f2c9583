namespace Desktop.Window;

/// <summary>The lines a counted run ends with for the title's state, so a script's effect on it can be checked.</summary>
internal static class TitleReport
{
    /// <summary>
    /// "Daytime True" while the scene's day and night switch shows the day, and "Mood 1" for the player's mood in a
    /// scene that keeps one; nothing for what the scene lacks.
    /// </summary>
    public static IEnumerable<string> Lines()
    {
        if (Title.TimeController.Instance?.dayNightSwitch is { } dayNight)
            yield return "Daytime " + Tale.GlobalVariables.GetBooleanValue(dayNight.isDaytimeGlobalVarID);
        if (Stage.EngineObject.FindFirst<Title.MoodChange>() is { } mood)
            yield return "Mood " + Tale.GlobalVariables.GetIntegerValue(mood.moodGlobalVarID).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
