/*
 * Drives a 3D character through its legacy animation component, where a clip is found as a state
 * by the clip's name. The idle, walk, run, talk, jump and turn methods funnel into one helper that
 * plays body clips on layer 0, while head turns and speech clips are added on higher layers, mixed
 * at the neck bone. Animate actions run in steps: the first call starts the work, and while the
 * action's isRunning stays set, later calls poll the clip's state until the wait is over. Skipping
 * goes straight to the end result instead. Saving and loading turn the four base clips into asset
 * IDs and back.
 */
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Animates a 3D character by playing clips on its legacy animation component.</summary>
public class AnimEngine_Legacy : AnimEngine
{
    /// <summary>
    /// Head turns, speech head clips and speech mouth clips sit on separate layers above the body's
    /// layer 0, because playing a clip in the usual way stops the others on its layer.
    /// </summary>
    private const int NeckLayer = 4;
    private const int HeadLayer = 6;
    private const int MouthLayer = 8;

    // Clip identity to name, so that naming a clip each frame allocates nothing.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<AnimationClip, string> s_names = new();

    /// <summary>
    /// Looked up afresh on each use and null until a character is declared, so methods bind it to a
    /// local and return early on null.
    /// </summary>
    private LegacyAnimation? Animation => character?.GetAnimation();

    /// <inheritdoc />
    public override bool ActionCharHoldPossible() => true;

    /// <summary>The clip's name through the cache; "" for no clip.</summary>
    public static string NameOf(AnimationClip? clip) =>
        clip is null ? "" : s_names.GetValue(clip, static c => c.Name);

    /// <summary>
    /// Does nothing without a character, an animation component or an existing clip, so the callers
    /// can pass an unset clip.
    /// </summary>
    private void PlayStandardAnim(AnimationClip? clip, bool doLoop, bool reverse = false)
    {
        if (character is not { } c || Animation is not { } animation || !clip.Exists())
            return;
        // These methods are called again frame after frame, so a clip whose state is still enabled
        // is left to run. Without this test the play request, with its cross-fade, would be issued
        // anew every time.
        if (animation[NameOf(clip)] is { Enabled: true })
            return;
        TaleGame.PlayAnimClip(animation, 0, clip, AnimationBlendMode.Blend, doLoop ? AnimationWrapMode.Loop : AnimationWrapMode.Once,
            c.animCrossfadeSpeed, null, reverse);
    }

    /// <inheritdoc />
    public override void OnSetExpression() => SetExpressionOnShapeable();

    /// <summary>
    /// For a speaker with a custom talking face, plays the action's head clip on the head layer and its mouth clip on the
    /// mouth layer, once and added over the body, mixed at the neck.
    /// </summary>
    public override void ActionSpeechRun(ActionSpeech action)
    {
        // One of the two clips is enough to go on; with neither, the clips already playing are not
        // disturbed.
        if (character is not { talkingAnimation: TalkingAnimation.CustomFace } c || (!action.headClip.Exists() && !action.mouthClip.Exists()))
            return;
        LegacyAnimation? animation = Animation;
        TaleGame.CleanUnusedClips(animation);
        // A fade time of 0 starts the face at once, together with the line, and the neck bone
        // limits the clip to the head.
        TaleGame.PlayAnimClip(animation, HeadLayer, action.headClip, AnimationBlendMode.Additive, AnimationWrapMode.Once, 0f, c.neckBone);
        TaleGame.PlayAnimClip(animation, MouthLayer, action.mouthClip, AnimationBlendMode.Additive, AnimationWrapMode.Once, 0f, c.neckBone);
    }

    /// <inheritdoc />
    public override void PlayIdle() => PlayStandardAnim(character?.idleAnim, true);

    /// <inheritdoc />
    public override void PlayWalk() => PlayStandardAnim(character?.walkAnim, true, character?.IsReversing() == true);

    /// <inheritdoc />
    public override void PlayRun() => PlayStandardAnim(character?.runAnim, true, character?.IsReversing() == true);

    /// <inheritdoc />
    public override void PlayTalk() => PlayStandardAnim(character?.talkAnim, true);

