/*
 * Drives a sprite character by naming animator states, usually with a facing suffix, instead of
 * playing clips. The body plays on layer 0, and a character with a separate talking layer also
 * gets a head state on its head layer, facing the way TurnHead last worked out. Most states go
 * through PlayCharAnim, which avoids restarting a state and gives back the animator speed that lip
 * sync holds at 0. Animate actions keep their progress in isRunning: the first call starts the
 * state, and later calls poll the animator until a single pass is over.
 */
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Animates a sprite character by playing one animator state per animation name and facing ("walk_UL").</summary>
public class AnimEngine_SpritesEngine : AnimEngine
{
    /// <summary>The head-layer state that hides the separate head.</summary>
    public string hideHeadClip = "HideHead";
    /// <summary>The head's facing suffix, set by <see cref="TurnHead"/>.</summary>
    public string headDirection = "";

    /// <inheritdoc />
    public override void Declare(Char _character)
    {
        // The base resets the turning style and the sprite flag, so it has to run before they are
        // set here.
        base.Declare(_character);
        turningStyle = TurningStyle.Linear;
        isSpriteBased = true;
        // The head's facing also depends on the body's, so TurnHead must run even while the head
        // itself is still.
        updateHeadAlways = true;
    }

    /// <summary>
    /// Null until a character is declared; the methods that use it test for that first.
    /// </summary>
    private Animator? Animator => character?.GetAnimator();

    // The animator's speed before lip sync held it at 0, while it is held.
    private float? _speedBeforeLipSync;

    /// <summary>The name followed by the facing suffix, when the character has facings.</summary>
    protected string WithDirection(string name) =>
        character is { } c && c.spriteDirectionData.HasDirections() ? DirectedAnimationNames.Join(name, c.GetSpriteDirection()) : name;

    /// <summary>Plays <paramref name="name"/> on layer 0, at once or cross-fading unless it already plays or comes next.</summary>
    protected void PlayStandardAnim(string name, bool includeDirection) => PlayCharAnim(includeDirection ? WithDirection(name) : name, 0);

    /// <summary>Plays state <paramref name="state"/> on <paramref name="layer"/>, as <see cref="PlayStandardAnim"/> does.</summary>
    protected void PlayCharAnim(string state, int layer)
    {
        if (Animator is not { } animator || character is not { } c)
            return;
        // Any other state animates again: the speed that lip sync held at 0 comes back.
        if (_speedBeforeLipSync is { } speed)
        {
            animator.Speed = speed;
            _speedBeforeLipSync = null;
        }
        // Tested after the speed is restored, so even an empty name ends a lip-sync hold, though
        // it starts no state.
        if (string.IsNullOrEmpty(state))
            return;
        if (!c.crossfadeAnims)
        {
            // Playing the current state again on every frame would restart the request over and
            // over, so it is sent only on a change.
            if (!animator.GetCurrentStateInfo(layer).IsName(state))
                animator.Play(state, layer);
            return;
        }
        // During a cross-fade the current state is still the old one and the wanted one is next.
        // Testing both keeps the fade from being started again on each frame until it ends.
        if (animator.GetNextStateInfo(layer).IsName(state) || animator.GetCurrentStateInfo(layer).IsName(state))
            return;
        animator.CrossFade(state, c.animCrossfadeSpeed, layer);
    }

    /// <summary>Plays the action's head state on the head layer and its mouth state on the mouth layer, each when named.</summary>
    public override void ActionSpeechRun(ActionSpeech action)
    {
        if (character is not { } c)
            return;
        // These names are used as given, without a facing suffix. An empty one leaves its layer as
        // it is.
        PlayCharAnim(action.headClip2D, c.headLayer);
        PlayCharAnim(action.mouthClip2D, c.mouthLayer);
    }

    /// <inheritdoc />
    public override void PlayIdle()
    {
        if (character is not { } c)
            return;
        // The body comes first because its call restores the animator's speed. The head may then
        // hold it at 0 for lip sync; in the other order the body would undo that hold.
        PlayStandardAnim(c.idleAnimSprite, true);
        PlaySeparateHead();
    }

