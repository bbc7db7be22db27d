using Korvel.Bases.Facilities;
using Korvel.Playtest.Driving;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Playing;

/// <summary>A base made ready for a long party list: its hangar built with the first vehicle in its bay, and every set
/// of bunks in the dormitory bought.</summary>
internal static class PartyRoom
{
    public static TransportFacility VehicleAndEveryBunk(Player player)
    {
        player.WaitForBase(withStaff: false, inputFree: true);
        var hangar = Current.HangarController!;
        hangar.ForceBuild();
        var transport = hangar.GetTransportFacility(0);
        player.WaitUntil(() => transport.CurrentTierBehaviour is not null, "the vehicle to stand in its bay", 5);
        var dormitory = Current.SectorController!.BarrackController.LivingRoomController;
        foreach (var bunks in dormitory.Facilities.Where(f => f.FacilityType == FacilityType.Living_Room_Bed))
        {
            var bought = ((FacilityBehaviour)bunks).Upgrade(force: true);
            player.WaitUntil(() => bought.IsCompleted, "the bunks to be bought", 5);
        }
        return transport;
    }
}
