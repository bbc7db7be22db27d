/*
 * Checks the people and zombies as models and as animated figures. The mesh tests work on costumes
 * directly, for triangle counts and coarse meshes. The animation tests build a figure, clone it
 * where it has to play, and move time on with Advance before reading the driver or the recorded
 * events. The joint test needs no figure: it samples the clips' poses and compares neighbouring
 * ones.
 */
using Korvel.Content.People;

namespace Korvel.Playthroughs.Content;

public class PeopleTests : EngineTest
{
    [Fact]
    public void Nobody_costs_more_than_a_thousand_triangles()
    {
        // Each set of looks is combined with each recruit dress and each role, since the triangle
        // count may depend on both.
        var living = Looks
            .Men.Concat(Looks.Women)
            .SelectMany(looks =>
                (Costume[])
                    [
                        .. Enum.GetValues<RecruitDress>().Select(dress => Cast.Recruit(looks, dress)),
                        Cast.Sergeant(looks),
                        Cast.Engineer(looks),
                        Cast.Cook(looks),
                        Cast.Medic(looks),
                        Cast.Mechanic(looks),
                        Cast.Cleaner(looks),
                        Cast.Sentinel(looks),
                        Cast.Sentinel(looks, damaged: true),
                        Cast.Officer(looks),
                        Cast.Raider(looks),
                    ]
            );

        // Checking the largest count alone covers the whole cast, and the message then names that
        // costume.
        var heaviest = living
            .Concat([Undead.Walker(), Undead.Hunter(), Undead.Reaper(), Undead.Bloater()])
            .MaxBy(costume => costume.Triangles);

        // With an empty cast the lifted comparison with null is false, so the test fails rather
        // than passing on nothing.
        Assert.True(heaviest?.Triangles <= 1000, $"{heaviest?.Name} has {heaviest?.Triangles} triangles.");
    }

    [Fact]
    public void Every_body_has_a_coarse_mesh_on_the_same_bones_with_a_fifth_fewer_triangles()
    {
        Costume[] cast =
        [
            .. Enum.GetValues<RecruitDress>().Select(dress => Cast.Recruit(Looks.Women[1], dress)),
            Cast.Sergeant(),
            Cast.Engineer(),
            Cast.Cook(),
            Undead.Walker(),
            Undead.Hunter(),
            Undead.Reaper(),
            Undead.Bloater(),
        ];

        Assert.All(cast, costume =>
        {
            var mesh = costume.ToMesh();
            // The bound is strict: a body of 1000 triangles needs a coarse mesh of 799 or fewer. A
            // missing coarse mesh fails the pattern.
            Assert.True(mesh.Coarse is { } coarse && coarse.TriangleCount < mesh.TriangleCount * 0.8, costume.Name);
            // Equal bone sets mean that the coarse mesh neither drops a bone nor uses one that the
            // full mesh lacks.
            Assert.Equal(BonesOf(mesh), BonesOf(mesh.Coarse!));
            // Made once for a body built again.
            Assert.Same(mesh.Coarse, costume.ToMesh().Coarse);
        });

        // Duplicates and order are removed because the two meshes have different vertices, and
        // only the set of bones matters.
        static int[] BonesOf(Mesh mesh) => [.. mesh.BoneIndices!.Distinct().Order()];
    }

    [Fact]
    public void People_and_zombies_have_the_states_and_bones_that_the_game_asks_for_by_name()
    {
        string[] states =
        [
            "Idle",
            "Walk_blend",
            "Run_blend",
            "death",
            "SGT_screaming",
            "Sleep_1_idle",
            "Sleep_2_idle",
            "Action",
            "walk_with_something",
        ];
        foreach (var figure in new[] { Cast.Cook().Build(), Undead.Walker().Build() })
        {
            Assert.Equal("Idle", figure.Driver.CurrentState?.Name);
            // States are looked up by the hash of their name, so a renamed state would be missed
            // without a compile error.
            Assert.All(states, state => Assert.True(figure.Driver.HasState(AnimationDriver.Hash(state))));
            Assert.All(["DEF-spine.006", "DEF-hand.R", "DEF-hand.L"], bone => Assert.NotNull(figure.Root.Find(bone)));
        }
    }

    [Fact]
    public void Every_attack_fires_and_then_deals_damage_once_within_half_a_second()
    {
        foreach (var weapon in WeaponStates.All)
        {
            var person = Cloner.Instantiate(Cast.Sentinel().Build().Root);
            // The listener sits on the object that carries the driver and records event names in
            // the order they arrive.
            var listener = person.Add(new Listener());

            person.Require<AnimationDriver>().Play(weapon.Attack);
            Advance(.5);
            Assert.Equal(["Fire", "Damage"], listener.Heard);
            // Three more seconds would reveal a repeated event: the count has to stay at the two
            // already heard.
            Advance(3);
            Assert.Equal(2, listener.Heard.Count);
        }
    }

    [Fact]
    public void No_joint_snaps_within_a_clip_or_where_it_loops()
    {
        // 200 steps need 201 poses, because both ends of the clip, 0 and 1, are sampled.
        const int Samples = 200;
        Assert.All(PersonAnimations.States, state =>
        {
            var poses = Enumerable
                .Range(0, Samples + 1)
                .Select(i => new PosedRig(state.PoseAt((double)i / Samples)))
                .ToList();
            // Appending the first pose makes the last pair compare the clip's end with its start.
            // Clips that do not loop may end in another pose.
            if (state.Loops)
                poses.Add(poses[0]);

            // Zipping the list with itself shifted by one gives the neighbouring pairs; the
            // largest angle over bones and pairs is kept.
            var sharpest = poses
                .Zip(poses.Skip(1), (a, b) =>
                    PersonRig.Bones.Max(bone => Rotations.Angle(a.Rotation(bone), b.Rotation(bone)))
                )
                .Max();
            Assert.True(sharpest < 25, $"{state.Name} turns a bone by {sharpest} degrees at once.");
        });
    }

    [Fact]
    public void A_walk_keeps_pace_with_the_walking_speed()
    {
        var driver = Cloner.Instantiate(Cast.Cook().Build().Root).Require<AnimationDriver>();
        // The speed is set before the walk starts, so the whole measured cycle runs at 6.5.
        driver.SetFloat(AnimationDriver.Hash("walk_speed"), 6.5f);

        driver.Play(Everyday.Walk);
        Advance(1.12);

        // One full cycle has to take 1.12 seconds at this speed, with a tolerance of .03 of a
        // cycle.
        Assert.Equal(1, driver.NormalizedTime, .03);
    }

    private sealed class Listener : SceneComponent, IAnimationEventReceiver
    {
        public List<string> Heard { get; } = [];

        public void AnimationEvent(string context) => Heard.Add(context);
    }
}
