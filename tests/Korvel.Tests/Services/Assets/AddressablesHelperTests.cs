/*
 * Exercises the holder counting of AddressablesHelper on an offered Picture whose IsLoaded flag
 * tells whether anything still keeps it loaded. The tests take the asset with a get or a preload,
 * call Step where the load is asynchronous, then release or sweep and read the flag. A task from
 * GetAssetAsync is read only after Step, unless the asset was already loaded or had already
 * failed.
 */
using Korvel.Services.Assets;

namespace Korvel.Tests.Services;

public class AddressablesHelperTests : EngineTest
{
    private readonly Picture _flag;

    public AddressablesHelperTests() => _flag = Picture.Offer("flag");

    [Fact]
    public void An_asset_stays_loaded_until_its_last_holder_lets_go()
    {
        var first = AddressablesHelper.GetAssetAsync<Picture>(_flag.Reference);
        // A second reference object with the same key shares one count with the first, which is
        // why both releases below can go through _flag.Reference.
        var second = AddressablesHelper.GetAssetAsync<Picture>(new AssetReference("flag"));
        Step();
        Assert.Same(_flag, first.Result);
        Assert.Same(_flag, second.Result);

        AddressablesHelper.Release(_flag.Reference);
        Assert.True(_flag.IsLoaded);
        AddressablesHelper.Release(_flag.Reference);
        Assert.False(_flag.IsLoaded);

        // A surplus release must not drive the count below zero, so the next get has to load the
        // asset afresh.
        AddressablesHelper.Release(_flag.Reference);
        Assert.Same(_flag, AddressablesHelper.GetAssetSync<Picture>(_flag.Reference));
        Assert.True(_flag.IsLoaded);
    }

    [Fact]
    public void A_loaded_asset_is_given_at_once_and_a_blocking_get_does_not_wait_for_the_frame()
    {
        Assert.Same(_flag, AddressablesHelper.GetAssetSync<Picture>(_flag.Reference));
        var again = AddressablesHelper.GetAssetAsync<Picture>(_flag.Reference);
        Assert.True(again.IsCompletedSuccessfully);
        Assert.Same(_flag, again.Result);
    }

    /// <summary>
    /// A preload leaves the count at zero. The sweep therefore drops the asset, a get and release
    /// goes 0, 1, 0 and unloads it, and a bare release unloads it too.
    /// </summary>
    [Theory]
    [InlineData("sweep")]
    [InlineData("get and release")]
    [InlineData("release alone")]
    public void A_preload_holds_nothing(string then)
    {
        AddressablesHelper.PreloadAsset<Picture>(_flag.Reference);
        Step();
        Assert.True(_flag.IsLoaded);

        switch (then)
        {
            case "sweep":
                AddressablesHelper.UnloadUnusedAssets();
                break;
            case "get and release":
                AddressablesHelper.GetAssetSync<Picture>(_flag.Reference);
                AddressablesHelper.Release(_flag.Reference);
                break;
            case "release alone":
                AddressablesHelper.Release(_flag.Reference);
                break;
        }
        Assert.False(_flag.IsLoaded);
    }

    [Fact]
    public void The_sweep_keeps_what_is_held()
    {
        AddressablesHelper.GetAssetSync<Picture>(_flag.Reference);
        AddressablesHelper.UnloadUnusedAssets();
        Assert.True(_flag.IsLoaded);
    }

    [Fact]
    public void Sprites_of_one_atlas_are_counted_apart()
    {
        var (red, blue) = (Picture.Offer("atlas", "red"), Picture.Offer("atlas", "blue"));
        AddressablesHelper.GetAssetSync<Picture>(red.Reference);
        AddressablesHelper.GetAssetSync<Picture>(blue.Reference);

        // The sub-name is part of the key, as in atlas[red], so this release leaves the count of
        // atlas[blue] at one.
        AddressablesHelper.Release(red.Reference);

        Assert.False(red.IsLoaded);
        Assert.True(blue.IsLoaded);
        Assert.Equal("atlas[red]", AddressablesHelper.GetGUID(red.Reference));
        Assert.Equal("flag", AddressablesHelper.GetGUID(_flag.Reference));
    }

    [Fact]
    public void A_failed_load_fails_its_waiters_then_gives_nothing_at_once_until_released()
    {
        var missing = new AssetReference("missing");
        var waiting = AddressablesHelper.GetAssetAsync<Picture>(missing);
        Step();
        ExpectError("missing");
        Assert.IsType<KeyNotFoundException>(waiting.Exception?.InnerException);

        // The failed entry is remembered: a later get completes at once with null, without a Step
        // and without throwing.
        var late = AddressablesHelper.GetAssetAsync<Picture>(missing);
        Assert.True(late.IsCompletedSuccessfully);
        Assert.Null(late.Result);
        Assert.Null(AddressablesHelper.GetAssetSync<Picture>(missing));
    }

    [Fact]
    public void A_cancelled_wait_still_counts_its_holder()
    {
        using var cancel = new CancellationTokenSource();
        var cancelled = AddressablesHelper.GetAssetTask<Picture>(_flag.Reference, cancel.Token);
        var kept = AddressablesHelper.GetAssetTask<Picture>(_flag.Reference, CancellationToken.None);
        cancel.Cancel();
        Step();

        Assert.True(cancelled.IsCanceled);
        Assert.Same(_flag, kept.Result);
        // Both calls took a hold before the cancellation, so the count goes 2, 1, 0 and only the
        // second release unloads.
        AddressablesHelper.Release(_flag.Reference);
        Assert.True(_flag.IsLoaded);
        AddressablesHelper.Release(_flag.Reference);
        Assert.False(_flag.IsLoaded);
    }
}
