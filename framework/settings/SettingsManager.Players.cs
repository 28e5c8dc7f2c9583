using Stage;

namespace Tale;

// Lookups in the player list.
public partial class SettingsManager
{
    /// <summary>With switching on, the first entry with that ID; else nothing.</summary>
    public PlayerTemplate? GetPlayerTemplate(int ID)
    {
        if (playerSwitching != PlayerSwitching.Allow)
            return null;
        foreach (PlayerTemplate template in players)
            if (template is not null && template.ID == ID)
                return template;
        return null;
    }

    /// <summary>The first entry marked default, or nothing.</summary>
    public PlayerTemplate? GetDefaultPlayerTemplate()
    {
        foreach (PlayerTemplate template in players)
            if (template is not null && template.isDefault)
                return template;
        return null;
    }

    /// <summary>With switching on, the ID of the first default entry; else, or when there is none, 0.</summary>
    public int GetDefaultPlayerID() =>
        playerSwitching == PlayerSwitching.Allow ? GetDefaultPlayerTemplate()?.ID ?? 0 : 0;

    /// <summary>The default player: the settings' own when switching is off, else the first default entry's.</summary>
    public Player? GetDefaultPlayer(bool showError = true)
    {
        if (playerSwitching == PlayerSwitching.DoNotAllow)
            return player.Exists() ? player : null;
        PlayerTemplate? template = GetDefaultPlayerTemplate();
        if (template is null)
        {
            if (showError)
                TaleDebug.LogWarning("Cannot find default player!");
            return null;
        }
        if (!template.playerOb.Exists())
        {
            if (showError)
                TaleDebug.LogWarning("Default Player has no template!");
            return null;
        }
        return template.playerOb;
    }

    /// <summary>With switching on, the ID of the first entry without a player object; else, or when there is none, 0.</summary>
    public int GetEmptyPlayerID()
    {
        if (playerSwitching != PlayerSwitching.Allow)
            return 0;
        foreach (PlayerTemplate template in players)
            if (template is not null && !template.playerOb.Exists())
                return template.ID;
        return 0;
    }

    /// <summary>The IDs of all entries, ascending.</summary>
    public int[] GetPlayerIDArray()
    {
        var ids = new List<int>(players.Count);
        foreach (PlayerTemplate template in players)
            if (template is not null)
                ids.Add(template.ID);
        ids.Sort();
        return ids.ToArray();
    }

    /// <summary>
    /// Makes <paramref name="player"/> the default: the settings' own player with switching off; with it on, the entries
    /// that hold it become the only defaults, and a player in no entry gets a new default entry.
    /// </summary>
    public void SetDefaultPlayer(Player? player)
    {
        if (!player.Exists())
            return;
        if (playerSwitching == PlayerSwitching.DoNotAllow)
        {
            this.player = player;
            return;
        }
        bool matched = false;
        foreach (PlayerTemplate template in players)
        {
            if (template is null)
                continue;
            template.isDefault = template.playerOb == player;
            matched |= template.isDefault;
        }
        if (matched)
            return;
        // Every other mark was just cleared, so the new entry must carry it or the game would have no default player.
        players.Add(new PlayerTemplate(GetPlayerIDArray()) { playerOb = player, isDefault = true });
    }

    /// <summary>Whether every entry with a player object uses the same animation engine.</summary>
    public bool DoPlayerAnimEnginesMatch()
    {
        AnimationEngine? shared = null;
        foreach (PlayerTemplate template in players)
        {
            if (template is null || !template.playerOb.Exists())
                continue;
            AnimationEngine engine = template.playerOb.animationEngine;
            if (shared is { } first && first != engine)
                return false;
            shared = engine;
        }
        return true;
    }
}
