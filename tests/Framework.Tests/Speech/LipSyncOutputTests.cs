/*
 * Checks the two outputs that move a speaker's mouth on its model: LipSyncTexture, which puts a
 * texture on the mesh for the current mouth frame, and AutoLipSync, which turns a jaw bone by the
 * loudness of the playing audio. TexturedSpeaker and Jawed build a speaker with the component
 * fully configured before its object is switched on. The tests then start speech, set a frame
 * directly or let the audio play, step the world, and read the material or the jaw's rotation
 * back.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.SpeechLines;

/// <summary>The mouth shown as a texture of the speaker's mesh, and the jaw opened by the loudness of its audio.</summary>
public sealed class LipSyncOutputTests : IDisposable
{
    private readonly SpeechWorld _world = new();
    /// <summary>
    /// A mouth's index is the phoneme frame it stands for: 0 for "a/e/i" and rest, 1 for "o/u", 2
    /// for "b/m/p". The textures are told apart by reference, so their content does not matter.
    /// </summary>
    private readonly Texture2D[] _mouths = [new Texture2D(1, 1), new Texture2D(1, 1), new Texture2D(1, 1)];

    public LipSyncOutputTests()
    {
        _world.Settings.phonemes.AddRange(["a/e/i", "o/u", "b/m/p"]);
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    private (NPC, LipSyncTexture, Material) TexturedSpeaker(int authoredTextures, bool lateFrame = false, int materialIndex = 0)
    {
        NPC guard = SpeechWorld.Speaker("Guard");
        // The object is off while the component gets its mesh, index and textures, so set-up on
        // activation finds them complete. Adding the component to an active object would let it
        // start half configured.
        guard.SceneObject.SetActive(false);
        SkinnedMeshRenderer face = guard.SceneObject.AddComponent<SkinnedMeshRenderer>();
        var authored = new Material();
        face.Materials.Add(authored);
        LipSyncTexture texture = guard.SceneObject.AddComponent<LipSyncTexture>();
        texture.skinnedMeshRenderer = face;
        texture.materialIndex = materialIndex;
        texture.affectInLateFrame = lateFrame;
        // Takes the first few mouths, so a test can hand over a list shorter than the phoneme
        // list.
        texture.textures.AddRange(_mouths.Take(authoredTextures));
        guard.SceneObject.SetActive(true);
        return (guard, texture, authored);
    }

    /// <summary>
    /// Reads material slot 0 whatever the component's materialIndex is; null means that no mouth
    /// has been put there yet.
    /// </summary>
    private static Texture2D? Shown(LipSyncTexture texture) => texture.skinnedMeshRenderer!.Materials[0].GetTexture("_MainTex");

    /// <summary>
    /// Activation pads a list of one to the three phonemes and leaves a list of three as it is. A
    /// phoneme added later changes nothing until LimitTextureArray runs, which then makes the list
    /// four long.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    public void TheTextureListIsAsLongAsThePhonemeList(int authored, int expected)
    {
        (_, LipSyncTexture texture, _) = TexturedSpeaker(authored);
        _world.Settings.phonemes.Add("f/v");
        Assert.Equal(expected, texture.textures.Count);
        texture.LimitTextureArray();
        Assert.Equal(4, texture.textures.Count);
    }

    [Fact]
    public void ASpeakerShowsEachMouthFrameOnAMaterialOfItsOwnLeavingTheAuthoredOneAlone()
    {
        _world.Settings.lipSyncMode = LipSyncMode.FromSpeechText;
        _world.Settings.lipSyncOutput = LipSyncOutput.SceneObjectTexture;
        (NPC guard, LipSyncTexture texture, Material authored) = TexturedSpeaker(3);

        SpeechWorld.Dialog.StartDialog(guard, "Bob");
        // Collecting the textures over many steps avoids depending on the exact step at which a
        // mouth appears. "Bob" has to show frame 2 for b and frame 1 for o.
        var shown = new HashSet<Texture2D?>();
        for (int i = 0; i < 20; i++)
        {
            _world.Step();
            shown.Add(Shown(texture));
        }
        Assert.Contains(_mouths[2], shown);
        Assert.Contains(_mouths[1], shown);
        // The material given to the mesh stays without a texture, so the mouth was drawn on a
        // separate one. Writing to a shared material would change other meshes that use it.
        Assert.Null(authored.GetTexture("_MainTex"));
    }

    [Fact]
    public void AStoppedSpeakerShowsTheRestingMouth()
    {
        _world.Settings.lipSyncMode = LipSyncMode.FromSpeechText;
        _world.Settings.lipSyncOutput = LipSyncOutput.SceneObjectTexture;
        (NPC guard, LipSyncTexture texture, _) = TexturedSpeaker(3);
        SpeechWorld.Dialog.StartDialog(guard, "Bob bobs.");
        _world.Step(3);
        // The mouth must be away from rest first, or the check after the ending would prove
        // nothing. No step follows EndSpeechByCharacter, so the resting texture has to be applied
        // by that call.
        Assert.NotSame(_mouths[0], Shown(texture));

        SpeechWorld.Dialog.EndSpeechByCharacter(guard);

        Assert.Same(_mouths[0], Shown(texture));
    }

    [Fact]
    public void AppliedInTheLateFrameTheFrameShowsOnlyThere()
    {
        (_, LipSyncTexture texture, _) = TexturedSpeaker(3, lateFrame: true);
        // With lateFrame set, SetFrame just stores the index: ThisFrameIndex is 1 at once, while
        // the texture turns up during the next step.
        texture.SetFrame(1, false);
        Assert.Equal(1, texture.ThisFrameIndex);
        Assert.Null(Shown(texture));
        _world.Step();
        Assert.Same(_mouths[1], Shown(texture));
    }

    [Fact]
    public void AMaterialIndexTheMeshLacksWarns()
    {
        (_, LipSyncTexture texture, _) = TexturedSpeaker(3, materialIndex: 2);
        // The mesh has a single material, so index 2 lies outside its list; the outcome is a
        // warning that names the object, not an exception.
        texture.SetFrame(1, false);
        Assert.Contains("Cannot find material index 2 on SkinnedMeshRenderer Guard", _world.Warnings);
    }

    /// <summary>
    /// Returns a speaker whose voice clip is already playing, with a jaw bone parented to it. The
    /// amplitude scales a sine wave: 0.5 gives a loud voice, 0 a silent clip that plays all the
    /// same.
    /// </summary>
    private static (NPC, AutoLipSync, Transform) Jawed(float amplitude)
    {
        NPC guard = SpeechWorld.Speaker("Guard");
        guard.SceneObject.SetActive(false);
        var jaw = new SceneObject("Jaw");
        jaw.Transform.SetParent(guard.Transform, keepWorld: false);
        AutoLipSync lips = guard.SceneObject.AddComponent<AutoLipSync>();
        lips.jawBone = jaw.Transform;
        lips.coordinateToAffect = Coord.X;
        lips.isAdditive = false;
        guard.SceneObject.SetActive(true);
        AudioSource source = guard.GetComponent<AudioSource>()!;
        var samples = new float[4000];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = amplitude * MathF.Sin(i * 0.7f);
        source.Clip = new AudioClip("voice", 1000, 1, samples);
        source.Play();
        return (guard, lips, jaw.Transform);
    }

    [Fact]
    public void ALoudVoiceOpensTheJawOnItsCoordinate()
    {
        (_, AutoLipSync lips, Transform jaw) = Jawed(0.5f);
        _world.Step(20);
        Assert.True(lips.output > 0.1f, $"output {lips.output}");
        Assert.NotEqual(Quaternion.Identity, jaw.LocalRotation);
    }

    /// <summary>
    /// The jaw turns against the sign of the factor. In the non-additive cases X divided by W is
    /// compared with the output, since that ratio does not depend on the quaternion's length; a
    /// factor of 10 must give minus the output, to three decimals.
    /// </summary>
    [Theory]
    [InlineData(10f, false, -1)]
    [InlineData(-10f, false, 1)]
    [InlineData(10f, true, -1)]
    public void TheJawTurnsAgainstTheFactorsSignFromItsStartOrFromWhereItIs(float rotationFactor, bool isAdditive, int sign)
    {
        (_, AutoLipSync lips, Transform jaw) = Jawed(0.5f);
        lips.rotationFactor = rotationFactor;
        lips.isAdditive = isAdditive;

        _world.Step(10);
        // Two readings ten steps apart separate the modes: an additive jaw must have turned
        // further by more than the current output.
        float once = jaw.LocalRotation.X;
        _world.Step(10);
        float twice = jaw.LocalRotation.X;

        Assert.Equal(sign, Math.Sign(twice));
        // From its start the jaw only follows the loudness; from where it is, the turn builds up frame on frame.
        if (isAdditive)
            Assert.True(MathF.Abs(twice) > MathF.Abs(once) + lips.output, $"{once} then {twice}");
        else
            Assert.Equal(-lips.output * Math.Sign(rotationFactor), twice / jaw.LocalRotation.W, 3);
    }

    [Fact]
    public void ASilentVoiceLeavesTheJawAloneOnceItsOutputIsBackToZero()
    {
        (NPC guard, AutoLipSync lips, Transform jaw) = Jawed(0f);
        _world.Step(5);
        // Five steps let the output settle at zero before the jaw is turned by hand. If the
        // component still wrote to the bone, this non-additive jaw would be set back to its start
        // and the turn would be lost.
        jaw.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        Quaternion turned = jaw.LocalRotation;
        _world.Step(5);
        Assert.Equal(0f, lips.output);
        Assert.False(guard.isTalking);
        Assert.Equal(turned, jaw.LocalRotation);
    }
}
