using Stage;

namespace Tale;

/// <summary>Changes a sound object's relative volume, at once or over time.</summary>
public class ActionVolume : Action
{
    /// <summary>The sound object.</summary>
    public Sound? soundObject;
    /// <summary>The sound's persistent identifier.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the sound; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The new relative volume.</summary>
    public float newRelativeVolume = 1f;
    /// <summary>The Float parameter that supplies the volume; -1 for none.</summary>
    public int newRelativeVolumeParameterID = -1;
    /// <summary>Seconds of the change.</summary>
    public float changeTime;
    /// <summary>The Float parameter that supplies the change time; -1 for none.</summary>
    public int changeTimeParameterID = -1;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Sound? runtimeSoundObject;
#pragma warning restore IDE1006

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Sound;

    /// <inheritdoc />
    public override string Title => "Change volume";

    /// <inheritdoc />
    public override string Description => "Alters the 'relative volume' of any Sound object.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeSoundObject = AssignFile(parameters, parameterID, constantID, soundObject);
        newRelativeVolume = AssignFloat(parameters, newRelativeVolumeParameterID, newRelativeVolume);
        changeTime = AssignFloat(parameters, changeTimeParameterID, changeTime);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }
        if (runtimeSoundObject.Exists())
        {
            runtimeSoundObject.ChangeRelativeVolume(newRelativeVolume, changeTime);
            if (willWait && changeTime > 0f)
            {
                isRunning = true;
                return changeTime;
            }
        }
        return 0f;
    }

    /// <summary>An action that moves <paramref name="sound"/>'s relative volume to <paramref name="newRelativeVolume"/>.</summary>
    public static ActionVolume CreateNew(Sound? sound, float newRelativeVolume, float transitionTime = 0f, bool waitUntilFinish = false)
    {
        ActionVolume action = CreateNew<ActionVolume>();
        action.soundObject = sound;
        action.newRelativeVolume = newRelativeVolume;
        action.changeTime = transitionTime;
        action.willWait = waitUntilFinish;
        return action;
    }
}
