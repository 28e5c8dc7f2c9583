/*
 * Writes a sprite character's state into the animator parameters the character names, leaving clip
 * choice to the animator. The idle, walk, run, talk and turn calls all go through Standard, which
 * differs only by its turn value and ends by writing angle and facing. Height and head yaw have
 * their own overrides, while jumping and speech come from the base state-machine engine. A
 * parameter with an empty name is skipped, and without a character or animator these calls do
 * nothing.
 */
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Animates a sprite character through animator parameters: speed, talk, turn, facing number and angle.</summary>
public class AnimEngine_SpritesEngineComplex : AnimEngine_StateMachine
{
    /// <inheritdoc />
    public override void Declare(Char _character)
    {
        // The base call has to come first, because it sets root-motion turning and takes
        // updateHeadAlways from ikHeadTurning; the lines below replace both values.
        base.Declare(_character);
        turningStyle = TurningStyle.Linear;
        isSpriteBased = true;
        updateHeadAlways = true;
        _character.frameFlipping = Tale_2DFrameFlipping.None;
    }

    /// <inheritdoc />
    public override bool IKEnabled => false;

    private Animator? Animator => character?.GetAnimator();

    private static bool Named(string name) => !string.IsNullOrEmpty(name);

    private void Standard(float turn)
    {
        if (Animator is not { } animator || character is not { } c)
            return;
        // A turn in either direction reports a speed of 0, so a turning character is not shown
        // walking even while GetMoveSpeed is above zero.
        if (Named(c.moveSpeedParameter))
            animator.SetFloat(c.moveSpeedParameter, turn == 0f ? c.GetMoveSpeed() : 0f);
        if (Named(c.talkParameter))
            animator.SetBool(c.talkParameter, c.isTalking);
        if (c.LipSyncSceneObject() && Named(c.phonemeParameter))
            animator.SetInteger(c.phonemeParameter, c.GetLipSyncFrame());
        if (c.useExpressions && Named(c.expressionParameter))
            animator.SetInteger(c.expressionParameter, c.GetExpressionID());
        if (Named(c.turnParameter))
            animator.SetFloat(c.turnParameter, turn);
        SetDirection(animator, c);
    }

    private static void SetDirection(Animator animator, Char c)
    {
        if (Named(c.angleParameter))
            animator.SetFloat(c.angleParameter, c.spriteAngle);
        if (Named(c.directionParameter) && c.spriteDirectionData.HasDirections())
            animator.SetInteger(c.directionParameter, c.GetSpriteDirectionInt());
    }

    /// <inheritdoc />
    public override void PlayIdle() => Standard(0f);

    /// <inheritdoc />
    public override void PlayWalk() => Standard(0f);

    /// <inheritdoc />
    public override void PlayRun() => Standard(0f);

    /// <inheritdoc />
    public override void PlayTalk() => Standard(0f);

    /// <inheritdoc />
    public override void PlayTurnLeft() => Standard(-1f);

    /// <inheritdoc />
    public override void PlayTurnRight() => Standard(1f);

    /// <inheritdoc />
    public override void PlayVertical()
    {
        if (Animator is { } animator && character is { } c && Named(c.verticalMovementParameter))
            animator.SetFloat(c.verticalMovementParameter, c.GetHeightChange());
    }

    /// <inheritdoc />
    public override void TurnHead(Vector2 angles)
    {
        if (Animator is not { } animator || character is not { } c || !Named(c.headYawParameter))
            return;
        // The head angle arrives in radians and is added to the body's angle in degrees. With
        // angles.X of -1 and a spriteAngle of 30 the sum is -27.2958; % keeps the minus sign, so
        // adding 360 gives 332.7042, inside the 0 to 360 range before snapping.
        float angle = (angles.X * 57.2958f + c.spriteAngle) % 360f;
        if (angle < 0f)
            angle += 360f;
        animator.SetFloat(c.headYawParameter, Char.FlattenSpriteAngle(angle, c.angleSnapping));
    }

    /// <inheritdoc />
    public override float ActionCharRenderRun(ActionCharRender action) => SpriteRender.Run(this, action);
}