    /// <inheritdoc />
    public override void PlayWalk()
    {
        if (character is not { } c)
            return;
        // Body before head, for the same reason as in PlayIdle.
        PlayStandardAnim(c.walkAnimSprite, true);
        PlaySeparateHead();
    }

    /// <inheritdoc />
    public override void PlayRun()
    {
        if (character is not { } c)
            return;
        // A character without a running state runs with its walking one.
        PlayStandardAnim(c.runAnimSprite.Length > 0 ? c.runAnimSprite : c.walkAnimSprite, true);
        PlaySeparateHead();
    }

    /// <inheritdoc />
    public override void PlayTalk()
    {
        if (character is not { } c)
            return;
        // Here lip sync drives the whole sprite, so the talking state on layer 0 is held at the
        // mouth frame and no separate head is played.
        if (c.LipSyncSceneObject())
            PlayLipSync(false);
        else
        {
            PlayStandardAnim(c.talkAnimSprite, true);
            PlaySeparateHead();
        }
    }

    /// <summary>
    /// With the custom face style the speech actions name the head and mouth states themselves, so
    /// the head is not driven from here.
    /// </summary>
    private bool HasSeparateHead => character is { talkingAnimation: TalkingAnimation.Standard, separateTalkingLayer: true };

    /// <summary>
    /// Until TurnHead has set a direction, the head faces the same way as the body.
    /// </summary>
    private string HeadSuffix => headDirection.Length > 0 ? headDirection : character?.GetSpriteDirection() ?? "";

    private void PlaySeparateHead()
    {
        if (!HasSeparateHead || character is not { } c)
            return;
        // The head shows the talking or the idle state by whether the character talks, whatever
        // the body is doing, so it can talk while walking.
        if (c.isTalking && c.isLipSyncing)
            PlayLipSync(true);
        else
            PlayCharAnim(DirectedAnimationNames.Join(c.isTalking ? c.talkAnimSprite : c.idleAnimSprite, HeadSuffix), c.headLayer);
    }

    // Holds the talking state still at the mouth frame of the lip sync.
    private void PlayLipSync(bool onlyHead)
    {
        if (Animator is not { } animator || character is not { } c)
            return;
        int layer = onlyHead ? c.headLayer : 0;
        // A head layer of 0 is the body's own layer, so the state then takes the body's facing
        // instead of the head's.
        string state = onlyHead && c.headLayer >= 1 ? DirectedAnimationNames.Join(c.talkAnimSprite, HeadSuffix) : WithDirection(c.talkAnimSprite);
        // Stored only when nothing is held yet. This runs on every frame of the line: the first
        // time it stores, say, 1 and sets 0; storing again on the next frame would overwrite that
        // 1 with 0 and the animator would stay frozen.
        _speedBeforeLipSync ??= animator.Speed;
        animator.Speed = 0f;
        // With the speed at 0, the normalised time passed here alone decides which frame is seen.
        animator.Play(state, layer, c.GetLipSyncNormalised());
    }

    /// <inheritdoc />
    public override void TurnHead(Vector2 angles)
    {
        if (character is not { } c)
            return;
        // A character locked in one direction keeps its head in line with its body.
        if (c.lockDirection)
        {
            headDirection = c.GetSpriteDirection();
            return;
        }
        if (!HasSeparateHead)
            return;
        // The head's yaw is in radians and the sprite's angle in degrees, so the yaw is multiplied
        // by 180/π. A yaw of 0.5 on a body at 90 gives about 118.6 degrees.
        float angle = angles.X * 57.29578f + c.spriteAngle;
        headDirection = DirectedAnimationNames.Join("_", c.spriteDirectionData.GetDirectionalSuffix(angle));
        // A mirrored side has no states of its own, so its suffix is turned into that of the drawn
        // side: "_UL" becomes "_UR" when left mirrors right. Suffixes without that letter are
        // unchanged.
        if (c.frameFlipping == Tale_2DFrameFlipping.LeftMirrorsRight)
            headDirection = headDirection.Replace('L', 'R');
        else if (c.frameFlipping == Tale_2DFrameFlipping.RightMirrorsLeft)
            headDirection = headDirection.Replace('R', 'L');
    }

