using System.Numerics;
using Stage;

namespace Tale;

// Creation, registration and the three frame steps the state handler calls.
public partial class Char
{
    private bool _created;

    /// <summary>Creation of the character; <see cref="NPC"/> and <see cref="Player"/> call it from their own creation step.</summary>
    protected void _Awake()
    {
        if (_created)
            return;
        _created = true;

        _characterController = GetComponent<CharacterController>();
        ResetAnimationEngine();
        if (!CanPhysicallyRotate())
            StoreFacing(Transform.Rotation);
        newRotation = TransformRotation;
        exactDestination = defaultExactDestination;
        SetWallRay();

        ownPath = GetComponent<Paths>() ?? SceneObject.AddComponent<Paths>();

        if (GetComponentInChildren<FollowSortingMap>() is not null)
            Transform.LocalScale = Vector3.One;
        originalScale = Transform.LocalScale;
        charState = CharState.Idle;
        speechSound = GetComponent<Sound>();
        shapeable ??= SceneObject.GetComponentInChildren<Shapeable>();
        lipSyncTexture ??= SceneObject.GetComponentInChildren<LipSyncTexture>();

        ResetBaseClips();
        _animator = GetAnimator();
        _animation = GetAnimation();
        if (_animator.Exists() && _animator!.SceneObject != SceneObject && _animator.GetComponent<CharIKRelay>() is null)
            _animator.SceneObject.AddComponent<CharIKRelay>().character = this;
        if (antiGlideMode && !(animEngine is { isSpriteBased: true } && GetRootMotionType() == RootMotionType.None))
            antiGlideMode = false;

        if (spriteChild.Exists())
        {
            _spriteRenderer = spriteChild.SceneObject.GetComponent<SpriteRenderer>();
            Vector3 local = spriteChild.LocalPosition;
            if (new Vector2(local.X, local.Y).Length() > 0f)
                TaleDebug.LogWarning("The sprite child of '" + SceneObject.Name + "' is not positioned at (0,0,0) - is this correct?", this);
            followSortingMap = spriteChild.SceneObject.GetComponentInChildren<FollowSortingMap>() ?? GetComponentInChildren<FollowSortingMap>();
        }
        else
            followSortingMap = GetComponentInChildren<FollowSortingMap>();

        speechAudioSource ??= GetComponent<AudioSource>();
        if (!audioSource.Exists() && soundChild.Exists())
            audioSource = soundChild.GetComponent<AudioSource>();

        FindRigidBodies();
        UpdatePhysicsState();
        _collider ??= GetComponent<Collider>();
        capsuleCollider = _collider as CapsuleCollider;
        capsuleColliders = SceneObject.GetComponentsInChildren<CapsuleCollider>();

        TaleGame.AssignMixerGroup(speechAudioSource, SoundType.Speech);
        TaleGame.AssignMixerGroup(audioSource, SoundType.SFX);
        displayLineID = lineID;

        if (_animation.Exists() && idleAnim.Exists())
            TaleGame.PlayAnimClip(_animation, 0, idleAnim, AnimationBlendMode.Blend, AnimationWrapMode.Loop, 0f);
        else if (spriteChild.Exists())
            InitSpriteChild();
        if (followSortingMap.Exists())
            followSortingMap.UpdateSortingMap();
        UpdateSortingMapScale();
        animEngine?.TurnHead(Vector2.Zero);
        animEngine?.PlayIdle();
        prevHeight = Transform.Position.Y;
    }

    // The wall ray starts from the centre of the character's collision shape and reaches its radius forwards.
    private void SetWallRay()
    {
        if (_characterController is { } controller)
        {
            wallRayOrigin = controller.Center;
            wallRayForward = controller.Radius;
        }
        else if (GetComponent<CapsuleCollider>() is { } capsule)
        {
            wallRayOrigin = capsule.Center;
            wallRayForward = capsule.Radius;
        }
        else if (GetComponent<CircleCollider2D>() is { } circle)
        {
            wallRayOrigin = new Vector3(circle.Offset, 0f);
            wallRayForward = circle.Radius;
        }
        else if (GetComponent<BoxCollider2D>() is { } box)
        {
            wallRayOrigin = box.Bounds.Center - Transform.Position;
            wallRayForward = box.Bounds.Size.X * 0.5f;
        }
    }

