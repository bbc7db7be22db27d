/*
 * Checks how object trees are copied, how keyed assets are loaded and released, and which members
 * reach JSON. The cloning tests build small trees of Holder components, pass them to Cloner, and
 * compare copy and source by identity and by the counts that event listeners leave. The asset
 * tests register a maker or ask for an unknown key, then follow the handles. Link, NamedLink and
 * Holder mix public fields with properties, so that data and run-time state can be told apart.
 */
namespace Korvel.Engine.Tests.Assets;

public class ClonerTests : EngineTest
{
    [Fact]
    public void References_into_the_tree_are_remapped_and_assets_stay_shared()
    {
        var root = new SceneObject("Root");
        var child = root.AddChild(new SceneObject("Child")).Add<Holder>();
        var outsider = new SceneObject("Outsider");
        var original = root.Add(
            new Holder
            {
                asset = new Recipe(),
                links = [new NamedLink { target = child.SceneObject, name = "near" }, new Link { target = outsider }],
            }
        );
        // This listener is bound to child, an object in the tree, so the copy calls the child's
        // twin instead. The plain closure below holds original itself and is not carried over,
        // hence the counts (1, 0, 0).
        original.pressed.Add(child, static holder => holder.Presses++);
        original.pressed.AddListener(() => original.Presses++);

        var clone = Cloner.Instantiate(original);
        clone.pressed.Invoke();

        var twin = clone.Transform.Children[0].Require<Holder>();
        Assert.Same(twin.SceneObject, clone.links[0].target);
        Assert.Equal("near", Assert.IsType<NamedLink>(clone.links[0]).name);
        Assert.Same(outsider, clone.links[1].target);
        Assert.Same(original.asset, clone.asset);
        Assert.NotSame(original.changed, clone.changed);
        Assert.Equal((1, 0, 0), (twin.Presses, child.Presses, original.Presses));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Instantiating_finishes_inside_the_call_and_keeps_the_active_flag(bool active)
    {
        var template = new SceneObject("Template").Add(new Holder { asset = new Recipe() });
        template.SceneObject.SetActive(active);

        var clone = Cloner.Instantiate(template);

        Assert.Equal(active, clone.SceneObject.ActiveInHierarchy);
        // OnCreated has to run after the fields are copied, or asset would still be null in it. In
        // an inactive clone it has not run yet, so the flag stays false.
        Assert.Equal(active, clone.HadAssetWhenCreated);
        // The template is not spawned, so its own OnCreated has not run although its asset is set.
        Assert.False(template.HadAssetWhenCreated);
    }

    [Fact]
    public void A_deep_copy_keeps_shared_references_shared()
    {
        List<int> shared = [1];
        var copy = Cloner.DeepCopy(new[] { shared, shared });
        Assert.Same(copy[0], copy[1]);
        Assert.NotSame(shared, copy[0]);
        Assert.Equal([1], copy[0]);
    }

    [Fact]
    public void An_asset_by_key_arrives_in_a_later_frame_and_unloads_with_its_last_handle()
    {
        var reference = AssetCatalog.Register("Soup", () => new Recipe());
        var (first, second) = (KeyedAssets.Load<Recipe>(reference), KeyedAssets.Load<Recipe>(reference));
        Assert.False(first.IsDone);
        var recipe = second.WaitForCompletion()!;
        Step();
        Assert.Same(recipe, first.Result);

        first.Release();
        Assert.True(recipe.IsLoaded);
        second.Release();
        Assert.False(recipe.IsLoaded);
    }

    [Fact]
    public void An_unknown_key_fails_its_handle()
    {
        Assert.Throws<KeyNotFoundException>(() => Finish(KeyedAssets.Load<Recipe>("Nothing").Task));
        ExpectError("'Nothing'");
    }

    [Fact]
    public void Json_holds_the_public_fields_but_no_references_or_run_time_state()
    {
        var link = new NamedLink
        {
            name = "gate",
            target = new SceneObject("Gate"),
            Visits = 3,
        };
        // The target is left out as a reference to a scene object and Visits as a property, so
        // name alone remains.
        Assert.Equal("""{"name":"gate"}""", FieldJson.Write(link));

        FieldJson.Overwrite("""{"name":"door"}""", link);
        Assert.Equal(("door", 3), (link.name, link.Visits));
    }

    private sealed class Recipe : AuthoredAsset;

    private class Link
    {
        public SceneObject? target;
    }

    /// <summary>
    /// Holder's list is typed by the base class, so a copy must go by the run-time type to keep a
    /// NamedLink and its name.
    /// </summary>
    private sealed class NamedLink : Link
    {
        public string name = "";

        public int Visits { get; set; }
    }

    private sealed class Holder : SceneComponent
    {
        public Recipe? asset;
        public List<Link> links = [];
        public AuthoredEvent pressed = new();
        public Subject<int> changed = new();

        public int Presses { get; set; }
        public bool HadAssetWhenCreated { get; private set; }

        protected override void OnCreated() => HadAssetWhenCreated = asset is not null;
    }
}
