/*
 * Checks how speech and face animation behave when an action list plays them, by stepping a small
 * scene frame by frame. A typical test builds a Cutscene from a speech action followed by a Count
 * action, starts it with Interact and steps the scene; Count's entry in the static Runs then shows
 * that the list got past the speech. A plain Step advances 0.1 second, and under the constructor's
 * settings a line lasts about 0.1 second per character, which is where the frame counts come from.
 * AnimatorSpeaker builds the speaker for tests that read an Animator's layers, parameters or
 * speed.
 */
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

public sealed class SpeechActionTests : IDisposable
{
    private readonly ListScene _scene = new();

    public SpeechActionTests()
    {
        Speech.scrollNarration = false;
        // With no minimum display time, a short line ends by its own length, so the frame counts
        // in the tests can be worked out from the text.
        Speech.minimumDisplayTime = 0f;
    }

    public void Dispose() => _scene.Dispose();

    private SpeechManager Speech => _scene.World.References.speechManager!;

    private static Dialog Dialog => VuvuVevaraz.dialog!;

    /// <summary>
    /// The ten characters take 1 second, so the line is gone after 10 frames. The offset of 0.5
    /// second then holds the list for 5 more, which is why Runs is still empty at the first check
    /// although no speech is left.
    /// </summary>
    [Fact]
    public void AForegroundLineHoldsTheListUntilItEndsThenTheWaitOffsets()
    {
        ActionSpeech say = ActionSpeech.CreateNew(null, "Ten chars.");
        say.waitTimeOffset = 0.5f;
        Cutscene list = Add<Cutscene>("List", say, Count("after"));

        list.Interact();
        _scene.Step(10);
        Assert.Empty(Runs);
        Assert.Empty(Dialog.speechList);

        _scene.Step(5);
        Assert.Equal(["run after"], Runs);
    }

    [Fact]
    public void AContinueTokenLetsTheListGoOnWhileTheLineStays()
    {
        // The token is not spoken text: it marks the point where the list may go on, here after
        // the 5 characters of "Go on", about 0.5 second in. Three frames fall short of it and
        // seven pass it.
        Cutscene list = Add<Cutscene>("List", ActionSpeech.CreateNew(null, "Go on[continue] while I talk for a good long while."), Count("after"));

        list.Interact();
        _scene.Step(3);
        Assert.Empty(Runs);

        // The continue point is an eighth of the way through a line of four seconds.
        _scene.Step(4);
        Assert.Equal(["run after"], Runs);
        // The line outlives the list's wait, so it must still be the one entry in the speech list.
        Assert.Single(Dialog.speechList);
    }

    /// <summary>
    /// "First." lasts 0.6 second and the pause 1 second, so the second part starts at about 1.6
    /// seconds. Frame 8 falls inside the pause, frame 20 inside "Second.", and frame 30 comes after
    /// its end at about 2.3 seconds.
    /// </summary>
    [Fact]
    public void SeparatedLinesSpeakEachPartWithItsOwnLineIDAndAPauseBetween()
    {
        Speech.separateLines = true;
        Speech.separateLinePause = 1f;
        var started = new List<(string Text, int LineID)>();
        Delegate_Speech onStart = speech => started.Add((speech!.FullText, speech.LineID));
        // The event is static and outlives the scene, so the handler has to come off in the
        // finally block even when an assertion fails; otherwise it would go on collecting lines
        // from later tests.
        EventManager.OnStartSpeech_Alt += onStart;
        try
        {
            // The doubled backslash puts a literal backslash and n in the text, and that pair is
            // what splits the line. The IDs are matched to the parts by position: 4 for the first,
            // 9 for the second.
            Cutscene list = Add<Cutscene>("List", ActionSpeech.CreateNew(null, "First.\\nSecond.", [4, 9]), Count("after"));

            list.Interact();
            _scene.Step(8);
            Assert.Equal([("First.", 4)], started);
            _scene.Step(12);
            Assert.Equal([("First.", 4), ("Second.", 9)], started);
            _scene.Step(10);
            Assert.Equal(["run after"], Runs);
        }
        finally
        {
            EventManager.OnStartSpeech_Alt -= onStart;
        }
    }

