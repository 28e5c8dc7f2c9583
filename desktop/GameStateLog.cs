using System.Globalization;

namespace Desktop;

/// <summary>Writes what a player changes to the engine log, so a counted run shows it in its output.</summary>
public static class GameStateLog
{
    /// <summary>
    /// Starts logging "Game state: STATE" at every change, "Music volume: V" (and the other kinds), "Selected item: LABEL",
    /// "Item added: LABEL" and "Recipe ready: LABEL" when a crafting result shows.
    /// </summary>
    public static void Install()
    {
        Tale.EventManager.OnEnterGameState += static state => Stage.Log.Info($"Game state: {state}");
        Tale.EventManager.OnChangeVolume += static (type, volume) =>
            Stage.Log.Info($"{type} volume: {volume.ToString("0.00", CultureInfo.InvariantCulture)}");
        Tale.EventManager.OnInventorySelect += static item => Stage.Log.Info($"Selected item: {item?.label}");
        Tale.EventManager.OnInventoryAdd += static (item, _) => Stage.Log.Info($"Item added: {item?.label}");
        Tale.EventManager.OnCraftingSucceed += static recipe => Stage.Log.Info($"Recipe ready: {recipe?.label}");
    }
}
