using System.Globalization;

namespace Desktop;

/// <summary>
/// Writes each finished or failed save and load to the engine log, with where the player stands, so a counted run
/// shows them in its output.
/// </summary>
public static class SaveLog
{
    /// <summary>
    /// Starts logging "Saved game ID", "Loaded a game in SCENE", each with the player's place, and their failures; and
    /// each time a menu with a saves list turns on, "MENU slot N: LABEL" for each of its slots.
    /// </summary>
    public static void Install()
    {
        Tale.EventManager.OnFinishSaving += static saveFile => Stage.Log.Info($"Saved game {saveFile?.saveID}{PlayerPlace()}");
        Tale.EventManager.OnFailSaving += static saveID => Stage.Log.Info($"Saving game {saveID} failed");
        Tale.EventManager.OnFinishLoading += static () => Stage.Log.Info($"Loaded a game in {Stage.Scenes.Active.Name}{PlayerPlace()}");
        Tale.EventManager.OnFailLoading += static saveID => Stage.Log.Info($"Loading game {saveID} failed");
        Tale.EventManager.OnMenuTurnOn += static (menu, _) => LogSaveSlots(menu);
    }

    private static void LogSaveSlots(Tale.Menu? menu)
    {
        if (menu is null)
            return;
        foreach (Tale.MenuElement element in menu.elements)
            if (element is Tale.MenuSavesList list)
                for (int slot = 0; slot < list.GetNumSlots(); slot++)
                    Stage.Log.Info($"{menu.title} slot {slot}: {list.GetLabel(slot, Tale.Options.GetLanguage())}");
    }

    private static string PlayerPlace() =>
        Tale.VuvuVevaraz.player is { } player
            ? string.Create(CultureInfo.InvariantCulture, $"; the player at ({player.Transform.Position.X:F2}, {player.Transform.Position.Z:F2})")
            : "";
}