    /// <inheritdoc />
    public override void PlayJump()
    {
        // Only a player has a jump clip; other characters, and a player without one, show the idle
        // animation. The jump does not loop.
        if (character is Player { jumpAnim: { } jump } && jump.Exists())
            PlayStandardAnim(jump, false);
        else
            PlayIdle();
    }

    /// <inheritdoc />
    public override void PlayTurnLeft()
    {
        // The turn clip plays once rather than looping, and idle stands in when the character has
        // none.
        if (character?.turnLeftAnim is { } clip && clip.Exists())
            PlayStandardAnim(clip, false);
        else
            PlayIdle();
    }

    /// <inheritdoc />
    public override void PlayTurnRight()
    {
        if (character?.turnRightAnim is { } clip && clip.Exists())
            PlayStandardAnim(clip, false);
        else
            PlayIdle();
    }

    /// <inheritdoc />
    public override void TurnHead(Vector2 angles)
    {
        if (character is not { } c || Animation is not { } animation)
            return;
        // Each axis works on its own pair of clips. Angles of (-0.4, 0.2) hold the look-left clip
        // at weight 0.4 and the look-up clip at weight 0.2, both at the same time.
        HeadAxis(animation, c, angles.X, c.headLookLeftAnim, c.headLookRightAnim);
        HeadAxis(animation, c, angles.Y, c.headLookDownAnim, c.headLookUpAnim);
    }

    // A negative angle plays the first clip, a positive one the second, each held on its last frame at the angle's weight.
    // Both axes share the neck layer, so the clip is held there without stopping the layer's others: playing it the
    // usual way would stop the other axis's clip, and a head turned both ways would show one turn only.
    private static void HeadAxis(LegacyAnimation animation, Char c, float angle, AnimationClip? negative, AnimationClip? positive)
    {
        // An axis needs both of its clips; with one missing it does nothing, in either direction.
        if (!negative.Exists() || !positive.Exists())
            return;
        // At exactly 0 no clip is chosen, so the loop below disables both states and the head
        // returns to the body's own pose on this axis.
        AnimationClip? play = angle < 0f ? negative : angle > 0f ? positive : null;
        foreach (AnimationClip clip in (ReadOnlySpan<AnimationClip>)[negative, positive])
            if (clip != play && animation[NameOf(clip)] is { } other)
                other.Enabled = false;
        if (play is null)
            return;
        // The clip has to be added before the lookup below, which finds a state by name only once
        // the component holds the clip.
        TaleGame.AddAnimClip(animation, NeckLayer, play, AnimationBlendMode.Additive, AnimationWrapMode.ClampForever, c.neckBone);
        if (animation[NameOf(play)] is { } state)
        {
            // The last frame is the full turn, and the weight sets how much of it shows. The sign
            // has already picked the clip, so only the size of the angle counts: -0.4 gives weight
            // 0.4. Speed 0 keeps the state from moving off that frame; all four values are set
            // again on each call.
            state.NormalizedTime = 1f;
            state.Enabled = true;
            state.Weight = MathF.Abs(angle);
            state.Speed = 0f;
        }
    }

    /// <inheritdoc />
    public override PlayerData SavePlayerData(PlayerData playerData, Player player)
    {
        // The record holds asset IDs, not the clips themselves. The sprite engine writes animator
        // state names into these same fields, so a record has to be read back by the kind of
        // engine that wrote it.
        playerData.playerIdleAnim = AssetLoader.GetAssetInstanceID(player.idleAnim);
        playerData.playerWalkAnim = AssetLoader.GetAssetInstanceID(player.walkAnim);
        playerData.playerTalkAnim = AssetLoader.GetAssetInstanceID(player.talkAnim);
        playerData.playerRunAnim = AssetLoader.GetAssetInstanceID(player.runAnim);
        return playerData;
    }

