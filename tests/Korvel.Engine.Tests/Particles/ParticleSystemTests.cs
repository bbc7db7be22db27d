/*
 * Checks how a ParticleSystem emits, ages, places and draws its particles over simulated time. The
 * tests get a running system by cloning a template, through Spawn or by hand, then move time on
 * with Advance or Step and read Particles or QuadOf. Stamper and Pin write straight into Particles
 * during late update, at SteeringOrder, so they find the particles as the system has left them for
 * that frame.
 */
namespace Korvel.Engine.Tests.Particles;

public class ParticleSystemTests : EngineTest
{
    /// <summary>
    /// The counts fit a lifetime near one second, which is not set here: at 1.2 s the three
    /// particles from time 0 are gone and the two born at 0.5 s remain; by 1.6 s those are gone
    /// too. Emission ends at 0.6 s, so IsPlaying has to stay true while particles live.
    /// </summary>
    [Fact]
    public void Bursts_come_on_time_and_the_object_switches_off_after_the_last_particle()
    {
        var system = Spawn(
            new()
            {
                Duration = 0.6f,
                Bursts = [new(0, 3), new(0.5f, 2)],
                SwitchOffWhenDone = true,
            }
        );

        Advance(0.4);
        Assert.Equal(3, system.Particles.Length);
        Advance(0.4);
        Assert.Equal(5, system.Particles.Length);
        Advance(0.4);
        Assert.Equal(2, system.Particles.Length);
        Assert.True(system.IsPlaying);
        Advance(0.4);
        Assert.False(system.SceneObject.ActiveSelf);

        // Switching the object on again starts the run from time 0, so only the first burst has
        // come.
        system.SceneObject.SetActive(true);
        Step(2);
        Assert.Equal(3, system.Particles.Length);
    }

    [Fact]
    public void A_loop_repeats_its_bursts_until_stopped_and_the_layers_below_obey_too()
    {
        var top = Spawn(
            new()
            {
                Looping = true,
                Bursts = [new(0, 1)],
                Lifetime = 10,
            }
        );
        var below = Spawn(
            new()
            {
                Looping = true,
                Rate = 10,
                Lifetime = 10,
            },
            top.Transform
        );

        // Bursts at 0, 1 and 2 s give 3, and 10 a second for 2.55 s gives 25. With a lifetime of
        // 10 s nothing dies in this test, so a changed count after Stop could only come from new
        // births.
        Advance(2.55);
        top.Stop();
        Advance(2);
        Assert.Equal((3, 25), (top.Particles.Length, below.Particles.Length));

        // Only the top system is cleared, yet the one below has to stop playing as well.
        top.Clear();
        Step();
        Assert.False(below.IsPlaying);
    }

    [Fact]
    public void A_pooled_effect_played_before_it_is_placed_and_shown_bursts_once_where_it_ends_up()
    {
        var system = Spawn(new() { Bursts = [new(0, 4)] });
        Step(2);
        system.SceneObject.SetActive(false);

        // Play comes while the object is off and still at its old place. Exactly four particles at
        // x = 5 show that Play and the switching on do not each fire the burst.
        system.Play();
        system.Transform.Position = new Vector3(5, 0, 0);
        system.SceneObject.SetActive(true);
        Step(2);

        Assert.Equal(Enumerable.Repeat(new Vector3(5, 0, 0), 4), system.Particles.ToArray().Select(p => p.Position));
    }

    [Fact]
    public void Custom_data_stays_with_its_particle_when_code_kills_a_neighbour()
    {
        var system = Spawn(new() { Bursts = [new(0, 3)] });
        Step(2);
        for (var i = 0; i < 3; i++)
            system.Particles[i].Custom2.W = i;
        // A negative remaining lifetime makes the next step drop the middle particle; the last one
        // moves up to index 1 and has to bring its 2 along.
        system.Particles[1].RemainingLifetime = -1;
        Step();

        Assert.Equal([0, 2], system.Particles.ToArray().Select(p => p.Custom2.W));
    }

    [Fact]
    public void Code_that_steers_at_the_steering_order_has_the_last_word_on_where_a_moving_particle_is_drawn()
    {
        // The steering code comes first on the object, so only its order puts it after the system's own move.
        var holder = new SceneObject("Effect");
        holder.Add(new Pin());
        holder.Add(new ParticleSystem { Bursts = [new(0, 2)], Speed = 50 });
        var system = Cloner.Instantiate(holder).Get<ParticleSystem>()!;

        Step(4);

        Assert.Equal(2, system.Particles.Length);
        Assert.All(system.Particles.ToArray(), p => Assert.Equal(Pin.At, system.QuadOf(p).Center));
    }