    /// <inheritdoc />
    public override PlayerData SavePlayerData(PlayerData playerData, Player player)
    {
        // State names are plain text and go into the record as they are, with no asset lookup.
        playerData.playerIdleAnim = player.idleAnimSprite;
        playerData.playerWalkAnim = player.walkAnimSprite;
        playerData.playerRunAnim = player.runAnimSprite;
        playerData.playerTalkAnim = player.talkAnimSprite;
        return playerData;
    }

    /// <inheritdoc />
    public override void LoadPlayerData(PlayerData playerData, Player player)
    {
        // A field missing from the record is null and keeps the player's present name. An empty
        // name is not null, so it is restored as empty.
        player.idleAnimSprite = playerData.playerIdleAnim ?? player.idleAnimSprite;
        player.walkAnimSprite = playerData.playerWalkAnim ?? player.walkAnimSprite;
        player.runAnimSprite = playerData.playerRunAnim ?? player.runAnimSprite;
        player.talkAnimSprite = playerData.playerTalkAnim ?? player.talkAnimSprite;
    }

    /// <inheritdoc />
    public override NPCData SaveNPCData(NPCData npcData, NPC npc)
    {
        // The same four names as for a player, in the character record's own fields.
        npcData.idleAnim = npc.idleAnimSprite;
        npcData.walkAnim = npc.walkAnimSprite;
        npcData.runAnim = npc.runAnimSprite;
        npcData.talkAnim = npc.talkAnimSprite;
        return npcData;
    }

    /// <inheritdoc />
    public override void LoadNPCData(NPCData npcData, NPC npc)
    {
        // As with a player, null keeps the present name.
        npc.idleAnimSprite = npcData.idleAnim ?? npc.idleAnimSprite;
        npc.walkAnimSprite = npcData.walkAnim ?? npc.walkAnimSprite;
        npc.runAnimSprite = npcData.runAnim ?? npc.runAnimSprite;
        npc.talkAnimSprite = npcData.talkAnim ?? npc.talkAnimSprite;
    }

    /// <inheritdoc />
    public override float ActionCharRenderRun(ActionCharRender action) => SpriteRender.Run(this, action);

    /// <inheritdoc />
    public override float ActionCharAnimRun(ActionCharAnim action)
    {
        if (character is not { } c || Animator is not { } animator)
            return 0f;
        // This method and the reset below finish in one call, so they never touch the running
        // flag.
        if (action.method == AnimMethodChar.SetStandard)
        {
            SetStandard(action, c);
            return 0f;
        }
        if (action.method == AnimMethodChar.ResetToIdle)
        {
            c.ResetBaseClips();
            // The base names are reset either way, but the character leaves its present state only
            // if the action asks for it.
            if (action.idleAfter)
                c.charState = CharState.Idle;
            return 0f;
        }
        // Stopping a custom animation has no work to do here, and neither has playing one without
        // a name.
        if (action.method != AnimMethodChar.PlayCustom || action.clip2D.Length == 0)
            return 0f;
        if (!action.isRunning)
        {
            string state = action.includeDirection ? WithDirection(action.clip2D) : action.clip2D;
            // Without a fade the state starts from its beginning, even if it is already playing.
            if (action.fadeTime > 0f)
                animator.CrossFade(state, action.fadeTime, action.layerInt);
            else
                animator.Play(state, action.layerInt, 0f);
            c.charState = CharState.Custom;
            // Either the separate head is hidden, or it gets its own state while the action waits.
            // A custom state on the head layer is left alone, as the head's state would replace
            // it.
            if (HasSeparateHead && action.hideHead)
                PlayCharAnim(hideHeadClip, c.headLayer);
            else if (action.willWait && action.layerInt != c.headLayer)
                PlaySeparateHead();
            if (!action.willWait)
                return 0f;
            action.isRunning = true;
            // The pause lets the animator enter the new state before its progress is first read.
            return action.defaultPauseTime;
        }
        AnimatorStateInfo info = animator.GetCurrentStateInfo(action.layerInt);
        // A state that does not loop is polled at a sixth of the pause until its time reaches 1:
        // at 0.7 it waits on. A looping one has no end, so it stops the wait at the first poll.
        if (info.NormalizedTime < 1f && !info.Loop)
            return action.defaultPauseTime / 6f;
        action.isRunning = false;
        // Without this flag the character stays in its custom state after the wait.
        if (action.idleAfter)
            c.charState = CharState.Idle;
        return 0f;
    }