    /// <inheritdoc />
    public override void LoadPlayerData(PlayerData playerData, Player player)
    {
        // The ID is resolved with the present clip passed along, and the result replaces the
        // player's clip. The new clip shows the next time the matching Play method runs.
        player.idleAnim = AssetLoader.RetrieveAsset(player.idleAnim, playerData.playerIdleAnim);
        player.walkAnim = AssetLoader.RetrieveAsset(player.walkAnim, playerData.playerWalkAnim);
        player.talkAnim = AssetLoader.RetrieveAsset(player.talkAnim, playerData.playerTalkAnim);
        player.runAnim = AssetLoader.RetrieveAsset(player.runAnim, playerData.playerRunAnim);
    }

    /// <inheritdoc />
    public override NPCData SaveNPCData(NPCData npcData, NPC npc)
    {
        // Uses the same scheme as the player's record: one asset ID for each of the four base
        // clips.
        npcData.idleAnim = AssetLoader.GetAssetInstanceID(npc.idleAnim);
        npcData.walkAnim = AssetLoader.GetAssetInstanceID(npc.walkAnim);
        npcData.talkAnim = AssetLoader.GetAssetInstanceID(npc.talkAnim);
        npcData.runAnim = AssetLoader.GetAssetInstanceID(npc.runAnim);
        return npcData;
    }

    /// <inheritdoc />
    public override void LoadNPCData(NPCData npcData, NPC npc)
    {
        // Mirrors the save field by field; a base clip added to one method must be added to the
        // other.
        npc.idleAnim = AssetLoader.RetrieveAsset(npc.idleAnim, npcData.idleAnim);
        npc.walkAnim = AssetLoader.RetrieveAsset(npc.walkAnim, npcData.walkAnim);
        npc.talkAnim = AssetLoader.RetrieveAsset(npc.talkAnim, npcData.talkAnim);
        npc.runAnim = AssetLoader.RetrieveAsset(npc.runAnim, npcData.runAnim);
    }

    /// <inheritdoc />
    public override void ActionCharAnimAssignValues(ActionCharAnim action, List<ActionParameter>? parameters)
    {
        // Resetting to idle uses no clip, so the clip field is resolved from the parameters only
        // for the other three methods.
        if (action.method is AnimMethodChar.PlayCustom or AnimMethodChar.StopCustom or AnimMethodChar.SetStandard)
            action.clip = action.AssignObject(parameters, action.clipParameterID, action.clip);
    }

    /// <inheritdoc />
    public override float ActionCharAnimRun(ActionCharAnim action)
    {
        // Without a character or its animation component there is nothing to play, and 0 ends the
        // action instead of holding up the list.
        if (character is not { } c || Animation is not { } animation)
            return 0f;
        if (!action.isRunning)
            return FirstRun(action, c, animation);

        // Reached only while an earlier call left the action waiting. At normalized time 0.6 with
        // the state enabled it asks to be run again; at 1, or once the state is disabled or gone,
        // the wait is over.
        if (action.clip.Exists() && animation[NameOf(action.clip)] is { } state && state.NormalizedTime < 1f && state.Enabled)
            return -1f;
        action.isRunning = false;
        // A clip played once is faded out here. Looping and clamped clips are meant to stay, so
        // they keep their state.
        if (action.clip.Exists() && action.playMode == AnimPlayMode.PlayOnce && animation[NameOf(action.clip)] is { } ended)
            BlendOut(animation, ended, action.fadeTime);
        // Playing on the base layer put the character in its custom state; this hands the body
        // back to the standard animations.
        if (action.layer == AnimLayer.Base)
        {
            c.charState = CharState.Idle;
            c.ResetBaseClips();
        }
        TaleGame.CleanUnusedClips(animation);
        return 0f;
    }