    [Fact]
    public void SkippingTheListKillsEveryLineAndLogsTheSkippedText()
    {
        // This background line is started outside the list, so an empty speech list at the end
        // shows that the skip reaches speech the list did not start itself.
        Dialog.StartDialog(null, "A background murmur that goes on.", isBackground: true);
        Cutscene list = Add<Cutscene>("List", ActionSpeech.CreateNew(null, "You will not hear this."), Count("after"));

        list.Interact();
        list.Skip();
        _scene.Step();

        Assert.Empty(Dialog.speechList);
        Assert.Contains(VuvuVevaraz.runtimeVariables!.speechLines, l => l.fullText == "You will not hear this.");
    }

    /// <summary>
    /// The narrator's 19 characters last about 1.9 seconds. The line is started directly, not by
    /// the list, so the wait action has to notice speech it does not own: it still holds at frame
    /// 10 and has let go by frame 22.
    /// </summary>
    [Fact]
    public void WaitForSpeechWaitsWhileTheNarratorSpeaks()
    {
        Dialog.StartDialog(null, "Twenty characters..");
        Cutscene list = Add<Cutscene>("List", new ActionSpeechWait(), Count("after"));

        list.Interact();
        _scene.Step(10);
        Assert.Empty(Runs);
        _scene.Step(12);
        Assert.Equal(["run after"], Runs);
    }

    /// <summary>
    /// Builds a speaker whose Animator has the layers Base, Head and Mouth in that order. The order
    /// matters because callers leave the NPC's headLayer and mouthLayer at their defaults and read
    /// the states through them. Each layer starts in Rest, so Frown, Grin or Rest tells whether a
    /// state was played.
    /// </summary>
    private static NPC AnimatorSpeaker(AnimationEngine engine)
    {
        // The integer parameter starts at 0, so a test can only tell that a value was handed over
        // when it is not 0.
        var controller = new AnimatorController { Parameters = { new AnimatorParameter { Name = "Phoneme", Type = AnimatorParameterType.Int } } };
        foreach (string layer in new[] { "Base", "Head", "Mouth" })
        {
            var states = new AnimatorLayer { Name = layer, DefaultState = "Rest" };
            foreach (string state in new[] { "Rest", "Frown", "Grin" })
                states.States.Add(new AnimatorState { Name = state, Clip = new AnimationClip(layer + state), Loop = true });
            controller.Layers.Add(states);
        }
        var speaker = new SceneObject("Guard");
        speaker.AddComponent<Animator>().Controller = controller;
        NPC npc = speaker.AddComponent<NPC>();
        npc.SetAnimEngine(engine);
        return npc;
    }

    /// <summary>
    /// The third row of cases differs from the first only in the engine, and the second only in
    /// noAnimation, which must leave both layers in their default Rest.
    /// </summary>
    [Theory]
    [InlineData(AnimationEngine.StateMachine, true, "Frown", "Grin")]
    [InlineData(AnimationEngine.StateMachine, false, "Rest", "Rest")]
    [InlineData(AnimationEngine.SpritesEngine, true, "Frown", "Grin")]
    [InlineData(AnimationEngine.SpritesEngineComplex, true, "Frown", "Grin")]
    public void AnAnimatorSpeakerPlaysTheLinesHeadAndMouthStatesOnItsLayersUnlessItDoesNotAnimate(AnimationEngine engine, bool animates, string head, string mouth)
    {
        NPC guard = AnimatorSpeaker(engine);
        ActionSpeech say = ActionSpeech.CreateNew(guard, "Hm.", waitUntilFinish: false);
        (say.play2DHeadAnim, say.headClip2D, say.play2DMouthAnim, say.mouthClip2D, say.noAnimation) = (true, "Frown", true, "Grin", !animates);
        _scene.Step();

        Add<Cutscene>("List", say).Interact();
        _scene.Step(10);

        Animator animator = guard.GetAnimator()!;
        Assert.Equal(head, animator.GetCurrentStateInfo(guard.headLayer).Name);
        Assert.Equal(mouth, animator.GetCurrentStateInfo(guard.mouthLayer).Name);
    }

