using Stage;

namespace Tale;

/// <summary>Moves the record of an inactive player to the current scene (and a start point) or to another scene.</summary>
public class ActionPlayerTeleportInactive : Action
{
    /// <summary>The player to move.</summary>
    public int playerID;
    /// <summary>The Integer parameter of the identifier; -1 for none.</summary>
    public int playerIDParameterID = -1;
    /// <summary>The start point.</summary>
    public PlayerStart? newTransform;
    /// <summary>Its constant identifier.</summary>
    public int newTransformConstantID;
    /// <summary>The SceneObject parameter of the start point; -1 for none.</summary>
    public int newTransformParameterID = -1;
    /// <summary>The start point resolved at run time.</summary>
    public PlayerStart? runtimePlayerStart;
    /// <summary>Move the player into the current scene.</summary>
    public bool moveToCurrentScene = true;
    /// <summary>How the start point is chosen in the other scene.</summary>
    public TeleportPlayerStartMethod teleportPlayerStartMethod = TeleportPlayerStartMethod.SceneDefault;
    /// <summary>How the other scene is given.</summary>
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    /// <summary>The other scene by name.</summary>
    public string newSceneName = "";
    /// <summary>The other scene by number.</summary>
    public int newSceneIndex;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Player;

    /// <inheritdoc />
    public override string Title => "Teleport inactive";

    /// <inheritdoc />
    public override string Description => "Moves an inactive player's record to this scene or to another one.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        playerID = AssignInteger(parameters, playerIDParameterID, playerID);
        runtimePlayerStart = AssignFile(parameters, newTransformParameterID, newTransformConstantID, newTransform);
    }

    /// <inheritdoc />
    public override float Run()
    {
        // Only a game that lets the player switch has inactive players to move.
        if (VuvuVevaraz.settingsManager is not { playerSwitching: PlayerSwitching.Allow } || VuvuVevaraz.saveSystem is not { } save)
            return 0f;
        if (moveToCurrentScene)
        {
            save.MoveInactivePlayerToCurrentScene(playerID, teleportPlayerStartMethod, runtimePlayerStart);
            return 0f;
        }
        int start = runtimePlayerStart.Exists() ? Serializer.GetConstantID(runtimePlayerStart.SceneObject, false) : newTransformConstantID;
        // The record keeps its scene the way the settings store scenes in saves, whichever way this action names it.
        SceneChanger? changer = VuvuVevaraz.sceneChanger;
        if (VuvuVevaraz.settingsManager is { referenceScenesInSave: ChooseSceneBy.Name })
        {
            string name = chooseSceneBy == ChooseSceneBy.Name ? newSceneName : changer?.IndexToName(newSceneIndex) ?? "";
            save.MoveInactivePlayer(playerID, name, teleportPlayerStartMethod, start);
        }
        else
        {
            int index = chooseSceneBy == ChooseSceneBy.Number ? newSceneIndex : changer?.NameToIndex(newSceneName) ?? -1;
            save.MoveInactivePlayer(playerID, index, teleportPlayerStartMethod, start);
        }
        return 0f;
    }
}
