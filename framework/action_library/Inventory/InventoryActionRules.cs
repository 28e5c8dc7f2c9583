namespace Tale;

/// <summary>Rules the inventory actions share.</summary>
internal static class InventoryActionRules
{
    /// <summary>Whether an action may act on a player other than the active one: players are switched and each keeps his own items.</summary>
    public static bool TargetPlayerAllowed() => VuvuVevaraz.settingsManager is { playerSwitching: PlayerSwitching.Allow, shareInventory: false };
}