    /// <summary>
    /// The curve's keys at 0 and 1 give the clip a length of one second, so it is still under way
    /// when the test looks after a single 0.1 second frame.
    /// </summary>
    private static AnimationClip OneSecondClip(string name)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("", AnimatedProperty.RotationX, AnimationCurve.Linear(0f, 0f, 1f, 10f));
        return clip;
    }

    /// <summary>
    /// A clip that was never added makes the lookup by name give null, so the Standard case expects
    /// null instead of a layer number. With CustomFace the head clip lands on layer 6 and the mouth
    /// clip on layer 8.
    /// </summary>
    [Theory]
    [InlineData(TalkingAnimation.CustomFace, true)]
    [InlineData(TalkingAnimation.Standard, false)]
    public void ALegacySpeakerWithACustomFacePlaysTheHeadAndMouthClipsOnTheirLayers(TalkingAnimation talking, bool plays)
    {
        var speaker = new SceneObject("Guard");
        speaker.AddComponent<LegacyAnimation>();
        NPC guard = speaker.AddComponent<NPC>();
        guard.SetAnimEngine(AnimationEngine.Legacy);
        guard.talkingAnimation = talking;
        ActionSpeech say = ActionSpeech.CreateNew(guard, "Hm.", waitUntilFinish: false);
        say.headClip = OneSecondClip("Nod");
        say.mouthClip = OneSecondClip("Pout");

        Add<Cutscene>("List", say).Interact();
        _scene.Step();

        LegacyAnimation animation = guard.GetAnimation()!;
        Assert.Equal(plays ? 6 : null, animation["Nod"]?.Layer);
        Assert.Equal(plays ? 8 : null, animation["Pout"]?.Layer);
    }

    [Fact]
    public void SpeechFilesByAssetCatalogAreReportedMissingForALineWithAnID()
    {
        Speech.referenceSpeechFiles = ReferenceSpeechFiles.ByAssetCatalog;
        // Neither line is waited for, so both are started in the same run. Only the one with ID 4
        // may warn; the ID of -1 marks a line with no file to look for.
        Add<Cutscene>("List", ActionSpeech.CreateNew(null, "Hm.", 4, false), ActionSpeech.CreateNew(null, "Ah.", -1, false)).Interact();
        _scene.Step();

        Assert.Single(_scene.World.Messages(LogLevel.Warning), w => w.Contains("asset catalog", StringComparison.Ordinal));
    }

    [Fact]
    public void AStateMachineSpeakerWhoseFaceLipSyncsHearsEachMouthFrameThroughItsPhonemeParameter()
    {
        Speech.lipSyncMode = LipSyncMode.FromSpeechText;
        Speech.lipSyncOutput = LipSyncOutput.PortraitAndSceneObject;
        // A mouth frame is the index of the entry that holds the letter: "a/e/i" is 0, "o/u" is 1
        // and "b/m/p" is 2. "Bob, boo." therefore yields 2 for b and 1 for o.
        Speech.phonemes.AddRange(["a/e/i", "o/u", "b/m/p"]);
        NPC guard = AnimatorSpeaker(AnimationEngine.StateMachine);
        guard.phonemeParameter = "Phoneme";
        Animator animator = guard.GetAnimator()!;
        var frames = new HashSet<int>();

        Add<Cutscene>("List", ActionSpeech.CreateNew(guard, "Bob, boo.", waitUntilFinish: false)).Interact();
        for (int i = 0; i < 20; i++)
        {
            // The short 0.02 second frames sample each character several times; 20 of them cover
            // 0.4 second, enough for the opening "Bob".
            _scene.Step(1, 0.02f);
            frames.Add(animator.GetInteger("Phoneme"));
        }

        Assert.Superset(new HashSet<int> { 1, 2 }, frames);
    }

    [Theory]
    [InlineData(AnimationEngine.SpritesEngineComplex, LipSyncOutput.PortraitAndSceneObject, true)]
    [InlineData(AnimationEngine.SpritesEngineComplex, LipSyncOutput.Portrait, false)]
    [InlineData(AnimationEngine.StateMachine, LipSyncOutput.Portrait, false)]
    public void OnlyASpeakerWhoseFaceLipSyncsHearsMouthFramesThroughItsPhonemeParameter(AnimationEngine engine, LipSyncOutput output, bool hears)
    {
        Speech.lipSyncMode = LipSyncMode.FromSpeechText;
        Speech.lipSyncOutput = output;
        Speech.phonemes.AddRange(["a/e/i", "o/u", "b/m/p"]);
        NPC guard = AnimatorSpeaker(engine);
        guard.phonemeParameter = "Phoneme";
        Animator animator = guard.GetAnimator()!;
        var frames = new HashSet<int>();

        Add<Cutscene>("List", ActionSpeech.CreateNew(guard, "Bob, boo.", waitUntilFinish: false)).Interact();
        for (int i = 0; i < 20; i++)
        {
            _scene.Step(1, 0.02f);
            frames.Add(animator.GetInteger("Phoneme"));
        }

        // Frame 0 is left out of the comparison because the parameter holds 0 before any speech,
        // so only 1 or 2 proves that a mouth frame arrived.
        Assert.Equal(hears, frames.Overlaps([1, 2]));
    }

    [Theory]
    [InlineData(LipSyncOutput.PortraitAndSceneObject, true)]
    [InlineData(LipSyncOutput.Portrait, false)]
    public void ASpriteSpeakerHoldsItsTalkingFramesAtTheMouthShapeOnlyWhenItsFaceLipSyncs(LipSyncOutput output, bool held)
    {
        Speech.lipSyncMode = LipSyncMode.FromSpeechText;
        Speech.lipSyncOutput = output;
        Speech.phonemes.AddRange(["a/e/i", "o/u", "b/m/p"]);
        NPC guard = AnimatorSpeaker(AnimationEngine.SpritesEngine);
        guard.talkAnimSprite = "Grin";
        Animator animator = guard.GetAnimator()!;
        var speeds = new HashSet<float>();

        Add<Cutscene>("List", ActionSpeech.CreateNew(guard, "Bob, boo.", waitUntilFinish: false)).Interact();
        for (int i = 0; i < 10; i++)
        {
            _scene.Step(1, 0.02f);
            speeds.Add(animator.Speed);
        }

        // A speed of 0 is how the talking sprite is held on one frame. With portrait output alone
        // the animation must never stop during the sampled 0.2 second.
        Assert.Equal(held, speeds.Contains(0f));
    }

    [Theory]
    [InlineData(AnimationEngine.StateMachine, true, 3)]
    [InlineData(AnimationEngine.StateMachine, false, 0)]
    [InlineData(AnimationEngine.SpritesEngineComplex, true, 3)]
    [InlineData(AnimationEngine.SpritesEngineComplex, false, 0)]
    public void ASpeakerThatUsesExpressionsHandsItsExpressionToItsExpressionParameter(AnimationEngine engine, bool useExpressions, int expected)
    {
        NPC guard = AnimatorSpeaker(engine);
        // The speaker's one integer parameter carries the expression here.
        (guard.useExpressions, guard.expressionParameter) = (useExpressions, "Phoneme");
        // The ID, not the position in the list, is what reaches the parameter: the only expression
        // sits at index 0 but the expected value is 3. Without useExpressions the parameter keeps
        // its 0.
        guard.expressions.Add(new Expression { ID = 3, label = "Angry" });

        guard.SetExpression(3);
        _scene.Step(2);

        Assert.Equal(expected, guard.GetAnimator()!.GetInteger("Phoneme"));
    }
}
