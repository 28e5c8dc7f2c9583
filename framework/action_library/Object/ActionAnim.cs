using Stage;

namespace Tale;

/// <summary>
/// Animates a scene object through an animation engine made by class name: the engine resolves the target, plays or
/// stops the animation and decides whether the action waits.
/// </summary>
public class ActionAnim : Action
{
    /// <summary>The engine that does the work.</summary>
    public AnimationEngine animationEngine = AnimationEngine.Legacy;
    /// <summary>The engine's class for <see cref="AnimationEngine.Custom"/>.</summary>
    public string customClassName = "";
    /// <summary>The engine instance, made when the action needs it.</summary>
    [NonSerialized]
    public AnimEngine? animEngine;

    /// <summary>What the action does with clips.</summary>
    public AnimMethod method = AnimMethod.PlayCustom;
    /// <summary>What the action does with a state machine.</summary>
    public AnimMethodStateMachine methodStateMachine = AnimMethodStateMachine.ChangeParameterValue;

    /// <summary>The object's legacy animation component.</summary>
    public LegacyAnimation? _anim;
    /// <summary>The component worked on.</summary>
    public LegacyAnimation? runtimeAnim;
    /// <summary>The clip.</summary>
    public AnimationClip? clip;
    /// <summary>The EngineObject parameter of the clip; -1 for none.</summary>
    public int clipParameterID = -1;
    /// <summary>Seconds of the cross-fade.</summary>
    public float fadeTime;
    /// <summary>How the clip blends.</summary>
    public AnimationBlendMode blendMode = AnimationBlendMode.Blend;
    /// <summary>How the clip plays.</summary>
    public AnimPlayMode playMode = AnimPlayMode.PlayOnce;

    /// <summary>The object's sprite animator.</summary>
    public Animator? _anim2D;
    /// <summary>The sprite animator worked on.</summary>
    public Animator? runtimeAnim2D;
    /// <summary>The state (or sprite animation) name.</summary>
    public string clip2D = "";
    /// <summary>The String parameter of the state name; -1 for none.</summary>
    public int clip2DParameterID = -1;
    /// <summary>How the sprite animation repeats.</summary>
    public WrapMode2D wrapMode2D = WrapMode2D.Once;

    /// <summary>The object's state-machine animator.</summary>
    public Animator? animator;
    /// <summary>The animator worked on.</summary>
    public Animator? runtimeAnimator;
    /// <summary>The animator layer of the state.</summary>
    public int layerInt;
    /// <summary>The type of the parameter to set.</summary>
    public AnimatorParameterType stateMachineParameterType = AnimatorParameterType.Float;
    /// <summary>The parameter's name.</summary>
    public string parameterName = "";
    /// <summary>The String parameter of the name; -1 for none.</summary>
    public int parameterNameID = -1;
    /// <summary>The value to set.</summary>
    public float parameterValue;
    /// <summary>The parameter of the value; -1 for none.</summary>
    public int parameterValueParameterID = -1;

    /// <summary>The blend-shape component.</summary>
    public Shapeable? shapeObject;
    /// <summary>The blend-shape component worked on.</summary>
    public Shapeable? runtimeShapeObject;
    /// <summary>The blend shape.</summary>
    public int shapeKey;
    /// <summary>The blend shape's weight, 0 to 100.</summary>
    public float shapeValue;
    /// <summary>The blend shapes are the active player's.</summary>
    public bool isPlayer;

    /// <summary>The parameter that names the target; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The target's constant identifier.</summary>
    public int constantID;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Animate";

    /// <inheritdoc />
    public override string Description => "Plays or stops an object's animation through an animation engine.";

    /// <summary>The engine's class name: <see cref="customClassName"/> for Custom, else "AnimEngine_" and the engine's name.</summary>
    public string EngineClassName =>
        animationEngine == AnimationEngine.Custom ? customClassName : nameof(AnimEngine) + "_" + animationEngine;