    /// <summary>
    /// Starts the action and tells the caller whether to wait. The running flag stays set only on
    /// the waiting paths, where the next call polls instead of starting again. Skipping also uses
    /// this method for the work that completes at once.
    /// </summary>
    private float FirstRun(ActionCharAnim action, Char c, LegacyAnimation animation)
    {
        action.isRunning = true;
        switch (action.method)
        {
            case AnimMethodChar.PlayCustom when action.clip.Exists():
                TaleGame.CleanUnusedClips(animation);
                PlayCustom(action, c, animation, false);
                break;
            // A clip now serving as the character's idle or walk animation is left alone, since
            // its state belongs to the standard movement.
            case AnimMethodChar.StopCustom when action.clip.Exists() && action.clip != c.idleAnim && action.clip != c.walkAnim:
                if (animation[NameOf(action.clip)] is { } state)
                    BlendOut(animation, state, action.fadeTime);
                break;
            case AnimMethodChar.ResetToIdle:
                c.ResetBaseClips();
                c.charState = CharState.Idle;
                TaleGame.CleanUnusedClips(animation);
                break;
            // Nothing is played here; the clip is stored and picked up when the matching Play
            // method next runs.
            case AnimMethodChar.SetStandard when action.clip.Exists():
                SetStandard(action, c);
                break;
        }

        // Stopping waits out the fade, so a fade time of 0.3 returns 0.3. Playing returns -1,
        // because its end is found by polling the clip's state. Without a clip there is nothing to
        // wait for.
        if (action.willWait && action.clip.Exists())
        {
            if (action.method == AnimMethodChar.StopCustom)
                return action.fadeTime;
            if (action.method == AnimMethodChar.PlayCustom)
                return -1f;
        }
        // Cleared so that the next time the list reaches this action it starts afresh rather than
        // polling an old clip.
        action.isRunning = false;
        return 0f;
    }

    /// <summary>
    /// With atLastFrame set, the clip is placed at normalized time 1 without a fade, which is how a
    /// skipped action reaches its final pose.
    /// </summary>
    private static void PlayCustom(ActionCharAnim action, Char c, LegacyAnimation animation, bool atLastFrame)
    {
        // The bone confines the clip to one part of the body, so an arm can wave while the legs
        // walk. Null leaves the clip unconfined.
        Transform? mixingBone = action.layer switch
        {
            AnimLayer.UpperBody => c.upperBodyBone,
            AnimLayer.LeftArm => c.leftArmBone,
            AnimLayer.RightArm => c.rightArmBone,
            AnimLayer.Neck or AnimLayer.Head or AnimLayer.Face or AnimLayer.Mouth => c.neckBone,
            _ => null,
        };
        AnimationBlendMode blendMode = action.blendMode;
        AnimPlayMode playMode = action.playMode;
        // The base layer replaces the whole body's animation: it always blends, whatever blend
        // mode the action has, and takes its own play mode field. The cast relies on the two enums
        // giving the same number to the same mode.
        if (action.layer == AnimLayer.Base)
        {
            c.charState = CharState.Custom;
            blendMode = AnimationBlendMode.Blend;
            playMode = (AnimPlayMode)action.playModeBase;
        }
        AnimationWrapMode wrapMode = WrapModeOf(playMode);
        int layer = TaleGame.GetAnimLayerInt(action.layer);
        if (atLastFrame)
            TaleGame.PlayAnimClipFrame(animation, layer, action.clip, blendMode, wrapMode, 0f, mixingBone, 1f);
        else
            TaleGame.PlayAnimClip(animation, layer, action.clip, blendMode, wrapMode, action.fadeTime, mixingBone);
    }

    /// <summary>
    /// The caller has checked that the clip exists. Speed and sound apply to walking and running
    /// alone, and only when their flags are set; otherwise the character keeps its present values.
    /// </summary>
    private static void SetStandard(ActionCharAnim action, Char c)
    {
        switch (action.standard)
        {
            case AnimStandard.Idle:
                c.idleAnim = action.clip;
                break;
            case AnimStandard.Walk:
                c.walkAnim = action.clip;
                if (action.changeSpeed)
                    c.walkSpeedScale = action.newSpeed;
                if (action.changeSound)
                    c.walkSound = action.newSound;
                break;
            case AnimStandard.Run:
                c.runAnim = action.clip;
                if (action.changeSpeed)
                    c.runSpeedScale = action.newSpeed;
                if (action.changeSound)
                    c.runSound = action.newSound;
                break;
            case AnimStandard.Talk:
                c.talkAnim = action.clip;
                break;
        }
    }

