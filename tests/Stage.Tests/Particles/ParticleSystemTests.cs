/*
 * Runs a particle system through fixed steps of 0.25 s and compares particle counts and values
 * with numbers worked out by hand. The constructor configures the system on an inactive object,
 * and a test starts playback by activating it after its own changes. CountsOver steps the app and
 * samples the count after each frame.
 */
using System.Numerics;

namespace Stage.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly ParticleSystem _system;

    public ParticleSystemTests()
    {
        var emitter = new SceneObject("Emitter");
        // The object is inactive before the component is added, so playback can't begin with
        // settings that are only half made.
        emitter.SetActive(false);
        _system = emitter.AddComponent<ParticleSystem>();
        _system.EmissionRate = 8f;
        _system.StartLifetime = 1f;
        _system.Duration = 2f;
    }

    public void Dispose() => _app.Dispose();

    private int[] CountsOver(int frames)
    {
        var counts = new int[frames];
        for (int i = 0; i < frames; i++)
        {
            _app.Step(1, 0.25f);
            counts[i] = _system.ParticleCount;
        }
        return counts;
    }

    [Fact]
    public void ASteadyRateFillsUpToRateTimesLifetimeAndAOneCycleSystemDiesOut()
    {
        _system.Looping = false;
        _system.SceneObject.SetActive(true);
        // A rate of 8 per second gives 2 particles a step, and each lives 4 steps, so the count
        // levels off at 8. Emission ends after 8 steps (2 s) and the count then falls by 2 a step
        // to 0.
        Assert.Equal([2, 4, 6, 8, 8, 8, 8, 8, 6, 4, 2, 0, 0], CountsOver(13));
        Assert.False(_system.IsPlaying);
    }

    [Fact]
    public void BurstsComeAtTheirTimeInEveryCycle()
    {
        _system.EmissionRate = 0f;
        _system.Bursts.Add(new ParticleBurst { Time = 0f, Count = 5 });
        _system.Bursts.Add(new ParticleBurst { Time = 0.5f, Count = 3 });
        _system.SceneObject.SetActive(true);
        Assert.Equal(5, _system.ParticleCount);
        // The burst of 5 comes on activation and dies at 1 s; the burst of 3 comes at 0.5 s and
        // dies at 1.5 s. The cycle restarts at 2 s, in the eighth frame, with 5 again.
        Assert.Equal([5, 8, 8, 3, 3, 0, 0, 5, 5, 8], CountsOver(10));
    }

    [Fact]
    public void PauseHoldsStopLetsTheParticlesLiveOutAndClearRemovesThem()
    {
        _system.SceneObject.SetActive(true);
        CountsOver(2);
        Vector3 first = _system.Particles[0].Position;
        _system.Pause();
        Assert.Equal([4, 4], CountsOver(2));
        Assert.Equal(first, _system.Particles[0].Position);
        _system.Play();
        _system.Stop();
        // Paused frames don't age the particles. The two pairs have lived through one and two
        // frames, so they last for two and three more, and Stop lets no new ones in.
        Assert.Equal([4, 4, 2, 0], CountsOver(4));
        _system.Play();
        CountsOver(2);
        _system.Clear();
        Assert.Equal(0, _system.ParticleCount);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameParticles()
    {
        _system.ConeAngle = 40f;
        _system.SceneObject.SetActive(true);
        CountsOver(3);
        // Copied out before the system restarts, so that the second run can't change the values
        // being compared.
        Vector3[] firstRun = _system.Particles.ToArray().Select(p => p.Velocity).ToArray();
        _system.Stop(clear: true);
        _system.Play();
        CountsOver(3);
        Assert.Equal(firstRun, _system.Particles.ToArray().Select(p => p.Velocity).ToArray());
        // The cone opens around +Y because the emitter isn't rotated; the extra 0.001 degrees
        // allows for rounding.
        foreach (Vector3 v in firstRun)
            Assert.True(MathX.Angle(Vector3.UnitY, v) <= 40.001f);
    }

    [Fact]
    public void GravitySizeAndColourFollowTheParticlesLife()
    {
        _system.StartSpeed = 0f;
        _system.GravityModifier = 1f;
        _system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        _system.EndColor = new Color(1f, 1f, 1f, 0f);
        _system.EmissionRate = 0f;
        _system.Bursts.Add(new ParticleBurst { Time = 0f, Count = 1 });
        _system.SceneObject.SetActive(true);
        _app.Step(2, 0.25f);
        Particle p = _system.Particles[0];
        // Two steps make 0.5 s of a 1 s life. The size curve and the alpha are both halfway from 1
        // to 0, so a size of 0.1 corresponds to a start size of 0.2.
        Assert.Equal(0.5f, p.NormalizedAge, 4);
        Assert.Equal(0.1f, p.Size, 4);
        Assert.Equal(0.5f, p.Color.A, 4);
        Assert.Equal(-9.81f * 0.5f, p.Velocity.Y, 3);
        Assert.True(p.Position.Y < 0f);
    }

    [Fact]
    public void WorldSpaceParticlesStayWhereTheyWereWhenTheObjectMoves()
    {
        _system.StartSpeed = 0f;
        _system.EmissionRate = 0f;
        _system.Bursts.Add(new ParticleBurst { Time = 0f, Count = 1 });
        _system.SimulationSpace = ParticleSimulationSpace.World;
        _system.Transform.Position = new Vector3(3f, 0f, 0f);
        _system.SceneObject.SetActive(true);
        // Moved after the burst was emitted at x = 3. A particle held in local space would follow
        // the object to the origin.
        _system.Transform.Position = Vector3.Zero;
        _app.Step(1, 0.25f);
        Assert.Equal(new Vector3(3f, 0f, 0f), _system.Particles[0].Position);
    }
}
