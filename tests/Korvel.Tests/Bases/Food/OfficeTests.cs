/*
 * Checks the office's dinner seats and the bonuses and models that its fittings provide. The
 * constructor loads the office, and the tests reach its facilities by position, so they depend on
 * the order in which the base class lays them out. Upgrading the rack or a room must carry through
 * to the office's totals and to the models shown in the rooms.
 */
using Korvel.Agents.Interactions;
using Korvel.Bases.Facilities;

namespace Korvel.Tests.Bases.Food;

public sealed class OfficeTests : FoodWorld
{
    public OfficeTests() => LoadOffice();

    private OfficeRoomFacility Room(int index) => (OfficeRoomFacility)Office.Facilities[index];

    private FacilityBehaviour Rack => (FacilityBehaviour)Office.Facilities[3];

    [Fact]
    public void The_mess_seats_are_free_right_after_a_load_and_each_is_handed_out_once_until_freed_again()
    {
        var mess = (BaseMultiInteractionFacility)Office.Facilities[4];
        Assert.True(Office.HasFreeDinnerSeat());

        var taken = new List<InteractionInfo>();
        while (Office.TryGetFreeDinnerSeat(out var seat))
            taken.Add(seat!);

        Assert.Equal(mess.interactionInfos.ToHashSet(), taken.ToHashSet());
        // Comparing sets would hide a seat handed out twice, so the count is checked as well.
        Assert.Equal(3, taken.Count);
        Assert.False(Office.HasFreeDinnerSeat());
        Office.FreeDinnerSeats();
        // Freeing twice must not list a seat twice; the comparison below also checks the order.
        Office.FreeDinnerSeats();
        Assert.Equal(mess.interactionInfos, Office.FreeDinnerSeatsList);
    }

    [Fact]
    public void The_fittings_give_their_bonuses_and_an_upgrade_changes_them_by_the_difference_and_shows_in_every_room()
    {
        Assert.Equal(2 * RackPower, Office.PowerBonus);
        Assert.Equal(3, Office.HealthBonus);
        Assert.Equal("Room1Rack 2", Room(0)._weapon!.CurrentLoadedSceneObject!.Name);
        // The second room is not built yet, so it shows no weapon although the rack exists.
        Assert.Null(Room(1)._weapon!.CurrentLoadedSceneObject);
        var changes = 0;
        using var _ = Office.OnBonusesChanged.Subscribe(_ => changes++);

        Assert.True(Finish(Rack.Upgrade(force: true)));

        // The new tier replaces the old one: power goes from 2 to 5 times RackPower, not to 7.
        Assert.Equal(5 * RackPower, Office.PowerBonus);
        Assert.Equal(4, Office.HealthBonus);
        Assert.Equal(1, changes);
        Assert.Equal("Room1Rack 3", Room(0)._weapon!.CurrentLoadedSceneObject!.Name);

        Assert.True(Finish(Room(1).Upgrade(force: true)));
        Assert.Equal(2, Office.BuiltOfficeRooms.Count);
        // A room built later shows the rack's present tier at once, and building it leaves the
        // power bonus alone.
        Assert.Equal("Room2Rack 3", Room(1)._weapon!.CurrentLoadedSceneObject!.Name);
        Assert.Null(Room(1)._locker!.CurrentLoadedSceneObject);
        Assert.Equal(5 * RackPower, Office.PowerBonus);
    }
}
