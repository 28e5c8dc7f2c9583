/*
 * Drives a character's animator by writing its state into parameters whose names are stored on the
 * character, and runs the character and object animation actions for such animators. Idle, walk,
 * run and talk all end in PlayStandard, so the animator picks the state from the values written.
 * Character actions go through Run, which sets a parameter, cross-fades to a state and polls it,
 * or renames the character's own parameters; object actions are passed to StateMachineObjectAnim.
 * Saving and loading carry the parameter names, not their values. An empty name switches that
 * output off.
 */
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Animates a 3D character through a state-machine animator driven by the character's named parameters.</summary>
public class AnimEngine_StateMachine : AnimEngine
{
    /// <inheritdoc />
    public override void Declare(Char _character)
    {
        base.Declare(_character);
        turningStyle = TurningStyle.RootMotion;
        updateHeadAlways = _character.ikHeadTurning;
    }

    /// <inheritdoc />
    public override bool IKEnabled => true;

    /// <inheritdoc />
    public override bool ActionCharHoldPossible() => true;

    private Animator? Animator => character?.GetAnimator();

    /// <summary>
    /// Each write is guarded by this test, so a character whose animator lacks a parameter can
    /// leave its name empty or null.
    /// </summary>
    private static bool Named(string name) => !string.IsNullOrEmpty(name);

    private void MoveStep(Animator animator, Char c)
    {
        if (Named(c.moveSpeedParameter))
            animator.SetFloat(c.moveSpeedParameter, c.GetMoveSpeed(true));
    }

    /// <summary>
    /// Kept apart from MoveStep because PlayJump also needs it: speech and expression go on
    /// updating in the air while speed is not written.
    /// </summary>
    private void TalkStep(Animator animator, Char c)
    {
        if (Named(c.talkParameter))
            animator.SetBool(c.talkParameter, c.isTalking);
        if (c.LipSyncSceneObject() && Named(c.phonemeParameter))
            animator.SetInteger(c.phonemeParameter, c.GetLipSyncFrame());
        // The expression parameter gets 0 when no expression is set, so the animator needs a state
        // for that value too.
        if (c.useExpressions && Named(c.expressionParameter))
            animator.SetInteger(c.expressionParameter, c.currentExpression?.ID ?? 0);
    }

    /// <inheritdoc />
    public override void OnSetExpression() => SetExpressionOnShapeable();

    /// <summary>Cross-fades to the action's head and mouth states, each named one on the character's own layer for it.</summary>
    public override void ActionSpeechRun(ActionSpeech action)
    {
        // Head and mouth fade separately on their own layers, so either can play without
        // disturbing the other; both fades take 0.1.
        if (Animator is not { } animator || character is not { } c)
            return;
        if (action.play2DHeadAnim && Named(action.headClip2D))
            animator.CrossFade(action.headClip2D, 0.1f, c.headLayer);
        if (action.play2DMouthAnim && Named(action.mouthClip2D))
            animator.CrossFade(action.mouthClip2D, 0.1f, c.mouthLayer);
    }

    /// <inheritdoc />
    public override void ActionSpeechSkip(ActionSpeech action) { }

    private void PlayStandard()
    {
        if (Animator is not { } animator || character is not { } c)
            return;
        MoveStep(animator, c);
        TalkStep(animator, c);
        if (Named(c.turnParameter))
            animator.SetFloat(c.turnParameter, c.GetTurnFloat());
        // PlayJump only raises this Boolean. Writing isJumping here is what lowers it again once
        // the player has landed, so the two methods depend on each other.
        if (c.IsPlayer && Named(c.jumpParameter))
            animator.SetBool(c.jumpParameter, c.isJumping);
    }

    /// <inheritdoc />
    public override void PlayIdle() => PlayStandard();

    /// <inheritdoc />
    public override void PlayWalk() => PlayStandard();

    /// <inheritdoc />
    public override void PlayRun() => PlayStandard();

    /// <inheritdoc />
    public override void PlayTalk() => PlayIdle();

    /// <inheritdoc />
    public override void PlayVertical()
    {
        // Height change and ground contact are written together, separately from PlayStandard, so
        // the caller has to run this as well for the animator to follow a fall.
        if (Animator is not { } animator || character is not { } c)
            return;
        if (Named(c.verticalMovementParameter))
            animator.SetFloat(c.verticalMovementParameter, c.GetHeightChange());
        if (Named(c.isGroundedParameter))
            animator.SetBool(c.isGroundedParameter, c.IsGrounded());
    }

