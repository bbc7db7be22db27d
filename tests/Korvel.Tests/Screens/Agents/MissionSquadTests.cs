/*
 * Covers the picking of a squad for a mission. MissionSquad watches a list of the base's recruits,
 * takes the available transports, and accepts recruits only after a transport is selected; its
 * seats set the limit. The tests add and remove RecruitInfo values, take recruits out of the
 * watched list and read the progress the squad would bring. The last two check how a hangar's
 * transport status, aliased here as FacilityStatus, maps to the TransportStatus shown in the
 * picker.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Recruits.Model;
using Korvel.Screens.Agents.MissionList;
using Korvel.Screens.Agents.Squads;
using Korvel.Tests.Agents;
using FacilityStatus = Korvel.Bases.Modules.TransportStatus;

namespace Korvel.Tests.Screens.Agents;

public sealed class MissionSquadTests : AgentWorld
{
    private readonly ReactiveList<BaseAgentController> _recruits = [];

    /// <summary>
    /// Each number becomes one available transport with that many seats, and its place in the
    /// arguments is the index SetSelectedTransport takes. No transport is selected yet.
    /// </summary>
    private MissionSquad Squad(params int[] seats)
    {
        var squad = new MissionSquad(_recruits);
        squad.SetAvailableTransports([
            .. seats.Select(count => new TransportInfo(null, TransportStatus.Available, count)),
        ]);
        return squad;
    }

    /// <summary>
    /// Adds the spawned recruits to the watched list in the same order as the returned infos, so
    /// index i means the same recruit in both until something is removed.
    /// </summary>
    private RecruitInfo[] Recruits(int count)
    {
        var infos = new RecruitInfo[count];
        for (var i = 0; i < count; i++)
        {
            var recruit = SpawnRecruit();
            _recruits.Add(recruit);
            infos[i] = RecruitInfoFactory.Shared.Create(recruit);
        }
        return infos;
    }

    [Fact]
    public void A_squad_takes_as_many_recruits_as_its_transport_has_seats_and_a_new_transport_empties_them()
    {
        var squad = Squad(3, 2);
        var recruits = Recruits(4);
        // With no transport selected there are no seats, so the squad counts as full and turns
        // recruits away.
        Assert.True(squad.Full.CurrentValue);
        Assert.False(squad.TryAdd(recruits[0]));

        squad.SetSelectedTransport(0);
        Assert.False(squad.Full.CurrentValue);
        Assert.True(squad.TryAdd(recruits[0]));
        // A recruit already in the squad is refused, and the refusal uses up no seat: one more
        // still fits before the third fills it.
        Assert.False(squad.TryAdd(recruits[0]));
        Assert.True(squad.TryAdd(recruits[1]));
        Assert.False(squad.Full.CurrentValue);
        Assert.True(squad.TryAdd(recruits[2]));
        Assert.True(squad.Full.CurrentValue);
        Assert.False(squad.TryAdd(recruits[3]));
        Assert.Equal(3, squad.SelectedRecruits.CurrentValue.Count);

        Assert.True(squad.TryRemove(recruits[1]));
        Assert.False(squad.Full.CurrentValue);
        Assert.False(squad.TryRemove(recruits[1]));

        // Choosing the two-seat transport drops the two recruits still picked, even though they
        // would fit.
        squad.SetSelectedTransport(1);
        Assert.Empty(squad.SelectedRecruits.CurrentValue);
        Assert.False(squad.Full.CurrentValue);

        squad.Reset();
        Assert.Equal(-1, squad.SelectedTransportIndex.CurrentValue);
        Assert.Empty(squad.AvailableTransports.CurrentValue);
        Assert.True(squad.Full.CurrentValue);
    }

    [Fact]
    public void A_picked_recruit_who_leaves_the_base_drops_out_of_the_squad_at_once()
    {
        var squad = Squad(3);
        var recruits = Recruits(2);
        squad.SetSelectedTransport(0);
        squad.TryAdd(recruits[0]);
        squad.TryAdd(recruits[1]);
        // The count reaches 2: one call for the value handed over on subscribing and one for the
        // removal.
        var published = 0;
        using var heard = squad.SelectedRecruits.Subscribe(_ => published++);

        // The controller is kept because after the removal index 0 of the list is the second
        // recruit, while the infos array keeps its old order.
        var deserter = _recruits[0];
        _recruits.RemoveAt(0);

        Assert.Equal([recruits[1]], squad.SelectedRecruits.CurrentValue);
        Assert.Equal([(RecruitController)_recruits[0]], squad.GetRecruits(squad.SelectedRecruits.CurrentValue));
        Assert.Equal(2, published);
        // Infos compare by value: one created anew for the remaining recruit equals the one picked
        // earlier, and the deserter's differs.
        Assert.NotEqual(RecruitInfoFactory.Shared.Create((RecruitController)deserter), recruits[1]);
        Assert.Equal(RecruitInfoFactory.Shared.Create((RecruitController)_recruits[0]), recruits[1]);
    }

    [Fact]
    public void Progress_sums_the_picked_recruits_base_values_of_the_goal_s_stat_cut_to_whole_units()
    {
        var squad = Squad(3);
        var recruits = Recruits(3);
        squad.SetSelectedTransport(0);
        // Power starts at its floor of 10: 13.8 and 12.8, while a bonus on top counts for nothing.
        ((RecruitController)_recruits[0]).StatsEditor!.AddPermanentChange(Stat.Power, 3.8f);
        ((RecruitController)_recruits[1]).StatsEditor!.AddPermanentChange(Stat.Power, 2.8f);
        ((RecruitController)_recruits[1]).StatsEditor!.ReplaceStatModifier(Stat.Power, ModifierType.Term, 50, "card");
        squad.TryAdd(recruits[0]);
        squad.TryAdd(recruits[1]);

        // The sum is cut, not each part: 13.8 + 12.8 = 26.6 gives 26, whereas cutting first would
        // give 13 + 12 = 25. The third recruit is in the base but not picked, so it adds nothing.
        Assert.Equal(26f, squad.GetProgress(GoalSubstance.Power));
        Assert.Equal(200f, squad.GetProgress(GoalSubstance.Health));
        // 9 is cast to a goal the squad has no case for, and it throws instead of returning zero.
        Assert.Throws<NotImplementedException>(() => squad.GetProgress((GoalSubstance)9));
    }

    /// <summary>
    /// Six hangar states fold into three: an empty transport still shows as available, and one on
    /// its way back still counts as on a mission.
    /// </summary>
    [Theory]
    [InlineData(FacilityStatus.None, TransportStatus.Available)]
    [InlineData(FacilityStatus.Empty, TransportStatus.Available)]
    [InlineData(FacilityStatus.ReadyForMission, TransportStatus.Available)]
    [InlineData(FacilityStatus.AwayInMission, TransportStatus.OnMission)]
    [InlineData(FacilityStatus.Returning, TransportStatus.OnMission)]
    [InlineData(FacilityStatus.Repairing, TransportStatus.OnRepair)]
    public void A_hangar_transport_shows_as_free_away_or_under_repair(FacilityStatus status, TransportStatus shown) =>
        Assert.Equal(shown, TransportFacilityToTransportInfoConverter.StatusOf(status));

    [Fact]
    public void A_transport_status_the_picker_does_not_know_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            TransportFacilityToTransportInfoConverter.StatusOf((FacilityStatus)9)
        );
}
