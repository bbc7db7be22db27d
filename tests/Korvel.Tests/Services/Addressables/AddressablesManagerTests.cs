/*
 * Checks how AddressablesManager counts the uses of a key in its static Assets table, and when an
 * entry and its asset are let go. Each test works on one picture offered under the key "map".
 */
using Korvel.Services.Addressables;

namespace Korvel.Tests.Services;

public class AddressablesManagerTests : EngineTest
{
    private readonly Picture _map;

    public AddressablesManagerTests() => _map = Picture.Offer("map");

    [Fact]
    public void Users_of_one_key_share_one_load_until_the_last_lets_go()
    {
        // The picture's own reference and the plain string name the same entry, so these are two
        // uses of one load.
        Assert.Same(_map, AddressablesManager.Load<Picture>(_map.Reference));
        Assert.Same(_map, AddressablesManager.Load<Picture>("map"));
        Assert.Single(AddressablesManager.Assets);

        AddressablesManager.Release(new AssetReference("map"));
        // Two loads less one release leave one use, which keeps the picture loaded.
        Assert.Equal(1, AddressablesManager.Assets["map"].usages);
        Assert.True(_map.IsLoaded);

        AddressablesManager.Release(_map.Reference);
        Assert.Empty(AddressablesManager.Assets);
        Assert.False(_map.IsLoaded);
        // Releasing a key that has no entry any more must not throw.
        AddressablesManager.Release(_map.Reference);
    }

    [Fact]
    public void A_prepared_asset_counts_no_use_and_goes_with_one_release()
    {
        var data = AddressablesManager.Prepare<Picture>(_map.Reference);
        Step();
        Assert.False(data.IsUsed);
        Assert.True(_map.IsLoaded);

        AddressablesManager.Release(_map.Reference);
        Assert.Empty(AddressablesManager.Assets);
        Assert.False(_map.IsLoaded);
    }

    [Fact]
    public void A_cancelled_wait_keeps_its_use()
    {
        using var cancel = new CancellationTokenSource();
        var waiting = AddressablesManager.LoadAsync<Picture>(_map.Reference, cancel.Token);
        // Cancelling ends the wait only; the use it took stays counted, so the entry remains in
        // the table.
        cancel.Cancel();
        Step();

        Assert.True(waiting.IsCanceled);
        Assert.True(AddressablesManager.Assets["map"].IsUsed);
        Assert.Same(_map, Finish(AddressablesManager.LoadAsync<Picture>(_map.Reference, CancellationToken.None)));
    }

    [Fact]
    public void A_load_keeps_the_type_it_was_first_asked_for()
    {
        // The entry is made for AuthoredAsset, yet the loaded object is a Picture, so a cast to
        // Picture succeeds and one to Sprite throws.
        AddressablesManager.Prepare<AuthoredAsset>(_map.Reference);
        Assert.Same(_map, AddressablesManager.Load<Picture>(_map.Reference));
        Assert.Throws<InvalidCastException>(() => AddressablesManager.Load<Sprite>(_map.Reference));
    }
}
