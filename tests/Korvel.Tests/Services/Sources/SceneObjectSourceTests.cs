/*
 * Pins down what each kind of source does on get and on release: make and destroy, switch on and
 * off, hold a template, or take from and return to a pool. The tests share a yard as parent and
 * one tower template, which serves both directly and through the asset catalog. A get comes in
 * sync, async and packed-argument forms, and Release takes back what any of them gave. The pooled
 * tests also follow Ready and Unready, which count how many instances running owners want waiting.
 * The last test covers the clearing of fields when the kind changes.
 */
using Korvel.Core.Controllers;
using Korvel.Services.Assets;
using Korvel.Services.Sources;

namespace Korvel.Tests.Services;

public class SceneObjectSourceTests : AssetSystemTest
{
    private static readonly Vector3 Gate = new(3, 0, -2);
    private readonly SceneTransform _yard = new SceneObject("Yard").Spawn().Transform;
    private readonly SceneObject _tower;

    public SceneObjectSourceTests()
    {
        _tower = new SceneObject("Tower");
        _tower.Add(new Marker());
        // The factory returns the same template at every call, so several holders share one tower
        // while their instances are separate objects.
        AssetCatalog.Register("tower", () => _tower);
    }

    [Fact]
    public void A_source_of_nothing_gives_and_takes_nothing()
    {
        // With no kind or object set, both gets give null, and a release must not touch the object
        // it is handed, here the yard.
        var source = new SceneObjectSource();
        Assert.Null(source.GetSceneObjectSync(_yard));
        Assert.Null(Finish(source.GetSceneObjectAsync(_yard, CancellationToken.None)));
        source.Release(_yard.SceneObject);
        Assert.True(_yard.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_project_source_makes_a_new_instance_each_time_and_destroys_it_on_release()
    {
        var source = new SceneObjectSource { sourceType = SourceType.Project, sceneObject = _tower };
        var placed = source.GetSceneObjectSync(Gate, Quaternion.Identity, _yard)!;
        var child = Finish(source.GetSceneObjectAsync(_yard, CancellationToken.None))!;
        // The packed form must place exactly like the separate arguments, which the tuple
        // comparison below checks for position and parent together.
        var byInfo = source.GetSceneObjectSync(new InstantiationInfo(Gate, Quaternion.Identity, _yard))!;

        Assert.NotSame(placed, child);
        Assert.Equal(Gate, placed.Transform.Position);
        Assert.Same(_yard, child.Transform.Parent);
        Assert.Equal((Gate, _yard), (byInfo.Transform.Position, byInfo.Transform.Parent));
        Assert.True(placed.ActiveInHierarchy);

        source.Release(placed);
        // The destruction is checked after a step, so a caller should not count on the object
        // being gone as soon as Release returns.
        Step();
        Assert.True(placed.IsDestroyed);
    }

    [Fact]
    public void An_existing_object_is_switched_on_for_every_get_and_off_by_one_release()
    {
        var flag = new SceneObject("Flag").Spawn();
        flag.SetActive(false);
        var source = new SceneObjectSource { sourceType = SourceType.ExistingObject, sceneObject = flag };

        // Gets of an existing object are not counted: two gets followed by one release leave it
        // off.
        Assert.Same(flag, source.GetSceneObjectSync(_yard));
        Assert.Same(flag, source.GetSceneObjectSync(Gate, Quaternion.Identity, _yard));
        Assert.True(flag.ActiveSelf);
        // The requested parent is ignored for an existing object, so the flag stays at the root
        // although the yard was passed twice.
        Assert.Null(flag.Parent);

        source.Release(flag);
        Assert.False(flag.ActiveSelf);
    }

    [Fact]
    public void A_referenced_template_is_held_while_any_instance_is_out()
    {
        var source = new SceneObjectSource { sourceType = SourceType.Addressable, assetRef = new("tower") };
        // One instance per way of getting, including one with no parent. Each adds its own hold on
        // the template, hence 3 holders.
        var instances = new[]
        {
            source.GetSceneObjectSync(_yard)!,
            source.GetSceneObjectSync(Gate, Quaternion.Identity, null)!,
            Finish(source.GetSceneObjectAsync(Gate, Quaternion.Identity, _yard, CancellationToken.None))!,
        };
        Assert.Equal(3, AddressablesHelper.Holders(source.assetRef));
        Assert.All(instances, instance => Assert.Equal("Tower", instance.Name));

        foreach (var instance in instances)
            source.Release(instance);
        // Checked before the step on purpose: the hold goes during Release, not when the instance
        // is finally destroyed.
        Assert.Equal(0, AddressablesHelper.Holders(source.assetRef));
        Step();
        Assert.All(instances, instance => Assert.True(instance.IsDestroyed));
    }

    [Fact]
    public void A_cancelled_get_makes_nothing_and_a_missing_template_fails()
    {
        var source = new SceneObjectSource { sourceType = SourceType.Addressable, assetRef = new("tower") };
        // The token is cancelled beforehand and no step runs, so the returned task must already be
        // cancelled and nothing may have been placed.
        var cancelled = source.GetSceneObjectAsync(_yard, new CancellationToken(canceled: true));
        Assert.True(cancelled.IsCanceled);
        Assert.Equal(0, _yard.ChildCount);

        // No template is registered as "gone". The sync get throws, and the error naming that key
        // is declared as expected afterwards.
        var missing = new SceneObjectSource { sourceType = SourceType.Addressable, assetRef = new("gone") };
        Assert.Throws<InvalidOperationException>(() => missing.GetSceneObjectSync(_yard));
        ExpectError("gone");
    }

    [Fact]
    public void A_pooled_source_parks_what_it_gets_back_and_hands_it_out_again()
    {
        var source = new SceneObjectSource { sourceType = SourceType.AssetDatabase, asset = BarrelId };
        var barrel = source.GetSceneObjectSync(Gate, Quaternion.Identity, _yard)!;
        Assert.False(barrel.ActiveSelf);

        source.Release(barrel);
        // Getting the very same object back shows that the pool reused the parked barrel instead
        // of making another.
        Assert.Same(barrel, source.GetSceneObjectSync(Gate, Quaternion.Identity, _yard));
        Assert.True(barrel.ActiveInHierarchy);
        Assert.Equal(Gate, barrel.Transform.Position);
    }

    [Fact]
    public void A_pooled_source_keeps_a_share_waiting_for_each_running_owner_and_none_more_for_one_made_again()
    {
        var source = new SceneObjectSource { sourceType = SourceType.AssetDatabase, asset = BarrelId };
        // Four owners running together (four towers' guns) want four shares between them.
        for (var owner = 0; owner < 4; owner++)
            source.Ready(6);
        // Shares add up rather than overlap: 4 owners times 6 gives 24 waiting.
        Assert.Equal(24, Pool.Waiting(BarrelId));

        // An owner made again (a new tier, another visit) after the old one stopped finds its share waiting.
        for (var visit = 0; visit < 5; visit++)
        {
            // Unready lowers only the count wanted, from 24 to 18, and leaves the parked instances
            // alone. Ready raises it to 24 again, which the 24 waiting already cover, so nothing
            // is made.
            source.Unready(6);
            source.Ready(6);
        }
        Assert.Equal(24, Pool.Waiting(BarrelId));

        // What is out in a fight is not waiting; the next owner fills the gap, and what comes back is parked with it.
        var (a, b) = (source.GetSceneObjectSync(_yard)!, source.GetSceneObjectSync(_yard)!);
        a.DestroyNow();
        source.Unready(6);
        source.Ready(6);
        Assert.Equal(24, Pool.Waiting(BarrelId));
        source.Release(b);
        Assert.Equal(25, Pool.Waiting(BarrelId));

        // Owners that stop leave what waits parked; nothing counted for them is made again.
        for (var owner = 0; owner < 4; owner++)
            source.Unready(6);
        // One Unready more than there were owners. The reserved count must stop at 0 instead of
        // going to -6, or the next owner's share would be swallowed.
        source.Unready(6);
        // A share of zero or less changes neither count.
        source.Ready(0);
        source.Ready(-1);
        Assert.Equal((25, 0), (Pool.Waiting(BarrelId), Pool.Reserved(BarrelId)));
        // The 25 parked instances already cover a share of 6, so only the reserved count moves.
        source.Ready(6);
        Assert.Equal((25, 6), (Pool.Waiting(BarrelId), Pool.Reserved(BarrelId)));
    }

    [Fact]
    public void An_unknown_kind_of_source_is_refused()
    {
        // The cast gives a value that no kind handles. Get and Release throw directly, while the
        // async get reports the error through its task.
        var odd = new SceneObjectSource { sourceType = (SourceType)3 };
        Assert.Throws<ArgumentOutOfRangeException>(() => odd.GetSceneObjectSync(_yard));
        Assert.Throws<ArgumentOutOfRangeException>(() => odd.Release(_yard.SceneObject));
        Assert.True(odd.GetSceneObjectAsync(_yard, CancellationToken.None).IsFaulted);
    }

    [Theory]
    [InlineData(SourceType.NoSceneObject, false, false)]
    [InlineData(SourceType.Project, true, false)]
    [InlineData(SourceType.ExistingObject, true, false)]
    [InlineData(SourceType.Addressable, false, false)]
    [InlineData(SourceType.AssetDatabase, false, true)]
    public void Changing_the_kind_drops_the_fields_it_leaves_unread(SourceType kind, bool keepsObject, bool keepsRef)
    {
        // Both sources start with their fields filled, so that a field found empty afterwards was
        // cleared by the change of kind.
        var scene = new SceneObjectSource { sceneObject = _tower, assetRef = new AssetReference("tower") };
        var component = new ComponentSource<Marker>
        {
            component = _tower.Get<Marker>(),
            assetRef = new AssetReference("tower"),
        };
        (scene.sourceType, component.sourceType) = (kind, kind);
        // The clearing depends on the kind just assigned, so the kind has to be set before this
        // call.
        scene.OnSourceTypeChanged();
        component.OnSourceTypeChanged();

        // The Show properties must agree with what is kept: a shown object field still has its
        // value, and a hidden one is null.
        Assert.Equal(keepsObject, scene.ShowSceneObject);
        Assert.Equal(keepsObject, component.ShowComponent);
        Assert.Equal(keepsObject, scene.sceneObject is not null);
        Assert.Equal(keepsObject, component.component is not null);
        Assert.Equal(keepsRef, scene.assetRef.IsSet);
        Assert.Equal(keepsRef, component.assetRef.IsSet);
    }
}