    /// <summary>Whether the action blends a blend shape, by the method of its engine's kind.</summary>
    public bool IsBlendShape => animationEngine is AnimationEngine.StateMachine or AnimationEngine.SpritesEngineComplex
        ? methodStateMachine == AnimMethodStateMachine.BlendShape
        : method == AnimMethod.BlendShape;

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        MakeEngine();
        animEngine?.ActionAnimAssignValues(this, parameters);
        parameterName = AssignString(parameters, parameterNameID, parameterName);
        clip2D = AssignString(parameters, clip2DParameterID, clip2D);
        if (IsBlendShape && isPlayer)
            runtimeShapeObject = VuvuVevaraz.player?.GetShapeable();
    }

    // A new engine when there is none or the held one is of another class; none when the class does not exist.
    private void MakeEngine()
    {
        string className = EngineClassName;
        if (animEngine is not null && (animEngine.GetType().Name == className || TypeCatalog.NameOf(animEngine.GetType()) == className))
            return;
        animEngine = StrategyFactory.Create<AnimEngine>(className);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (IsBlendShape && isPlayer && !runtimeShapeObject.Exists())
        {
            LogWarning("Cannot BlendShape Player since cannot find Shapeable script on Player.");
            return 0f;
        }
        if (animEngine is null)
        {
            LogWarning("Could not create animation engine!");
            return 0f;
        }
        return animEngine.ActionAnimRun(this);
    }

    /// <inheritdoc />
    public override void Skip() => animEngine?.ActionAnimSkip(this);

    /// <summary>Logs a problem of the animation engine as a warning of this action.</summary>
    public void ReportWarning(string message, EngineObject? context = null) => LogWarning(message, context);

    /// <summary>A new action that plays state <paramref name="clipName"/> of <paramref name="animator"/>.</summary>
    public static ActionAnim CreateNew_StateMachine_PlayCustom(Animator? animator, string clipName, int layerIndex = 0, float transitionTime = 0f, bool waitUntilFinish = false) =>
        new()
        {
            animationEngine = AnimationEngine.StateMachine,
            methodStateMachine = AnimMethodStateMachine.PlayCustom,
            animator = animator,
            clip2D = clipName,
            layerInt = layerIndex,
            fadeTime = transitionTime,
            willWait = waitUntilFinish,
        };

    /// <summary>A new action that sets parameter <paramref name="parameterName"/> of <paramref name="animator"/>.</summary>
    public static ActionAnim CreateNew_StateMachine_ChangeParameterValue(Animator? animator, string parameterName, AnimatorParameterType parameterType, float newValue) =>
        new()
        {
            animationEngine = AnimationEngine.StateMachine,
            methodStateMachine = AnimMethodStateMachine.ChangeParameterValue,
            animator = animator,
            parameterName = parameterName,
            stateMachineParameterType = parameterType,
            parameterValue = newValue,
        };

    /// <summary>A new action that plays sprite animation <paramref name="clipName"/> of <paramref name="animator"/>.</summary>
    public static ActionAnim CreateNew_SpritesEngine_PlayCustom(Animator? animator, string clipName, int layerIndex = 0, float transitionTime = 0f, bool waitUntilFinish = false) =>
        new()
        {
            animationEngine = AnimationEngine.SpritesEngine,
            method = AnimMethod.PlayCustom,
            _anim2D = animator,
            clip2D = clipName,
            layerInt = layerIndex,
            fadeTime = transitionTime,
            willWait = waitUntilFinish,
        };

    /// <summary>A new action that sets parameter <paramref name="parameterName"/> of the sprite animator <paramref name="animator"/>.</summary>
    public static ActionAnim CreateNew_SpritesEngineComplex_ChangeParameterValue(Animator? animator, string parameterName, AnimatorParameterType parameterType, float newValue)
    {
        ActionAnim action = CreateNew_StateMachine_ChangeParameterValue(animator, parameterName, parameterType, newValue);
        action.animationEngine = AnimationEngine.SpritesEngineComplex;
        return action;
    }

    /// <summary>A new action that plays state <paramref name="clipName"/> of the sprite animator <paramref name="animator"/>.</summary>
    public static ActionAnim CreateNew_SpritesEngineComplex_PlayCustom(Animator? animator, string clipName, int layerIndex = 0, float transitionTime = 0f, bool waitUntilFinish = false)
    {
        ActionAnim action = CreateNew_StateMachine_PlayCustom(animator, clipName, layerIndex, transitionTime, waitUntilFinish);
        action.animationEngine = AnimationEngine.SpritesEngineComplex;
        return action;
    }

    /// <summary>A new action that blends blend shape <paramref name="key"/> of <paramref name="shapeable"/> to <paramref name="value"/>.</summary>
    public static ActionAnim CreateNew_BlendShape(Shapeable? shapeable, int key, float value, float transitionTime = 0f, bool waitUntilFinish = false) =>
        new()
        {
            animationEngine = AnimationEngine.Legacy,
            method = AnimMethod.BlendShape,
            shapeObject = shapeable,
            shapeKey = key,
            shapeValue = value,
            fadeTime = transitionTime,
            willWait = waitUntilFinish,
        };
}
