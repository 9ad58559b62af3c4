/*
 * Checks the life of particle systems: delay, emission, looping, limits and the control of child
 * systems. Each test sets up a system, runs the host for some seconds and counts the particles
 * alive. Lifetimes are fixed by equal bounds where a count or position depends on them, so the
 * random choice between them has no effect. The chosen times keep clear of the moments when
 * something changes.
 */
namespace Veltrane.Engine.Tests;

public sealed class ParticleTests : EngineTest
{
    [Fact]
    public void A_system_waits_out_its_delay_emits_for_its_duration_and_then_dies_away()
    {
        var system = SceneObject
            .Spawn("Dust")
            .Add(
                new ParticleSystem
                {
                    StartDelay = 0.5f,
                    Duration = 1,
                    Burst = 3,
                    EmissionRate = 10.5f,
                    Lifetime = (2, 2),
                }
            );

        Host.Run(seconds: 0.4);
        Assert.Equal((0, true), (system.Particles.Length, system.IsRunning));
        Host.Run(seconds: 1.5);
        // At 1.9 s emission has run from 0.5 to 1.5: the burst of 3 and 10 whole particles out of
        // 10.5. None has reached its age of 2 yet, so the system still counts as running.
        Assert.Equal((13, false, true), (system.Particles.Length, system.IsEmitting, system.IsRunning));
        Host.Run(seconds: 2);
        // The last particle was born by 1.5 and is dead by 3.5, before this check at 3.9.
        Assert.False(system.IsRunning);
    }

    [Fact]
    public void A_looping_system_bursts_every_round_up_to_its_limit()
    {
        var system = SceneObject
            .Spawn("Sparks")
            .Add(
                new ParticleSystem
                {
                    Loops = true,
                    Burst = 4,
                    MaxParticles = 10,
                    Lifetime = (9, 9),
                }
            );

        Host.Run(seconds: 1.5);
        // Two rounds have begun, with 4 particles each. Later rounds would bring more than 10, so
        // the limit cuts the third burst to 2; with a lifetime of 9 none has died.
        Assert.Equal(8, system.Particles.Length);
        Host.Run(seconds: 2);
        Assert.Equal(10, system.Particles.Length);
    }

    [Fact]
    public void Clearing_and_playing_restart_the_systems_below_too()
    {
        var parent = SceneObject.Spawn("Hit").Add(new ParticleSystem { PlaysOnEnable = false, Duration = 0.1f });
        var child = SceneObject.Spawn("Chips", parent).Add(new ParticleSystem { PlaysOnEnable = false, Burst = 5 });
        // These two must be removed by the parent's Clear, or the final count would be 7 and not
        // 5.
        child.Emit(2);

        parent.Clear();
        Assert.False(parent.IsRunning);
        parent.Play();
        Host.Run(seconds: 0.5);

        // The parent has no particles and its 0.1 s are over, so it runs only because its child
        // still has living ones.
        Assert.Equal((5, true), (child.Particles.Length, parent.IsRunning));
    }

    [Fact]
    public void Particles_fly_forward_and_stay_behind_in_the_world()
    {
        var system = SceneObject
            .Spawn("Jet")
            .At(1, 0, 0)
            .Turned(0, 90)
            .Add(
                new ParticleSystem
                {
                    Spread = 0,
                    Speed = (2, 2),
                    Lifetime = (5, 5),
                }
            );
        system.Emit(1);
        // Moved after the emission, so a particle tied to the system would end near y = 50. The
        // free one starts at x = 1 and flies 2 m along +x, which is forward after the turn by 90.
        system.SceneObject.At(0, 50, 0);

        Host.Run(seconds: 1);

        AssertNear(new(3, 0, 0), system.Particles[0].Position, tolerance: 0.05f);
    }
}
