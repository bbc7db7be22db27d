namespace Korvel.Engine.Tests.Animations;

public sealed class PoseAheadTests : EngineTest
{
    private const int Crowd = 48;
    private static readonly int Walk = AnimationDriver.Hash("Walk");
    private static readonly int Wave = AnimationDriver.Hash("Wave");
    private static readonly string[] BoneNames = ["hips", "spine", "arm", "hand", "leg"];

    [Fact]
    public void A_crowd_posed_ahead_on_several_threads_shows_the_very_bones_of_one_posed_by_reading_each_body()
    {
        var (ahead, byReading) = (Bodies(), Bodies());
        var renderers = ahead.Select(body => (ShapeRenderer)body.Require<SkinnedMeshRenderer>()).ToList();
        for (var frame = 0; frame < 40; frame++)
        {
            // Fades too, so that blended poses are compared as well as sampled ones.
            if (frame == 10)
            {
                foreach (var body in ahead.Concat(byReading).Where((_, i) => i % 3 == 0))
                    body.Require<AnimationDriver>().CrossFade(Wave, 0.3f);
            }
            Step();
            var before = PoseWork.Count;
            PoseAhead.WorkOut(renderers);
            Assert.Equal(Crowd, PoseWork.Count - before);

            for (var i = 0; i < Crowd; i++)
            {
                // The twin's bones are given their pose, and each works out its world pose from its own.
                _ = Bone(byReading[i], "leg").LocalRotation;
                var drawn = ahead[i].Require<SkinnedMeshRenderer>();
                // What a hand holds is read first on some bodies, before the drawing and the bones themselves.
                if (i % 2 == 0)
                    Assert.Equal(Bone(byReading[i], "held").LocalToWorld, Bone(ahead[i], "held").LocalToWorld);
                for (var bone = 0; bone < BoneNames.Length; bone++)
                {
                    // As the drawing reads the bone, and as the game would.
                    var own = Bone(byReading[i], BoneNames[bone]).LocalToWorld;
                    Assert.Equal(own, drawn.Pose(bone));
                    Assert.Equal(own, Bone(ahead[i], BoneNames[bone]).LocalToWorld);
                }
                Assert.Equal(Bone(byReading[i], "held").LocalToWorld, Bone(ahead[i], "held").LocalToWorld);
            }
            // Each body ahead was posed once, and reading its bones asked for no pose again.
            Assert.Equal(before + 2 * Crowd, PoseWork.Count);
        }
    }

    [Fact]
    public void Only_the_bodies_of_the_renderers_given_are_posed_and_a_bone_of_one_left_out_still_shows_its_pose()
    {
        var bodies = Bodies(inStep: true);
        Step();
        var before = PoseWork.Count;

        PoseAhead.WorkOut([.. bodies.Skip(1).Select(body => (ShapeRenderer)body.Require<SkinnedMeshRenderer>())]);
        Assert.Equal(Crowd - 1, PoseWork.Count - before);
        // The body left out is posed when its hand is read, below a bone that the pose moved.
        var hand = Bone(bodies[0], "hand").Position;
        Assert.Equal(Crowd, PoseWork.Count - before);
        Assert.Equal(Bone(bodies[1], "hand").Position.Y, hand.Y, 1e-4f);
    }

    [Fact]
    public void The_drawing_reads_a_bone_where_the_game_moved_it_or_put_it_under_another_bone()
    {
        var body = Bodies()[0];
        var (renderer, arm, leg) = (body.Require<SkinnedMeshRenderer>(), Bone(body, "arm"), Bone(body, "leg"));
        var hand = Array.IndexOf(BoneNames, "hand");
        Step();
        PoseAhead.WorkOut([renderer]);
        _ = renderer.Bounds;

        arm.LocalPosition += new Vector3(0, 0, 2);
        Assert.Equal(BoundsOfBones(renderer), renderer.Bounds);
        Assert.Equal(Bone(body, "hand").LocalToWorld, renderer.Pose(hand));
        Bone(body, "hand").SetParent(leg, keepWorldPose: false);
        Assert.Equal(BoundsOfBones(renderer), renderer.Bounds);
        Assert.Equal(Bone(body, "hand").LocalToWorld, renderer.Pose(hand));
        // The next pose moves the leg and the hand with it, as the body moves.
        body.Transform.Position += Vector3.UnitX;
        Step();
        Assert.Equal(BoundsOfBones(renderer), renderer.Bounds);
        Assert.Equal(Bone(body, "hand").LocalToWorld, renderer.Pose(hand));
        Assert.Equal(leg.LocalToWorld, renderer.Pose(Array.IndexOf(BoneNames, "leg")));
    }

