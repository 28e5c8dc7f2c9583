using Stage;

namespace Tale;

/// <summary>Ends the game: quits, loads the autosave, restarts the scene, or restarts the whole game in a scene.</summary>
public class ActionEndGame : Action
{
    /// <summary>How the game ends.</summary>
    public enum Tale_EndGameType
    {
        /// <summary>Quits the application.</summary>
        QuitGame = 0,
        /// <summary>Loads the autosave.</summary>
        LoadAutosave = 1,
        /// <summary>Starts the current scene again.</summary>
        ResetScene = 2,
        /// <summary>Starts the game again in a scene.</summary>
        RestartGame = 3,
    }

    /// <summary>How the game ends.</summary>
    public Tale_EndGameType endGameType = Tale_EndGameType.QuitGame;
    /// <summary>Whether the restart scene is given by number or by name.</summary>
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    /// <summary>The build index of the restart scene.</summary>
    public int sceneNumber;
    /// <summary>The name of the restart scene.</summary>
    public string sceneName = "";
    /// <summary>A restart rebuilds the menus too.</summary>
    public bool resetMenus;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Engine;

    /// <inheritdoc />
    public override string Title => "End game";

    /// <inheritdoc />
    public override string Description => "Quits the game, loads the autosave, or starts the scene or the whole game again.";

    // Whatever follows, the list does not go on in the game that ended.
    /// <inheritdoc />
    public override int NumSockets => 0;

    /// <inheritdoc />
    public override float Run()
    {
        switch (endGameType)
        {
            case Tale_EndGameType.QuitGame:
                Application.Quit();
                break;
            case Tale_EndGameType.LoadAutosave:
                SaveSystem.LoadAutoSave();
                break;
            case Tale_EndGameType.ResetScene:
                VuvuVevaraz.sceneChanger?.ResetCurrentScene();
                break;
            case Tale_EndGameType.RestartGame:
                if (VuvuVevaraz.sceneChanger is { } changer && SceneTarget.TryResolve(changer, chooseSceneBy, sceneNumber, sceneName, out SceneTarget target))
                {
                    if (target.ByName)
                        VuvuVevaraz.RestartGame(resetMenus, target.Name);
                    else
                        VuvuVevaraz.RestartGame(resetMenus, target.Index);
                }
                break;
        }
        return 0f;
    }

    /// <summary>A new action that quits the game.</summary>
    public static ActionEndGame CreateNew_QuitGame() => New(Tale_EndGameType.QuitGame);

    /// <summary>A new action that starts the current scene again.</summary>
    public static ActionEndGame CreateNew_ResetScene() => New(Tale_EndGameType.ResetScene);

    /// <summary>A new action that restarts the game in the build scene named <paramref name="sceneName"/>.</summary>
    public static ActionEndGame CreateNew_RestartGame(string sceneName, bool resetMenus = true)
    {
        ActionEndGame action = New(Tale_EndGameType.RestartGame);
        action.chooseSceneBy = ChooseSceneBy.Name;
        action.sceneName = sceneName ?? "";
        action.resetMenus = resetMenus;
        return action;
    }

    private static ActionEndGame New(Tale_EndGameType type)
    {
        ActionEndGame action = CreateNew<ActionEndGame>();
        action.endGameType = type;
        return action;
    }
}
