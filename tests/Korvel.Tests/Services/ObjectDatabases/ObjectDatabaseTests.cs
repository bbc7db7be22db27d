using Korvel.Services.ObjectDatabases;
using Korvel.Services.Registry;

namespace Korvel.Tests.Services;

public class ObjectDatabaseTests : EngineTest
{
    private readonly Picture _bronze = new() { Name = "Bronze" };
    private readonly Picture _silver = new() { Name = "Silver" };
    private readonly Picture _gold = new() { Name = "Gold" };
    private readonly MedalDatabase _medals;

    public ObjectDatabaseTests()
    {
        _medals = new MedalDatabase { table = [Info(_bronze, 11), Info(_silver, 22), Info(_gold, 22)] };
        ((IAssetService)_medals).Register();
    }

    [Fact]
    public void Lookups_go_by_table_order_and_the_first_match_wins()
    {
        Assert.Equal([_bronze, _silver, _gold], _medals.Objects);
        Assert.Same(_silver, _medals.Get(22));
        Assert.Equal(22, _medals.Get(_gold));
        Assert.Null(_medals.Get(33));
        Assert.Equal(0, _medals.Get(new Picture()));
    }

    [Fact]
    public void An_unknown_number_resolves_to_nothing_and_is_looked_up_again_later()
    {
        var reference = new MedalReference();
        reference.Set(44);
        Assert.Null(reference.Config);
        Assert.Null(reference.Config);
        Assert.Equal(44, reference.ID);

        _medals.table.Add(Info(new Picture { Name = "Platinum" }, 44));
        Assert.Equal("Platinum", reference.Config?.Name);
    }

    [Fact]
    public void An_asset_outside_the_database_is_stored_as_0_yet_answered_until_another_number_is_set()
    {
        var stray = new Picture();
        var reference = new MedalReference();
        reference.Set(stray);
        Assert.Equal(0, reference.ID);
        Assert.Same(stray, reference.Config);

        reference.Set(11);
        Assert.Same(_bronze, reference.Config);
    }

    [Fact]
    public void References_with_one_number_are_equal()
    {
        var (first, second) = (new MedalReference(), new MedalReference());
        first.Set(_silver);
        second.Set(22);
        Assert.Equal(first, second);
        Assert.Equal(first.GetHashCode(), second.GetHashCode());
        Assert.False(first.Equals(null));
        second.Set(11);
        Assert.NotEqual(first, second);
    }

    private static ObjectDatabase<Picture>.Info Info(Picture medal, int number) =>
        new()
        {
            guid = medal.Name,
            hash = number,
            obj = medal,
        };

    private sealed class MedalDatabase : ObjectDatabase<Picture>, IAssetService<MedalDatabase>;

    private sealed class MedalReference : ObjectDatabaseReference<MedalDatabase, Picture>;
}
