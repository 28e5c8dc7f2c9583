using Stage;

namespace Tale;

/// <summary>Checks which scene is open, or was open before, for the game or for a player's record.</summary>
public class ActionSceneCheck : ActionCheck
{
    /// <summary>The scene to check.</summary>
    public enum SceneToCheck
    {
        /// <summary>The open scene.</summary>
        Current = 0,
        /// <summary>The scene open before it.</summary>
        Previous = 1,
    }

    /// <summary>How a player's scene is checked when players may be switched.</summary>
    public enum ChooseSceneByPlayerSwitching
    {
        /// <summary>By build index.</summary>
        Number = 0,
        /// <summary>By name.</summary>
        Name = 1,
        /// <summary>Whether it is the current main scene.</summary>
        CurrentMain = 2,
    }

    /// <summary>How the scenes are compared.</summary>
    public enum IntCondition
    {
        /// <summary>The scene is the one named.</summary>
        EqualTo = 0,
        /// <summary>The scene is another.</summary>
        NotEqualTo = 1,
    }

    /// <summary>Whether the scene is named by number or by name.</summary>
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    /// <summary>The scene to check.</summary>
    public SceneToCheck sceneToCheck = SceneToCheck.Current;
    /// <summary>For a player's record: a <see cref="ChooseSceneByPlayerSwitching"/> value; -1 for none.</summary>
    public int chooseSceneByPlayerSwitching = -1;
    /// <summary>The Integer parameter that supplies the build index; -1 for none.</summary>
    public int sceneNumberParameterID = -1;
    /// <summary>The build index.</summary>
    public int sceneNumber;
    /// <summary>The String parameter that supplies the name; -1 for none.</summary>
    public int sceneNameParameterID = -1;
    /// <summary>The name; its tokens are replaced.</summary>
    public string sceneName = "";
    /// <summary>The player whose record is checked when players may be switched; -1 for the game's own scenes.</summary>
    public int playerID = -1;
    /// <summary>The Integer parameter that supplies the player; -1 for none.</summary>
    public int playerParameterID = -1;
    /// <summary>The player checked in this run; -1 for none.</summary>
    [NonSerialized]
    public int runtimePlayerID = -1;
    /// <summary>How the scenes are compared.</summary>
    public IntCondition intCondition = IntCondition.EqualTo;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Scene;

    /// <inheritdoc />
    public override string Title => "Check";

    /// <inheritdoc />
    public override string Description => "Checks which scene is open, or which was open before it.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        sceneNumber = AssignInteger(parameters, sceneNumberParameterID, sceneNumber);
        sceneName = AssignString(parameters, sceneNameParameterID, sceneName);
        runtimePlayerID = AssignInteger(parameters, playerParameterID, playerID);
    }

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        if (VuvuVevaraz.settingsManager is not { playerSwitching: PlayerSwitching.Allow })
            runtimePlayerID = -1;
        SceneChanger? changer = VuvuVevaraz.sceneChanger;
        bool previous = sceneToCheck == SceneToCheck.Previous;
        bool forPlayer = runtimePlayerID >= 0;
        PlayerData? record = forPlayer ? VuvuVevaraz.saveSystem?.GetPlayerData(runtimePlayerID) : null;
        // A missing record would otherwise be compared as if the player were in the first build scene.
        if (forPlayer && record is null)
        {
            LogWarning("Could not find scene data for Player ID = " + runtimePlayerID);
            return false;
        }

        bool currentMain = forPlayer && chooseSceneByPlayerSwitching == (int)ChooseSceneByPlayerSwitching.CurrentMain;
        if (previous && chooseSceneBy == ChooseSceneBy.Name && sceneName.Length == 0 && !currentMain)
        {
            string previousName = record?.previousSceneName ?? changer?.previousGlobalSceneName ?? "";
            return Holds(previousName.Length == 0);
        }

        string actualName;
        int actualIndex;
        if (record is not null)
        {
            actualName = previous ? record.previousSceneName : record.currentSceneName;
            actualIndex = previous ? record.previousScene : record.currentScene;
        }
        else
        {
            actualName = previous ? changer?.previousGlobalSceneName ?? "" : SceneChanger.CurrentSceneName;
            actualIndex = previous ? changer?.previousGlobalSceneIndex ?? -1 : SceneChanger.CurrentSceneIndex;
        }

        bool byName = VuvuVevaraz.settingsManager?.referenceScenesInSave == ChooseSceneBy.Name;
        if (currentMain)
            return Holds(byName ? actualName == SceneChanger.CurrentSceneName : actualIndex == SceneChanger.CurrentSceneIndex);

        ChooseSceneBy compareBy = forPlayer && chooseSceneByPlayerSwitching is 0 or 1 ? (ChooseSceneBy)chooseSceneByPlayerSwitching : chooseSceneBy;
        if (previous && (compareBy == ChooseSceneBy.Name ? actualName.Length == 0 : actualIndex < 0))
        {
            LogWarning(compareBy == ChooseSceneBy.Name
                ? "The " + sceneToCheck + " scene's name is currently empty - is this the game's first scene?"
                : "The " + sceneToCheck + " scene's Build Index is currently " + actualIndex + " - is this the game's first scene?");
            return false;
        }
        return Holds(compareBy == ChooseSceneBy.Name ? actualName == TaleGame.ConvertTokens(sceneName) : actualIndex == sceneNumber);
    }

    private bool Holds(bool isEqual) => intCondition == IntCondition.EqualTo ? isEqual : !isEqual;

    /// <summary>A new check of whether the open scene is the build scene named <paramref name="sceneName"/>.</summary>
    public static ActionSceneCheck CreateNew(string sceneName, SceneToCheck sceneToCheck = SceneToCheck.Current)
    {
        ActionSceneCheck action = CreateNew<ActionSceneCheck>();
        action.chooseSceneBy = ChooseSceneBy.Name;
        action.sceneName = sceneName ?? "";
        action.sceneToCheck = sceneToCheck;
        return action;
    }

    /// <summary>A new check of whether the open scene is the build scene at <paramref name="sceneNumber"/>.</summary>
    public static ActionSceneCheck CreateNew(int sceneNumber, SceneToCheck sceneToCheck = SceneToCheck.Current)
    {
        ActionSceneCheck action = CreateNew<ActionSceneCheck>();
        action.chooseSceneBy = ChooseSceneBy.Number;
        action.sceneNumber = sceneNumber;
        action.sceneToCheck = sceneToCheck;
        return action;
    }
}
