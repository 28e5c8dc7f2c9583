namespace Desktop.Window;

/// <summary>The lines a counted run ends with for the title's state, so a script's effect on it can be checked.</summary>
internal static class TitleReport
{
    /// <summary>
    /// "Scene NAME" for the scene open at the end; "Daytime True" while the scene's day and night switch shows the
    /// day; "Mood 1" for the player's mood in a scene that keeps one; "Objective 1 Escaped (Complete)" for each
    /// objective begun; "Ending 0 Dawn reached by Ada" for each ending the preferences hold as reached, with the name
    /// kept with it.
    /// </summary>
    public static IEnumerable<string> Lines()
    {
        yield return "Scene " + Stage.Scenes.Active.Name;
        if (Title.TimeController.Instance?.dayNightSwitch is { } dayNight)
            yield return "Daytime " + Tale.GlobalVariables.GetBooleanValue(dayNight.isDaytimeGlobalVarID);
        if (Stage.EngineObject.FindFirst<Title.MoodChange>() is { } mood)
            yield return "Mood " + Tale.GlobalVariables.GetIntegerValue(mood.moodGlobalVarID).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (Tale.ObjectiveInstance objective in Tale.VuvuVevaraz.runtimeObjectives?.GetObjectives() ?? [])
            if (objective.Objective is { } authored && objective.CurrentState is { } state)
                yield return $"Objective {authored.ID} {state.label} ({state.stateType})";
        if (Title.EndingController.Instance is not { } endings)
            yield break;
        for (int i = 0; endings.GetEndingData(i) is { } ending; i++)
            if (endings.IsUnlockEnding(i))
                yield return $"Ending {i} {ending.title} reached by {endings.GetUnlockEndingPlayerName(i)}";
    }
}