    [Fact]
    public void A_long_stream_keeps_its_particles_oldest_first_as_they_die_at_random_and_newcomers_fill_the_room()
    {
        // Lifetimes average 0.775 s, so 60 births a second would settle near 46 alive, enough to
        // run into the limit of 40.
        var system = Spawn(
            new()
            {
                Looping = true,
                Rate = 60,
                Lifetime = (0.05f, 1.5f),
                MaxParticles = 40,
            }
        );
        var stamper = system.SceneObject.Add(new Stamper());
        var before = new Dictionary<float, float>();
        var most = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            Step();
            var serials = system.Particles.ToArray().Select(p => p.Custom1.X).ToArray();
            Assert.Equal(serials.Order(), serials);
            Assert.Equal(serials.Length, serials.Distinct().Count());
            // A particle with well over a frame to live is still there, and dead ones are gone.
            Assert.All(before.Where(b => b.Value > 0.1f), b => Assert.Contains(b.Key, serials));
            Assert.All(system.Particles.ToArray(), p => Assert.True(p.RemainingLifetime > 0));
            before = system.Particles.ToArray().ToDictionary(p => p.Custom1.X, p => p.RemainingLifetime);
            most = Math.Max(most, serials.Length);
        }

        Assert.Equal(40, most);
        Assert.True(stamper.Serial > 400);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 7)]
    public void Only_local_particles_follow_their_object(bool inWorldSpace, float expectedX)
    {
        var system = Spawn(new() { Bursts = [new(0, 1)], InWorldSpace = inWorldSpace });
        Step(2);
        system.Transform.Position = new Vector3(7, 0, 0);

        // No step runs after the move, so QuadOf has to use the object's present position for
        // local particles.
        Assert.Equal(expectedX, system.QuadOf(system.Particles[0]).Center.X);
    }

    [Fact]
    public void Particles_are_born_inside_their_box_or_on_their_mesh()
    {
        var triangle = new Mesh { Positions = [Vector3.Zero, Vectors.Right, Vectors.Up], Indices = [0, 1, 2] };
        var inBox = Spawn(
            new()
            {
                Bursts = [new(0, 50)],
                Shape = new BoxShape { Size = new Vector3(10, 2, 0) },
            }
        );
        var onMesh = Spawn(
            new()
            {
                Bursts = [new(0, 50)],
                Shape = new MeshShape { Mesh = triangle },
            }
        );
        Step(2);

        Assert.All(inBox.Particles.ToArray(), p =>
            Assert.True(p.Position is { X: >= -5 and <= 5, Y: >= -1 and <= 1, Z: 0 })
        );
        // X > 3 is a fifth of the box's width, so 50 births heaped at the centre would fail here.
        Assert.Contains(inBox.Particles.ToArray(), p => p.Position.X > 3);
        Assert.All(onMesh.Particles.ToArray(), p =>
            Assert.True(p.Position is { X: >= 0, Y: >= 0, Z: 0 } at && at.X + at.Y <= 1)
        );
    }

    /// <summary>
    /// Returns the clone's system, not the one passed in, which stays on the template.
    /// </summary>
    private static ParticleSystem Spawn(ParticleSystem system, SceneTransform? parent = null) =>
        Cloner.Instantiate(new SceneObject("Effect").Add(system), parent);

    /// <summary>Numbers the newcomers in the order they arrive.</summary>
    private sealed class Stamper : SceneComponent
    {
        public float Serial;

        protected override int LateUpdateOrder => ParticleSystem.SteeringOrder;

        protected override void OnLateUpdate()
        {
            foreach (ref var particle in Get<ParticleSystem>()!.Particles)
            {
                // Zero marks a particle not yet numbered, so a newcomer that takes a dead one's
                // room has to start with Custom1.X at 0.
                if (particle.Custom1.X == 0)
                    particle.Custom1.X = ++Serial;
            }
        }
    }

    private sealed class Pin : SceneComponent
    {
        public static readonly Vector3 At = new(3, 4, 0);

        protected override int LateUpdateOrder => ParticleSystem.SteeringOrder;

        protected override void OnLateUpdate()
        {
            foreach (ref var particle in Get<ParticleSystem>()!.Particles)
                particle.Position = At;
        }
    }
}
