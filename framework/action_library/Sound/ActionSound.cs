using Stage;

namespace Tale;

/// <summary>Plays, fades or stops a sound object, waiting for it when asked.</summary>
public class ActionSound : Action
{
    /// <summary>The sound object.</summary>
    public Sound? soundObject;
    /// <summary>The sound's persistent identifier.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the sound; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>A clip put on the sound first; none keeps its clip.</summary>
    public AudioClip? audioClip;
    /// <summary>The parameter that supplies the clip; -1 for none.</summary>
    public int audioClipParameterID = -1;
    /// <summary>Seconds of a fade.</summary>
    public float fadeTime;
    /// <summary>The sound loops.</summary>
    public bool loop;
    /// <summary>A sound already playing is left alone.</summary>
    public bool ignoreIfPlaying;
    /// <summary>What is done to the sound.</summary>
    public SoundAction soundAction = SoundAction.Play;
    /// <summary>Stopping also stops the sounds of the object's direct children.</summary>
    public bool affectChildren;
    /// <summary>Playing music fades out other music.</summary>
    public bool autoEndOtherMusicWhenPlayed = true;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Sound? runtimeSound;
#pragma warning restore IDE1006

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Sound;

    /// <inheritdoc />
    public override string Title => "Play";

    /// <inheritdoc />
    public override string Description => "Triggers a Sound object to start playing. Can be used to fade sounds in or out.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        audioClip = AssignObject(parameters, audioClipParameterID, audioClip);
        runtimeSound = AssignFile(parameters, parameterID, constantID, soundObject);
        if (!runtimeSound.Exists() && audioClip is not null)
            runtimeSound = VuvuVevaraz.sceneSettings?.defaultSound;
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeSound.Exists())
            return 0f;
        if (isRunning)
        {
            if (soundAction != SoundAction.FadeOut && runtimeSound.IsPlaying())
                return defaultPauseTime;
            isRunning = false;
            return 0f;
        }
        isRunning = true;
        bool starts = soundAction is SoundAction.Play or SoundAction.FadeIn;
        if (starts && ignoreIfPlaying && (audioClip is not null ? runtimeSound.IsPlaying(audioClip) : runtimeSound.IsPlaying()))
            return End();
        if (starts && audioClip is not null && runtimeSound.AudioSource is { } source)
            source.Clip = audioClip;
        if (starts && runtimeSound.soundType == SoundType.Music && autoEndOtherMusicWhenPlayed && VuvuVevaraz.stateHandler is { } handler)
            foreach (Sound sound in handler.Sounds)
                sound.EndOld(SoundType.Music, runtimeSound);
        switch (soundAction)
        {
            case SoundAction.Play:
                runtimeSound.Play(loop);
                return willWait && !loop ? defaultPauseTime : End();
            case SoundAction.FadeIn when fadeTime <= 0f:
                runtimeSound.Play(loop);
                return End();
            case SoundAction.FadeIn:
                runtimeSound.FadeIn(fadeTime, loop, 0);
                return willWait && !loop ? defaultPauseTime : End();
            case SoundAction.FadeOut when fadeTime <= 0f:
                runtimeSound.Stop();
                return End();
            case SoundAction.FadeOut:
                runtimeSound.FadeOut(fadeTime);
                return willWait ? fadeTime : End();
            default:
                runtimeSound.Stop();
                if (affectChildren)
                    foreach (Transform child in runtimeSound.Transform.Children)
                        child.SceneObject.GetComponent<Sound>()?.Stop();
                return End();
        }
    }

    private float End()
    {
        isRunning = false;
        return 0f;
    }

    // A skip does not start a sound that would end by itself.
    /// <inheritdoc />
    public override void Skip()
    {
        if (soundAction is SoundAction.FadeOut or SoundAction.Stop || loop)
            Run();
    }

    /// <summary>An action that plays <paramref name="sound"/>, fading in when <paramref name="fadeDuration"/> is above 0.</summary>
    public static ActionSound CreateNew_Play(Sound? sound, AudioClip? newClip, float fadeDuration = 0f, bool doLoop = false, bool ignoreIfAlreadyPlaying = false, bool waitUntilFinish = false)
    {
        ActionSound action = CreateNew<ActionSound>();
        action.soundObject = sound;
        action.audioClip = newClip;
        action.soundAction = fadeDuration > 0f ? SoundAction.FadeIn : SoundAction.Play;
        action.fadeTime = fadeDuration;
        action.loop = doLoop;
        action.ignoreIfPlaying = ignoreIfAlreadyPlaying;
        action.willWait = waitUntilFinish;
        return action;
    }

    /// <summary>An action that stops <paramref name="sound"/>, fading out when <paramref name="fadeDuration"/> is above 0.</summary>
    public static ActionSound CreateNew_Stop(Sound? sound, float fadeDuration = 0f, bool waitUntilFinish = false)
    {
        ActionSound action = CreateNew<ActionSound>();
        action.soundObject = sound;
        action.soundAction = fadeDuration > 0f ? SoundAction.FadeOut : SoundAction.Stop;
        action.fadeTime = fadeDuration;
        action.willWait = waitUntilFinish;
        return action;
    }
}
