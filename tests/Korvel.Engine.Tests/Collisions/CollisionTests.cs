namespace Korvel.Engine.Tests.Collisions;

public sealed class CollisionTests : EngineTest
{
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
        Assert.Equal(distance ?? 0, hit.Distance, 1e-3f);
    }

    [Fact]
    public void A_ray_finds_the_nearest_enabled_collider_within_its_length_and_mask()
    {
        var wall = Place(new BoxCollider(), new Vector3(0, 0, 20), layer: 3);
        var person = Place(new SphereCollider(), new Vector3(0, 0, 10));
        Place(new BoxCollider(), Vector3.Zero);
        Place(new BoxCollider { Enabled = false }, new Vector3(0, 0, 5));
        var ray = new Ray(Vector3.Zero, Vectors.Forward);
        var hits = new List<RayHit>();

        Physics.RaycastAll(ray, hits);

        Assert.Equal([person, wall], hits.Select(hit => hit.Collider));
        Assert.True(Physics.Raycast(ray, out var nearest) && nearest.Collider == person);
        Assert.True(Physics.Raycast(ray, out var masked, 20, layerMask: 8) && masked.Collider == wall);
        Assert.False(Physics.Raycast(ray, out _, 19, layerMask: 8));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void A_turned_doorway_notices_only_what_is_really_inside_it(string shape)
    {
        var doorway = Trigger(new Vector3(1, 4, 20));
        doorway.Transform.EulerAngles = new Vector3(0, 45, 0);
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
        visitor.Enabled = false;
        Step();
        visitor.Enabled = true;
        Step();
        visitor.SceneObject.Destroy();
        Step(2);

        Assert.Equal(["enter", "exit", "enter", "exit"], doorway.Heard);
    }

    [Fact]
    public void Only_meeting_layers_set_off_a_trigger_and_both_sides_hear()
    {
        Physics.SetMeetingLayers((5, 0));
        var tower = Trigger(new Vector3(4));
        var friendly = Place(new SphereCollider(), Vector3.Zero, layer: 4).SceneObject.Add(new Listener());
        var hostile = Place(new SphereCollider(), Vector3.Zero, layer: 5).SceneObject.Add(new Listener());

        Step();

        Assert.Equal((1, 0, 1), (tower.Heard.Count, friendly.Heard.Count, hostile.Heard.Count));
    }

    private static Collider Shape(string name) =>
        name switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            _ => new CapsuleCollider { Height = 3 },
        };

    private static Collider Place(Collider collider, Vector3 position, int layer = 0)
    {
        var body = new SceneObject("body") { Layer = layer };
        body.Transform.Position = position;
        body.Add(collider);
        body.Spawn();
        return collider;
    }

    private static Listener Trigger(Vector3 size) =>
        Place(new BoxCollider { Size = size, IsTrigger = true }, Vector3.Zero).SceneObject.Add(new Listener());

    private sealed class Listener : SceneComponent, ITriggerEnterHandler, ITriggerExitHandler
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add("enter");

        public void OnTriggerExit(Collider other) => Heard.Add("exit");
    }
}
