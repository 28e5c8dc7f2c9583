using Stage;

namespace Tale;

/// <summary>Plays a clip once, on an audio source or at a point, without a sound object.</summary>
public class ActionSoundShot : Action
{
    /// <summary>Where the clip plays without an audio source; the main camera when none.</summary>
    public Transform? origin;
    /// <summary>The origin's persistent identifier.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the origin; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The source the clip plays on.</summary>
    public AudioSource? audioSource;
    /// <summary>The source's persistent identifier.</summary>
    public int audioSourceConstantID;
    /// <summary>The parameter that supplies the source; -1 for none.</summary>
    public int audioSourceParameterID = -1;
    /// <summary>The clip.</summary>
    public AudioClip? audioClip;
    /// <summary>The parameter that supplies the clip; -1 for none.</summary>
    public int audioClipParameterID = -1;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Transform? runtimeOrigin;
    private AudioSource? runtimeAudioSource;
#pragma warning restore IDE1006

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Sound;

    /// <inheritdoc />
    public override string Title => "Play one-shot";

    /// <inheritdoc />
    public override string Description => "Plays an AudioClip once without the need for a Sound object.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeOrigin = AssignFile(parameters, parameterID, constantID, origin);
        audioClip = AssignObject(parameters, audioClipParameterID, audioClip);
        runtimeAudioSource = AssignFile(parameters, audioSourceParameterID, audioSourceConstantID, audioSource);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (audioClip is null)
            return 0f;
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }
        isRunning = true;
        float volume = Options.GetSFXVolume();
        if (runtimeAudioSource.Exists())
            runtimeAudioSource.PlayOneShot(audioClip, volume);
        else
            AudioSource.PlayClipAtPoint(audioClip, runtimeOrigin.Exists() ? runtimeOrigin.Position : VuvuVevaraz.CameraMainTransform?.Position ?? default, volume);
        if (willWait)
            return audioClip.Length;
        isRunning = false;
        return 0f;
    }

    // A skip plays nothing, and silences an earlier run's temporary source of the same clip.
    /// <inheritdoc />
    public override void Skip()
    {
        if (runtimeAudioSource.Exists() || audioClip is null)
            return;
        foreach (AudioSource source in EngineObject.FindAll<AudioSource>())
        {
            if (source.Clip == audioClip && source.IsPlaying && source.GetComponent<Sound>() is null)
            {
                source.Stop();
                return;
            }
        }
    }

    /// <summary>An action that plays <paramref name="clipToPlay"/> once at <paramref name="origin"/>.</summary>
    public static ActionSoundShot CreateNew(AudioClip? clipToPlay, Transform? origin = null, bool waitUntilFinish = false)
    {
        ActionSoundShot action = CreateNew<ActionSoundShot>();
        action.audioClip = clipToPlay;
        action.origin = origin;
        action.willWait = waitUntilFinish;
        return action;
    }
}
