using Stage;

namespace Tale;

/// <summary>The project-wide settings asset.</summary>
public partial class SettingsManager : Asset
{
    /// <summary>Whether the current scene is the loading scene.</summary>
    public bool IsInLoadingScene()
    {
        if (!useLoadingScreen)
            return false;
        Scene current = SceneChanger.CurrentScene;
        return loadingSceneIs == ChooseSceneBy.Name
            ? current.Name == loadingSceneName
            : current.BuildIndex == loadingScene;
    }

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

    /// <summary>
    /// Whether the game is played in first person. Only the movement method counts until players carry a
    /// first-person camera of their own.
    /// </summary>
    public bool IsInFirstPerson() => movementMethod == MovementMethod.FirstPerson;
}
