/*
 * Saves a guild status to memory, compares the exact bytes and loads them back, for both values of
 * the flag.
 */
using Korvel.Core.Serialization;
using Korvel.Recruits.Staff;

namespace Korvel.Tests.Recruits.Staff;

public sealed class GuildStatusComponentTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Whether_a_guild_ever_made_its_members_is_saved_as_one_byte(bool everActivated, byte saved)
    {
        var stream = new MemoryStream();
        new GuildStatusComponent { everActivated = everActivated }.SaveBinary(
            new BinaryWriter(stream),
            SerializationContext.File()
        );
        Assert.Equal([saved], stream.ToArray());

        // Starting from the opposite value proves that loading overwrites the flag, since a load
        // that did nothing would fail the check.
        var loaded = new GuildStatusComponent { everActivated = !everActivated };
        stream.Position = 0;
        loaded.LoadBinary(new BinaryReader(stream), SerializationContext.File());
        Assert.Equal(everActivated, loaded.everActivated);
    }
}
