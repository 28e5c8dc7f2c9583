using Stage;

namespace Tale;

/// <summary>
/// A sound object: one audio source given its volume from its own relative volume, the options' volume for its kind
/// and the ducking under speech, with fades, smoothed changes and play-while-paused handling.
/// </summary>
public partial class Sound : Behaviour
{
    /// <summary>What the sound is; a cutscene skip stops every kind but music.</summary>
    public SoundType soundType = SoundType.SFX;
    /// <summary>Keeps playing and fading while the game is paused.</summary>
    public bool playWhilePaused;
    /// <summary>The object's own volume.</summary>
    public float relativeVolume = 1f;
    /// <summary>The object is kept across scene loads.</summary>
    public bool surviveSceneChange;
    /// <summary>Rate at which the applied volume follows the target; 0 or less applies changes at once.</summary>
    public float smoothUpdateSpeed = 20f;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>The target volume after options and ducking.</summary>
    protected float maxVolume = 1f;
    /// <summary>The volume applied now, moving toward <see cref="maxVolume"/>.</summary>
    protected float smoothVolume = 1f;
    /// <summary>Seconds left of a fade.</summary>
    protected float fadeTime;
    /// <summary>The whole length of the fade.</summary>
    protected float originalFadeTime;
    /// <summary>Whether the fade is in or out.</summary>
    protected FadeType fadeType = FadeType.fadeIn;
    private AudioSource? _audioSource;
    private bool _sourcePrepared;
    private float otherVolume = 1f;
    private float originalRelativeVolume, targetRelativeVolume;
    private float relativeChangeTime, originalRelativeChangeTime;
    private bool applicationIsPaused, gameIsPaused;
#pragma warning restore IDE1006
    // Set once another copy with the same persistent identifier has scheduled this one for deletion.
    private bool _removedAsDuplicate;

    /// <summary>The object's audio source; on first use it stops playing by itself and joins its kind's mixer group.</summary>
    public AudioSource? audioSource
    {
        get
        {
            if (!_sourcePrepared || !_audioSource.Exists())
            {
                _audioSource = GetComponent<AudioSource>();
                _sourcePrepared = _audioSource is not null;
                if (_audioSource is { } source)
                {
                    source.PlayOnStart = false;
                    source.IgnoreListenerPause = playWhilePaused;
                    TaleGame.AssignMixerGroup(source, soundType);
                }
            }
            return _audioSource;
        }
    }

    /// <summary>The audio source this sound plays through.</summary>
    public AudioSource? AudioSource => audioSource;

