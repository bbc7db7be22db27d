/*
 * Exercises the scene-tree helpers: name searches, component lookups up and down the tree, delayed
 * calls and requests answered by an ancestor, along with solid texture creation. Trees are built
 * by chaining, since AddChild returns the new child and Add the new component. Tests that depend
 * on time spawn their objects first, then move the engine on with Step and Advance. The private
 * components at the end are probes: Marker is searched for, Blocker cuts off a branch, and
 * Requester records the answer it receives.
 */
using Korvel.Core.Extensions;
using Korvel.Core.Hierarchy;

namespace Korvel.Tests.Core.Extensions;

public class SceneObjectExtensionsTests : EngineTest
{
    [Fact]
    public void Name_searches_try_every_direct_child_before_any_grandchild()
    {
        var root = new SceneObject("Root");
        // The nested door is added before the direct one, so a depth-first search meets it first.
        // That separates FindGrandChild, which must return the direct child, from Find, which
        // returns this one.
        var deep = root.AddChild(new SceneObject("Wing")).AddChild(new SceneObject("Door"));
        var direct = root.AddChild(new SceneObject("Door"));
        root.AddChild(new SceneObject("Hall")).AddChild(new SceneObject("Side door"));

        Assert.Same(direct, root.FindGrandChild("Door"));
        Assert.Same(deep, root.Find("Door"));
        Assert.Equal("Side door", root.FindGrandChildContaining("Side")?.Name);
        // Null for two reasons: "Side door" is a grandchild, and the direct child "Door" differs
        // in case.
        Assert.Null(root.FindChildContaining("door"));
        Assert.Same(direct, root.FindChildContaining("Door"));
        Assert.Null(root.FindGrandChild("Cellar"));
    }

    [Fact]
    public void Upward_lookups_skip_or_take_the_objects_own_components_as_named()
    {
        var root = new SceneObject("Root");
        var marker = root.Add<Marker>();
        var child = root.AddChild(new SceneObject("Child")).Add<Marker>();

        // The upward search starts at the parent, so a marker on the root does not find itself.
        Assert.Null(marker.GetInUpperHierarchy<Marker>());
        Assert.Same(marker, child.GetInUpperHierarchy<Marker>());
        Assert.Same(child, child.GetComponentOrInDirectParent<Marker>());
        var grandchild = child.SceneObject.AddChild(new SceneObject("Grandchild"));
        Assert.Same(child, grandchild.GetComponentOrInDirectParent<Marker>());
        // The leaf's parent has no marker and its grandparent does, which shows that the search
        // stops after one level.
        Assert.Null(grandchild.AddChild(new SceneObject("Leaf")).GetComponentOrInDirectParent<Marker>());
    }

    [Fact]
    public void A_blocked_child_hides_its_subtree_but_not_its_siblings()
    {
        var root = new SceneObject("Root");
        var own = root.Add<Marker>();
        var blocked = root.AddChild(new SceneObject("Blocked"));
        blocked.Add<Blocker>();
        blocked.Add<Marker>();
        blocked.AddChild(new SceneObject("Hidden")).Add<Marker>();
        var sibling = root.AddChild(new SceneObject("Sibling")).Add<Marker>();
        var nephew = sibling.SceneObject.AddChild(new SceneObject("Nephew")).Add<Marker>();

        // The blocked object's own marker is left out along with the one below it, and the rest
        // come parent before child. Passing null as the blocking type brings back all five.
        Assert.Equal([own, sibling, nephew], root.GetComponentsInHierarchyBelow<Marker>(typeof(Blocker)));
        Assert.Equal(5, root.GetComponentsInHierarchyBelow<Marker>(null).Count);

        // The starting object is not tested against the blocking type, so a Blocker on the root
        // still leaves the same three markers.
        root.Add<Blocker>();
        Assert.Equal(3, root.GetComponentsInHierarchyBelow<Marker>(typeof(Blocker)).Count);
    }

    [Fact]
    public void Required_lookups_name_the_object_that_lacks_the_component()
    {
        var post = new SceneObject("Guard post");
        var marker = post.Add<Marker>();

        Assert.Same(marker, marker.GetReqiredComponent<Marker>());
        // This must run before the last assertion, which adds a Blocker to the same object. The
        // message names the scene object even though the lookup starts from a component.
        var error = Assert.Throws<InvalidOperationException>(() => marker.GetReqiredComponent<Blocker>());
        Assert.Equal("Guard post doesn't have required component Blocker", error.Message);
        error = Assert.Throws<InvalidOperationException>(() => post.GetReqiredComponentInChildren<Blocker>());
        Assert.StartsWith("Guard post children doesn't", error.Message);
        Assert.Same(marker, post.GetOrAddComponent<Marker>());
        Assert.NotNull(post.GetOrAddComponent<Blocker>());
    }

    [Fact]
    public void Delayed_calls_wait_their_frames_or_seconds_and_are_dropped_with_their_object()
    {
        var owner = new SceneObject("Owner").Spawn().Add<Marker>();
        var calls = new List<string>();

        // A delay of zero frames runs the action inside the call itself, before any Step.
        owner.InvokeAfterFrames(() => calls.Add("now"), 0);
        owner.InvokeAfterFrames(() => calls.Add("two frames"), 2);
        owner.InvokeAfterTime(name => calls.Add(name), "one second", 1f);
        Assert.Equal(["now"], calls);
        Step();
        Assert.Single(calls);
        Step();
        Assert.Equal("two frames", calls[^1]);
        Advance(1);
        Assert.Equal("one second", calls[^1]);

        // Deactivating the object drops its pending call, and reactivating does not bring it back:
        // the count stays at 3 after twice the delay.
        owner.InvokeAfterTime(() => calls.Add("never"), 1f);
        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        Advance(2);
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void A_requester_learns_its_nearest_marked_ancestor_on_its_first_frame()
    {
        var root = new SceneObject("Root");
        root.Add<SceneObjectRequestHandler>();
        var room = root.AddChild(new SceneObject("Room"));
        room.Add<SceneObjectRequestHandler>();
        var requester = room.AddChild(new SceneObject("Lamp")).Add<Requester>();
        // The requester's own object carries a handler too, so the answer must skip it and stop at
        // the room before reaching the root.
        requester.SceneObject.Add<SceneObjectRequestHandler>();
        root.Spawn();

        Assert.Null(requester.Answer);
        Step();
        Assert.Same(room, requester.Answer);
    }

    [Fact]
    public void A_solid_texture_is_one_colour_throughout()
    {
        var texture = TextrureCreator.SolidColorTexture(new Color(1, 0.5f, 0, 0.5f), 8);
        Assert.Equal((8, 8, 1), (texture.Width, texture.Height, texture.CountColors()));
        // The last four bytes are one pixel in RGBA order with colour multiplied by alpha: red 1 ×
        // 0.5 gives 128, green 0.5 × 0.5 gives 64, and alpha 0.5 gives 128.
        Assert.Equal([128, 64, 0, 128], texture.Pixels[^4..]);
    }

    private sealed class Marker : SceneComponent;

    private sealed class Blocker : SceneComponent;

    private sealed class Requester : SceneObjectRequester
    {
        public SceneObject? Answer { get; private set; }

        public override void SetSceneObject(SceneObject sceneObject) => Answer = sceneObject;
    }
}
