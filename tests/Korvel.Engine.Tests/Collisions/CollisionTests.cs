/*
 * Exercises ray casts and trigger events on small scenes of colliders. Place puts a collider on a
 * new body and spawns it, Trigger does so for a trigger box with a Listener, and Step runs the
 * frames in which bodies are scanned and handlers called. Tests then read what Listener or Witness
 * wrote down, or the counts Physics keeps of its last scan. Rays are expected to see colliders as
 * they stand at that moment, without a scan in between. The crowd tests work out the expected
 * pairs by comparing all bodies with one another.
 */
using System.Runtime.CompilerServices;

namespace Korvel.Engine.Tests.Collisions;

public sealed class CollisionTests : EngineTest
{
    /// <summary>
    /// Scaled by 2, box and sphere reach 1 from their centre at z = 10, and the capsule 3 upwards.
    /// At height 0.6 the sphere's surface lies sqrt(1 - 0.36) = 0.8 before the centre, so the ray
    /// travels 9.2; the capsule's cap, centred 2 up, gives the same at 2.6.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 9f)]
    [InlineData("box", 1.1f, null)]
    [InlineData("sphere", 0.6f, 9.2f)]
    [InlineData("sphere", 1.1f, null)]
    [InlineData("capsule", 1.5f, 9f)]
    [InlineData("capsule", 2.6f, 9.2f)]
    [InlineData("capsule", 3.1f, null)]
    public void A_ray_hits_the_surface_of_a_scaled_shape(string shape, float height, float? distance)
    {
        Place(Shape(shape), new Vector3(0, 0, 10)).Transform.LocalScale = new Vector3(2);

        var isHit = Physics.Raycast(new Ray(new Vector3(0, height, 0), Vectors.Forward), out var hit);

        Assert.Equal(distance.HasValue, isHit);
        // A miss must leave the distance at 0.
        Assert.Equal(distance ?? 0, hit.Distance, 1e-3f);
    }

    [Fact]
    public void A_ray_finds_the_nearest_enabled_collider_within_its_length_and_mask()
    {
        var wall = Place(new BoxCollider(), new Vector3(0, 0, 20), layer: 3);
        var person = Place(new SphereCollider(), new Vector3(0, 0, 10));
        // The ray starts inside this box, which must not count as a hit.
        Place(new BoxCollider(), Vector3.Zero);
        Place(new BoxCollider { Enabled = false }, new Vector3(0, 0, 5));
        var ray = new Ray(Vector3.Zero, Vectors.Forward);
        var hits = new List<RayHit>();

        Physics.RaycastAll(ray, hits);

        Assert.Equal([person, wall], hits.Select(hit => hit.Collider));
        Assert.True(Physics.Raycast(ray, out var nearest) && nearest.Collider == person);
        // Mask 8 is 1 << 3, the wall's layer. The wall's near face is at 19.5, within a length of
        // 20 and beyond one of 19.
        Assert.True(Physics.Raycast(ray, out var masked, 20, layerMask: 8) && masked.Collider == wall);
        Assert.False(Physics.Raycast(ray, out _, 19, layerMask: 8));
    }

