using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A character of a scene: the base of <see cref="NPC"/>, which is the base of <see cref="Player"/>. It does no frame
/// work of its own: while active it is registered with <see cref="StateHandler"/>, which calls <see cref="_Update"/>,
/// <see cref="_LateUpdate"/> and <see cref="_FixedUpdate"/>. Its animation goes through its <see cref="AnimEngine"/>.
/// </summary>
public partial class Char : Behaviour, ITranslatable
{
    /// <summary>The sentinel of <see cref="exactDestination"/>: no exact destination.</summary>
    public static readonly Vector3 defaultExactDestination = new(0f, 0f, 1234.5f);

    // State and animation strategy.

    /// <summary>What the character is doing; Custom means an action or script drives it and it keeps still.</summary>
    public CharState charState = CharState.Idle;
    /// <summary>Which animation strategy to create.</summary>
    public AnimationEngine animationEngine = AnimationEngine.SpritesEngine;
    /// <summary>The class of a custom animation strategy.</summary>
    public string customAnimationClass = "";
    /// <summary>Who moves and turns the character.</summary>
    public MotionControl motionControl = MotionControl.Automatic;
    /// <summary>How the character animates while talking.</summary>
    public TalkingAnimation talkingAnimation = TalkingAnimation.Standard;
    /// <summary>Talking plays on a layer of its own.</summary>
    public bool separateTalkingLayer;

    /// <summary>Animator float parameter of the move speed.</summary>
    public string moveSpeedParameter = "Speed";
    /// <summary>Animator float parameter of the vertical movement.</summary>
    public string verticalMovementParameter = "";
    /// <summary>Animator bool parameter of being grounded.</summary>
    public string isGroundedParameter = "";
    /// <summary>Animator bool parameter of jumping.</summary>
    public string jumpParameter = "";
    /// <summary>Animator float parameter of turning.</summary>
    public string turnParameter = "";
    /// <summary>Animator bool parameter of talking.</summary>
    public string talkParameter = "IsTalking";
    /// <summary>Animator integer parameter of the sprite direction.</summary>
    public string directionParameter = "Direction";
    /// <summary>Animator float parameter of the facing angle.</summary>
    public string angleParameter = "Angle";
    /// <summary>Animator float parameter of the head's yaw.</summary>
    public string headYawParameter = "";
    /// <summary>Animator float parameter of the head's pitch.</summary>
    public string headPitchParameter = "";
    /// <summary>Animator integer parameter of the expression.</summary>
    public string expressionParameter = "";
    /// <summary>Animator integer parameter of the lip-sync phoneme.</summary>
    public string phonemeParameter = "";

    /// <summary>How much of the turning root motion takes over (0 to 1).</summary>
    public float rootTurningFactor;
    /// <summary>The animator layer of head animation.</summary>
    public int headLayer = 1;
    /// <summary>The animator layer of mouth animation.</summary>
    public int mouthLayer = 2;
    /// <summary>An animator to use instead of the object's own.</summary>
    public Animator? customAnimator;
    /// <summary>Whether the animator in use sits on the character's own object.</summary>
    public bool animatorIsOnRoot;
    /// <summary>The smallest turn, in degrees, that plays a turning animation or counts as turning.</summary>
    public float turningAngleThreshold = 4f;
    /// <summary>The cached state-machine animator.</summary>
    protected Animator? _animator;
    /// <summary>The cached legacy animation component.</summary>
    protected LegacyAnimation? _animation;

    /// <summary>Legacy idle clip.</summary>
    public AnimationClip? idleAnim;
    /// <summary>Legacy walking clip.</summary>
    public AnimationClip? walkAnim;
    /// <summary>Legacy running clip.</summary>
    public AnimationClip? runAnim;
    /// <summary>Legacy talking clip.</summary>
    public AnimationClip? talkAnim;
    /// <summary>Legacy clip of turning left on the spot.</summary>
    public AnimationClip? turnLeftAnim;
    /// <summary>Legacy clip of turning right on the spot.</summary>
    public AnimationClip? turnRightAnim;
    /// <summary>Legacy clip of the head looking left.</summary>
    public AnimationClip? headLookLeftAnim;
    /// <summary>Legacy clip of the head looking right.</summary>
    public AnimationClip? headLookRightAnim;
    /// <summary>Legacy clip of the head looking up.</summary>
    public AnimationClip? headLookUpAnim;
    /// <summary>Legacy clip of the head looking down.</summary>
    public AnimationClip? headLookDownAnim;
    /// <summary>The bone of upper-body animation.</summary>
    public Transform? upperBodyBone;
    /// <summary>The bone of left-arm animation.</summary>
    public Transform? leftArmBone;
    /// <summary>The bone of right-arm animation.</summary>
    public Transform? rightArmBone;
    /// <summary>The neck bone.</summary>
    public Transform? neckBone;
    /// <summary>Cross-fade time of the legacy standard clips.</summary>
    public float animCrossfadeSpeed = 0.2f;