    private void FindRigidBodies()
    {
        _rigidbody ??= GetComponent<Rigidbody>();
        if (_rigidbody.Exists())
            return;
        _rigidbody2D ??= GetComponent<Rigidbody2D>();
        if (!_rigidbody2D.Exists())
            return;
        originalGravityScale = _rigidbody2D.GravityScale > 0f ? _rigidbody2D.GravityScale : 1f;
        if (SceneSettings.CameraPerspective == CameraPerspective.TwoD)
        {
            if (antiGlideMode)
            {
                _rigidbody2D.IsKinematic = true;
                _rigidbody2D = null;
                TaleDebug.LogWarning("The 2D Rigidbody of " + SceneObject.Name + " has been disabled because it conflicts with moving only when the sprite changes (anti-glide mode).", this);
            }
        }
        else
            TaleDebug.LogWarning("The character " + SceneObject.Name + " is sprite-based and moves in 3D, so its base object must have no Rigidbody2D component.", this);
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        VuvuVevaraz.stateHandler?.Register(this);
        EventManager.OnManuallyTurnTaleOff += OnManuallyTurnTaleOff;
        EventManager.OnStartSpeech_Alt += OnStartSpeech;
        EventManager.OnStopSpeech_Alt += OnStopSpeech;
        EventManager.OnChangeLanguage += OnChangeLanguage;
        EventManager.OnInitialiseScene += OnInitialiseScene;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        VuvuVevaraz.stateHandler?.Unregister(this);
        EventManager.OnManuallyTurnTaleOff -= OnManuallyTurnTaleOff;
        EventManager.OnStartSpeech_Alt -= OnStartSpeech;
        EventManager.OnStopSpeech_Alt -= OnStopSpeech;
        EventManager.OnChangeLanguage -= OnChangeLanguage;
        EventManager.OnInitialiseScene -= OnInitialiseScene;
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => OnQuit();

    private void OnManuallyTurnTaleOff() => EndPath();

    /// <summary>Clears what a character locks for one scene: direction, scale, lip sync, head facing and sorting.</summary>
    public void OnInitialiseScene()
    {
        lockDirection = false;
        lockScale = false;
        isLipSyncing = false;
        lipSyncShapes.Clear();
        headFacing = HeadFacing.None;
        ReleaseSorting();
    }

    /// <summary>The character's frame step, called by the state handler.</summary>
    public virtual void _Update() => BaseUpdate();

    /// <summary>The frame step every character takes: head, walls, height, animation, speed, path, physics and the move.</summary>
    protected void BaseUpdate()
    {
        CalculateHeadTurn();
        WallReduction();
        float y = Transform.Position.Y;
        heightChange = y - prevHeight;
        prevHeight = y;
        if (spriteChild.Exists())
            PrepareSpriteChild(SceneSettings.IsTopDown(), SceneSettings.IsEngine2D());
        AnimUpdate();
        SpeedUpdate();
        PathUpdate();
        UpdatePhysicsState();
        if (!antiGlideMode)
            MoveUpdate();
    }

    /// <summary>The character's late-frame step: the anti-glide move and the sorting-map scale.</summary>
    public virtual void _LateUpdate()
    {
        bool hasSpriteChild = spriteChild.Exists();
        if (antiGlideMode)
        {
            MoveUpdate();
            if (hasSpriteChild)
                PrepareSpriteChild(SceneSettings.IsTopDown(), SceneSettings.IsEngine2D());
        }
        if (hasSpriteChild)
            UpdateSpriteChild(SceneSettings.IsTopDown(), SceneSettings.IsEngine2D());
        UpdateSortingMapScale();
    }

    // The scale (unless locked) and the speed factor the sorting-map follower gives where the character stands.
    private void UpdateSortingMapScale()
    {
        if (!followSortingMap.Exists())
            return;
        if (!lockScale)
            spriteScale = followSortingMap.GetLocalScale();
        if (spriteScale > 0f)
            Transform.LocalScale = originalScale * spriteScale;
        sortingMapScale = lockScale ? spriteScale : followSortingMap.GetLocalSpeed();
    }

    /// <summary>The character's physics step: the rigid body's move and turn.</summary>
    public virtual void _FixedUpdate()
    {
        MoveRigidbody();
        DoTurn(true);
    }

    /// <summary>The animator's inverse-kinematics pass of <paramref name="layerIndex"/>.</summary>
    protected override void OnIKPass(int layerIndex) => IKPass(layerIndex);

    /// <summary>The character's part of an IK pass: the head, then the left and the right hand.</summary>
    public void IKPass(int layerIndex)
    {
        if (animEngine is not { IKEnabled: true } || GetAnimator() is not { } animator)
            return;
        HeadIKPass(animator);
        leftHandIKController.OnIKPass(animator, AvatarIKGoal.LeftHand);
        rightHandIKController.OnIKPass(animator, AvatarIKGoal.RightHand);
    }

    /// <summary>
    /// Whether the transform turns with the character: not for a sprite-based strategy that keeps its root still,
    /// which only turns under manual motion control.
    /// </summary>
    public bool CanPhysicallyRotate() =>
        !(animEngine is { isSpriteBased: true } && !turn2DCharactersIn3DSpace) || motionControl == MotionControl.Manual;

    private void StoreFacing(Quaternion rotation)
    {
        actualRotation = rotation;
        actualForward = Vector3.Transform(Vector3.UnitZ, rotation);
        actualRight = Vector3.Transform(Vector3.UnitX, rotation);
    }

    /// <summary>The character's facing: the transform's rotation, or the stored one when it cannot rotate physically.</summary>
    public Quaternion TransformRotation
    {
        get => CanPhysicallyRotate() ? Transform.Rotation : actualRotation;
        set
        {
            StoreFacing(value);
            if (CanPhysicallyRotate())
                Transform.Rotation = value;
        }
    }

    /// <summary>The direction the character faces.</summary>
    public Vector3 TransformForward => CanPhysicallyRotate() ? Transform.Forward : actualForward;

    /// <summary>The character's right-hand direction.</summary>
    public Vector3 TransformRight => CanPhysicallyRotate() ? Transform.Right : actualRight;

    /// <summary>The rotation the character turns to this frame.</summary>
    public Quaternion GetFrameRotation() => newRotation;

    /// <summary>The change of height this frame.</summary>
    public float GetHeightChange() => heightChange;

    /// <summary>Whether the character walks backwards.</summary>
    public bool IsReversing() => isReversing;

    /// <summary>Whether the character is in the air after a jump.</summary>
    public bool IsJumping() => isJumping;

    /// <summary>Who moves and turns the character.</summary>
    public MotionControl GetMotionControl() => motionControl;

    /// <summary>The left hand's inverse-kinematics controller.</summary>
    public IKLimbController LeftHandIKController => leftHandIKController;

    /// <summary>The right hand's inverse-kinematics controller.</summary>
    public IKLimbController RightHandIKController => rightHandIKController;

    /// <summary>Whether a sequence's 2D animation clip drives the character now.</summary>
    public bool AnimationControlledByAnimationShot => activeCharacterAnimation2DShot is not null;

    /// <summary>The 2D animation clip of a sequence that drives the character, if any.</summary>
    public CharacterAnimation2DShot? ActiveCharacterAnimation2DShot => activeCharacterAnimation2DShot;

    /// <summary>Makes the character idle.</summary>
    public void ForceIdle() => charState = CharState.Idle;
}