    /// <inheritdoc />
    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters)
    {
        // The same parameter and constant ID point to a shape object for this method and to an
        // animation component for the others, so just one kind of target is resolved.
        if (action.method == AnimMethod.BlendShape)
        {
            action.runtimeShapeObject = action.AssignFile(parameters, action.parameterID, action.constantID, action.shapeObject, false);
            return;
        }
        action.runtimeAnim = action.AssignFile(parameters, action.parameterID, action.constantID, action._anim, false);
        action.clip = action.AssignObject(parameters, action.clipParameterID, action.clip);
    }

    /// <inheritdoc />
    public override float ActionAnimRun(ActionAnim action)
    {
        // Only a played clip is polled, for as long as its state is enabled. A blend shape has
        // already waited out its fade time, and a stopped clip ends on this second call.
        if (action.isRunning)
        {
            if (action.method == AnimMethod.PlayCustom && action.runtimeAnim.Exists() && action.clip.Exists()
                && action.runtimeAnim[NameOf(action.clip)] is { Enabled: true })
                return -1f;
            action.isRunning = false;
            return 0f;
        }
        action.isRunning = true;
        switch (action.method)
        {
            case AnimMethod.BlendShape:
                // A negative key means that no shape is chosen, and the action ends at once.
                if (action.shapeKey >= 0 && action.runtimeShapeObject.Exists())
                {
                    action.runtimeShapeObject.Change(action.shapeKey, action.shapeValue, action.fadeTime);
                    if (action.willWait)
                        return action.fadeTime;
                }
                break;
            case AnimMethod.PlayCustom when action.runtimeAnim.Exists() && action.clip.Exists():
                TaleGame.CleanUnusedClips(action.runtimeAnim);
                TaleGame.PlayAnimClip(action.runtimeAnim, 0, action.clip, action.blendMode, WrapModeOf(action.playMode), action.fadeTime);
                if (action.willWait)
                    return -1f;
                break;
            case AnimMethod.StopCustom when action.runtimeAnim.Exists() && action.clip.Exists():
                TaleGame.CleanUnusedClips(action.runtimeAnim);
                if (action.runtimeAnim[NameOf(action.clip)] is { } state)
                    BlendOut(action.runtimeAnim, state, action.fadeTime);
                if (action.willWait)
                    return -1f;
                break;
        }
        action.isRunning = false;
        return 0f;
    }

    /// <summary>
    /// Modes other than clamp and loop, including numbers the enum does not name, play once.
    /// </summary>
    private static AnimationWrapMode WrapModeOf(AnimPlayMode playMode) => playMode switch
    {
        AnimPlayMode.PlayOnceAndClamp => AnimationWrapMode.ClampForever,
        AnimPlayMode.Loop => AnimationWrapMode.Loop,
        _ => AnimationWrapMode.Once,
    };

    /// <summary>
    /// Without a fade time the state is cut at once; otherwise its weight runs down to 0 over that
    /// time.
    /// </summary>
    private static void BlendOut(LegacyAnimation animation, AnimationState state, float fadeTime)
    {
        if (fadeTime <= 0f)
            state.Enabled = false;
        else
            animation.Blend(state.Name, 0f, fadeTime);
    }

    /// <inheritdoc />
    public override void ActionCharAnimSkip(ActionCharAnim action)
    {
        if (character is not { } c || Animation is not { } animation)
            return;
        switch (action.method)
        {
            // Leaves what a full run would have left. A looping or clamped clip is put at its last
            // frame; a clip played once would be over by now, so it is not started, and on the
            // base layer the character just returns to idle.
            case AnimMethodChar.PlayCustom when action.clip.Exists():
                if (action.playMode != AnimPlayMode.PlayOnce)
                    PlayCustom(action, c, animation, true);
                else if (action.layer == AnimLayer.Base)
                {
                    c.charState = CharState.Idle;
                    c.ResetBaseClips();
                }
                break;
            case AnimMethodChar.StopCustom when action.clip.Exists():
                if (animation[NameOf(action.clip)] is { } state)
                    BlendOut(animation, state, 0f);
                break;
            // Resetting and setting a standard clip finish within one call, so a skip is the same
            // as a run and the returned wait is ignored.
            default:
                FirstRun(action, c, animation);
                break;
        }
        // The skip may arrive while the action is waiting, so the flag is cleared whichever case
        // ran.
        action.isRunning = false;
    }
}