    /// <summary>The target volume after options and ducking.</summary>
    public float MaxVolume => maxVolume;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        VuvuVevaraz.stateHandler?.Register(this);
        gameIsPaused = VuvuVevaraz.stateHandler?.IsPaused() == true;
        EventManager.OnInitialiseScene += OnInitialiseScene;
        EventManager.OnChangeVolume += OnChangeVolume;
        EventManager.OnEnterGameState += OnEnterGameState;
    }

    // A sound activated before the scene's state handler existed registers now.
    /// <inheritdoc />
    protected override void OnFirstFrame() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        VuvuVevaraz.stateHandler?.Unregister(this);
        EventManager.OnInitialiseScene -= OnInitialiseScene;
        EventManager.OnChangeVolume -= OnChangeVolume;
        EventManager.OnEnterGameState -= OnEnterGameState;
    }

    /// <summary>
    /// The scene-start step: a sound kept across scenes leaves its parent and moves to the objects that outlive scene
    /// loads; every other copy of a sound with the same persistent identifier is removed.
    /// </summary>
    protected void OnInitialiseScene()
    {
        if (_removedAsDuplicate)
            return;
        if (surviveSceneChange)
        {
            if (Transform.Parent is not null)
                Transform.SetParent(null);
            EngineObject.KeepAcrossLoads(SceneObject);
        }
        if (audioSource is { } source)
        {
            source.PlayOnStart = false;
            source.IgnoreListenerPause = playWhilePaused;
        }
        RemoveDuplicates();
    }

    // The copy that handles the scene start first (the one kept from earlier scenes) removes the others, stopping
    // after the first of them that plays; a removed copy does not act in turn.
    private void RemoveDuplicates()
    {
        if (GetComponent<ConstantID>() is not { constantID: not 0 } own || IsPartOfPlayer() || VuvuVevaraz.stateHandler is not { } handler)
            return;
        foreach (Sound other in handler.Sounds)
        {
            if (other == this || other._removedAsDuplicate || other.IsPartOfPlayer() || other.GetComponent<ConstantID>()?.constantID != own.constantID)
                continue;
            other._removedAsDuplicate = true;
            VuvuVevaraz.sceneChanger?.ScheduleForDeletion(other.SceneObject);
            if (other.IsPlaying())
                break;
        }
    }

    private bool IsPartOfPlayer() => GetComponentInParent<Player>() is not null || GetComponentInChildren<Player>() is not null;

    /// <inheritdoc />
    protected override void OnAppPause(bool paused) => applicationIsPaused = paused;

    private void OnEnterGameState(GameState gameState) => gameIsPaused = gameState == GameState.Paused;

    /// <summary>Recomputes the target volume: relative volume, times the options' volume for the kind, lowered under speech.</summary>
    public virtual void SetMaxVolume()
    {
        maxVolume = relativeVolume;
        if (VuvuVevaraz.settingsManager is not { volumeControl: VolumeControl.AudioMixerGroups })
            maxVolume *= soundType switch
            {
                SoundType.SFX => Options.GetSFXVolume(),
                SoundType.Music => Options.GetMusicVolume(),
                SoundType.Speech => Options.GetSpeechVolume(),
                _ => otherVolume,
            };
        Duck();
    }

    /// <summary>Sets the volume of a sound of the Other kind (1 under mixer-group control), then ducks it.</summary>
    public void SetVolume(float volume)
    {
        otherVolume = VuvuVevaraz.settingsManager is { volumeControl: VolumeControl.AudioMixerGroups } ? 1f : volume;
        maxVolume = relativeVolume * otherVolume;
        Duck();
    }

    private void Duck()
    {
        if (VuvuVevaraz.dialog?.AudioIsPlaying() != true || VuvuVevaraz.speechManager is not { } speech)
            return;
        if (soundType == SoundType.Music)
            maxVolume *= 1f - speech.musicDucking;
        else if (soundType == SoundType.SFX)
            maxVolume *= 1f - speech.sfxDucking;
    }

    /// <summary>Changes the relative volume over <paramref name="changeTime"/> seconds, at once for 0 or less.</summary>
    public void ChangeRelativeVolume(float newRelativeVolume, float changeTime = 0f)
    {
        if (changeTime <= 0f)
        {
            relativeVolume = newRelativeVolume;
            relativeChangeTime = 0f;
            SetMaxVolume();
            return;
        }
        originalRelativeVolume = relativeVolume;
        targetRelativeVolume = newRelativeVolume;
        relativeChangeTime = originalRelativeChangeTime = changeTime;
    }

    /// <summary>The applied volume jumps to the target.</summary>
    public void SnapSmoothVolume() => smoothVolume = maxVolume;

    /// <summary>Steps relative-volume changes, fades and smoothing; paused, only a sound that plays while paused, on unscaled time.</summary>
    public virtual void _Update()
    {
        bool paused = gameIsPaused || VuvuVevaraz.stateHandler?.IsPaused() == true;
        if (paused && !playWhilePaused)
            return;
        float delta = paused ? Time.UnscaledDelta : Time.Delta;
        if (relativeChangeTime > 0f)
        {
            relativeChangeTime -= delta;
            relativeVolume = relativeChangeTime <= 0f ? targetRelativeVolume
                : originalRelativeVolume + (targetRelativeVolume - originalRelativeVolume) * (1f - relativeChangeTime / originalRelativeChangeTime);
            SetMaxVolume();
        }
        if (audioSource is not { } source)
            return;
        if (fadeTime > 0f && source.IsPlaying)
        {
            smoothVolume = maxVolume;
            fadeTime -= delta;
            // A fade without a length (only a damaged record gives one) is over at once.
            float progress = originalFadeTime > 0f ? (originalFadeTime - fadeTime) / originalFadeTime : 1f;
            // A fade whose time runs out exactly on a frame ends there; a strict test would leave it half done.
            if (fadeType == FadeType.fadeOut)
            {
                if (progress >= 1f)
                {
                    source.Volume = 0f;
                    Stop();
                }
                else
                    source.Volume = (1f - progress) * smoothVolume;
            }
            else if (progress >= 1f)
            {
                source.Volume = smoothVolume;
                fadeTime = 0f;
            }
            else
                source.Volume = progress * smoothVolume;
            Smooth(delta, paused);
            return;
        }
        Smooth(delta, paused);
        source.Volume = smoothVolume;
    }

    private void Smooth(float delta, bool paused)
    {
        if (MathF.Abs(smoothVolume - maxVolume) <= 1e-6f)
            return;
        if (smoothUpdateSpeed > 0f)
            smoothVolume += (maxVolume - smoothVolume) * Math.Clamp(paused ? Time.FixedDelta : delta * smoothUpdateSpeed, 0f, 1f);
        else
            smoothVolume = maxVolume;
    }

    private void OnChangeVolume(SoundType changedType, float newVolume)
    {
        if (changedType != soundType)
            return;
        if (audioSource is not { } source)
        {
            TaleDebug.LogWarning("Sound object " + Name + " has no AudioSource component.");
            return;
        }
        source.IgnoreListenerPause = playWhilePaused;
        if (source.PlayOnStart && source.Clip is not null)
            FadeIn(0.5f, source.Loop);
        else
            SetMaxVolume();
        smoothVolume = maxVolume;
    }
}
