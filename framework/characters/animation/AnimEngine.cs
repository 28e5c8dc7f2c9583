using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A character's animation strategy, made by class name for each character ("AnimEngine_" + its
/// <see cref="AnimationEngine"/>, or a custom class) and called every frame with the character's state. The actions
/// that animate characters hand their per-engine work to its hooks. The base plays nothing.
/// </summary>
public abstract class AnimEngine : Asset
{
    /// <summary>How the character turns; set by <see cref="Declare"/>.</summary>
    public TurningStyle turningStyle = TurningStyle.Script;
    /// <summary>The engine animates sprites, so the 2D rules apply to the character.</summary>
    public bool isSpriteBased;
    /// <summary>The declared character.</summary>
    public Char? character;

    /// <summary>Whether <see cref="TurnHead"/> is called every frame, not only while the head moves.</summary>
    public virtual bool updateHeadAlways { get; protected set; }

    /// <summary>Takes the engine for <paramref name="_character"/>.</summary>
    public virtual void Declare(Char _character)
    {
        character = _character;
        turningStyle = TurningStyle.Script;
        isSpriteBased = false;
    }

    /// <summary>Editor drawing of the character's settings; nothing at run time.</summary>
    public virtual void CharSettingsGUI() { }

    /// <summary>Whether the engine runs the animator's inverse-kinematics pass.</summary>
    public virtual bool IKEnabled => false;

    /// <summary>Editor drawing of the character's expressions; nothing at run time.</summary>
    public virtual void CharExpressionsGUI() { }

    /// <summary>Writes the engine's part of a player's record.</summary>
    public virtual PlayerData SavePlayerData(PlayerData playerData, Player player) => playerData;

    /// <summary>Reads the engine's part of a player's record.</summary>
    public virtual void LoadPlayerData(PlayerData playerData, Player player) { }

    /// <summary>Writes the engine's part of a character's record.</summary>
    public virtual NPCData SaveNPCData(NPCData npcData, NPC npc) => npcData;

    /// <summary>Reads the engine's part of a character's record.</summary>
    public virtual void LoadNPCData(NPCData npcData, NPC npc) { }

    /// <summary>Editor drawing of an Animate action; nothing at run time.</summary>
    public virtual void ActionCharAnimGUI(ActionCharAnim action, List<ActionParameter>? parameters = null) { }

    /// <summary>Fills the engine's fields of an Animate action from the list's parameters.</summary>
    public virtual void ActionCharAnimAssignValues(ActionCharAnim action, List<ActionParameter>? parameters) { }

    /// <summary>Runs an Animate action: 0 ends it, a positive value waits that long, a negative one runs it again.</summary>
    public virtual float ActionCharAnimRun(ActionCharAnim action) => 0f;

    /// <summary>Skips an Animate action.</summary>
    public virtual void ActionCharAnimSkip(ActionCharAnim action) => ActionCharAnimRun(action);

    /// <summary>Whether the Hold object action may run for the character.</summary>
    public virtual bool ActionCharHoldPossible() => false;

    /// <summary>Editor drawing of a Play speech action; nothing at run time.</summary>
    public virtual void ActionSpeechGUI(ActionSpeech action, Char? speaker) { }

    /// <summary>Plays the head and mouth animations of a Play speech action as its line starts.</summary>
    public virtual void ActionSpeechRun(ActionSpeech action) { }

    /// <summary>The head and mouth animations of a Play speech action that was skipped.</summary>
    public virtual void ActionSpeechSkip(ActionSpeech action) => ActionSpeechRun(action);

    /// <summary>Editor drawing of an object's Animate action; nothing at run time.</summary>
    public virtual void ActionAnimGUI(ActionAnim action, List<ActionParameter>? parameters = null) { }

    /// <summary>The text that sums up an object's Animate action in a list.</summary>
    public virtual string ActionAnimLabel(ActionAnim action) => "";

    /// <summary>Resolves the target and fills the engine's fields of an object's Animate action from the list's parameters.</summary>
    public virtual void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters) { }

    /// <summary>Runs an object's Animate action: 0 ends it, a positive value waits that long, a negative one runs it again.</summary>
    public virtual float ActionAnimRun(ActionAnim action) => 0f;

    /// <summary>Skips an object's Animate action.</summary>
    public virtual void ActionAnimSkip(ActionAnim action) => ActionAnimRun(action);

    /// <summary>Editor drawing of a rendering action; nothing at run time.</summary>
    public virtual void ActionCharRenderGUI(ActionCharRender action, List<ActionParameter>? parameters) => ActionCharRenderGUI(action);

    /// <summary>Editor drawing of a rendering action; nothing at run time.</summary>
    public virtual void ActionCharRenderGUI(ActionCharRender action) { }

    /// <summary>
    /// Applies the scale lock of a rendering action: Release clears it, Set sets it with the action's percentage (the
    /// sprite's scale, or the uniform local scale without a sprite child). Returns 0.
    /// </summary>
    public virtual float ActionCharRenderRun(ActionCharRender action) => ActionCharRenderScale(action);

    /// <summary>The scale lock of a rendering action, which every engine applies.</summary>
    public float ActionCharRenderScale(ActionCharRender action)
    {
        if (character is not { } c)
            return 0f;
        switch (action.renderLock_scale)
        {
            case RenderLock.Release:
                c.lockScale = false;
                break;
            case RenderLock.Set:
                c.lockScale = true;
                float s = action.scale / 100f;
                if (c.spriteChild.Exists())
                    c.spriteScale = s;
                else
                    c.Transform.LocalScale = new Vector3(s, s, s);
                break;
        }
        return 0f;
    }

    /// <summary>Plays the idle animation.</summary>
    public virtual void PlayIdle() { }

    /// <summary>Plays the walking animation.</summary>
    public virtual void PlayWalk() { }

    /// <summary>Plays the running animation.</summary>
    public virtual void PlayRun() { }

    /// <summary>Plays the talking animation.</summary>
    public virtual void PlayTalk() { }

    /// <summary>Plays the vertical movement.</summary>
    public virtual void PlayVertical() { }

    /// <summary>Plays the jump.</summary>
    public virtual void PlayJump() => PlayIdle();

    /// <summary>Plays turning left on the spot.</summary>
    public virtual void PlayTurnLeft() => PlayIdle();

    /// <summary>Plays turning right on the spot.</summary>
    public virtual void PlayTurnRight() => PlayIdle();

    /// <summary>Turns the head by yaw and pitch angles.</summary>
    public virtual void TurnHead(Vector2 angles) { }

    /// <summary>Shows the character's current expression.</summary>
    public virtual void OnSetExpression() { }

    /// <summary>
    /// Shows the current expression on the blend shapes, when the character maps its expressions to them: the key of
    /// the expression's label, or no key of the group without an expression, blended over the transition time.
    /// </summary>
    protected void SetExpressionOnShapeable()
    {
        if (character is not { mapExpressionsToShapeable: true } c || !c.shapeable.Exists())
            return;
        if (c.currentExpression is not { } expression)
            c.shapeable!.DisableAllKeys(c.expressionGroupID, c.expressionTransitionTime, MoveMethod.Smooth, null);
        else
            c.shapeable!.SetActiveKey(c.expressionGroupID, expression.label, 100f, c.expressionTransitionTime, MoveMethod.Smooth, null);
    }
}
