using Korvel.Bases.Facilities;
using Korvel.Content.Screens.Hud;

namespace Korvel.Playthroughs.Content;

/// <summary>A facility's card tells what it does for the base, from what its tiers give.</summary>
public class FacilityTextsTests
{
    [Fact]
    public void Every_facility_a_room_sells_says_what_its_tiers_give()
    {
        var config = UiConfigs.Facilities();
        var texts = config.entries.ToDictionary(e => e.facilityType, e => e.description.tempValue);

        Assert.Equal("Gives the base more power.", texts[FacilityType.Energy_Generator]);
        Assert.Equal("Gives the base more water.", texts[FacilityType.Water_Tank]);
        Assert.Equal("Lets the recruits rest better.", texts[FacilityType.Living_Room_Bed]);
        // The checkpoint's desk signs recruits in in 6, 5 and then 4 seconds, and gives nothing else.
        Assert.Equal("Serves the recruits faster at every tier.", texts[FacilityType.Checkpoint_Desk]);
        // A mop only uses water.
        Assert.Equal(FacilityDescriptions.RoomOnly, texts[FacilityType.Storeroom_Mop]);
        // The footing gives the tower 300 health and 1 armor.
        Assert.Equal("Makes the tower sturdier. Raises the tower's armor.", texts[FacilityType.Defense_Tower_Footing]);
        Assert.Equal("Raises the tower's perception.", texts[FacilityType.Defense_Tower_Binocular]);
        Assert.Equal("Raises the power of those who use it.", texts[FacilityType.Arsenal_Rifle]);
        // None falls back on the sentence for a kind that no room sells.
        Assert.All(FacilityDescriptions.TiersOfRooms().Keys, type =>
            Assert.DoesNotMatch(@"^Makes the [a-z ]+ better\.$", texts[type]!)
        );
    }
}