    // Sprites.

    /// <summary>Sprite name of idling.</summary>
    public string idleAnimSprite = "idle";
    /// <summary>Sprite name of walking.</summary>
    public string walkAnimSprite = "walk";
    /// <summary>Sprite name of running.</summary>
    public string runAnimSprite = "run";
    /// <summary>Sprite name of talking.</summary>
    public string talkAnimSprite = "talk";
    /// <summary>The child that carries a 2D character's sprite.</summary>
    public Transform? spriteChild;
    /// <summary>How a 3D scene turns the sprite child towards the camera.</summary>
    public RotateSprite3D rotateSprite3D = RotateSprite3D.CameraFacingDirection;
    /// <summary>The scale is locked against the sorting map.</summary>
    public bool lockScale;
    /// <summary>The sprite's scale factor.</summary>
    public float spriteScale = 1f;
    /// <summary>The sprite direction is locked.</summary>
    public bool lockDirection;
    /// <summary>The current sprite direction suffix.</summary>
    public string spriteDirection = "D";
    /// <summary>The sorting-map follower of the character.</summary>
    public FollowSortingMap? followSortingMap;
    /// <summary>The sprite's facing angle.</summary>
    public float spriteAngle;
    /// <summary>Sprites have directions.</summary>
    public bool doDirections = true;
    /// <summary>Sprite animations cross-fade.</summary>
    public bool crossfadeAnims;
    /// <summary>Sprites have diagonal directions.</summary>
    public bool doDiagonals;
    /// <summary>Which side's frames are the other side's mirrored.</summary>
    public Tale_2DFrameFlipping frameFlipping = Tale_2DFrameFlipping.None;
    /// <summary>Custom animations flip too.</summary>
    public bool flipCustomAnims;
    /// <summary>The local scale at creation.</summary>
    public Vector3 originalScale = Vector3.One;
    /// <summary>The frames are flipped now.</summary>
    public bool flipFrames;
    /// <summary>How the sprite angle snaps.</summary>
    public AngleSnapping angleSnapping = AngleSnapping.None;
    /// <summary>The facings the sprite has drawings for; see <see cref="spriteDirectionData"/>.</summary>
    public SpriteDirectionData? _spriteDirectionData;
    /// <summary>The name of the sprite shown in the last move (anti-glide).</summary>
    public string currentSpriteName = "";
    /// <summary>The sprite child's renderer.</summary>
    protected SpriteRenderer? _spriteRenderer;
    /// <summary>The root object turns in 3D even for a sprite-based strategy.</summary>
    public bool turn2DCharactersIn3DSpace = true;
    /// <summary>The 2D animation clip of a sequence that currently drives the character, if any.</summary>
    public CharacterAnimation2DShot? activeCharacterAnimation2DShot;

    // Expressions and portrait.

    /// <summary>The character uses expressions.</summary>
    public bool useExpressions;
    /// <summary>The character's expressions.</summary>
    public List<Expression> expressions = new();
    /// <summary>Expressions drive the blend shapes.</summary>
    public bool mapExpressionsToShapeable;
    /// <summary>The blend-shape group of expressions.</summary>
    public int expressionGroupID;
    /// <summary>Seconds of an expression change.</summary>
    public float expressionTransitionTime = 0.2f;
    /// <summary>The expression shown now.</summary>
    public Expression? currentExpression;
    /// <summary>The character's portrait.</summary>
    public CursorIconBase portraitIcon = new();

    // Movement tuning.

