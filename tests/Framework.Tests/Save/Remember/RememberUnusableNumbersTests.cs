/*
 * Loads records holding NaN, infinite, negative or oversized numbers into sound, particle,
 * animator and visibility components, then checks the component and the warnings. Each test adds
 * its object through MoveablesWorld and runs a frame before loading. The record is either a real
 * save with one member replaced or a data object filled in by hand. Warnings are found by the
 * object's name, so each test gives its object a name of its own.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Moveables;

namespace Tale.Tests.Save.Remember;

/// <summary>
/// Records whose volumes, times, alphas, colours, weights or parameter values are not finite or out of range: the
/// component keeps its own value for each of them and the record logs one warning; the usable values are restored.
/// </summary>
public sealed class RememberUnusableNumbersTests : IDisposable
{
    private readonly MoveablesWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Assert.Single fails on no match and on more than one, so a caller also proves that the
    /// record logged exactly one warning, however many of its values were refused. The text is
    /// returned for closer checks.
    /// </summary>
    private string Warning(string name) => Assert.Single(_world.Warnings, w => w.Contains(name + "'s saved", StringComparison.Ordinal));

    /// <summary>
    /// The last row is the control: 0.75 is usable, so it replaces the 0.5 set on the sound and no
    /// warning is expected.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0.5f)]
    [InlineData(float.PositiveInfinity, 0.5f)]
    [InlineData(-0.25f, 0.5f)]
    [InlineData(0.75f, 0.75f)]
    public void ASoundRecordKeepsItsOwnVolumeForOneThatIsUnusable(float saved, float restored)
    {
        Sound sound = MoveablesWorld.Add<Sound>("Splash", Vector3.Zero, null, o => o.AddComponent<AudioSource>().Clip = new AudioClip("Splash", 1000, 1, new float[300]));
        RememberSound remember = sound.SceneObject.AddComponent<RememberSound>();
        remember.constantID = 30;
        _world.Frames(1);
        sound.relativeVolume = 0.5f;
        // A real save supplies the other members, so the volume is the only thing changed in the
        // record.
        var data = Serializer.LoadScriptData<SoundData>(remember.SaveData())!;
        data.relativeVolume = saved;

        remember.LoadData(Serializer.SaveScriptData(data));

        Assert.Equal(restored, sound.relativeVolume);
        // NaN is not equal to anything, itself included, so the comparison is true only for the
        // 0.75 row and the other three expect one warning.
        Assert.Equal(saved == restored ? 0 : 1, _world.Warnings.Count(w => w.Contains("Splash's saved relative volume", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Being finite is not enough: -5 and two million are refused as well.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(-5f)]
    [InlineData(2e6f)]
    public void AParticleRecordWithAnUnusableTimePlaysFromTheStart(float time)
    {
        RememberParticleSystem remember = MoveablesWorld.Add<RememberParticleSystem>("Smoke", Vector3.Zero, r => r.constantID = 31, o => o.AddComponent<ParticleSystem>());
        ParticleSystem system = remember.GetComponent<ParticleSystem>()!;
        _world.Frames(1);

        remember.LoadData(Serializer.SaveScriptData(new ParticleSystemData { isPlaying = true, currentTime = time }));
        _world.Frames(1);

        Assert.True(system.IsPlaying);
        // A frame runs after the load, so the time may already have moved on a little from 0.
        Assert.InRange(system.Time, 0f, 1f);
        Assert.Contains("time", Warning("Smoke"), StringComparison.Ordinal);
    }

    [Fact]
    public void AnAnimatorRecordKeepsItsOwnValuesForUnusableParametersWeightsAndTimes()
    {
        var controller = new AnimatorController();
        controller.Parameters.Add(new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float });
        controller.Parameters.Add(new AnimatorParameter { Name = "Turn", Type = AnimatorParameterType.Float });
        controller.Layers.Add(new AnimatorLayer { Name = "Base", DefaultState = "Idle", States = { new AnimatorState { Name = "Idle", Loop = true } } });
        controller.Layers.Add(new AnimatorLayer { Name = "Arms", DefaultState = "Idle", States = { new AnimatorState { Name = "Idle", Loop = true } } });
        RememberAnimator remember = MoveablesWorld.Add<RememberAnimator>("Door", Vector3.Zero, r => r.constantID = 32, o => o.AddComponent<Animator>().Controller = controller);
        Animator animator = remember.GetComponent<Animator>()!;
        _world.Frames(1);
        // These are the values that must survive the load, chosen to differ from what the record
        // holds.
        animator.SetFloat("Speed", 0.5f);
        animator.SetLayerWeight(1, 0.4f);

        // Entries are matched by position. NaN is refused for Speed, which stays at 0.5, while the
        // 2 beside it still reaches Turn. The infinite weight is refused and layer 1 stays at 0.4.
        remember.LoadData(Serializer.SaveScriptData(new AnimatorData { parameterData = "NaN|2|", layerWeightData = "Infinity|", stateData = "" }));

        Assert.Equal((0.5f, 2f, 0.4f), (animator.GetFloat("Speed"), animator.GetFloat("Turn"), animator.GetLayerWeight(1)));
        string warning = Warning("Door");
        Assert.Contains("Speed", warning, StringComparison.Ordinal);
        Assert.Contains("layer weight", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// The second row has two unusable numbers and still expects a single warning. In the third
    /// both are usable, so the alpha becomes 0.25.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f, 0.5f)]
    [InlineData(1.5f, float.PositiveInfinity, 0.5f)]
    [InlineData(0.25f, 2f, 0.25f)]
    public void AFaderRecordWithAnUnusableAlphaOrFadeTimeKeepsTheSpritesAlpha(float alpha, float fadeTime, float restored)
    {
        RememberVisibility remember = MoveablesWorld.Add<RememberVisibility>("Ghost", Vector3.Zero, r => r.constantID = 33, o =>
        {
            // The alpha of 0.5 is the sprite's own value, expected back whenever the record is
            // refused.
            o.AddComponent<SpriteRenderer>().Color = new Color(1f, 1f, 1f, 0.5f);
            o.AddComponent<SpriteFader>();
        });
        SpriteRenderer sprite = remember.GetComponent<SpriteRenderer>()!;
        _world.Frames(1);

        remember.LoadData(Serializer.SaveScriptData(new VisibilityData { isOn = true, isFading = false, fadeAlpha = alpha, fadeTime = fadeTime }));

        Assert.Equal(restored, sprite.Color.A);
        // Only the third row meets both conditions: its alpha was restored and its fade time is
        // finite, so it expects no warning.
        Assert.Equal(restored == alpha && float.IsFinite(fadeTime) ? 0 : 1, _world.Warnings.Count(w => w.Contains("Ghost's saved", StringComparison.Ordinal)));
    }

    [Fact]
    public void AColourRecordWithAnUnusableChannelKeepsThatChannel()
    {
        RememberVisibility remember = MoveablesWorld.Add<RememberVisibility>("Lamp", Vector3.Zero, r =>
        {
            r.constantID = 34;
            r.saveColour = true;
        }, o => o.AddComponent<SpriteRenderer>().Color = new Color(0.2f, 0.3f, 0.4f, 1f));
        SpriteRenderer sprite = remember.GetComponent<SpriteRenderer>()!;
        _world.Frames(1);

        // Channels are judged one by one: red is NaN and stays 0.2, green becomes 0.9, blue is
        // negative and stays 0.4, and alpha is 1 either way.
        remember.LoadData(Serializer.SaveScriptData(new VisibilityData { isOn = true, colourR = float.NaN, colourG = 0.9f, colourB = -1f, colourA = 1f }));

        Assert.Equal(new Color(0.2f, 0.9f, 0.4f, 1f), sprite.Color);
        // Red and blue are both refused, yet Warning accepts only one matching message, so they
        // have to share it.
        Assert.Contains("red", Warning("Lamp"), StringComparison.Ordinal);
    }
}