    /// <inheritdoc />
    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters) =>
        action.runtimeAnim2D = action.AssignFile(parameters, action.parameterID, action.constantID, action._anim2D, false);

    /// <inheritdoc />
    public override float ActionAnimRun(ActionAnim action) => RunObjectAnim(action, false);

    /// <inheritdoc />
    public override void ActionAnimSkip(ActionAnim action) => RunObjectAnim(action, true);

    // Plays (or cross-fades to) the object's state and, when the action waits, runs again until a single pass has played.
    private static float RunObjectAnim(ActionAnim action, bool isSkipping)
    {
        if (action.method == AnimMethod.BlendShape)
        {
            action.ReportWarning("BlendShapes not available for 2D animation.");
            return 0f;
        }
        if (action.method != AnimMethod.PlayCustom || action.runtimeAnim2D is not { } animator || !animator.Exists() || action.clip2D.Length == 0)
            return 0f;
        if (!action.isRunning)
        {
            if (action.fadeTime > 0f)
                animator.CrossFade(action.clip2D, action.fadeTime, action.layerInt);
            else
                animator.Play(action.clip2D, action.layerInt, 0f);
            // A skip starts the state just as a run does, but does not wait for it.
            if (!action.willWait || isSkipping)
                return 0f;
            action.isRunning = true;
            return action.defaultPauseTime;
        }
        AnimatorStateInfo info = animator.GetCurrentStateInfo(action.layerInt);
        // While a cross-fade is under way the current state is still the old one, whose time says
        // nothing about the new one, so a transition counts as unfinished.
        if (animator.IsInTransition(action.layerInt) || (info.NormalizedTime < 1f && !info.Loop))
            return action.defaultPauseTime / 6f;
        action.isRunning = false;
        return 0f;
    }

    /// <summary>
    /// An empty name changes nothing, not even speed or sound. Nothing is played here; the new name
    /// is used when the matching Play method next runs.
    /// </summary>
    private static void SetStandard(ActionCharAnim action, Char c)
    {
        if (action.clip2D.Length == 0)
            return;
        switch (action.standard)
        {
            case AnimStandard.Walk: c.walkAnimSprite = action.clip2D; break;
            case AnimStandard.Run: c.runAnimSprite = action.clip2D; break;
            case AnimStandard.Talk: c.talkAnimSprite = action.clip2D; break;
            // Idle is the fallback for any standard not listed above.
            default: c.idleAnimSprite = action.clip2D; break;
        }
        // Only walking and running have a speed and a sound to change; for idle and talk the flags
        // are ignored.
        if (action.changeSpeed && action.standard is AnimStandard.Walk)
            c.walkSpeedScale = action.newSpeed;
        else if (action.changeSpeed && action.standard is AnimStandard.Run)
            c.runSpeedScale = action.newSpeed;
        if (action.changeSound && action.standard is AnimStandard.Walk)
            c.walkSound = action.newSound;
        else if (action.changeSound && action.standard is AnimStandard.Run)
            c.runSound = action.newSound;
    }
}
