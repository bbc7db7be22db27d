/*
 * Checks that a provider can write repeatedly to one stream and then move on to another.
 */
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;

namespace Korvel.Tests.Core.Serialization;

public class BinaryProviderTests
{
    [Fact]
    public void A_provider_keeps_its_writer_for_one_stream_and_closes_it_for_the_next()
    {
        var first = new MemoryStream();
        var second = new MemoryStream();
        var id = new EntityId(10000, DimensionName.Center1);
        using var provider = new BinaryProvider();

        provider.Serialize(first, id);
        provider.Serialize(first, id);
        // Two id records of seven bytes each; the second call adds nothing but its own record.
        Assert.Equal(14, first.Length);
        provider.Serialize(second, id);

        // A closed MemoryStream reports CanRead as false.
        Assert.False(first.CanRead);
        second.Position = 0;
        Assert.Equal(id, provider.Deserialize(second));
        Assert.Equal(0, provider.Context.version);
    }
}
