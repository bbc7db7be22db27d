/*
 * Checks how a source of a component turns its kind into a placed component: a copy of a project
 * template, a loaded template's instance, a pooled instance or an object already in the scene. The
 * constructor builds the parent and registers two templates, one with a Marker and one without.
 * The tests then get through the sync or async path and give the object back with Release.
 */
using Korvel.Services.Assets;
using Korvel.Services.Sources;

namespace Korvel.Tests.Services;

public class ComponentSourceTests : AssetSystemTest
{
    private static readonly Vector3 Gate = new(3, 0, -2);
    private readonly SceneTransform _yard = new SceneObject("Yard").Spawn().Transform;

    public ComponentSourceTests()
    {
        // The offset tells world from local placement: Gate used as a local position would end up
        // at (13, 0, -2) in the world.
        _yard.LocalPosition = new Vector3(10, 0, 0);
        var tower = new SceneObject("Tower");
        tower.Add(new Marker());
        AssetCatalog.Register("tower", () => tower);
        AssetCatalog.Register("rock", () => new SceneObject("Rock"));
    }

    [Fact]
    public void A_project_component_is_placed_in_the_world_under_its_parent()
    {
        var source = new ComponentSource<Marker> { sourceType = SourceType.Project, component = Barrel.Get<Marker>() };
        var placed = source.GetComponentSync(Gate, Quaternion.Identity, _yard)!;

        Assert.NotSame(Barrel.Get<Marker>(), placed);
        Assert.Same(_yard, placed.Transform.Parent);
        Assert.Equal(Gate, placed.Transform.Position);
    }

    [Fact]
    public void A_referenced_template_gives_its_component_and_is_held_until_released()
    {
        var source = new ComponentSource<Marker> { sourceType = SourceType.Addressable, assetRef = new("tower") };
        var marker = Finish(source.GetComponentAsync(_yard, CancellationToken.None))!;
        Assert.Same(_yard, marker.Transform.Parent);
        Assert.Equal(1, AddressablesHelper.Holders(source.assetRef));

        source.Release(marker.SceneObject);
        Assert.Equal(0, AddressablesHelper.Holders(source.assetRef));
    }

    [Fact]
    public void A_template_without_the_component_makes_nothing()
    {
        var source = new ComponentSource<Marker> { sourceType = SourceType.Addressable, assetRef = new("rock") };
        // The missing component is an error here, and no half-made child may stay under the yard.
        Assert.Throws<InvalidOperationException>(() => source.GetComponentSync(_yard));
        Assert.Equal(0, _yard.ChildCount);
    }

    [Fact]
    public void A_pooled_instance_without_the_component_gives_null_and_stays_placed()
    {
        // Rigidity is private to this class, so the barrel cannot carry it. Unlike the referenced
        // template above, this gives null and keeps the instance.
        var source = new ComponentSource<Rigidity> { sourceType = SourceType.AssetDatabase, asset = BarrelId };
        Assert.Null(source.GetComponentSync(_yard));
        Assert.Equal(1, _yard.ChildCount);
    }

    [Fact]
    public void An_existing_component_is_switched_on_and_off()
    {
        var flag = new SceneObject("Flag").Spawn().Add(new Marker());
        flag.SceneObject.SetActive(false);
        var source = new ComponentSource<Marker> { sourceType = SourceType.ExistingObject, component = flag };

        Assert.Same(flag, Finish(source.GetComponentAsync(Gate, Quaternion.Identity, _yard)));
        Assert.True(flag.IsActiveAndEnabled);
        // Releasing null must leave the component's object on; only releasing the object itself
        // switches it off.
        source.Release(null);
        Assert.True(flag.IsActiveAndEnabled);
        source.Release(flag.SceneObject);
        Assert.False(flag.SceneObject.ActiveSelf);
    }

    private sealed class Rigidity : SceneComponent;
}
