/*
 * Exercises the small scene components that fade sprites and switch particles and lights. The fade
 * tests start a fade, move the world's clock on by part of its length and read the alpha and
 * isFading. The switch test calls its components both directly and by message name, and reads the
 * state straight afterwards without letting time pass.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Objects;

public sealed class SceneObjectHelperTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own world, and
    /// Dispose ends it before the next begins.
    /// </summary>
    private readonly Characters.CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The fader goes on last, when the renderer it works on already has its enabled state and
    /// alpha.
    /// </summary>
    private static (SpriteFader, SpriteRenderer) Sprite(bool enabled = true, float alpha = 1f)
    {
        var holder = new SceneObject("Sprite");
        SpriteRenderer sprite = holder.AddComponent<SpriteRenderer>();
        sprite.Enabled = enabled;
        sprite.Color = Color.White.WithAlpha(alpha);
        return (holder.AddComponent<SpriteFader>(), sprite);
    }

    [Fact]
    public void AFadeInOfAHiddenSpriteStartsAtZeroAndEndsOpaqueAfterItsTime()
    {
        (SpriteFader fader, SpriteRenderer sprite) = Sprite(enabled: false);
        fader.Fade(FadeType.fadeIn, 2f);
        Assert.True(sprite.Enabled);
        Assert.Equal(0f, sprite.Color.A);
        _world.Seconds(1f);
        // Halfway through 2 seconds the alpha should be near 0.5; the margin absorbs the size of
        // the frame steps. The next 1.1 seconds bring the total to 2.1, just past the end.
        Assert.InRange(sprite.Color.A, 0.4f, 0.6f);
        Assert.True(fader.isFading);
        _world.Seconds(1.1f);
        Assert.Equal(1f, sprite.Color.A);
        Assert.False(fader.isFading);
    }

    [Fact]
    public void AFadeOfNoTimeEndsAtOnceAndARestoredFadeGoesOnFromItsAlpha()
    {
        (SpriteFader fader, SpriteRenderer sprite) = Sprite();
        fader.Fade(FadeType.fadeOut, 0f);
        Assert.Equal(0f, sprite.Color.A);
        Assert.False(fader.isFading);

        // The third argument is the alpha to go on from. The fade keeps the pace of a full one, 1
        // per second here: 0.3 falls to about 0.1 after 0.2 seconds and reaches 0 before 0.36.
        // Stretching the remaining 0.3 over the whole second would still show 0.24.
        fader.Fade(FadeType.fadeOut, 1f, 0.3f);
        _world.Seconds(0.2f);
        Assert.InRange(sprite.Color.A, 0.05f, 0.15f);
        _world.Seconds(0.16f);
        Assert.Equal(0f, sprite.Color.A);
        // Fading out changes only the alpha; the renderer stays enabled.
        Assert.True(sprite.Enabled);
    }

    [Fact]
    public void AFadeInOfAnOpaqueSpriteEndsAtItsFirstStep()
    {
        (SpriteFader fader, SpriteRenderer sprite) = Sprite();
        // An enabled sprite fades in from the alpha it has, unlike a hidden one, which starts at
        // 0. From 1 nothing is left to do, so the fade is over long before its 2 seconds.
        fader.Fade(FadeType.fadeIn, 2f);
        _world.Seconds(0.05f);
        Assert.Equal(1f, sprite.Color.A);
        Assert.False(fader.isFading);
    }

    [Fact]
    public void AFaderOverChildrenFadesAndShowsEverySprite()
    {
        var holder = new SceneObject("Lantern");
        // Inactive while it is put together, so that the child and affectChildren are in place
        // before activation runs any start-up code.
        holder.SetActive(false);
        SpriteRenderer own = holder.AddComponent<SpriteRenderer>();
        var glass = new SceneObject("Glass");
        glass.Transform.SetParent(holder.Transform, keepWorld: false);
        SpriteRenderer child = glass.AddComponent<SpriteRenderer>();
        child.Enabled = false;
        SpriteFader fader = holder.AddComponent<SpriteFader>();
        fader.affectChildren = true;
        holder.SetActive(true);

        fader.Fade(FadeType.fadeOut, 0f);

        // The child's renderer is disabled at this point, yet its alpha has to follow the fade
        // too.
        Assert.Equal((0f, 0f), (own.Color.A, child.Color.A));
        fader.SetEnabledState(true);
        Assert.True(child.Enabled);
    }

    [Fact]
    public void ParticleAndLightSwitchesAnswerTheirMessages()
    {
        var fire = new SceneObject("Fire");
        fire.SetActive(false);
        ParticleSystem particles = fire.AddComponent<ParticleSystem>();
        particles.PlayOnStart = false;
        particles.MaxParticles = 40;
        fire.AddComponent<ParticleSwitch>();
        Light light = fire.AddComponent<Light>();
        fire.AddComponent<LightSwitch>().enableOnStart = true;
        fire.SetActive(true);
        Assert.True(light.Enabled);

        // The method is found by its name as text, so renaming TurnOff or Interact breaks this
        // without a compile error.
        fire.SendMessage("TurnOff");
        Assert.False(light.Enabled);
        ParticleSwitch sparks = fire.GetComponent<ParticleSwitch>()!;
        sparks.TurnOn();
        sparks.Pause();
        Assert.True(particles.IsPaused);
        sparks.TurnOff();
        // No time passes between the message and the count, so Interact itself must emit the full
        // MaxParticles of 40 at once.
        fire.SendMessage("Interact");
        Assert.Equal(40, particles.ParticleCount);

        // With no particle system on the object, Interact has to warn and return instead of
        // throwing.
        var empty = new SceneObject("Empty").AddComponent<ParticleSwitch>();
        empty.Interact();
        Assert.Contains(_world.Warnings, w => w == "No Particle System attached to Particle Switch!");
    }
}