    /// <inheritdoc />
    public override void PlayJump()
    {
        // The pattern also requires IsPlayer, so for an NPC nothing is written, not even the talk
        // parameters.
        if (Animator is not { } animator || character is not { IsPlayer: true } c)
            return;
        if (Named(c.jumpParameter))
            animator.SetBool(c.jumpParameter, true);
        TalkStep(animator, c);
    }

    /// <inheritdoc />
    public override void TurnHead(Vector2 angles)
    {
        if (Animator is not { } animator || character is not { } c)
            return;
        // The angles are passed on unconverted, so the animator's yaw and pitch ranges must use
        // the same unit as the caller.
        if (Named(c.headYawParameter))
            animator.SetFloat(c.headYawParameter, angles.X);
        if (Named(c.headPitchParameter))
            animator.SetFloat(c.headPitchParameter, angles.Y);
    }

    /// <inheritdoc />
    public override PlayerData SavePlayerData(PlayerData playerData, Player player)
    {
        // The walk, talk and run slots of the save data are reused for parameter names; the run
        // slot holds the turn parameter. LoadPlayerData must keep the same pairing, or a loaded
        // player would write its turn value to the wrong parameter.
        playerData.playerWalkAnim = player.moveSpeedParameter;
        playerData.playerTalkAnim = player.talkParameter;
        playerData.playerRunAnim = player.turnParameter;
        return playerData;
    }

    /// <inheritdoc />
    public override void LoadPlayerData(PlayerData playerData, Player player)
    {
        // Only null keeps the player's present name. An empty saved name is loaded as it is and
        // leaves that output switched off, just as it was when saved.
        player.moveSpeedParameter = playerData.playerWalkAnim ?? player.moveSpeedParameter;
        player.talkParameter = playerData.playerTalkAnim ?? player.talkParameter;
        player.turnParameter = playerData.playerRunAnim ?? player.turnParameter;
    }

    /// <inheritdoc />
    public override NPCData SaveNPCData(NPCData npcData, NPC npc)
    {
        // Same pairing as for the player, with the turn parameter in the run slot; LoadNPCData
        // reads it back in that order.
        npcData.walkAnim = npc.moveSpeedParameter;
        npcData.talkAnim = npc.talkParameter;
        npcData.runAnim = npc.turnParameter;
        return npcData;
    }

    /// <inheritdoc />
    public override void LoadNPCData(NPCData npcData, NPC npc)
    {
        // A null slot leaves the NPC's own parameter name in place, while an empty one replaces
        // it.
        npc.moveSpeedParameter = npcData.walkAnim ?? npc.moveSpeedParameter;
        npc.talkParameter = npcData.talkAnim ?? npc.talkParameter;
        npc.turnParameter = npcData.runAnim ?? npc.turnParameter;
    }

    /// <inheritdoc />
    public override void ActionCharAnimAssignValues(ActionCharAnim action, List<ActionParameter>? parameters)
    {
        // The other methods keep the authored value. That matters for the standard case, where
        // SetStandard reads parameterValue as the run speed scale.
        if (action.methodStateMachine != AnimMethodCharStateMachine.ChangeParameterValue)
            return;
        action.parameterValue = ParameterValue(action.stateMachineParameterType, parameters, action.parameterValueParameterID, action.parameterValue);
    }

    // A float as it is, an integer stored as float, a Boolean as 1 or 0; the authored value without such a parameter.
    internal static float ParameterValue(AnimatorParameterType type, List<ActionParameter>? parameters, int parameterID, float authored)
    {
        if (Action.GetParameterWithID(parameters, parameterID) is not { } parameter)
            return authored;
        // Both types must agree. An Int animator parameter paired with a Float action parameter
        // gets the authored value, and so does a Trigger, which has no arm of its own. A Boolean
        // counts as true only when its intValue is exactly 1.
        return type switch
        {
            AnimatorParameterType.Float when parameter.parameterType == ParameterType.Float => parameter.floatValue,
            AnimatorParameterType.Int when parameter.parameterType == ParameterType.Integer => parameter.intValue,
            AnimatorParameterType.Bool when parameter.parameterType == ParameterType.Boolean => parameter.intValue == 1 ? 1f : 0f,
            _ => authored,
        };
    }

    /// <inheritdoc />
    public override float ActionCharAnimRun(ActionCharAnim action) => Run(action, false);

    /// <inheritdoc />
    public override void ActionCharAnimSkip(ActionCharAnim action) => Run(action, true);

