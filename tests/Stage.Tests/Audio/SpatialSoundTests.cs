/*
 * Checks how the place of a source around the listener turns into gain and pan, at three depths.
 * The roll-off curve is called directly, SpatialSound.Hear is asked for its pair of gain and pan,
 * and one theory follows the values through AudioSystem to the voice it plays. xUnit builds a new
 * instance for each case, so each has its own StageApp, made before the scene objects and disposed
 * after them.
 */
using System.Numerics;

namespace Stage.Tests.Audio;

public sealed class SpatialSoundTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// With minimum 2 and maximum 20, the logarithmic gain is 2 / distance and stays at 2 / 20 =
    /// 0.1 beyond the maximum, while the linear one falls to silence: at 11 it is (20 - 11) / (20 -
    /// 2) = 0.5. Nearer than the minimum both give 1.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 0f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 2f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.5f)]
    [InlineData(AudioRolloffMode.Logarithmic, 8f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 20f, 0.1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 100f, 0.1f)]
    [InlineData(AudioRolloffMode.Linear, 1f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 2f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 11f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 20f, 0f)]
    [InlineData(AudioRolloffMode.Linear, 30f, 0f)]
    public void DistanceAttenuatesByTheRollOffBetweenTheMinimumAndMaximumDistance(AudioRolloffMode mode, float distance, float gain) =>
        Assert.Equal(gain, SpatialSound.Attenuation(mode, 2f, 20f, distance), 4);

    // The listener stands at the origin facing +z, so its right is +x.
    [Theory]
    [InlineData(1f, 0f, 0f, 4f, 0.5f, 0f)]
    [InlineData(1f, 4f, 0f, 0f, 0.5f, 1f)]
    [InlineData(1f, -4f, 0f, 0f, 0.5f, -1f)]
    [InlineData(1f, 4f, 0f, 4f, 0.3536f, 0.7071f)]
    [InlineData(0.5f, 4f, 0f, 0f, 0.75f, 0.5f)]
    [InlineData(0f, 4f, 0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    public void TheHeadlessVoiceCarriesTheGainAndPanOfItsPlaceAroundTheListener(float blend, float x, float y, float z, float volume, float pan)
    {
        new SceneObject("Ears").AddComponent<AudioListener>();
        var speaker = new SceneObject("Speaker");
        speaker.Transform.Position = new Vector3(x, y, z);
        AudioSource source = speaker.AddComponent<AudioSource>();
        // The blend mixes flat with spatial sound: at distance 4 the spatial gain is 2 / 4 = 0.5,
        // so a blend of 0.5 gives 0.75. At (4, 0, 4) the distance is 5.657, hence gain 0.3536 and
        // pan 4 / 5.657 = 0.7071.
        source.SpatialBlend = blend;
        source.MinDistance = 2f;
        source.Clip = new AudioClip("Tone", 8000, 1, new float[8000]);
        source.Loop = true;
        source.Play();
        _app.Step(1, 0.02f);
        AudioVoice voice = Assert.Single(_app.GetSystem<AudioSystem>().Voices);
        Assert.Equal(volume, voice.Volume, 3);
        Assert.Equal(pan, voice.Pan, 3);
    }

    [Fact]
    public void TurningTheListenerMovesTheSoundToTheOtherSide()
    {
        var ears = new SceneObject("Ears");
        ears.AddComponent<AudioListener>();
        // Half a turn about y points the listener's right to -x, so a speaker at +x is heard on
        // the left.
        ears.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        var speaker = new SceneObject("Speaker");
        speaker.Transform.Position = new Vector3(3f, 0f, 0f);
        AudioSource source = speaker.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        // Pulls against the expected pan of -1, which shows that a fully spatial source takes
        // nothing from its stereo pan.
        source.PanStereo = 1f;
        (float gain, float pan) = SpatialSound.Hear(source, ears.Transform);
        Assert.Equal(1f / 3f, gain, 4);
        Assert.Equal(-1f, pan, 4);
    }

    [Fact]
    public void WithoutAListenerASoundIsHeardFlatAtItsStereoPan()
    {
        var speaker = new SceneObject("Speaker");
        // Far enough away to be quieter if distance counted; with a null listener the gain stays
        // 1.
        speaker.Transform.Position = new Vector3(30f, 0f, 0f);
        AudioSource source = speaker.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.PanStereo = -0.5f;
        Assert.Equal((1f, -0.5f), SpatialSound.Hear(source, null));
    }
}
