using Stage;

namespace Tale;

/// <summary>Replaces the walking or running clips of a character's footstep sounds.</summary>
public class ActionFootstepSounds : Action
{
    /// <summary>The footstep-sounds component.</summary>
    public FootstepSounds? footstepSounds;
    /// <summary>The component's persistent identifier.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the component, or the player parameter with <see cref="isPlayer"/>; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The component is found on a player.</summary>
    public bool isPlayer;
    /// <summary>The player; -1 for the active one.</summary>
    public int playerID = -1;
    /// <summary>Which clips are replaced.</summary>
    public FootstepSoundType footstepSoundType = FootstepSoundType.Walk;
    /// <summary>The clips that take their place.</summary>
    public AudioClip?[] newSounds = [];

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private FootstepSounds? runtimeFootstepSounds;
#pragma warning restore IDE1006

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Sound;

    /// <inheritdoc />
    public override string Title => "Change footsteps";

    /// <inheritdoc />
    public override string Description => "Changes the sounds used by a FootstepSounds component.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (!isPlayer)
        {
            runtimeFootstepSounds = AssignFile(parameters, parameterID, constantID, footstepSounds);
            return;
        }
        // Without such a player the component found on an earlier run stays.
        if (AssignPlayer(playerID, parameters, parameterID) is { } player)
            runtimeFootstepSounds = player.GetComponentInChildren<FootstepSounds>();
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeFootstepSounds.Exists())
        {
            LogWarning("No FootstepSounds component set.");
            return 0f;
        }
        // The list is handed over as it is, not copied: later changes to it reach the character too.
        if (footstepSoundType == FootstepSoundType.Walk)
            runtimeFootstepSounds.footstepSounds = newSounds;
        else
            runtimeFootstepSounds.runSounds = newSounds;
        return 0f;
    }

    /// <summary>An action that gives <paramref name="footstepSoundsToModify"/> <paramref name="newSounds"/> as its clips of <paramref name="footstepSoundType"/>.</summary>
    public static ActionFootstepSounds CreateNew(FootstepSounds? footstepSoundsToModify, FootstepSoundType footstepSoundType, AudioClip?[] newSounds)
    {
        ActionFootstepSounds action = CreateNew<ActionFootstepSounds>();
        action.footstepSounds = footstepSoundsToModify;
        action.footstepSoundType = footstepSoundType;
        action.newSounds = newSounds;
        return action;
    }
}
