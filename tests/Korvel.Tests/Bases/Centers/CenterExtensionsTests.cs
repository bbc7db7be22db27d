/*
 * Pins how CenterType values step to their neighbours and which of them count as regular or event
 * bases.
 */
using Korvel.Bases.Centers;

namespace Korvel.Tests.Bases.Centers;

public sealed class CenterExtensionsTests
{
    [Theory]
    [InlineData(CenterType.Center0, CenterType.Center1, CenterType.Center1)]
    [InlineData(CenterType.Center1, CenterType.Center1, CenterType.Center2)]
    [InlineData(CenterType.Center2, CenterType.Center1, CenterType.Center3)]
    [InlineData(CenterType.Center3, CenterType.Center2, CenterType.Center3)]
    public void The_previous_base_is_never_before_the_first_and_the_last_has_no_next(
        CenterType type,
        CenterType previous,
        CenterType next
    )
    {
        // Stepping back stops at Center1, not at Center0, so Center0 itself also gives Center1.
        // Stepping forward stops at Center3.
        Assert.Equal(previous, type.GetPreviousOrFirstCenter());
        Assert.Equal(next, type.GetNextOrLastCenter());
        // The ordinal is the distance from Center0, so Center2 gives 2.
        Assert.Equal(type - CenterType.Center0, type.OrdinalNumber());
        Assert.True(type.IsRegular());
    }

    [Fact]
    public void Only_the_event_base_has_an_event_skin()
    {
        Assert.Equal(CenterType.Center3, CenterExtensions.GetLastRegularCenter());
        Assert.Equal(0, CenterType.ZombieEvent.EventSkinIndex());
        // A regular base has no skin index to return, so the call throws and names the base.
        var error = Assert.Throws<ArgumentException>(() => CenterType.Center1.EventSkinIndex());
        Assert.StartsWith("Center1 is not an event center", error.Message);
    }
}
