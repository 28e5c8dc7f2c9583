/*
 * Checks what a character does with its voice, mouth, name and speech position while lines start,
 * run and stop. Most tests build a guard with Voiced, start a line through SpeechWorld.Dialog or
 * queue shapes with StartLipSync, advance the world with Step, and read the guard, its sound or
 * its face. Tests that need child objects build the guard themselves inside the Start callback.
 * Settings are usually filled in before the guard is created, and text lines also have to be
 * passed on with TransferFromManager before a translated name can be read.
 */
using Stage;
using Tale.Tests.SpeechLines;

namespace Tale.Tests.Characters;

/// <summary>The voice volume of a character and the absent facial-animation kit it would stop.</summary>
public sealed class CharSpeechTests : IDisposable
{
    private readonly SpeechWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds the guard inside the Start callback and hands it back once the world is running. The
    /// volume control is chosen first, and the audio source and optional Sound are added before the
    /// NPC, so they are present when the character is created. The Sound starts at a relative
    /// volume of 0.3, which differs from the values the tests expect, so an untouched volume cannot
    /// pass.
    /// </summary>
    private NPC Voiced(bool ownSound, bool mixerGroups)
    {
        _world.World.References.settingsManager!.volumeControl = mixerGroups ? VolumeControl.AudioMixerGroups : VolumeControl.AudioSources;
        NPC guard = null!;
        _world.Start(() =>
        {
            var voice = new SceneObject("Guard");
            voice.AddComponent<AudioSource>().PlayOnStart = false;
            if (ownSound)
            {
                Sound sound = voice.AddComponent<Sound>();
                (sound.soundType, sound.relativeVolume) = (SoundType.Other, 0.3f);
            }
            guard = voice.AddComponent<NPC>();
        });
        return guard;
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void ACharactersOwnSoundTakesTheVoiceVolumeAsItsRelativeVolumeWhichMixerGroupsKeepAtOne(bool mixerGroups, float relative)
    {
        NPC guard = Voiced(ownSound: true, mixerGroups);

        // With plain audio sources the 0.5 goes straight into the relative volume, replacing the
        // 0.3 it started with. Under mixer groups the relative volume becomes 1 instead, whatever
        // was asked for.
        guard.SetSpeechVolume(0.5f);

        Assert.Equal(relative, guard.speechSound!.relativeVolume);
        Assert.Equal(relative, guard.speechSound.MaxVolume, 4);
    }

    [Fact]
    public void TheVoiceVolumeLastsOverARelativeChangeThatWasUnderWay()
    {
        NPC guard = Voiced(ownSound: true, mixerGroups: false);
        guard.speechSound!.ChangeRelativeVolume(0.9f, 2f);
        _world.Step(5);

        // Comes while the two-second change towards 0.9 is still under way. Setting the voice
        // volume has to cancel that change; otherwise the next 100 steps would carry the volume on
        // from 0.5 towards 0.9.
        guard.SetSpeechVolume(0.5f);
        _world.Step(100);

        Assert.Equal(0.5f, guard.speechSound.relativeVolume);
        Assert.Equal(0.5f, guard.speechSound.MaxVolume, 4);
    }

    [Theory]
    [InlineData(LipSyncMode.FromSpeechText, false)]
    [InlineData(LipSyncMode.FacialAnimKit, true)]
    [InlineData(LipSyncMode.OutsidePackage, false)]
    [InlineData(LipSyncMode.OutsideLipSyncPackage, false)]
    public void StoppingEndsLipSyncUnderEveryModeAndOnlyTheFacialKitSaysItIsAbsent(LipSyncMode mode, bool warns)
    {
        _world.Settings.lipSyncMode = mode;
        NPC guard = Voiced(ownSound: false, mixerGroups: false);
        // The shapes are still queued when StopSpeaking is called, as no step runs in between. The
        // empty list afterwards is therefore the work of the stop and not of shapes running out.
        guard.StartLipSync([new LipSyncShape(1, 0f, 1f, 1f), new LipSyncShape(2, 5f, 1f, 1f)]);
        guard.speechAudioSource!.Play();

        guard.StopSpeaking();

        Assert.False(guard.isLipSyncing);
        Assert.Empty(guard.lipSyncShapes);
        Assert.False(guard.speechAudioSource.IsPlaying);
        Assert.Equal(0f, guard.GetLipSyncNormalised());
        Assert.Equal(warns, _world.Warnings.Any(w => w.Contains("build symbol is not declared", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void WithoutASoundTheVoicesSourceTakesTheVolumeUnlessMixerGroupsControlIt(bool mixerGroups, float volume)
    {
        NPC guard = Voiced(ownSound: false, mixerGroups);

        // With no Sound on the object, the volume goes to the AudioSource itself. Under mixer
        // groups the source is left at 1.
        guard.SetSpeechVolume(0.5f);

        Assert.Equal(volume, guard.speechAudioSource!.Volume);
    }

    [Fact]
    public void TheFacialAnimationKitIsAbsentAndPlayingThroughItOnlyWarns()
    {
        NPC guard = Voiced(ownSound: false, mixerGroups: false);

        FacialAnimKitIntegration.Play(guard);

        Assert.False(FacialAnimKitIntegration.IsDefinePresent);
        Assert.Single(_world.Warnings, w => w.Contains("build symbol is not declared", StringComparison.Ordinal));
    }

    [Fact]
    public void ALipSyncTextureOnAChildOfTheCharacterShowsItsMouthAndRestsWhenTheLineStops()
    {
        _world.Settings.phonemes.AddRange(["a/e/i", "o/u", "b/m/p"]);
        _world.Settings.lipSyncMode = LipSyncMode.FromSpeechText;
        _world.Settings.lipSyncOutput = LipSyncOutput.SceneObjectTexture;
        Texture2D[] mouths = [new(1, 1), new(1, 1), new(1, 1)];
        NPC guard = null!;
        LipSyncTexture texture = null!;
        _world.Start(() =>
        {
            var body = new SceneObject("Guard");
            // The body stays inactive until the head, its material, the textures and the character
            // are all in place, so that nothing starts on a half-built object.
            body.SetActive(false);
            body.AddComponent<AudioSource>().PlayOnStart = false;
            var head = new SceneObject("Head");
            head.Transform.SetParent(body.Transform, keepWorld: false);
            SkinnedMeshRenderer face = head.AddComponent<SkinnedMeshRenderer>();
            face.Materials.Add(new Material());
            texture = head.AddComponent<LipSyncTexture>();
            texture.skinnedMeshRenderer = face;
            texture.textures.AddRange(mouths);
            guard = body.AddComponent<NPC>();
            body.SetActive(true);
        });
        Texture2D? Shown() => texture.skinnedMeshRenderer!.Materials[0].GetTexture("_MainTex");

        // Frames are indexes into the phoneme list, and the textures follow the same order. The b
        // of "Bob" is in the third entry, "b/m/p", so frame 2 and mouths[2] must appear. The step
        // on which that happens is not fixed, so the textures of 20 steps are gathered in a set.
        // Ending the line brings back frame 0.
        SpeechWorld.Dialog.StartDialog(guard, "Bob bobs.");
        var shown = new HashSet<Texture2D?>();
        for (int i = 0; i < 20; i++)
        {
            _world.Step();
            shown.Add(Shown());
        }
        SpeechWorld.Dialog.EndSpeechByCharacter(guard);

        Assert.Contains(mouths[2], shown);
        Assert.Same(mouths[0], Shown());
    }

    private static AnimationClip SecondLong(string name)
    {
        var clip = new AnimationClip(name);
        // The curve runs from time 0 to 1 and so gives the clip a length of one second; without a
        // curve there would be no length to measure a normalised time against.
        clip.SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        return clip;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void StoppingEndsTheMouthLayersClipsUnlessLipSyncDrivesTheMouth(bool lipSyncing, bool ended)
    {
        NPC guard = Voiced(ownSound: false, mixerGroups: false);
        LegacyAnimation animation = guard.SceneObject.AddComponent<LegacyAnimation>();
        TaleGame.AddAnimClip(animation, (int)AnimLayer.Mouth, SecondLong("Chatter"), AnimationBlendMode.Blend, AnimationWrapMode.Loop, null);
        TaleGame.AddAnimClip(animation, (int)AnimLayer.Head, SecondLong("Nod"), AnimationBlendMode.Blend, AnimationWrapMode.Loop, null);
        foreach (AnimationState state in animation.States)
            (state.NormalizedTime, state.Weight) = (0.3f, 1f);
        // An empty list is enough to count as lip syncing, and the Mouth layer is then left at 0.3
        // with full weight. Otherwise stopping sends its clip to the end, time 1, with weight 0.
        // The Head clip is the control: it must keep its values in both rows.
        if (lipSyncing)
            guard.StartLipSync([]);

        guard.StopSpeaking();

        AnimationState mouth = animation.States.Single(s => s.Name == "Chatter"), head = animation.States.Single(s => s.Name == "Nod");
        Assert.Equal(ended ? (1f, 0f) : (0.3f, 1f), (mouth.NormalizedTime, mouth.Weight));
        Assert.Equal((0.3f, 1f), (head.NormalizedTime, head.Weight));
    }

    [Fact]
    public void ABlendShapeFaceOpensTheKeyOfTheShapeToComeAndClosesEveryKeyWhenTheLineStops()
    {
        _world.Settings.phonemes.AddRange(["a/e/i", "o/u", "b/m/p"]);
        _world.Settings.lipSyncMode = LipSyncMode.FromSpeechText;
        _world.Settings.lipSyncOutput = LipSyncOutput.PortraitAndSceneObject;
        NPC guard = Voiced(ownSound: false, mixerGroups: false);
        var mouth = new ShapeGroup { ID = 4, label = "Mouth" };
        // Key IDs run from 0 to 2 like the phoneme indexes, so "b/m/p" opens key 2. The group's ID
        // of 4 has to match lipSyncGroupID below, since that is how the guard finds the group that
        // moves its mouth.
        for (int i = 0; i < 3; i++)
            mouth.shapeKeys.Add(new ShapeKey { ID = i, index = i, label = "Key" + i });
        (Shapeable face, _) = Details.ShapeFace.Make(mouth);
        guard.shapeable = face;
        guard.lipSyncGroupID = 4;

        SpeechWorld.Dialog.StartDialog(guard, "Bob bobs.");
        var opened = new HashSet<int>();
        for (int i = 0; i < 20; i++)
        {
            _world.Step();
            opened.Add(mouth.GetActiveKeyID());
        }
        Assert.True(guard.LipSyncSceneObject());
        SpeechWorld.Dialog.EndSpeechByCharacter(guard);

        Assert.Contains(2, opened);
        Assert.False(guard.LipSyncSceneObject());
        // Looks at targetValue and not at value, because a key takes time to close: at this point
        // it has its order to go to 0 but may not have arrived.
        Assert.All(mouth.shapeKeys, k => Assert.Equal(0f, k.targetValue));
    }

    [Theory]
    [InlineData(true, "Le garde")]
    [InlineData(false, "The guard")]
    public void ANameIsTranslatedOnlyWhenCharacterNamesAreTranslated(bool namesTranslated, string french)
    {
        _world.Settings.languages.AddRange(["English", "French"]);
        // translationText leaves out the first language, so language 1, French, reads entry 0. The
        // lineID of 4 is what ties this text to the guard's name.
        _world.Settings.lines.Add(new SpeechLine { lineID = 4, text = "The guard", textType = Tale_TextType.Character, translationText = ["Le garde"] });
        if (!namesTranslated)
            _world.Settings.translatableTextTypes &= ~Tale_TextTypeFlags.Character;
        NPC guard = Voiced(ownSound: false, mixerGroups: false);
        // Brings the lines just added to the settings into the runtime languages, from which names
        // are translated. It has to follow the changes to the settings.
        VuvuVevaraz.runtimeLanguages!.TransferFromManager();
        (guard.speechLabel, guard.lineID, guard.displayLineID) = ("The guard", 4, 4);

        Assert.Equal(french, guard.GetName(1));
    }

    [Theory]
    [InlineData("Captain", 7, "Captain", 7)]
    [InlineData("Captain", -1, "Captain", 4)]
    [InlineData("", 7, "The guard", 4)]
    public void ARenameTakesANonEmptyNameWithItsLineOrTheAuthoredOneAndABlankNameIsRefused(string name, int line, string shown, int displayLine)
    {
        NPC guard = Voiced(ownSound: false, mixerGroups: false);
        (guard.speechLabel, guard.lineID, guard.displayLineID) = ("The guard", 4, 4);

        guard.SetName(name, line);

        Assert.Equal((shown, displayLine), (guard.GetName(0), guard.displayLineID));
        Assert.Equal(name.Length == 0, _world.World.Messages(LogLevel.Info).Contains("Character The guard cannot have a blank name."));
    }

    [Theory]
    [InlineData(10f, false, false)]
    [InlineData(-10f, false, true)]
    [InlineData(-10f, true, true)]
    public void TheSpeechPositionOnTheScreenHasYFromTheTopAndIsOffOrMirroredBehindTheCamera(float z, bool keepWithinScreen, bool behind)
    {
        NPC guard = Voiced(ownSound: false, mixerGroups: false);
        Camera camera = TaleWorld.AddMainCamera().SceneObject.AddComponent<Camera>();
        _world.Step();
        guard.speechMenuPlacement = new SceneObject("Placement").Transform;
        guard.speechMenuPlacement.Position = new System.Numerics.Vector3(3f, 2f, z);
        System.Numerics.Vector3 viewport = camera.WorldToViewportPoint(guard.speechMenuPlacement.Position);

        System.Numerics.Vector2 onScreen = guard.GetSpeechScreenPosition(keepWithinScreen);

        Assert.Equal(behind, viewport.Z < 0f);
        // In front of the camera the viewport's x is used as it is. Behind it, x is either 0.5
        // minus the viewport's x, when the speech must stay on screen, or 5, far outside the
        // visible range of 0 to 1. The y is flipped in all three rows, since viewport y counts
        // from the bottom.
        float x = !behind ? viewport.X : keepWithinScreen ? 0.5f - viewport.X : 5f;
        Assert.Equal((x, 1f - viewport.Y), (onScreen.X, onScreen.Y));
    }

    [Fact]
    public void ANameAskedForInAnotherLanguageLeavesTheCurrentLanguagesNameAsItWas()
    {
        _world.Settings.languages.AddRange(["English", "French"]);
        _world.Settings.lines.Add(new SpeechLine { lineID = 4, text = "The guard", textType = Tale_TextType.Character, translationText = ["Le garde"] });
        NPC guard = Voiced(ownSound: false, mixerGroups: false);
        VuvuVevaraz.runtimeLanguages!.TransferFromManager();
        (guard.speechLabel, guard.lineID, guard.displayLineID) = ("The guard", 4, 4);

        // The tuple is evaluated from left to right, so language 0 is asked for again after the
        // French name was fetched. A lookup that stored its translation as the current name would
        // give "Le garde" the third time.
        Assert.Equal(("The guard", "Le garde", "The guard"), (guard.GetName(0), guard.GetName(1), guard.GetName(0)));
    }
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void WithOneQueuedShapeTheFaceOpensKeyZeroOverAFifthOfASecondWhateverTheShapesFrame(int frame)
    {
        _world.Settings.phonemes.AddRange(["a/e/i", "o/u", "b/m/p"]);
        _world.Settings.lipSyncOutput = LipSyncOutput.PortraitAndSceneObject;
        NPC guard = Voiced(ownSound: false, mixerGroups: false);
        var mouth = new ShapeGroup { ID = 4, label = "Mouth" };
        for (int i = 0; i < 3; i++)
            mouth.shapeKeys.Add(new ShapeKey { ID = i, index = i, label = "Key" + i });
        (Shapeable face, _) = Details.ShapeFace.Make(mouth);
        guard.shapeable = face;
        guard.lipSyncGroupID = 4;
        SpeechWorld.Dialog.StartDialog(guard, "A long line that keeps the speaker talking for a good while.");
        // Queued after StartDialog, so that this one shape is what the running line works with.
        // The expected key is 0 for frame 2 as well as for frame 0, so with a single shape left
        // its own frame has no say. The key is partway open after 5 steps and fully open, at 100,
        // by step 15.
        guard.StartLipSync([new LipSyncShape(frame, 0f, 1f, 1f)]);

        _world.Step(5);
        Assert.Equal(0, mouth.GetActiveKeyID());
        Assert.InRange(mouth.shapeKeys[0].value, 1f, 99f);
        _world.Step(10);
        Assert.Equal(100f, mouth.shapeKeys[0].value, 3);
        Assert.Empty(guard.lipSyncShapes);
    }

    [Fact]
    public void ALineMarkedNotToAnimateGivesMouthFrameZeroAndLeavesItsShapesQueued()
    {
        NPC guard = Voiced(ownSound: false, mixerGroups: false);
        Speech line = SpeechWorld.Dialog.StartDialog(guard, "A long line that keeps the speaker talking.", noAnimation: true)!;
        // Both shapes are due almost at once, yet they must still be queued after five steps. The
        // line is the current speech, but being marked not to animate it neither sets isTalking
        // nor uses up shapes, and the mouth reads frame 0.
        guard.StartLipSync([new LipSyncShape(2, 0f, 1f, 1f), new LipSyncShape(1, 0.01f, 1f, 1f)]);

        _world.Step(5);

        Assert.Same(line, guard.GetCurrentSpeech());
        Assert.False(guard.isTalking);
        Assert.Equal(2, guard.lipSyncShapes.Count);
        Assert.Equal(0, guard.GetLipSyncFrame());
    }

    [Theory]
    [InlineData(2, 1f)]
    [InlineData(1, 0.5f)]
    [InlineData(0, 0f)]
    public void TheNormalisedMouthIsTheQueuedFrameOverTheLastPhoneme(int frame, float normalised)
    {
        _world.Settings.phonemes.AddRange(["a/e/i", "o/u", "b/m/p"]);
        NPC guard = Voiced(ownSound: false, mixerGroups: false);
        guard.StartLipSync([new LipSyncShape(frame, 10f, 1f, 1f)]);

        // The frame is divided by the last phoneme index, here 3 - 1 = 2, so frame 1 gives 0.5 and
        // frame 2 gives 1.
        Assert.Equal(normalised, guard.GetLipSyncNormalised());
        Assert.False(guard.LipSyncSceneObject());
    }

    [Fact]
    public void WithoutALabelTheNameIsTheObjectsNameInEveryLanguage()
    {
        _world.Settings.languages.AddRange(["English", "French"]);
        NPC guard = Voiced(ownSound: false, mixerGroups: false);
        VuvuVevaraz.runtimeLanguages!.TransferFromManager();

        Assert.Equal(("Guard", "Guard"), (guard.GetName(0), guard.GetName(1)));
        Assert.Equal(10, (int)guard.GetTranslationType(0));
    }

    [Fact]
    public void TheSpeechSitsOnTopOfTheCapsuleScaledByTheCharacter()
    {
        NPC guard = Voiced(ownSound: false, mixerGroups: false);
        guard.Transform.Position = new System.Numerics.Vector3(1f, 2f, 3f);
        guard.Transform.LocalScale = new System.Numerics.Vector3(1f, 1.5f, 1f);
        guard.SceneObject.AddComponent<CapsuleCollider>().Height = 2f;

        // The height is scaled by the character's Y scale and added to its position: 2 + 2 * 1.5 =
        // 5. X and Z stay as they are.
        Assert.Equal(new System.Numerics.Vector3(1f, 5f, 3f), guard.GetSpeechWorldPosition());
    }

    [Theory]
    [InlineData(true, 4f)]
    [InlineData(false, 2f)]
    public void WithoutACapsuleOrControllerASpriteCharactersSpeechSitsOnTopOfItsSprite(bool showsSprite, float y)
    {
        NPC guard = null!;
        _world.Start(() =>
        {
            var body = new SceneObject("Guard");
            body.SetActive(false);
            body.Transform.Position = new System.Numerics.Vector3(1f, 2f, 3f);
            var child = new SceneObject("Sprite child");
            child.Transform.SetParent(body.Transform, keepWorld: false);
            SpriteRenderer renderer = child.AddComponent<SpriteRenderer>();
            // Two units tall, standing on its pivot.
            if (showsSprite)
                renderer.Sprite = new Sprite { Rect = new Rect(0f, 0f, 100f, 200f), Pivot = new System.Numerics.Vector2(0.5f, 0f) };
            guard = body.AddComponent<NPC>();
            // Engine and sprite child are set while the body is inactive, so they are known when
            // it starts. The sprite's pivot is at its foot, which puts the top at 2 + 2 = 4. With
            // no sprite shown there is no height to add, and the speech sits at the body's own y
            // of 2.
            guard.animationEngine = AnimationEngine.SpritesEngine;
            guard.spriteChild = child.Transform;
            body.SetActive(true);
        });

        Assert.Equal(new System.Numerics.Vector3(1f, y, 3f), guard.GetSpeechWorldPosition());
    }

    [Fact]
    public void WhenTheLineStopsTheCharacterIsNoLongerTalking()
    {
        NPC guard = Voiced(ownSound: false, mixerGroups: false);
        SpeechWorld.Dialog.StartDialog(guard, "A long line that keeps the speaker talking.");
        _world.Step();
        // Confirms that the guard was talking first; without this the final check would also pass
        // for a line that never started.
        Assert.True(guard.isTalking);

        SpeechWorld.Dialog.EndSpeechByCharacter(guard);

        Assert.Null(guard.GetCurrentSpeech());
        Assert.False(guard.isTalking);
    }
}