    /// <summary>Walking speed.</summary>
    public float walkSpeedScale = 2f;
    /// <summary>Running speed.</summary>
    public float runSpeedScale = 6f;
    /// <summary>The factor of walking backwards.</summary>
    public float reverseSpeedFactor = 1f;
    /// <summary>Turning speed.</summary>
    public float turnSpeed = 7f;
    /// <summary>Acceleration.</summary>
    public float acceleration = 6f;
    /// <summary>Deceleration; 0 or less uses <see cref="acceleration"/>.</summary>
    public float deceleration;
    /// <summary>Turn towards a path's first leg before walking it.</summary>
    public bool turnBeforeWalking;
    /// <summary>Below this distance to the end of a path a runner walks.</summary>
    public float runDistanceThreshold = 1f;
    /// <summary>A sprite character moves only when its sprite frame changes.</summary>
    public bool antiGlideMode;
    /// <summary>Moves exactly from node to node, turning at once.</summary>
    public bool retroPathfinding;
    /// <summary>Seconds left before a walk to a point is worked out again; -1 for never.</summary>
    public float pathfindUpdateTime;
    /// <summary>The character is in the air after a jump.</summary>
    public bool isJumping;
    /// <summary>The speed factor given by the sorting map.</summary>
    public float sortingMapScale = 1f;
    /// <summary>The character walks backwards.</summary>
    public bool isReversing;
    /// <summary>How fast the character turns now (for animation).</summary>
    public float turnFloat;
    /// <summary>The character turns before walking.</summary>
    public bool isTurningBeforeWalking;
    /// <summary>The distance to the exact destination last frame.</summary>
    public float lastDist = float.PositiveInfinity;
    /// <summary>The character slides exactly onto its destination.</summary>
    public bool isExactLerping;
    /// <summary>The velocity of this frame's move.</summary>
    public Vector3 newVel;
    /// <summary>The smoothed speed factor for not facing the next node.</summary>
    public float nonFacingFactor = 1f;
    /// <summary>Where the character must stop exactly, or <see cref="defaultExactDestination"/>.</summary>
    public Vector3 exactDestination = defaultExactDestination;

    // Paths.

    /// <summary>The character's own path, rebuilt for every walk to a point.</summary>
    public Paths? ownPath;
    /// <summary>The type the active path had before the player was locked to it.</summary>
    public Tale_PathType lockedPathType = Tale_PathType.ForwardOnly;
    /// <summary>The path followed now.</summary>
    public Paths? activePath;
    /// <summary>The node walked to.</summary>
    public int targetNode;
    /// <summary>The node walked from.</summary>
    public int prevNode;
    /// <summary>The walk waits at a node.</summary>
    public bool pausePath;
    /// <summary>The game time at which a timed wait at a node ends.</summary>
    public float pausePathTime;
    /// <summary>The list a node runs while the character waits there.</summary>
    public ActionList? nodeActionList;
    /// <summary>The last path other than the own one that was followed.</summary>
    public Paths? lastPathActivePath;
    /// <summary>Its target node.</summary>
    public int lastPathTargetNode;
    /// <summary>Its previous node.</summary>
    public int lastPathPrevNode;
    /// <summary>The player turns with tank controls.</summary>
    public bool tankTurning;

    /// <summary>The move speed, 0 to the target speed.</summary>
    public float moveSpeed;
    /// <summary>The direction of movement.</summary>
    public Vector3 moveDirection;
    /// <summary>The direction to face.</summary>
    public Vector3 lookDirection;
    private bool _isRunning;

    /// <summary>The rotation the character turns to this frame.</summary>
    public Quaternion newRotation = Quaternion.Identity;
    /// <summary>The stored facing of a character that cannot rotate physically.</summary>
    public Quaternion actualRotation = Quaternion.Identity;
    /// <summary>The stored forward of a character that cannot rotate physically.</summary>
    public Vector3 actualForward = Vector3.UnitZ;
    /// <summary>The stored right of a character that cannot rotate physically.</summary>
    public Vector3 actualRight = Vector3.UnitX;
    /// <summary>The height last frame.</summary>
    public float prevHeight;
    /// <summary>The change of height this frame.</summary>
    public float heightChange;

    // Physics.

    /// <summary>The character ignores gravity.</summary>
    public bool ignoreGravity;
    /// <summary>The rigid body is frozen while the character stands still.</summary>
    public bool freezeRigidbodyWhenIdle;
    /// <summary>A 3D rigid body moves the character.</summary>
    public bool useRigidbodyForMovement = true;
    /// <summary>A 2D rigid body moves the character.</summary>
    public bool useRigidbody2DForMovement;
    /// <summary>The 3D rigid body.</summary>
    public Rigidbody? _rigidbody;
    /// <summary>The 2D rigid body.</summary>
    public Rigidbody2D? _rigidbody2D;
    /// <summary>The 2D body's gravity scale at creation.</summary>
    public float originalGravityScale = 1f;
    /// <summary>The object's collider.</summary>
    public Collider? _collider;
    /// <summary>The object's collider when it is a capsule.</summary>
    public CapsuleCollider? capsuleCollider;
    /// <summary>The capsules among the children.</summary>
    public CapsuleCollider[] capsuleColliders = [];
    /// <summary>The character controller.</summary>
    public CharacterController? _characterController;
    /// <summary>The mass of a controller's simulated fall.</summary>
    public float simulatedMass = 1f;
    /// <summary>The speed of a controller's simulated fall.</summary>
    public float simulatedVerticalSpeed;
    /// <summary>The layers the ground test looks at.</summary>
    public int groundCheckLayerMask = 1;
    /// <summary>The last ground hit.</summary>
    public RaycastHit hitDownInfo;

