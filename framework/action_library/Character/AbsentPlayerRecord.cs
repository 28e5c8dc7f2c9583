namespace Tale;

/// <summary>The record of a switchable player that is not in the scene, for the actions that change such a player.</summary>
public static class AbsentPlayerRecord
{
    /// <summary>The save record of player <paramref name="playerID"/> when players may be switched and it is not the current one; else nothing.</summary>
    public static PlayerData? Of(int playerID)
    {
        if (playerID < 0 || VuvuVevaraz.settingsManager is not { playerSwitching: PlayerSwitching.Allow } || VuvuVevaraz.saveSystem is not { } save)
            return null;
        return save.CurrentPlayerID == playerID ? null : save.GetPlayerData(playerID);
    }
}