    /// <summary>
    /// Returns the time to wait, with 0 meaning done. A waiting custom clip needs repeated calls:
    /// the first starts the cross-fade and sets isRunning, the later ones only check progress.
    /// </summary>
    private float Run(ActionCharAnim action, bool isSkipping)
    {
        if (character is not { } c || Animator is not { } animator)
            return 0f;
        switch (action.methodStateMachine)
        {
            case AnimMethodCharStateMachine.ChangeParameterValue:
                SetParameter(animator, action.stateMachineParameterType, action.parameterName, action.parameterValue, isSkipping);
                return 0f;
            case AnimMethodCharStateMachine.PlayCustom:
                if (!action.isRunning)
                {
                    if (!Named(action.clip2D))
                        return 0f;
                    action.isRunning = true;
                    // With includeDirection the state name depends on the facing at the moment of
                    // starting, so the animator needs one state per facing suffix; turning
                    // afterwards does not change the state.
                    string state = action.includeDirection ? action.clip2D + c.GetSpriteDirectionToAnimate() : action.clip2D;
                    animator.CrossFade(state, action.fadeTime, action.layerInt);
                    // Puts two fixed steps between the cross-fade and the first progress check,
                    // giving the animator time to act on the request before its state is read.
                    if (action.willWait && !isSkipping)
                        return 2f * Time.FixedDelta;
                    return 0f;
                }
                // The wait ends at 98% of a pass. Below that the next check comes after a sixth of
                // defaultPauseTime, so 0.6 gives a check every 0.1.
                if (animator.GetCurrentStateInfo(action.layerInt).NormalizedTime >= 0.98f)
                {
                    action.isRunning = false;
                    return 0f;
                }
                return action.defaultPauseTime / 6f;
            default:
                // Changes the character's settings rather than the animator; the new names take
                // effect the next time a Play method writes its values.
                SetStandard(action, c);
                return 0f;
        }
    }

    /// <inheritdoc />
    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters) => StateMachineObjectAnim.AssignValues(action, parameters);

    /// <inheritdoc />
    public override float ActionAnimRun(ActionAnim action) => StateMachineObjectAnim.Run(action, false);

    /// <inheritdoc />
    public override void ActionAnimSkip(ActionAnim action) => StateMachineObjectAnim.Run(action, true);

    /// <inheritdoc />
    public override string ActionAnimLabel(ActionAnim action) => StateMachineObjectAnim.Label(action);

    /// <summary>Sets an animator parameter by type; a trigger is not fired by a skip with a value of 1 or more.</summary>
    internal static void SetParameter(Animator animator, AnimatorParameterType type, string name, float value, bool isSkipping)
    {
        // Shared with object actions, so the empty-name check sits here and not in the callers.
        if (!Named(name))
            return;
        switch (type)
        {
            case AnimatorParameterType.Float:
                animator.SetFloat(name, value);
                break;
            case AnimatorParameterType.Int:
                // The cast drops the fraction towards zero: 2.9 becomes 2 and -1.5 becomes -1.
                animator.SetInteger(name, (int)value);
                break;
            case AnimatorParameterType.Bool:
                // Anything above zero is true, so 0.5 sets the Boolean while 0 and -1 clear it.
                animator.SetBool(name, value > 0f);
                break;
            case AnimatorParameterType.Trigger:
                if (!isSkipping || value < 1f)
                    animator.SetTrigger(name);
                break;
        }
    }

    private static void SetStandard(ActionCharAnim action, Char c)
    {
        switch (action.stateMachineCharParameter)
        {
            // Turn and talk take the name even when it is empty, which switches that output off.
            // The move speed case below ignores an empty name, so an action can change only the
            // speeds.
            case StateMachineCharParameter.TurnFloat:
                c.turnParameter = action.parameterName;
                break;
            case StateMachineCharParameter.TalkBool:
                c.talkParameter = action.parameterName;
                break;
            default:
                if (Named(action.parameterName))
                    c.moveSpeedParameter = action.parameterName;
                if (action.changeSpeed)
                {
                    // Here parameterValue is not an animator value: newSpeed becomes the walk
                    // scale and parameterValue the run scale.
                    c.walkSpeedScale = action.newSpeed;
                    c.runSpeedScale = action.parameterValue;
                }
                break;
        }
        // Sounds are handled after the switch, so they can change along with any of the
        // parameters. A standard other than Run or Walk leaves both sounds alone.
        if (!action.changeSound)
            return;
        if (action.standard == AnimStandard.Run)
            c.runSound = action.newSound;
        else if (action.standard == AnimStandard.Walk)
            c.walkSound = action.newSound;
    }
}
