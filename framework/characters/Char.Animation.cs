using Stage;

namespace Tale;

// The animation strategy, the animation hand-off of each frame and the standard walking and running sounds.
public partial class Char
{
    private readonly List<string> _unusedBaseClips = new();
    private string _failedEngineClass = "";
    private string _engineClassName = "";
    private AnimationEngine _engineClassChoice = (AnimationEngine)(-1);
    private string _engineClassCustom = "";

    /// <summary>The class name of the chosen strategy: "AnimEngine_" + the choice, or the custom class.</summary>
    public string AnimEngineClassName
    {
        get
        {
            if (_engineClassChoice != animationEngine || (animationEngine == AnimationEngine.Custom && _engineClassCustom != customAnimationClass))
            {
                _engineClassChoice = animationEngine;
                _engineClassCustom = customAnimationClass;
                _engineClassName = animationEngine == AnimationEngine.Custom
                    ? customAnimationClass.Length > 0 ? customAnimationClass : nameof(AnimEngine)
                    : nameof(AnimEngine) + "_" + animationEngine;
            }
            return _engineClassName;
        }
    }

    /// <summary>The animation strategy, created on first use; null when the chosen class does not exist.</summary>
    public AnimEngine? GetAnimEngine()
    {
        ResetAnimationEngine();
        return animEngine;
    }

    private bool IsEngineOfChoice(AnimEngine engine)
    {
        string name = AnimEngineClassName;
        Type type = engine.GetType();
        return type.Name == name || TypeCatalog.NameOf(type) == name;
    }

    /// <summary>Chooses the strategy (the class name counts only for Custom) and makes it anew.</summary>
    public void SetAnimEngine(AnimationEngine engine, string customClassName = "")
    {
        animationEngine = engine;
        if (engine == AnimationEngine.Custom)
            customAnimationClass = customClassName;
        ResetAnimationEngine();
    }

    /// <summary>Makes the strategy when there is none or the existing one is of another class.</summary>
    public void ResetAnimationEngine()
    {
        string className = AnimEngineClassName;
        if (animEngine is not null && IsEngineOfChoice(animEngine))
            return;
        if (animEngine is null && className == _failedEngineClass)
            return;
        animEngine = StrategyFactory.Create<AnimEngine>(className);
        _failedEngineClass = animEngine is null ? className : "";
        animEngine?.Declare(this);
    }

    /// <summary>The animator in use: the sprite child's, else <see cref="customAnimator"/>, else the object's own.</summary>
    public Animator? GetAnimator()
    {
        if (_animator.Exists())
            return _animator;
        if (spriteChild.Exists() && spriteChild.SceneObject.GetComponent<Animator>() is { } spriteAnimator)
            _animator = spriteAnimator;
        else if (customAnimator.Exists())
        {
            _animator = customAnimator;
            animatorIsOnRoot = customAnimator.SceneObject == SceneObject;
        }
        else
        {
            _animator = GetComponent<Animator>();
            animatorIsOnRoot = _animator is not null;
        }
        return _animator;
    }

    /// <summary>Forgets the cached animator, so that it is looked up again.</summary>
    public void ResetAnimator() => _animator = null;

    /// <summary>The legacy animation component: the sprite child's, else the object's own.</summary>
    public LegacyAnimation? GetAnimation()
    {
        if (_animation.Exists())
            return _animation;
        _animation = spriteChild.Exists() ? spriteChild.SceneObject.GetComponent<LegacyAnimation>() : null;
        _animation ??= GetComponent<LegacyAnimation>();
        return _animation;
    }

    /// <summary>Which root motion drives the character: none unless an enabled animator with a controller applies it.</summary>
    public RootMotionType GetRootMotionType()
    {
        if (GetAnimator() is not { Enabled: true, ApplyRootMotion: true } animator || !animator.Controller.Exists())
            return RootMotionType.None;
        return animEngine is { isSpriteBased: true } ? RootMotionType.TwoD : RootMotionType.ThreeD;
    }

    /// <summary>How much of the turning the script does: 1 − <see cref="rootTurningFactor"/> under root motion, else 1.</summary>
    public float GetScriptTurningFactor() =>
        GetAnimator() is { ApplyRootMotion: true } ? 1f - rootTurningFactor : 1f;

    /// <summary>Removes every legacy clip other than the idle, walking and running clips, first from the sprite child.</summary>
    public void ResetBaseClips()
    {
        if (spriteChild.Exists() && spriteChild.SceneObject.GetComponent<LegacyAnimation>() is { } spriteAnimation)
            RemoveExtraClips(spriteAnimation);
        if (GetComponent<LegacyAnimation>() is { } own)
            RemoveExtraClips(own);
    }

    private void RemoveExtraClips(LegacyAnimation animation)
    {
        string idle = AnimEngine_Legacy.NameOf(idleAnim), walk = AnimEngine_Legacy.NameOf(walkAnim), run = AnimEngine_Legacy.NameOf(runAnim);
        foreach (AnimationState state in animation.States)
            if ((idleAnim is null || state.Name != idle) && (walkAnim is null || state.Name != walk) && (runAnim is null || state.Name != run))
                _unusedBaseClips.Add(state.Name);
        foreach (string name in _unusedBaseClips)
            animation.RemoveClip(name);
        _unusedBaseClips.Clear();
    }

    // Step 5 of the frame: hands the character's state to its strategy.
    private void AnimUpdate()
    {
        if (animEngine is not { } engine)
            return;
        if (activeSpeech is { } speech && speech.IsAnimating())
            ProcessLipSync();
        if (IsMovingHead() || engine.updateHeadAlways)
            AnimateHeadTurn();
        if (activeCharacterAnimation2DShot is not null)
            return;

        if (isJumping)
        {
            engine.PlayJump();
            StopStandardAudio();
        }
        else
        {
            switch (charState)
            {
                case CharState.Idle or CharState.Decelerate:
                    if (IsTurning(turningAngleThreshold))
                    {
                        if (turnFloat < 0f)
                            engine.PlayTurnLeft();
                        else
                            engine.PlayTurnRight();
                    }
                    else if (isTalking && (talkingAnimation == TalkingAnimation.Standard || animationEngine == AnimationEngine.Custom))
                        engine.PlayTalk();
                    else
                        engine.PlayIdle();
                    StopStandardAudio();
                    break;
                case CharState.Move:
                    if (isRunning)
                        engine.PlayRun();
                    else
                        engine.PlayWalk();
                    PlayStandardAudio();
                    break;
                default:
                    StopStandardAudio();
                    break;
            }
        }

        engine.PlayVertical();
        if (engine.IKEnabled)
        {
            leftHandIKController.Update();
            rightHandIKController.Update();
        }
    }

    private void PlayStandardAudio()
    {
        if (!audioSource.Exists())
            return;
        if (isRunning && runSound.Exists())
            PlayStandardClip(runSound, false);
        else if (walkSound.Exists())
            PlayStandardClip(walkSound, true);
    }

    private void PlayStandardClip(AudioClip clip, bool isWalkingSound)
    {
        if (audioSource is not { } source || (source.IsPlaying && source.Clip == clip) || !IsGrounded(false))
            return;
        source.Loop = false;
        source.Clip = clip;
        source.Play();
        VuvuVevaraz.eventManager?.Call_OnPlayFootstepSound(this, null, isWalkingSound, source, clip);
    }

    private void StopStandardAudio()
    {
        if (audioSource is { IsPlaying: true } source && source.Clip is { } clip && (clip == runSound || clip == walkSound))
            source.Stop();
    }
}
