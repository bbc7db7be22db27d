/*
 * Follows missions from their entity builders to what the mission screen shows. The first class
 * loads a mission list from test assets, converts its controllers into groups, and checks the
 * grouping, the summary signs, the active mission and the mapping between stats and goals. The
 * second builds a squad and a small widget tree, then checks the numbers the projection writes to
 * its two bars and its label. Helpers at the end of each class create the assets or stand in for
 * parts of the screen.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.Missions;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Model;
using Korvel.Screens.Agents.MissionList;
using Korvel.Screens.Agents.Squads;
using Korvel.Services.Assets;
using Korvel.Services.Localizations;
using Korvel.Services.Utilities;
using Korvel.Tests.Agents;
using Korvel.Tests.Bases.Centers;
using Korvel.Ui.Displayables;
using Korvel.Ui.Progress;

namespace Korvel.Tests.Screens.Agents;

/// <summary>
/// A mission list in three groups' order A, B, A: "Open" (A, power 10 of 40, open), "Ready" (B, its reward waiting)
/// and "Later" (A, waiting for "Ready").
/// </summary>
public sealed class MissionsInfoTests : CenterWorldTest
{
    /// <summary>
    /// One group object is shared by "Open" and "Later", so the two land in the same group although
    /// "Ready" stands between them.
    /// </summary>
    private static readonly MissionGroup A = Group("A");
    private static readonly MissionGroup B = Group("B");

    public MissionsInfoTests()
        : base(
            Asset("Open", Mission(A, start: 10, goal: 40), AssetLabelNames.EntityBuilder),
            Asset("Ready", Mission(B, start: 40, goal: 40), AssetLabelNames.EntityBuilder),
            Asset("Later", Mission(A, start: 0, goal: 40, "Ready"), AssetLabelNames.EntityBuilder),
            Asset("List", List("Open", "Ready", "Later"), AssetLabelNames.EntityBuilder)
        )
    {
        // The mission list is created in the current dimension, so a center has to be visited
        // before any test calls NewList. The texts and localization are set up here too, because
        // group names are localizable.
        CreateCenters();
        Visit(CenterType.Center1);
        Korvel.Tests.Screens.Hud.HudHelper.Spawn();
        _ = new Korvel.Tests.Services.Localizations.TextsFixture();
        Finish(new LocalizationController().Initialize());
    }

    [Fact]
    public void Missions_are_grouped_in_order_of_first_appearance_and_a_group_s_look_follows_its_missions()
    {
        var groups = new MissionControllersToMissionsInfoConverter().Convert(NewList().Missions);

        Assert.Equal(["A", "B"], groups.Select(group => group.GroupName));
        // IDs are positions in the whole list, not within the group: A holds 0 and 2, B holds 1.
        Assert.Equal([0, 2], groups[0].Missions.Select(mission => mission.ID));
        Assert.Equal([1], groups[1].Missions.Select(mission => mission.ID));
        // The target of 40 comes first and the present value of 10 second.
        Assert.Equal(new GoalInfo(GoalSubstance.Power, 40, 10), groups[0].Missions[0].GoalInfo);
        // "Later" requires "Ready", whose goal is reached but whose reward has not been taken, and
        // that is not enough to unlock it.
        Assert.Equal(CompletionStatus.Locked, groups[0].Missions[1].CompletionStatus);

        var signs = Summary(groups[0]);
        // Signs are compared in the order the panel raises them, so a change in that order fails
        // here too.
        Assert.Equal(["unlocked", "not all done", "open missions"], signs);
        Assert.Equal(["unlocked", "not all done", "reward"], Summary(groups[1]));
        // These are group A's two missions with the locked one put first. The group now reads as
        // locked and shows no other sign, so the order of missions decides its look.
        var locked = new MissionGroupInfo("C", null, [groups[0].Missions[1], groups[0].Missions[0]]);
        Assert.Equal(["no sign", "locked"], Summary(locked));

        var info = new MissionsInfo();
        info.SetMissionGroups(groups);
        info.SetActiveGroup(0);
        Assert.Equal(0, info.ActiveMission.CurrentValue!.ID);
        // Group B's one mission has only its reward left to take, so it is not offered as the
        // active mission and the value becomes null.
        info.SetActiveGroup(1);
        Assert.Null(info.ActiveMission.CurrentValue);
    }

    /// <summary>
    /// Both directions are checked on each pair, so the two mappings must stay each other's
    /// inverse. Health is the pair whose names differ: it stands for MaxHp.
    /// </summary>
    [Theory]
    [InlineData(Stat.MaxHp, GoalSubstance.Health)]
    [InlineData(Stat.Perception, GoalSubstance.Perception)]
    [InlineData(Stat.Speed, GoalSubstance.Speed)]
    [InlineData(Stat.Power, GoalSubstance.Power)]
    public void A_goal_is_counted_in_one_of_the_four_mission_stats(Stat stat, GoalSubstance substance)
    {
        Assert.Equal(substance, MissionControllersToMissionsInfoConverter.SubstanceOf(stat));
        Assert.Equal(stat, MissionControllersToMissionsInfoConverter.StatOf(substance));
    }

    [Fact]
    public void Another_stat_counts_no_goal() =>
        Assert.Throws<NotImplementedException>(() => MissionControllersToMissionsInfoConverter.SubstanceOf(Stat.Armor));

    /// <summary>
    /// Shows the group on a new panel whose events write their names into a list, and returns that
    /// list. Each call starts empty, so signs of an earlier group cannot leak in.
    /// </summary>
    private static List<string> Summary(MissionGroupInfo group)
    {
        var signs = new List<string>();
        var panel = new SceneObject("Summary")
            .Spawn()
            .Add(
                new MissionGroupSummaryPanel
                {
                    _allMissionsCompletedSignActivator = Says(signs, "all done"),
                    _notAllMissionsCompletedSignActivator = Says(signs, "not all done"),
                    _hasUnfinishedMissionsSignActivator = Says(signs, "open missions"),
                    _hasUntakenRewardSignActivator = Says(signs, "reward"),
                    _noSignActivator = Says(signs, "no sign"),
                    _lockedSignActivator = Says(signs, "locked"),
                    _unlockedSignActivator = Says(signs, "unlocked"),
                }
            );
        panel.Show(group);
        return signs;
    }

    private static AuthoredEvent Says(List<string> signs, string sign)
    {
        var said = new AuthoredEvent();
        said.AddListener(() => signs.Add(sign));
        return said;
    }

    /// <summary>
    /// Needs Dimension.Current to be set. The list is initialized as on a first load and then
    /// activated before its missions are read.
    /// </summary>
    private static MissionsMechanic NewList()
    {
        var list = (MissionsMechanic)ECF.CreateWithEntityBuilder(StableHash.Of("List"), Dimension.Current!)!;
        list.Init(isFirstLoad: true);
        list.Activate();
        return list;
    }

    private static MissionGroup Group(string name) =>
        new()
        {
            _groupName = new LocalizableText($"{{test.group.{name}}}") { defineNewKey = true, tempValue = name },
        };

    /// <summary>
    /// Refers to missions by the hash of their asset names, so the names must match those passed to
    /// Asset in the constructor.
    /// </summary>
    private static EntityBuilder List(params string[] missions) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.MissionsMechanic) },
                new MissionsMechanicSettingsBuilder
                {
                    component = new() { missions = [.. missions.Select(name => StableHash.Of(name))] },
                },
            ],
        };

    /// <summary>
    /// The progress takes its goal before its start, the reverse of this helper's parameters.
    /// Without required names the mission has no prerequisites.
    /// </summary>
    private static EntityBuilder Mission(MissionGroup group, float start, float goal, params string[] required) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.MissionController) },
                new MissionSettingsBuilder
                {
                    component = new()
                    {
                        missionGroup = group,
                        missionProgress = new(Stat.Power, goal, start),
                        missionReward = new() { RewardType = MissionRewardType.Cash, CurrencyAmount = 100 },
                        requiredMissions = [.. required.Select(name => StableHash.Of(name))],
                    },
                },
            ],
        };
}

/// <summary>What a squad would add to a mission, worked out on the mission's widgets.</summary>
public sealed class MissionProjectionTests : AgentWorld
{
    /// <summary>
    /// Traces one squad through MissionProgressProjection: 7 whole points, 50 percent more makes
    /// 10.5, on top of the 10 the mission already has.
    /// </summary>
    [Fact]
    public void A_squad_s_points_are_cut_to_whole_units_then_the_bonus_percent_is_added_and_written_rounded_to_even()
    {
        var recruits = new ReactiveList<BaseAgentController>();
        var squad = new MissionSquad(recruits);
        squad.SetAvailableTransports([
            new TransportInfo(null, Korvel.Screens.Agents.Squads.TransportStatus.Available, 2),
        ]);
        squad.SetSelectedTransport(0);
        // Power floors at 10: 10 and 10 less 12.4 is 7.6 between them, cut to 7.
        foreach (var change in new[] { -6.4f, -6f })
        {
            var recruit = SpawnRecruit();
            recruit.StatsEditor!.AddPermanentChange(Stat.Power, change);
            // The recruit goes into the list the squad watches before it is picked.
            recruits.Add(recruit);
            squad.TryAdd(RecruitInfoFactory.Shared.Create(recruit));
        }
        Assert.Equal(7f, squad.GetProgress(GoalSubstance.Power));

        // The goal is 40 with 10 reached, and the last argument is the bonus in percent.
        var mission = new MissionInfo(
            0,
            "",
            "",
            CompletionStatus.Available,
            new GoalInfo(GoalSubstance.Power, 40, 10),
            default,
            50
        );
        var root = RectTransform.NewObject("Mission").Spawn();
        var missions = root.Add(new MissionInfoReference());
        // The holder sits on the root so that the squad requester on the child widget finds it
        // above itself and gets bound to this squad.
        root.Add(new SquadHolder()).Squad.Value = squad;
        var widget = root.AddChild(RectTransform.NewObject("Projection"));
        var progress = widget.Add(new RecordedBar());
        var bonus = widget.Add(new RecordedBar());
        var text = widget.AddChild(RectTransform.NewObject("Extra")).Add(new Label());
        widget.Add(
            new MissionProgressProjection
            {
                _requester = widget.Add(new MissionInfoRequester()),
                _missionSquadRequester = widget.Add(new MissionSquadRequester()),
                _progressBar = progress,
                _bonusProgressBar = bonus,
                _additionalValueText = text,
            }
        );
        // The widgets get a step to start before the mission is set, so the values below come from
        // the change that follows.
        Step();
        missions.Set(mission);

        // The plain bar leaves the bonus out: (10 + 7) / 40 = 0.425.
        Assert.Equal(17f / 40, progress.Value, 4);
        // The bonus bar shows the total, 10 + 7 * 1.5 = 20.5, and keeps the half that the text
        // rounds off.
        Assert.Equal(20.5f / 40, bonus.Value, 4);
        // 10.5 lies midway and goes to the even 10; rounding halves up would write 11.
        Assert.Equal("(+10)", text.Text);
        Assert.True(text.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Answers a child's request for a squad by binding the requester to the Squad property, so a
    /// squad set later would reach it too.
    /// </summary>
    private sealed class SquadHolder : SceneComponent, Korvel.Ui.Handlers.IChildClickHandler<Requester<MissionSquad>>
    {
        public ReactiveProperty<MissionSquad?> Squad { get; } = new(null);

        public void OnChildClick(Requester<MissionSquad> child) => child.EstablishBinding(Squad);
    }

    private sealed class RecordedBar : ProgressBar
    {
        /// <summary>
        /// Starts at -1, outside the range of a real fill, so a bar that was never written cannot
        /// pass for one set to zero.
        /// </summary>
        public float Value { get; private set; } = -1;

        public override void SetValue(float value) => Value = value;
    }
}