    [Fact]
    public void What_a_hand_holds_follows_the_pose_the_body_and_the_bones_the_game_moves_while_the_rest_stays_unread()
    {
        // The twin's bones are each given their pose and work out their world poses from their own.
        var (read, twin) = (Bodies(inStep: true)[0], Bodies(inStep: true)[0]);
        var folder = new SceneObject("folder").Spawn();
        foreach (var body in new[] { read, twin })
            body.Transform.SetParent(folder.Transform);
        // Some moves are made once for both twins: a step poses both, and both lie in the folder.
        var once = new[] { "a pose", "the end of the wave", "the folder" };
        var moves = new (string What, Action<SceneObject> Move)[]
        {
            ("a pose", _ => Step()),
            ("a pose", _ => Step()),
            ("the body", body => body.Transform.Position += new Vector3(0.5f, 0, -0.25f)),
            ("the folder", _ => folder.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0)),
            ("a pose", _ => Step()),
            ("the spine", body => Bone(body, "spine").LocalRotation *= Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0)),
            // Standing still, the pose gives no bone's object anything new when the game moves one above the hand.
            ("the body standing still", body => body.Require<AnimationDriver>().Speed = 0f),
            ("a pose", _ => Step()),
            ("the spine", body => Bone(body, "spine").LocalRotation *= Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0)),
            ("a pose", _ => Step()),
            ("the spine put under the leg", body => Bone(body, "spine").SetParent(Bone(body, "leg"), false)),
            ("the body walking on", body => body.Require<AnimationDriver>().Speed = 1f),
            ("a pose", _ => Step()),
            ("a hand put under the leg", body => Bone(body, "hand").SetParent(Bone(body, "leg"))),
            ("a pose", _ => Step()),
            ("a wave", body => body.Require<AnimationDriver>().CrossFade(Wave, 0.2f)),
            ("a pose", _ => Step(3)),
            ("the body", body => body.Transform.LocalScale = new Vector3(2f)),
            ("the end of the wave", _ => Step(60)),
            ("the body once the wave is over", body => body.Transform.Position += Vector3.UnitY),
        };
        Follow(moves, read, twin, once, what =>
            Assert.True(
                Bone(twin, "held").LocalToWorld == Bone(read, "held").LocalToWorld,
                $"What the hand holds is out of place after {what}."
            )
        );
    }

    /// <summary>
    /// Makes each move on the body read only as the drawing reads it and, unless it is one of those made once for both,
    /// on its twin, whose bones work out their own poses; then checks the two after it.
    /// </summary>
    private void Follow(
        (string What, Action<SceneObject> Move)[] moves,
        SceneObject read,
        SceneObject twin,
        string[] once,
        Action<string> check
    )
    {
        Step();
        foreach (var (what, move) in moves)
        {
            move(read);
            if (!once.Contains(what))
                move(twin);
            _ = Bone(twin, "leg").LocalRotation;
            check(what);
        }
    }

    [Fact]
    public void What_a_hand_holds_follows_plain_objects_put_among_the_bones_a_swap_and_a_body_switched_off()
    {
        var (read, twin) = (Bodies(inStep: true)[0], Bodies(inStep: true)[0]);
        var once = new[] { "a pose" };
        Bone(read, "held").SceneObject.Add(new MeshRenderer { Mesh = Mesh.Quad });
        var moves = new (string What, Action<SceneObject> Move)[]
        {
            ("a pose", _ => Step()),
            ("a pivot put above the hips", body => Under(body, "hips", "pivot", body.Transform)),
            ("a pose", _ => Step()),
            ("the pivot", body => Bone(body, "pivot").LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0, 0)),
            ("a pose", _ => Step()),
            ("a joint put between the spine and the arm", body => Under(body, "arm", "joint", Bone(body, "spine"))),
            ("a pose", _ => Step()),
            ("the joint", body => Bone(body, "joint").LocalPosition = new Vector3(0, 0.25f, 0)),
            ("a pose", _ => Step()),
            ("the arm put back under the spine", body => Bone(body, "arm").SetParent(Bone(body, "spine"))),
            ("a pose", _ => Step()),
            ("the held thing swapped", body =>
            {
                var old = Bone(body, "held");
                old.SetParent(null);
                old.SceneObject.Name = "dropped";
                var held = new SceneObject("held").Spawn(Bone(body, "hand"));
                held.Add(new MeshRenderer { Mesh = Mesh.Quad });
                held.Transform.LocalPosition = new Vector3(-0.3f, -0.4f, 0.1f);
            }),
            ("a pose", _ => Step()),
            ("the pivot", body => Bone(body, "pivot").LocalPosition = new Vector3(0.1f, 0.2f, 0)),
            ("the body switched off", body => body.SetActive(false)),
            ("a pose", _ => Step()),
            ("the body switched on", body => body.SetActive(true)),
            ("a pose", _ => Step()),
            ("the hips put under the body", body => Bone(body, "hips").SetParent(body.Transform)),
            ("a pose", _ => Step()),
            ("the body", body => body.Transform.Position += Vector3.UnitZ),
        };
        Follow(moves, read, twin, once, what =>
        {
            // As the drawing places what the hand holds and the body's parts, then as the game reads them.
            Assert.True(
                Bone(twin, "held").LocalToWorld == Bone(read, "held").SceneObject.Require<MeshRenderer>().Pose(0),
                $"What the hand holds is drawn out of place after {what}."
            );
            var drawn = read.Require<SkinnedMeshRenderer>();
            for (var bone = 0; bone < BoneNames.Length; bone++)
                Assert.True(
                    Bone(twin, BoneNames[bone]).LocalToWorld == drawn.Pose(bone),
                    $"The {BoneNames[bone]} is drawn out of place after {what}."
                );
            foreach (var name in new[] { "held", "hand", "arm" })
                Assert.True(
                    Bone(twin, name).LocalToWorld == Bone(read, name).LocalToWorld,
                    $"The {name} is out of place after {what}."
                );
        });
    }

    /// <summary>Puts a new plain object under another and the bone under it, where the bone was.</summary>
    private static void Under(SceneObject body, string bone, string name, SceneTransform parent)
    {
        var plain = new SceneObject(name).Spawn(parent);
        Bone(body, bone).SetParent(plain.Transform);
    }

    /// <summary>The box around a body's parts, each boxed around its own bone and placed by the bone's own object.</summary>
    private static Bounds BoundsOfBones(SkinnedMeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        Bounds? all = null;
        for (var bone = 0; bone < renderer.Bones.Length; bone++)
        {
            Vector3[] part = [.. mesh.Positions.Where((_, i) => mesh.BoneIndices![i] == bone)];
            if (part.Length == 0)
                continue;
            var posed = Bounds.Around(part).Transformed(renderer.Bones[bone].LocalToWorld);
            all = all is { } others ? others.Including(posed) : posed;
        }
        return all!.Value;
    }

    private static SceneTransform Bone(SceneObject body, string name) => body.Find(name)!.Transform;

    /// <summary>A crowd of one kind, each body at its own moment of the walk unless they walk in step.</summary>
    private static List<SceneObject> Bodies(bool inStep = false)
    {
        var template = Rig();
        var bodies = new List<SceneObject>();
        for (var i = 0; i < Crowd; i++)
        {
            var body = Cloner.Instantiate(template);
            body.Transform.Position = new Vector3(i, 0, i % 5);
            body.Require<AnimationDriver>().Play(Walk, normalizedTime: inStep ? 0.3f : i / (float)Crowd);
            bodies.Add(body);
        }
        return bodies;
    }

    private static SceneObject Rig()
    {
        var swing = new VectorCurve(
            (0, new Vector3(0, 0, -40)),
            (0.5f, new Vector3(0, 0, 40)),
            (1, new Vector3(0, 0, -40))
        );
        var bob = new VectorCurve((0, Vector3.Zero), (0.5f, new Vector3(0, 0.3f, 0)), (1, Vector3.Zero));
        var walk = new AnimationClip
        {
            Loop = true,
            Tracks =
            [
                new("hips") { Position = bob },
                new("spine") { Rotation = swing },
                new("arm") { Rotation = swing },
                new("leg")
                {
                    Rotation = swing,
                    Scale = new VectorCurve((0, Vector3.One), (1, new Vector3(1, 1.2f, 1))),
                },
            ],
        };
        var wave = new AnimationClip
        {
            Length = 0.7f,
            Tracks = [new("hand") { Position = bob }, new("arm") { Rotation = swing }],
        };

        var body = new SceneObject("body");
        var hips = body.AddChild(new SceneObject("hips"));
        var spine = hips.AddChild(new SceneObject("spine"));
        var arm = spine.AddChild(new SceneObject("arm"));
        var hand = arm.AddChild(new SceneObject("hand"));
        hand.Transform.LocalPosition = new Vector3(0, -1, 0);
        hand.AddChild(new SceneObject("held")).Transform.LocalPosition = new Vector3(0.2f, -0.5f, 0);
        hips.AddChild(new SceneObject("leg"));
        (spine.Transform.LocalPosition, arm.Transform.LocalPosition) = (new Vector3(0, 1, 0), new Vector3(0.5f, 1, 0));
        body.Add(new AnimationDriver()).Controller = new AnimationController
        {
            States = [new("Walk", walk), new("Wave", wave)],
        };
        body.Add(
            SkinnedMeshRenderer.FromParts("body", BoneNames.Select(name => (body.Find(name)!.Transform, Mesh.Quad)))
        );
        return body;
    }
}