    [Fact]
    public void A_ray_for_one_layer_finds_its_nearest_collider_through_a_crowd_on_others_across_scans()
    {
        var far = Place(new BoxCollider(), new Vector3(0, 0, 20), layer: 3);
        for (var i = 0; i < 50; i++)
            Place(new SphereCollider(), new Vector3(0, 0, 2 + i * 0.3f), layer: i % 2 == 0 ? 0 : 4);
        Step();
        // Placed after the scan, so the ray has to find a collider that no scan has seen yet.
        var near = Place(new BoxCollider(), new Vector3(0, 0, 12), layer: 3);
        var ray = new Ray(Vector3.Zero, Vectors.Forward);

        Assert.True(Physics.Raycast(ray, out var before, layerMask: 8) && before.Collider == near);
        near.Transform.Position = new Vector3(0, 0, 30);
        Step();
        Assert.True(Physics.Raycast(ray, out var after, layerMask: 8) && after.Collider == far);
        // No step follows, so switching off must count for the very next ray; near, now at 30, is
        // all that is left on layer 3.
        far.Enabled = false;
        Assert.True(Physics.Raycast(ray, out var last, layerMask: 8) && last.Collider == near);
        Assert.True(Physics.Raycast(ray, out var any) && any.Collider.SceneObject.Layer == 0);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void A_turned_doorway_notices_only_what_is_really_inside_it(string shape)
    {
        var doorway = Trigger(new Vector3(1, 4, 20));
        doorway.Transform.EulerAngles = new Vector3(0, 45, 0);
        // The doorway's long side runs along x = z. This spot lies within the upright box around
        // it, which reaches about 7.4 along x and z, yet is 4.2 from its middle plane, where the
        // doorway is 0.5 deep to either side. A test of the upright boxes alone would wrongly
        // report an enter.
        var visitor = Place(Shape(shape), new Vector3(3, 0, -3));
        Step();
        Assert.Empty(doorway.Heard);

        visitor.Transform.Position = new Vector3(3, 0, 3);
        Step(3);
        visitor.Transform.Position = new Vector3(2, 0, -2);
        Step(3);

        Assert.Equal(["enter", "exit"], doorway.Heard);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void A_bullet_is_caught_between_frames_but_a_teleported_body_is_not(bool isSwept, int calls)
    {
        var target = Trigger(new Vector3(4, 4, 0.1f));
        var bullet = Place(new SphereCollider { Radius = 0.1f, IsSwept = isSwept }, new Vector3(0, 0, -27));

        // The flight covers 60 units in 0.1 s. Unswept, the bullet would be heard only if a frame
        // left it within 0.15 of the trigger's middle: half the trigger's depth, 0.05, plus the
        // radius, 0.1.
        bullet.Transform.TweenPositionAtSpeed(new Vector3(0, 0, 33), speed: 600).WithEase(Ease.Linear);
        Step(10);

        Assert.Equal(calls, target.Heard.Count);
    }

    [Fact]
    public void Vanishing_inside_a_trigger_counts_as_leaving()
    {
        var doorway = Trigger(new Vector3(4));
        var visitor = Place(new SphereCollider(), Vector3.Zero);
        Step();
        // Disabling the collider and, later, destroying the body must both be heard as an exit,
        // though nothing has moved.
        visitor.Enabled = false;
        Step();
        visitor.Enabled = true;
        Step();
        visitor.SceneObject.Destroy();
        Step(2);

        Assert.Equal(["enter", "exit", "enter", "exit"], doorway.Heard);
    }

    [Fact]
    public void A_pooled_bullet_is_heard_anew_on_each_flight_and_its_later_flights_make_no_garbage()
    {
        var doorway = Trigger(new Vector3(4));
        var bullet = Place(new SphereCollider { Radius = 0.1f, IsSwept = true }, new Vector3(0, 0, -9));
        var before = 0L;

        for (var flight = 0; flight < 8; flight++)
        {
            // The first flights set up the scan's lists and the spare body; later ones find them ready.
            if (flight == 2)
                before = GC.GetAllocatedBytesForCurrentThread();
            // In the later flights the bullet is still disabled here, so it is back outside the
            // doorway, whose near face is at -2, before a scan can meet it again.
            bullet.Transform.Position = new Vector3(0, 0, -9);
            bullet.Enabled = true;
            Step();
            bullet.Transform.Position = Vector3.Zero;
            Step();
            bullet.Enabled = false;
            Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Enumerable.Range(0, 8).SelectMany(_ => (string[])["enter", "exit"]), doorway.Heard);
    }

    [Fact]
    public void Triggers_spreading_a_little_each_frame_make_no_garbage_once_their_grid_has_grown()
    {
        // The row spans x = 0 to 19; its last trigger then moves out to 26, widening the area to
        // be covered.
        var row = Enumerable.Range(0, 20).Select(i => Trigger(new Vector3(1), new Vector3(i, 0, i % 4))).ToList();
        Place(new SphereCollider(), Vector3.Zero);
        Step(2);
        var before = 0L;

        for (var step = 1; step <= 7; step++)
        {
            // The first spread outgrows the grid made for the row as it stood and makes its cells with room to spare;
            // the later ones fit in that room.
            if (step == 2)
                before = GC.GetAllocatedBytesForCurrentThread();
            row[^1].Transform.Position = new Vector3(19 + step, 0, 3);
            Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Triggers_that_are_gone_are_not_kept_by_the_next_scans()
    {
        Place(new SphereCollider(), Vector3.Zero);
        Trigger(new Vector3(1), new Vector3(0.5f, 0, 0));
        var gone = TriggersThatGo(30);
        // The scans go from 32 bodies to 2, so a list that kept its old entries past the second
        // would hold destroyed triggers alive.
        Step(2);

        for (var i = 0; i < 3; i++)
        {
            // Repeated because an object with a finalizer, and whatever it refers to, outlives the
            // first collection.
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.DoesNotContain(gone, trigger => trigger.IsAlive);
    }

    /// <summary>
    /// Not inlined, so that no local or temporary of the caller still refers to the triggers when
    /// the collector runs; weak references are all that comes back.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> TriggersThatGo(int count)
    {
        var triggers = new List<Listener>();
        for (var i = 0; i < count; i++)
            triggers.Add(Trigger(new Vector3(1), new Vector3(i * 0.7f, 0, 3)));
        // The triggers must have been through a scan before they are destroyed, or it would have
        // nothing of theirs to keep.
        Step();
        foreach (var trigger in triggers)
            trigger.SceneObject.Destroy();
        return [.. triggers.Select(trigger => new WeakReference(trigger))];
    }

    [Fact]
    public void Only_meeting_layers_set_off_a_trigger_and_both_sides_hear()
    {
        // The one pair given is the one that meets: the tower on layer 0 hears layer 5 and not
        // layer 4. The hostile collider is no trigger, yet its own listener hears the meeting too.
        Physics.SetMeetingLayers((5, 0));
        var tower = Trigger(new Vector3(4));
        var friendly = Place(new SphereCollider(), Vector3.Zero, layer: 4).SceneObject.Add(new Listener());
        var hostile = Place(new SphereCollider(), Vector3.Zero, layer: 5).SceneObject.Add(new Listener());

        Step();

        Assert.Equal((1, 0, 1), (tower.Heard.Count, friendly.Heard.Count, hostile.Heard.Count));
    }

    [Fact]
    public void A_body_on_a_layer_that_meets_none_is_left_unmeasured_yet_rays_find_it_and_it_wakes_on_another_layer()
    {
        Physics.SetMeetingLayers((0, 0), (0, 5));
        var door = Trigger(new Vector3(4));
        var passer = Place(new SphereCollider(), Vector3.Zero, layer: 5).SceneObject.Add(new Listener());
        var tap = Place(new BoxCollider(), new Vector3(0, 0, 1), layer: 6);
        var listener = tap.SceneObject.Add(new Listener());

        Step();
        // These are the door and the passer; tap, on a layer named in no pair, is not counted.
        Assert.Equal(2, Physics.BodiesMeasuredLastScan);
        Assert.Equal((1, 1, 0), (door.Heard.Count, passer.Heard.Count, listener.Heard.Count));
        tap.Transform.Position = new Vector3(0, 0, 10);
        Step();
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vectors.Forward), out var hit, layerMask: 1 << 6));
        // The ray must use the place where tap stands now, z = 10 less half its size, although the
        // scan passed it over.
        Assert.Equal((tap, 9.5f), (hit.Collider, hit.Distance));

        // Back inside the doorway on a layer that meets it, the box is measured again and heard; off it, it leaves.
        tap.Transform.Position = new Vector3(0, 0, 1);
        tap.SceneObject.Layer = 0;
        Step();
        Assert.Equal(3, Physics.BodiesMeasuredLastScan);
        Assert.Equal(["enter"], listener.Heard);
        tap.SceneObject.Layer = 6;
        Step();
        Assert.Equal(2, Physics.BodiesMeasuredLastScan);
        Assert.Equal(["enter", "exit"], listener.Heard);
    }

    [Fact]
    public void A_still_trigger_is_found_by_a_body_that_jumps_past_others_to_it()
    {
        var door = Trigger(new Vector3(1), new Vector3(10, 0, 0));
        for (var x = 1; x <= 3; x++)
            Place(new SphereCollider(), new Vector3(x, 0, 9));
        // Left edges before the jump are -0.25 for the jumper, 0.5, 1.5 and 2.5 for the spheres
        // and 9.5 for the door; after it the jumper's is 9.75.
        var jumper = Place(new SphereCollider { Radius = 0.25f }, Vector3.Zero);
        Step(2);

        // It comes last in the order of left edges, and the door one place earlier than it stood.
        jumper.Transform.Position = new Vector3(10, 0, 0);
        Step();

        Assert.Equal(["enter"], door.Heard);
    }

    [Fact]
    public void A_trigger_that_stands_still_is_measured_again_when_its_shape_changes()
    {
        var door = Trigger(new Vector3(1));
        var box = (BoxCollider)door.SceneObject.Get<Collider>()!;
        Place(new SphereCollider { Radius = 0.5f }, new Vector3(2, 0, 0));
        Step(2);

        // The transform stays as it is, so the change has to be noticed from the collider. Size 4
        // moves the door's face from 0.5 to 2, past the sphere's edge at 1.5; the new centre then
        // carries the box to between -7 and -3.
        box.Size = new Vector3(4);
        Step();
        box.Center = new Vector3(-5, 0, 0);
        Step();

        Assert.Equal(["enter", "exit"], door.Heard);
    }

    [Fact]
    public void A_plate_that_only_shots_meet_rests_while_none_is_about_and_the_first_to_come_hits_it_where_it_stands()
    {
        Physics.SetMeetingLayers((3, 4));
        var plate = Place(new BoxCollider { IsTrigger = true }, Vector3.Zero, layer: 4).SceneObject.Add(new Listener());
        Step();
        Assert.Equal(0, Physics.BodiesMeasuredLastScan);

        // The plate moves while unmeasured, so the shot can meet it at x = 5 only if it is
        // measured afresh once the shot is there.
        plate.Transform.Position = new Vector3(5, 0, 0);
        Step();
        var shot = Place(new SphereCollider { Radius = 0.1f }, new Vector3(5, 0, 0), layer: 3);
        Step();
        Assert.Equal((2, 1), (Physics.BodiesMeasuredLastScan, plate.Heard.Count));

        // The scan after the shot's last one still counts it about.
        shot.SceneObject.Destroy();
        Step(3);
        Assert.Equal(0, Physics.BodiesMeasuredLastScan);
        Assert.Equal(["enter", "exit"], plate.Heard);

        // Nor does a body that has just become a shot find it asleep.
        var stray = Place(new SphereCollider { Radius = 0.1f }, new Vector3(5, 0, 0), layer: 5);
        Step();
        stray.SceneObject.Layer = 3;
        Step();
        Assert.Equal(["enter", "exit", "enter"], plate.Heard);

        // A swept shot is measured with no plate about, so that its trail starts from where it last stood.
        plate.SceneObject.Destroy();
        stray.SceneObject.Destroy();
        Place(new SphereCollider { IsSwept = true }, Vector3.Zero, layer: 3);
        Step(2);
        Assert.Equal(1, Physics.BodiesMeasuredLastScan);
    }

    [Fact]
    public void A_mixed_crowd_is_told_of_every_meeting_pair_once_in_the_order_of_its_left_edges()
    {
        // Layer 1 meets only 2, as a ram meets only barricades; 0 meets everything but 1 and 2.
        Physics.SetMeetingLayers((1, 2), (0, 0), (0, 3), (3, 3));
        var random = new Random(7);
        var heard = new List<(int, int)>();
        var bodies = new List<(int Id, Vector3 At, int Layer, bool IsTrigger)>();
        for (var id = 0; id < 80; id++)
        {
            var at = new Vector3(random.NextSingle() * 6, random.NextSingle() * 6, 0);
            var (layer, isTrigger) = (random.Next(4), random.Next(3) == 0);
            var collider = Place(new SphereCollider { IsTrigger = isTrigger }, at, layer);
            collider.SceneObject.Add(new Witness(id, heard));
            bodies.Add((id, at, layer, isTrigger));
        }

        Step();

        var meets = new HashSet<(int, int)> { (1, 2), (2, 1), (0, 0), (0, 3), (3, 0), (3, 3) };
        // All radii are 0.5, so sorting by centre gives the order of left edges.
        var byLeftEdge = bodies.OrderBy(body => body.At.X).ToList();
        var expected = new List<(int, int)>();
        for (var i = 0; i < byLeftEdge.Count; i++)
        {
            for (var j = i + 1; j < byLeftEdge.Count; j++)
            {
                var (a, b) = (byLeftEdge[i], byLeftEdge[j]);
                // A pair counts when one side is a trigger, the layers meet and the centres are
                // within 0.5 + 0.5, less a margin for rounding. Both sides hear of it, the lower
                // id first.
                if (
                    (a.IsTrigger || b.IsTrigger)
                    && meets.Contains((a.Layer, b.Layer))
                    && Vector3.Distance(a.At, b.At) <= 1 - 1e-4f
                )
                    expected.AddRange([
                        (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id)),
                        (Math.Max(a.Id, b.Id), Math.Min(a.Id, b.Id)),
                    ]);
            }
        }
        // Guards against a crowd so thin that two nearly empty lists would agree.
        Assert.True(expected.Count > 20);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_crowd_over_the_ground_with_giants_among_it_is_told_of_every_meeting_pair_once_in_order()
    {
        // A dense crowd on the ground, two bodies many times its size (a trigger and a solid) and two far apart, so that
        // the crowd is filed in cells, the giants are not, and the stragglers stretch the cells.
        Physics.SetMeetingLayers((0, 0), (0, 1));
        var random = new Random(11);
        var heard = new List<(int, int)>();
        var bodies = new List<(int Id, Vector3 At, float Radius, int Layer, bool IsTrigger)>();
        void Add(Vector3 at, float radius, int layer, bool isTrigger)
        {
            var id = bodies.Count;
            var collider = Place(new SphereCollider { Radius = radius, IsTrigger = isTrigger }, at, layer);
            collider.SceneObject.Add(new Witness(id, heard));
            bodies.Add((id, at, radius, layer, isTrigger));
        }
        for (var i = 0; i < 150; i++)
        {
            var at = new Vector3(random.NextSingle() * 12, random.NextSingle() * 2, random.NextSingle() * 12);
            Add(at, 0.2f + random.NextSingle() * 1.3f, random.Next(2), random.Next(2) == 0);
        }
        Add(new(6, 0, 6), 5, 0, isTrigger: true);
        Add(new(2, 0, 9), 7, 1, isTrigger: false);
        Add(new(-40, 0, 3), 1, 0, isTrigger: true);
        Add(new(60, 0, 70), 1, 0, isTrigger: false);

        Step();

        // Radii differ here, so the left edge is the centre less the radius: -5 for the wide solid
        // and 1 for the wide trigger.
        var byLeftEdge = bodies.OrderBy(body => body.At.X - body.Radius).ToList();
        var expected = new List<(int, int)>();
        for (var i = 0; i < byLeftEdge.Count; i++)
        {
            for (var j = i + 1; j < byLeftEdge.Count; j++)
            {
                var (a, b) = (byLeftEdge[i], byLeftEdge[j]);
                // Layers 0 and 1 meet unless both are 1, which a sum below 2 expresses.
                if (
                    (a.IsTrigger || b.IsTrigger)
                    && a.Layer + b.Layer < 2
                    && Vector3.Distance(a.At, b.At) <= a.Radius + b.Radius - 1e-3f
                )
                    expected.AddRange([
                        (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id)),
                        (Math.Max(a.Id, b.Id), Math.Min(a.Id, b.Id)),
                    ]);
            }
        }
        // Pairs that barely touch may go either way in single precision, and are left out of the comparison.
        bool Grazes((int, int) pair)
        {
            var (a, b) = (bodies[pair.Item1], bodies[pair.Item2]);
            return Math.Abs(Vector3.Distance(a.At, b.At) - (a.Radius + b.Radius)) < 1e-3f;
        }
        Assert.True(expected.Count > 400);
        // The crowd has ids 0 to 149, so 150 and 151 are the two giants; both must be among the
        // hearers.
        Assert.Contains(expected, pair => pair.Item1 == 150);
        Assert.Contains(expected, pair => pair.Item1 == 151);
        Assert.Equal(expected, heard.Where(pair => !Grazes(pair)));
    }

    [Fact]
    public void A_crowd_among_wide_solids_is_told_of_every_pair_and_looks_at_pairs_in_proportion_to_its_size()
    {
        // Tiles of ground, each with a crowd of small triggers and solids and one solid as wide as a room: first four,
        // then sixteen, so that the crowd grows fourfold at the same density, and its rooms with it.
        var random = new Random(5);
        var heard = new List<(int, int)>();
        var bodies = new List<(Vector3 At, float Radius, bool IsTrigger)>();
        // Adds 41 bodies to a square of 12 by 12: a solid of radius 6 in the middle, then 40
        // bodies of radius 0.5, triggers and solids in turn.
        void AddTile(int column, int row)
        {
            const float Side = 12;
            var corner = new Vector3(column * Side, 0, row * Side);
            void Add(Vector3 at, float radius, bool isTrigger)
            {
                var collider = Place(new SphereCollider { Radius = radius, IsTrigger = isTrigger }, at);
                // The id is the body's index in the list, so it has to be taken before the body is
                // added there.
                collider.SceneObject.Add(new Witness(bodies.Count, heard));
                bodies.Add((at, radius, isTrigger));
            }
            Add(corner + new Vector3(Side / 2, 0, Side / 2), Side / 2, isTrigger: false);
            for (var i = 0; i < 40; i++)
                Add(corner + new Vector3(random.NextSingle(), 0, random.NextSingle()) * Side, 0.5f, i % 2 == 0);
        }
        // Pairs that barely touch may go either way in single precision: the count lies between those surely in and
        // those that may be.
        (long Examined, int Heard, int Least, int Most) Scan()
        {
            // After this, heard holds the enters of the coming scan alone, while the tally below
            // runs over all bodies placed so far.
            heard.Clear();
            Step();
            var (least, most) = (0, 0);
            for (var i = 0; i < bodies.Count; i++)
            {
                for (var j = i + 1; j < bodies.Count; j++)
                {
                    var (a, b) = (bodies[i], bodies[j]);
                    var gap = Vector3.Distance(a.At, b.At) - (a.Radius + b.Radius);
                    if (a.IsTrigger || b.IsTrigger)
                        (least, most) = (least + (gap <= -1e-3f ? 1 : 0), most + (gap <= 1e-3f ? 1 : 0));
                }
            }
            // Both bodies of a pair write an entry, hence the halving.
            return (Physics.PairsExaminedLastScan, heard.Count / 2, least, most);
        }

        for (var tile = 0; tile < 4; tile++)
            AddTile(tile % 2, tile / 2);
        var small = Scan();
        Assert.InRange(small.Heard, small.Least, small.Most);
        // The second scan tells only of the pairs that the new tiles make.
        for (var tile = 4; tile < 16; tile++)
            AddTile(tile % 4, tile / 4);
        var large = Scan();
        // Pairs told in the first scan still touch and are not told again, so the two counts
        // together are held against the tally.
        Assert.InRange(small.Heard + large.Heard, large.Least, large.Most);

        Assert.True(small.Least > 100);
        // The bodies grow from 164 to 656, fourfold. Comparing all with all would grow about
        // sixteenfold, from 13,366 pairs to 214,840, which the ceiling of six rules out.
        Assert.InRange(large.Examined, 3 * small.Examined, 6 * small.Examined);
    }

    /// <summary>
    /// Sizes keep their defaults except for the capsule's height; a name other than box or sphere
    /// gives the capsule.
    /// </summary>
    private static Collider Shape(string name) =>
        name switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            _ => new CapsuleCollider { Height = 3 },
        };

