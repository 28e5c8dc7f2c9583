using Stage;

namespace Tale;

/// <summary>Switches back to the scene open before the current one (the active player's, when players are switched), or preloads it.</summary>
public class ActionSceneSwitchPrevious : Action
{
    /// <summary>Go back to the scene the active player was in before, when players may be switched.</summary>
    public bool useActivePlayer;
    /// <summary>Keep the last frame of the current scene over the change.</summary>
    public bool assignScreenOverlay;
    /// <summary>Only load the scene in the background.</summary>
    public bool onlyPreload;
    /// <summary>Place the player in the next scene at the offset it has now from <see cref="relativeMarker"/>.</summary>
    public bool relativePosition;
    /// <summary>The marker the player's offset is measured from.</summary>
    public Marker? relativeMarker;
    /// <summary>The marker in use for this run.</summary>
    [NonSerialized]
    public Marker? runtimeRelativeMarker;
    /// <summary>The constant identifier of the marker; 0 for none.</summary>
    public int relativeMarkerID;
    /// <summary>The SceneObject parameter that supplies the marker; -1 for none.</summary>
    public int relativeMarkerParameterID = -1;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Scene;

    /// <inheritdoc />
    public override string Title => "Switch previous";

    /// <inheritdoc />
    public override string Description => "Moves the Player back to the scene that was open before the current one.";

    /// <inheritdoc />
    public override int NumSockets => onlyPreload ? 1 : 0;

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeRelativeMarker = AssignFile(parameters, relativeMarkerParameterID, relativeMarkerID, relativeMarker);

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.sceneChanger is not { } changer)
            return 0f;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        bool forActivePlayer = useActivePlayer && settings is { playerSwitching: PlayerSwitching.Allow };
        if (!onlyPreload && relativePosition && runtimeRelativeMarker.Exists())
            changer.SetRelativePosition(runtimeRelativeMarker);

        PlayerData? record = forActivePlayer && VuvuVevaraz.player.Exists() ? VuvuVevaraz.saveSystem?.GetPlayerData(VuvuVevaraz.player.ID) : null;
        bool byName = settings?.referenceScenesInSave == ChooseSceneBy.Name;
        string name = record?.previousSceneName ?? changer.previousGlobalSceneName;
        int index = record?.previousScene ?? changer.previousGlobalSceneIndex;
        if (byName ? string.IsNullOrEmpty(name) : index < 0)
        {
            LogWarning("Cannot load previous scene as there is no data stored - is this the first scene in the game?");
            return 0f;
        }

        // Placing the player relative to a marker needs the change itself, so such a preload switches instead.
        var target = new SceneTarget(byName, name, index);
        if (onlyPreload && !relativePosition)
            target.Preload(this, changer);
        else
            target.ChangeTo(changer, false, assignScreenOverlay);
        return 0f;
    }

    /// <summary>A new switch back to the previous scene.</summary>
    public static ActionSceneSwitchPrevious CreateNew() => CreateNew<ActionSceneSwitchPrevious>();
}
