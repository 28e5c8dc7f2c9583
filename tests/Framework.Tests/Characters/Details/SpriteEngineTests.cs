/*
 * Checks how sprite characters turn facing, speech, custom animations and render actions into
 * animator states, layers and parameters. Most tests build an NPC with a sprite child through
 * Sprite or SeparateHead; the complex-engine tests assemble a child whose controller holds
 * parameters and no states, and the toolkit test uses no child. A test then either lets the shared
 * CharacterWorld run frames or calls the engine directly, and reads the result back from the
 * Animator. The world is created per test instance and must be disposed, since the characters and
 * the VuvuVevaraz managers live in it.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters.Details;

public sealed class SpriteEngineTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The first name becomes the default state, so the order of the names matters: a test that
    /// wants to see the engine change state puts a different state first. At least one name is
    /// needed, because states[0] is read without a check. Clips carry just a name, which is enough
    /// for tests that compare state names.
    /// </summary>
    private static AnimatorController Controller(params string[] states)
    {
        var layer = new AnimatorLayer { Name = "Base", DefaultState = states[0] };
        foreach (string state in states)
            layer.States.Add(new AnimatorState { Name = state, Clip = new SpriteClip { Name = state }, Loop = true });
        return new AnimatorController { Layers = { layer } };
    }

    /// <summary>
    /// The author callback runs last, when the sprite child, its animator and the controller are in
    /// place. It can therefore override the defaults set here, add components to the child, or
    /// append layers to the controller.
    /// </summary>
    private static NPC Sprite(Action<NPC>? author = null, params string[] states) =>
        CharacterWorld.Add<NPC>("Sprite", Vector3.Zero, c =>
        {
            var child = new SceneObject("Sprite child");
            child.Transform.SetParent(c.Transform, keepWorld: false);
            child.AddComponent<SpriteRenderer>();
            child.AddComponent<Animator>().Controller = Controller(states);
            c.spriteChild = child.Transform;
            c.animationEngine = AnimationEngine.SpritesEngine;
            author?.Invoke(c);
        });

    [Fact]
    public void TheIdleStateOfTheFacingPlaysAndAnEmptyRunNameRunsAsAWalk()
    {
        // There is no run state in the controller, and the run name is blank, so a running
        // character has to fall back on the walk state. Listing idle_D first makes it the starting
        // state, so seeing idle_U later proves that the engine chose it.
        NPC npc = Sprite(c => c.runAnimSprite = "", "idle_D", "idle_U", "walk_D", "walk_U");
        _world.Frames(2);
        Animator animator = npc.GetAnimator()!;
        Assert.Equal("idle_U", animator.GetCurrentStateInfo(0).Name);

        // The true asks for a run. The target lies along -z, so the facing flips from up, the
        // unrotated +z, to down, and the expected state is walk_D.
        npc.MoveToPoint(new Vector3(0f, 0f, -10f), true);
        _world.Seconds(1f);
        Assert.Equal("walk_D", animator.GetCurrentStateInfo(0).Name);
        Assert.IsType<AnimEngine_SpritesEngine>(npc.GetAnimEngine());
    }

    [Fact]
    public void ACrossFadeStartsOnceWhenIdlePlaysEveryFrame()
    {
        NPC npc = Sprite(c =>
        {
            c.crossfadeAnims = true;
            // A yaw of 180 degrees faces the character down the -z axis, which gives the _D
            // suffix. Since walk_D is the default state, reaching idle_D needs a real transition.
            c.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        }, "walk_D", "idle_D");
        Animator animator = npc.GetAnimator()!;
        _world.Frames(2);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal("idle_D", animator.GetNextStateInfo(0).Name);
        // Idle is requested again on the frames in between. If each request began the fade anew,
        // the animator would still be in transition after this time and the next assertion would
        // fail.
        _world.Seconds(0.3f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("idle_D", animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void AHeadTurnedToTheLeftShowsTheMirroredRightUnderLeftMirrorsRight()
    {
        NPC npc = Sprite(c =>
        {
            c.frameFlipping = Tale_2DFrameFlipping.LeftMirrorsRight;
            c.separateTalkingLayer = true;
        }, "idle_D");
        var engine = (AnimEngine_SpritesEngine)npc.GetAnimEngine()!;
        // The body angle is fixed by hand at 0, facing down, and no frame runs afterwards to
        // recompute it. TurnHead takes radians, so 90 / 57.29578 is about 1.571, a quarter turn to
        // the left.
        npc.spriteAngle = 0f;
        engine.TurnHead(new Vector2(90f / 57.29578f, 0f));
        Assert.Equal("_R", engine.headDirection);
        engine.TurnHead(new Vector2(-90f / 57.29578f, 0f));
        Assert.Equal("_R", engine.headDirection);
        // With flipping off, the same left turn gives _L. This shows that the first _R came from
        // mirroring and not from a mistaken sign in the angle.
        npc.frameFlipping = Tale_2DFrameFlipping.None;
        engine.TurnHead(new Vector2(90f / 57.29578f, 0f));
        Assert.Equal("_L", engine.headDirection);
    }

    [Fact]
    public void TheComplexEngineWritesTheFacingNumberAndAngle()
    {
        NPC npc = CharacterWorld.Add<NPC>("Complex", Vector3.Zero, c =>
        {
            var child = new SceneObject("Sprite child");
            child.Transform.SetParent(c.Transform, keepWorld: false);
            // The character is given no parameter names, so these two must match the names it uses
            // by default. The layer has no states because this engine is judged here by the
            // parameters it writes.
            child.AddComponent<Animator>().Controller = new AnimatorController
            {
                Parameters =
                {
                    new AnimatorParameter { Name = "Direction", Type = AnimatorParameterType.Int },
                    new AnimatorParameter { Name = "Angle", Type = AnimatorParameterType.Float },
                },
                Layers = { new AnimatorLayer { Name = "Base" } },
            };
            c.spriteChild = child.Transform;
            c.animationEngine = AnimationEngine.SpritesEngineComplex;
            c.frameFlipping = Tale_2DFrameFlipping.LeftMirrorsRight;
        });
        // The author callback asked for mirroring, yet the value is already None before any frame
        // has run: choosing the complex engine clears it.
        Assert.Equal(Tale_2DFrameFlipping.None, npc.frameFlipping);
        npc.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        _world.Frames(2);
        Animator animator = npc.GetAnimator()!;
        // A yaw of 90 degrees faces +x, to the right, which is written as direction 2 and as an
        // angle of 270 degrees. The last argument of the next assertion is the number of decimal
        // places compared.
        Assert.Equal(2, animator.GetInteger("Direction"));
        Assert.Equal(270f, animator.GetFloat("Angle"), 2);
    }

    [Fact]
    public void TheToolkitEngineSaysOnceThatItHasNoToolkit()
    {
        NPC npc = CharacterWorld.Add<NPC>("Toolkit", Vector3.Zero, c => c.animationEngine = AnimationEngine.SpritesToolkit2D);
        _world.Frames(5);
        // Five frames have already asked the engine for animations, and this adds a direct request
        // that must return false. A single log entry after both shows that the message is not
        // repeated.
        Assert.False(((AnimEngine_SpritesToolkit2D)npc.GetAnimEngine()!).PlayAnimation("idle"));
        Assert.Single(_world.World.Logs, l => l.Message.Contains("no 2D sprite toolkit"));
    }

    [Fact]
    public void TheRenderActionLocksScaleAndFacingAndMovesEverySortingFollowerToItsMap()
    {
        NPC npc = Sprite(c => c.spriteChild!.SceneObject.AddComponent<FollowSortingMap>(), "Idle_D", "Idle_L");
        var sceneMap = new SceneObject("Scene map").AddComponent<SortingMap>();
        var stageMap = new SceneObject("Stage map").AddComponent<SortingMap>();
        // The scene's map is set before the action runs, because it is what a follower returns to
        // once its own map is released.
        VuvuVevaraz.sceneSettings!.SetSortingMap(sceneMap);
        FollowSortingMap follower = npc.spriteChild!.GetComponent<FollowSortingMap>()!;
        var action = new ActionCharRender
        {
            renderLock_scale = RenderLock.Set,
            scale = 50,
            renderLock_direction = RenderLock.Set,
            direction = CharDirection.Left,
            renderLock_sortingMap = RenderLock.Set,
            runtimeSortingMap = stageMap,
        };

        // The scale is a percentage, so 50 becomes a spriteScale of 0.5. Locking the direction to
        // Left makes GetSpriteDirection answer _L whatever way the body is turned.
        Assert.Equal(0f, npc.GetAnimEngine()!.ActionCharRenderRun(action));
        Assert.Equal((true, 0.5f, true), (npc.lockScale, npc.spriteScale, npc.lockDirection));
        Assert.Equal("_L", npc.GetSpriteDirection());
        Assert.Same(stageMap, follower.GetSortingMap());

        // The same action object is reused with its locks released, so the second run has to undo
        // what the first did. The two true flags of the direction data stand for the set of eight
        // facings that is checked at the end.
        action.renderLock_scale = action.renderLock_direction = action.renderLock_sortingMap = RenderLock.Release;
        action.setNewDirections = true;
        action.spriteDirectionData = new SpriteDirectionData(true, true);
        npc.GetAnimEngine()!.ActionCharRenderRun(action);
        Assert.Equal((false, false), (npc.lockScale, npc.lockDirection));
        Assert.Same(sceneMap, follower.GetSortingMap());
        // The new facings are the character's own copy of the action's.
        Assert.NotSame(action.spriteDirectionData, npc.spriteDirectionData);
        Assert.Equal(SpriteDirectionData.Directions.Eight, npc.spriteDirectionData.directions);
    }

    [Fact]
    public void ACustomAnimationThatHidesTheHeadPlaysTheHideClipOnTheSeparateHeadLayer()
    {
        NPC npc = Sprite(c =>
        {
            c.separateTalkingLayer = true;
            c.headLayer = 1;
            Animator animator = c.spriteChild!.GetComponent<Animator>()!;
            var head = new AnimatorLayer { Name = "Head", DefaultState = "idle_D" };
            foreach (string state in new[] { "idle_D", "HideHead" })
                head.States.Add(new AnimatorState { Name = state, Clip = new SpriteClip { Name = state }, Loop = true });
            // The controller already holds the base layer, so the appended head layer lands at
            // index 1 and matches headLayer. Inserting it elsewhere would send the head states to
            // the wrong layer.
            animator.Controller!.Layers.Add(head);
        }, "idle_D", "wave");
        _world.Frames(2);

        new ActionCharAnim { method = AnimMethodChar.PlayCustom, clip2D = "wave", hideHead = true, runtimeAnimChar = npc }.Run();
        _world.Frames(1);

        Animator played = npc.GetAnimator()!;
        Assert.Equal(("wave", "HideHead"), (played.GetCurrentStateInfo(0).Name, played.GetCurrentStateInfo(1).Name));
        Assert.Equal(CharState.Custom, npc.charState);
    }
    // A character with a separate head on layer 1, facing down, whose body and head layers know the idle and talk states.
    private static NPC SeparateHead(params string[] states) => Sprite(c =>
    {
        // Turned to -z, the character resolves its states with the _D suffix, the one suffix the
        // head layer has been given states for.
        c.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        c.separateTalkingLayer = true;
        c.headLayer = 1;
        var head = new AnimatorLayer { Name = "Head", DefaultState = "idle_D" };
        foreach (string state in new[] { "idle_D", "talk_D" })
        {
            // A second long, so that a normalised time can be read back.
            var clip = new AnimationClip(state);
            clip.SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 0f, 1f, 0f));
            head.States.Add(new AnimatorState { Name = state, Clip = clip, Loop = true });
        }
        c.spriteChild!.GetComponent<Animator>()!.Controller!.Layers.Add(head);
    }, ["idle_D", "talk_D", .. states]);

    [Fact]
    public void ALipSyncingSeparateHeadHoldsTheTalkStateAtTheMouthFrameAndAnimatesAgainOnceTheLineEnds()
    {
        // Three phonemes give the frame range for the mouth. The shape started below uses index 1,
        // the middle of the three, which is read back as a normalised time of 0.5.
        VuvuVevaraz.speechManager!.phonemes = ["rest", "open", "wide"];
        NPC npc = SeparateHead();
        _world.Frames(2);
        Animator animator = npc.GetAnimator()!;

        npc.activeSpeech = new Speech(npc, "Hello");
        npc.StartLipSync([new LipSyncShape(1, 1000f, 1f, 1f)]);
        npc.GetAnimEngine()!.PlayIdle();
        Assert.Equal(("idle_D", "talk_D"), (animator.GetCurrentStateInfo(0).Name, animator.GetCurrentStateInfo(1).Name));
        // The animator's speed of 0 is what holds the mouth frame; with the clip running, the
        // normalised time would drift away from 0.5. The speed belongs to the whole animator, so
        // it must return to 1 when the line ends.
        Assert.Equal((0.5f, 0f), (animator.GetCurrentStateInfo(1).NormalizedTime, animator.Speed));

        npc.StopSpeaking();
        npc.activeSpeech = null;
        npc.GetAnimEngine()!.PlayIdle();
        Assert.Equal(("idle_D", "idle_D"), (animator.GetCurrentStateInfo(0).Name, animator.GetCurrentStateInfo(1).Name));
        Assert.Equal(1f, animator.Speed);
    }

    [Fact]
    public void ATalkingSeparateHeadThatDoesNotLipSyncPlaysTheTalkStateOfTheHeadsFacing()
    {
        NPC npc = SeparateHead();
        _world.Frames(2);
        var engine = (AnimEngine_SpritesEngine)npc.GetAnimEngine()!;
        // No lip sync is started, so the talk state is played normally and the speed stays at 1,
        // unlike in the lip-sync test.
        npc.activeSpeech = new Speech(npc, "Hello");
        engine.PlayIdle();
        Animator animator = npc.GetAnimator()!;
        Assert.Equal(("idle_D", "talk_D", 1f), (animator.GetCurrentStateInfo(0).Name, animator.GetCurrentStateInfo(1).Name, animator.Speed));
    }
    /// <summary>
    /// With a separate head on layer 1, a custom animation on layer 0 that is waited for puts the
    /// head back to idle. One that is not waited for leaves the head as it was, and so does one
    /// aimed at layer 1 itself, the head's own layer.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "idle_D")]
    [InlineData(false, 0, "talk_D")]
    [InlineData(true, 1, "talk_D")]
    public void AWaitingCustomAnimationOffTheHeadLayerRefreshesTheSeparateHead(bool willWait, int layer, string head)
    {
        NPC npc = SeparateHead("wave");
        _world.Frames(2);
        Animator animator = npc.GetAnimator()!;
        // The head is put into talk_D by hand, a state that idling without speech would not pick.
        // Finding idle_D afterwards therefore means that the action refreshed the head.
        animator.Play("talk_D", 1);

        new ActionCharAnim { method = AnimMethodChar.PlayCustom, clip2D = "wave", layerInt = layer, willWait = willWait, runtimeAnimChar = npc }.Run();

        Assert.Equal(head, animator.GetCurrentStateInfo(1).Name);
    }

    /// <summary>
    /// Resetting to idle changes charState from Custom to Idle only when idleAfter is set;
    /// otherwise the character stays in its custom state.
    /// </summary>
    [Theory]
    [InlineData(true, CharState.Idle)]
    [InlineData(false, CharState.Custom)]
    public void ResettingASpriteCharacterToIdleEndsItsCustomStateWhenItIdlesAfter(bool idleAfter, CharState state)
    {
        NPC npc = Sprite(null, "idle_D", "wave");
        new ActionCharAnim { method = AnimMethodChar.PlayCustom, clip2D = "wave", runtimeAnimChar = npc }.Run();
        Assert.Equal(CharState.Custom, npc.charState);

        new ActionCharAnim { method = AnimMethodChar.ResetToIdle, idleAfter = idleAfter, runtimeAnimChar = npc }.Run();

        Assert.Equal(state, npc.charState);
    }

    [Fact]
    public void TheComplexEngineGivesTheMoveSpeedUnreducedByFacing()
    {
        NPC npc = CharacterWorld.Add<NPC>("Complex", Vector3.Zero, c =>
        {
            var child = new SceneObject("Sprite child");
            child.Transform.SetParent(c.Transform, keepWorld: false);
            child.AddComponent<Animator>().Controller = new AnimatorController
            {
                Parameters = { new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float } },
                Layers = { new AnimatorLayer { Name = "Base" } },
            };
            c.spriteChild = child.Transform;
            c.animationEngine = AnimationEngine.SpritesEngineComplex;
            c.moveSpeedParameter = "Speed";
        });
        npc.MoveToPoint(new Vector3(0f, 0f, -10f));
        var speeds = new List<(float Given, float Unreduced)>();
        for (int i = 0; i < 10; i++)
        {
            _world.Frames(1);
            // The walk is played again by hand after the frame, so the parameter and GetMoveSpeed
            // are read at the same moment and can be compared to four decimals.
            npc.GetAnimEngine()!.PlayWalk();
            speeds.Add((npc.GetAnimator()!.GetFloat("Speed"), npc.GetMoveSpeed()));
        }

        Assert.All(speeds, s => Assert.Equal(s.Unreduced, s.Given, 4));
        // Without this check the comparison above would also pass if the character had never
        // moved, as zero equals zero.
        Assert.Contains(speeds, s => s.Given > 0f);
    }
    /// <summary>
    /// A named head state goes to layer 1 while the body keeps idling on layer 0. An empty name
    /// leaves the head in its idle state.
    /// </summary>
    [Theory]
    [InlineData("talk_D", "talk_D")]
    [InlineData("", "idle_D")]
    public void ALineWithAHeadStatePlaysItOnTheHeadLayerWhenOneIsNamed(string headState, string shown)
    {
        NPC npc = SeparateHead();
        _world.Frames(2);
        Animator animator = npc.GetAnimator()!;

        npc.GetAnimEngine()!.ActionSpeechRun(new ActionSpeech { headClip2D = headState });

        Assert.Equal((shown, "idle_D"), (animator.GetCurrentStateInfo(1).Name, animator.GetCurrentStateInfo(0).Name));
    }
    /// <summary>
    /// The body's angle and the head's turn are added, brought into one turn and then snapped. So
    /// 350 + 30 = 380 gives 20, and 10 - 30 = -20 gives 340. Snapping comes last: 340 goes to the
    /// nearest multiple of 90, which is 360 and is not wrapped back to 0, and 100 + 30 = 130 goes
    /// to 135.
    /// </summary>
    [Theory]
    [InlineData(350f, 30f, AngleSnapping.None, 20f)]
    [InlineData(10f, -30f, AngleSnapping.None, 340f)]
    [InlineData(10f, -30f, AngleSnapping.NinetyDegrees, 360f)]
    [InlineData(100f, 30f, AngleSnapping.FortyFiveDegrees, 135f)]
    public void TheComplexEngineGivesTheHeadYawAsTheBodysAngleTurnedWithinATurnAndSnapped(float spriteAngle, float degrees,
        AngleSnapping snapping, float yaw)
    {
        NPC npc = CharacterWorld.Add<NPC>("Complex", Vector3.Zero, c =>
        {
            var child = new SceneObject("Sprite child");
            child.Transform.SetParent(c.Transform, keepWorld: false);
            child.AddComponent<Animator>().Controller = new AnimatorController
            {
                Parameters = { new AnimatorParameter { Name = "HeadYaw", Type = AnimatorParameterType.Float } },
                Layers = { new AnimatorLayer { Name = "Base" } },
            };
            c.spriteChild = child.Transform;
            c.animationEngine = AnimationEngine.SpritesEngineComplex;
            c.headYawParameter = "HeadYaw";
            c.angleSnapping = snapping;
        });
        // The angle is set after the character is built, and no frame runs before TurnHead, so the
        // engine works from exactly this value.
        npc.spriteAngle = spriteAngle;

        npc.GetAnimEngine()!.TurnHead(new Vector2(degrees / 57.2958f, 0f));

        Assert.Equal(yaw, npc.GetAnimator()!.GetFloat("HeadYaw"), 3);
    }
}