    /// <summary>Movement slows near walls ahead.</summary>
    public bool doWallReduction;
    /// <summary>The layer of the walls.</summary>
    public string wallLayer = "Default";
    /// <summary>How far ahead walls slow the character.</summary>
    public float wallDistance = 0.5f;
    /// <summary>Walls only slow the animation's speed parameter, not the movement.</summary>
    public bool wallReductionOnlyParameter = true;
    /// <summary>The current wall factor, 0 to 1.</summary>
    public float wallReductionFactor = 1f;
    /// <summary>The ray's start, relative to the character.</summary>
    public Vector3 wallRayOrigin;
    /// <summary>The ray's start, ahead along the facing.</summary>
    public float wallRayForward;

    // Sound, hands and limbs.

    /// <summary>The walking sound.</summary>
    public AudioClip? walkSound;
    /// <summary>The running sound.</summary>
    public AudioClip? runSound;
    /// <summary>The sound of scrolling speech text.</summary>
    public AudioClip? textScrollClip;
    /// <summary>The sound of the walking and running sounds.</summary>
    public Sound? soundChild;
    /// <summary>The source of the walking and running sounds.</summary>
    public AudioSource? audioSource;
    /// <summary>The source of speech.</summary>
    public AudioSource? speechAudioSource;
    /// <summary>The sound of speech.</summary>
    public Sound? speechSound;
    /// <summary>The left hand bone.</summary>
    public Transform? leftHandBone;
    /// <summary>The right hand bone.</summary>
    public Transform? rightHandBone;
    /// <summary>The object held in the left hand.</summary>
    public SceneObject? leftHandHeldObject;
    /// <summary>The object held in the right hand.</summary>
    public SceneObject? rightHandHeldObject;
    /// <summary>The left hand's inverse-kinematics controller.</summary>
    public IKLimbController leftHandIKController = new();
    /// <summary>The right hand's inverse-kinematics controller.</summary>
    public IKLimbController rightHandIKController = new();

    // Smoothing states, one per quantity so that the frame allocates nothing.
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private readonly LerpUtils.FloatLerp turnFloatLerp = new();
    private readonly LerpUtils.FloatLerp newAngleLerp = new();
    private readonly LerpUtils.FloatLerp newAngleLinearLerp = new(true);
    private readonly LerpUtils.Vector2Lerp targetHeadAnglesLerp = new();
    private readonly LerpUtils.FloatLerp headTurnWeightLerp = new();
    private readonly LerpUtils.Vector2Lerp actualHeadAnglesLerp = new();
    private readonly LerpUtils.FloatLerp nonFacingFactorLerp = new();
    private readonly LerpUtils.FloatLerp wallReductionLerp = new();
    private readonly LerpUtils.FloatLerp moveSpeedLerp = new();
    private readonly LerpUtils.Vector3Lerp exactPositionLerp = new();
#pragma warning restore IDE1006

    private Transform? _transform;
    /// <summary>The animation strategy.</summary>
    protected AnimEngine? animEngine;

    /// <summary>Whether the character runs.</summary>
    public bool isRunning
    {
        get => _isRunning;
        set => _isRunning = value;
    }

    /// <summary>The root transform, cached on first use.</summary>
    public new Transform Transform => _transform ??= base.Transform;

    /// <inheritdoc />
    public string GetTranslatableString(int index) => speechLabel;

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;

    /// <summary>The kind of text the character's name is.</summary>
    public Tale_TextType GetTranslationType(int index) => Tale_TextType.Character;

    /// <summary>Whether this character is a player.</summary>
    public virtual bool IsPlayer => false;

    /// <summary>Whether this character may be steered by the player's direct input.</summary>
    public virtual bool CanBeDirectControlled() => false;

    /// <summary>How fast the character turns now, for animation.</summary>
    public virtual float GetTurnFloat() => turnFloat;
}
