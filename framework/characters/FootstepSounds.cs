using Stage;

namespace Tale;

/// <summary>Plays a random walking or running step at a steady rhythm while a character moves, or when its animation asks.</summary>
public class FootstepSounds : Behaviour
{
    /// <summary>Walking steps.</summary>
    public AudioClip?[] footstepSounds = [];
    /// <summary>Running steps.</summary>
    public AudioClip?[] runSounds = [];
    /// <summary>The sound whose source plays the steps.</summary>
    public Sound? soundToPlayFrom;
    /// <summary>Who times the steps.</summary>
    public FootstepPlayMethod footstepPlayMethod = FootstepPlayMethod.ViaAnimationEvents;
    /// <summary>Whose movement is followed; the object's own character when not set.</summary>
    public Char? character;
    /// <summary>Play only while the character is grounded.</summary>
    public bool doGroundedCheck;
    /// <summary>Play only while the character moves.</summary>
    public bool doMovementCheck = true;
    /// <summary>The range of the random pitch offset.</summary>
    public float pitchVariance;
    /// <summary>The range of the random volume reduction.</summary>
    public float volumeVariance;
    /// <summary>Seconds between walking steps.</summary>
    public float walkSeparationTime = 0.5f;
    /// <summary>Seconds between running steps.</summary>
    public float runSeparationTime = 0.25f;
    /// <summary>The relative volume <see cref="soundToPlayFrom"/> had when recorded (at creation, or by <see cref="RecordOriginalRelativeSound"/>).</summary>
    public float originalRelativeSound = 1f;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private int lastIndex;
    private AudioSource? audioSource;
    private float delayTime;
#pragma warning restore IDE1006

    /// <summary>The source that plays the steps.</summary>
    public AudioSource? AudioSource => audioSource;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (soundToPlayFrom.Exists())
            audioSource = soundToPlayFrom!.GetComponent<AudioSource>();
        if (!audioSource.Exists())
            audioSource = GetComponent<AudioSource>();
        if (!character.Exists())
            character = GetComponent<Char>();
        delayTime = walkSeparationTime * 0.5f;
        RecordOriginalRelativeSound();
    }

    /// <summary>Records the relative volume of <see cref="soundToPlayFrom"/>, when there is one, as <see cref="originalRelativeSound"/>.</summary>
    public void RecordOriginalRelativeSound()
    {
        if (soundToPlayFrom.Exists())
            originalRelativeSound = soundToPlayFrom!.relativeVolume;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!character.Exists() || footstepPlayMethod == FootstepPlayMethod.ViaAnimationEvents)
            return;
        if (character!.charState != CharState.Move || character.IsJumping())
        {
            delayTime = walkSeparationTime * 0.5f;
            return;
        }
        delayTime -= Time.Delta;
        if (delayTime > 0f)
            return;
        delayTime = character.isRunning ? runSeparationTime : walkSeparationTime;
        PlayFootstep();
    }

    /// <summary>Plays one step now, when the checks allow it.</summary>
    public void PlayFootstep()
    {
        if (!audioSource.Exists() || footstepSounds.Length == 0)
            return;
        bool hasCharacter = character.Exists();
        if (doMovementCheck && hasCharacter && character!.charState != CharState.Move)
            return;
        if (doGroundedCheck && hasCharacter && !character!.IsGrounded(true))
            return;
        bool isRun = hasCharacter && character!.isRunning && runSounds.Length > 0;
        PlaySound(isRun ? runSounds : footstepSounds, isRun);
    }

    private void PlaySound(AudioClip?[] clips, bool isRunSound)
    {
        int index = 0;
        if (clips.Length > 1)
        {
            // The draw never reaches the last clip; a repeat steps on to the next one.
            index = Rng.Range(0, clips.Length - 1);
            if (index == lastIndex)
                index = index + 1 < clips.Length ? index + 1 : 0;
        }
        lastIndex = index;
        PlaySound(clips[index], isRunSound);
    }

    private void PlaySound(AudioClip? clip, bool isRunSound)
    {
        if (!clip.Exists() || audioSource is not { } source)
            return;
        source.Clip = clip;
        if (pitchVariance > 0f)
            source.Pitch = 1f + Rng.Range(-pitchVariance, pitchVariance);
        float volume = volumeVariance > 0f ? 1f - Rng.Range(0f, volumeVariance) : 1f;
        AudioSource player = soundToPlayFrom.Exists() && soundToPlayFrom!.AudioSource is { } own ? own : source;
        player.PlayOneShot(clip, volume);
        VuvuVevaraz.eventManager?.Call_OnPlayFootstepSound(character, this, !isRunSound, player, clip);
    }
}