    /// <summary>
    /// Layer, position and collider are set before Spawn, so the body enters the scene complete.
    /// Tests may still move it, scale it or add listeners afterwards, as long as they do so before
    /// the Step that is meant to see it.
    /// </summary>
    private static Collider Place(Collider collider, Vector3 position, int layer = 0)
    {
        var body = new SceneObject("body") { Layer = layer };
        body.Transform.Position = position;
        body.Add(collider);
        body.Spawn();
        return collider;
    }

    /// <summary>
    /// The Listener is added after the spawn but before a Step, in time for the first enter.
    /// </summary>
    private static Listener Trigger(Vector3 size, Vector3 position = default) =>
        Place(new BoxCollider { Size = size, IsTrigger = true }, position).SceneObject.Add(new Listener());

    private sealed class Witness(int id, List<(int, int)> heard) : SceneComponent, ITriggerEnterHandler
    {
        public int Id => id;

        /// <summary>
        /// Writes the hearer first, then the body met. That body must carry a Witness as well, or
        /// the lookup gives null and this throws.
        /// </summary>
        public void OnTriggerEnter(Collider other) => heard.Add((id, other.Get<Witness>()!.Id));
    }

    /// <summary>
    /// Notes the calls in order as words, so a test can compare the whole sequence and a repeated
    /// enter would show.
    /// </summary>
    private sealed class Listener : SceneComponent, ITriggerEnterHandler, ITriggerExitHandler
    {
        // Room for what a test hears, so that hearing makes no garbage of its own.
        public List<string> Heard { get; } = new(32);

        public void OnTriggerEnter(Collider other) => Heard.Add("enter");

        public void OnTriggerExit(Collider other) => Heard.Add("exit");
    }
}
