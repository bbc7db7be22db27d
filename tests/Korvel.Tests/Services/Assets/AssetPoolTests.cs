/*
 * Follows scene objects through AssetSystem and its pool: taken with GetAsset, parked with
 * Release, then taken again. Parked objects wait in a queue for each id, and whether that queue
 * exists decides where a new instance is placed in the scene. Tests compare object identity to
 * tell a reused instance from a new one, and parents and child counts to tell where it sits. The
 * overloads differ in whether they place and activate what they return.
 */
using Korvel.Services.Assets;

namespace Korvel.Tests.Services;

public class AssetPoolTests : AssetSystemTest
{
    private static readonly Vector3 Yard = new(4, 0, 2);
    private readonly SceneTransform _depot = new SceneObject("Depot").Spawn().Transform;

    [Fact]
    public void A_new_instance_is_inactive_and_a_released_one_comes_back_placed_and_active()
    {
        var barrel = AssetSystem.GetAsset(BarrelId, Yard, Quaternion.Identity, _depot)!;
        Assert.False(barrel.ActiveSelf);
        Assert.Equal("Barrel", barrel.Name);
        Assert.Equal(Yard, barrel.Transform.Position);
        // The template must keep its own active state although the copy made from it comes out
        // inactive.
        Assert.True(Barrel.ActiveSelf);

        AssetSystem.Release(barrel);
        Assert.False(barrel.ActiveSelf);
        Assert.Same(Pool.Transform, barrel.Transform.Parent);
        // Parking zeroes the local position, so a reused object does not bring its old place
        // along.
        Assert.Equal(Vector3.Zero, barrel.Transform.LocalPosition);

        var again = AssetSystem.GetAsset(BarrelId, Yard + Vector3.UnitX, Quaternion.Identity, _depot);
        Assert.Same(barrel, again);
        // The placing overload activates a reused object, while the new instance above was left
        // for the caller to activate.
        Assert.True(barrel.ActiveInHierarchy);
        Assert.Same(_depot, barrel.Transform.Parent);
        Assert.Equal(Yard + Vector3.UnitX, barrel.Transform.Position);
    }

    [Fact]
    public void New_instances_are_made_under_the_asset_system_until_the_id_has_a_queue()
    {
        var first = AssetSystem.GetAsset(BarrelId)!;
        Assert.Same(System.Transform, first.Transform.Parent);
        // This release creates the queue for the id. From then on, an instance made because the
        // queue is empty goes under the pool instead of the asset system.
        AssetSystem.Release(first, BarrelId);

        Assert.Same(first, AssetSystem.GetAsset(BarrelId));
        var second = AssetSystem.GetAsset(BarrelId)!;
        Assert.NotSame(first, second);
        Assert.Same(Pool.Transform, second.Transform.Parent);
    }

    [Fact]
    public void Parked_objects_come_back_in_release_order_skipping_destroyed_ones()
    {
        var (a, b, c) = (Get(), Get(), Get());
        AssetSystem.Release(a);
        AssetSystem.Release(b);
        AssetSystem.Release(c);
        // The destroyed object is still at the head of the queue, so the next get has to pass over
        // it to reach b.
        a.DestroyNow();

        Assert.Same(b, Get());
        Assert.Same(c, Get());
    }

    [Fact]
    public void An_id_released_by_name_only_gives_nothing_once_its_queue_is_empty()
    {
        var stray = new SceneObject("Stray").Spawn();
        var crate = new SceneObject("Note").Spawn();
        AssetSystem.Release(stray);
        AssetSystem.Release(crate);

        // Stray is not in the database, so its name resolves to id 0 and it waits in that queue.
        // Note is listed, so the object of that name waits under the id of Note.
        Assert.Same(stray, AssetSystem.GetAsset(0));
        Assert.Same(crate, AssetSystem.GetAsset(StableHash.Of("Note"), _depot));
        Assert.Null(AssetSystem.GetAsset(StableHash.Of("Note"), _depot));
    }

    [Fact]
    public void An_instance_by_parent_sits_at_its_origin_and_stays_inactive()
    {
        var fresh = AssetSystem.GetAsset(BarrelId, _depot)!;
        // A fresh copy keeps the template's local position of (0, 1, 0), while the parked one
        // returns with the zero that Release gave it.
        Assert.Equal(new Vector3(0, 1, 0), fresh.Transform.LocalPosition);
        AssetSystem.Release(fresh);

        var parked = AssetSystem.GetAsset(BarrelId, _depot)!;
        Assert.Same(fresh, parked);
        Assert.Equal(Vector3.Zero, parked.Transform.LocalPosition);
        Assert.False(parked.ActiveSelf);
    }

    [Fact]
    public void Pre_warming_parks_the_instances_ahead_of_use()
    {
        System.InstantiateToPool(BarrelId, 2);
        Assert.Equal(2, Pool.Transform.ChildCount);
        var (first, second) = (Get(), Get());
        Assert.NotSame(first, second);
        // A reused object stays under the pool when no parent is given. Had either get made a new
        // instance, the count would be 3.
        Assert.Equal(2, Pool.Transform.ChildCount);

        System.InstantiateToPool(99, 1);
        ExpectError("Нет информации об ассете в базе 99");
    }

    [Fact]
    public void Components_are_handed_out_only_from_objects_that_carry_them()
    {
        var marker = AssetSystem.GetAsset<Marker>("Barrel")!;
        Assert.Same(System.Transform, marker.Transform.Parent);
        Assert.Null(AssetSystem.GetAsset<Rigidity>(BarrelId));
        ExpectError($"Нет компонента Rigidity на префабе {BarrelId}");

        AssetSystem.Release(marker.SceneObject);
        // With an object now parked, the check falls on that object instead of the template, hence
        // the other message. The refusal must not use it up: the last line still gets the same
        // marker.
        Assert.Null(AssetSystem.GetAsset<Rigidity>(BarrelId, _depot));
        ExpectError($"Нет компонента {typeof(Rigidity).FullName} на ассете {BarrelId}");
        Assert.Same(marker, AssetSystem.GetAsset<Marker>(BarrelId, _depot));
    }

    [Fact]
    public void An_auto_released_object_parks_itself_after_its_delay()
    {
        // The component goes on the template, so the instances copied from it carry it.
        Barrel.Add(new AutoReleaseToDatabase { delay = 1 });
        var barrel = Get();
        barrel.SetActive(true);
        Advance(1.1);
        Assert.False(barrel.ActiveSelf);
        Assert.Same(barrel, Get());
    }

    [Fact]
    public void An_object_switched_off_before_its_delay_is_not_parked_twice()
    {
        Barrel.Add(new AutoReleaseToDatabase { delay = 1 });
        var barrel = Get();
        barrel.SetActive(true);
        Advance(0.5);
        // Released at 0.5 of a delay of 1, then advanced to 1.5. A second parking would queue the
        // barrel twice, and both gets below would return it.
        AssetSystem.Release(barrel);
        Advance(1);

        Assert.Same(barrel, Get());
        Assert.NotSame(barrel, Get());
    }

    private static SceneObject Get() => AssetSystem.GetAsset(BarrelId)!;

    private sealed class Rigidity : SceneComponent;
}
