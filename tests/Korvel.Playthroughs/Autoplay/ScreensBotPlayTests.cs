/*
 * Sets up a situation in the real game, lets the Autoplayer play it by taps, and compares the
 * bot's log with the state of the game. A test first waits for its base, prepares recruits,
 * missions or money through the controllers, and only then creates the bot with Bot(). Play gets a
 * stop condition and a time limit, and since reaching the limit is no failure in itself, the
 * assertions after it decide. The written log serves as the message of many of them.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Economy.Rewards;
using Korvel.Playtest.Autoplay;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Autoplay;

/// <summary>
/// The bot does by taps what a player does on the screens: a party sent from the mission map and its reward taken on
/// the hex's panel, cash over a recruit's head tapped, facilities raised on their room's panel and staff hired on the
/// staff screen. Each way it took is shown by the pictures it asked for and by what the game did.
/// </summary>
public sealed class ScreensBotPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();
    /// <summary>
    /// The names of the steps the bot asked pictures of, in order. xUnit creates the class anew for
    /// each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _snapped = [];

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    /// <summary>
    /// Builds a bot on the shared player with a fresh log. The caller gets the writer as well, so
    /// that a failed assertion can show all that the bot logged. The step's name is noted before
    /// the picture is taken.
    /// </summary>
    private (Autoplayer Bot, PlayLog Timeline, StringWriter Written) Bot()
    {
        var written = new StringWriter();
        var timeline = new PlayLog(written);
        var bot = new Autoplayer(_player, timeline)
        {
            Snap = step =>
            {
                _snapped.Add(step);
                Pictures.Shots.Shot(_player, $"bot-{step}");
            },
        };
        return (bot, timeline, written);
    }

    /// <summary>
    /// Spawns the recruits one after another, waiting for each, and steps the game once before
    /// reading the list. The result holds each settled recruit of the base, not just the new ones,
    /// so it can be longer than the count if some were there before.
    /// </summary>
    private List<RecruitController> SettleRecruits(int count)
    {
        for (var i = 0; i < count; i++)
            _player.Await(Current.RecruitGenerator!.SpawnSettledRecruit(-1, null));
        _player.Step();
        return [.. Current.RecruitFellowship.Recruits.OfType<RecruitController>().Where(recruit => recruit.IsSettled)];
    }

    [Fact]
    public void A_party_leaves_from_the_mission_map_and_its_reward_is_taken_on_the_hex_s_panel()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        var hangar = Current.HangarController!;
        hangar.ForceBuild();
        var transport = hangar.GetTransportFacility(0);
        // The vehicle's tier behaviour is not relied on right after ForceBuild; the wait makes
        // sure it is there before the recruits and the bot come in.
        _player.WaitUntil(() => transport.CurrentTierBehaviour is not null, "the vehicle to stand in its bay", 5);
        var recruits = SettleRecruits(4);
        var map = Current.MissionMapController!;

        var (bot, timeline, written) = Bot();
        bot.Play(TimeSpan.FromMinutes(10), _ => map.Missions.Any(mission => mission.IsRewardTaken));

        // One departure and one finished mission are required, so the position in the log's text
        // can be compared with that one mission.
        var sent = Assert.Single(timeline.OfKind(MomentKind.Sent));
        var mission = Assert.Single(map.Missions, mission => mission.IsFinished);
        Assert.True(mission.IsRewardTaken, written.ToString());
        Assert.Contains($"to mission {mission.Settings.Position}", sent.What, StringComparison.Ordinal);
        Assert.Contains("mission-party", _snapped);
        // The play stops as soon as the reward is taken, and the vehicle still counts as away
        // then, with its party aboard.
        Assert.Equal(TransportStatus.AwayInMission, transport.TransportStatus.Value);
        Assert.Contains(transport.RecruitsInTransport, recruits.Contains);
        Assert.Empty(timeline.Here!.OutOfReach);
    }

    [Fact]
    public void Recruits_low_on_the_party_screen_s_list_are_found_by_scrolling_it()
    {
        var transport = Playing.PartyRoom.VehicleAndEveryBunk(_player);
        // One recruit for each free bed makes the list as long as the base allows. The check for
        // at least 8 guards the premise, since a short list would need no scrolling.
        var recruits = SettleRecruits(Current.RecruitFellowship.FreeBedsCount.CurrentValue);
        Assert.True(recruits.Count >= 8, $"{recruits.Count} recruits fill the list");
        // One mission is left, nearly done: the ranked recruits, the best at its stat, stay for the next base, and the
        // party is of those listed below them.
        var map = Current.MissionMapController!;
        var last = map.Missions[^1];
        // The other missions are brought to their goal and their rewards collected, which leaves
        // the last one as the only place to send a party.
        foreach (var mission in map.Missions.Where(mission => mission != last))
        {
            mission.AddProgress(mission.Status.Goal);
            map.GetReward(mission);
        }
        // For a goal of 10 this adds 9, so a mission that starts from nothing lacks a single
        // point.
        last.AddProgress(last.Status.Goal - 1);
        // ToList fixes the order here, so the ranks given below cannot change who counts as best
        // in the final assertion.
        var best = recruits.OrderByDescending(recruit => recruit.GetStat(last.Stat)).ToList();
        // As many recruits are ranked as the vehicle has seats. They could fill it by themselves,
        // so a bot that simply took the best would be caught.
        foreach (var kept in best.Take(transport.GetSeatsNumber()))
            kept.RecruitRankController.SetRank(1);
        _player.Step();

        var (bot, timeline, written) = Bot();
        bot.Play(TimeSpan.FromMinutes(5), log => log.OfKind(MomentKind.Sent).Any());

        Assert.True(last.IsFinished, written.ToString());
        var gone = transport.RecruitsInTransport;
        Assert.NotEmpty(gone);
        Assert.DoesNotContain(gone, best.Take(transport.GetSeatsNumber()).Contains);
        Assert.Empty(timeline.Here!.OutOfReach);
    }

    [Fact]
    public void The_cash_over_a_recruit_s_head_is_tapped_even_when_the_view_is_elsewhere()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        var recruit = SettleRecruits(1)[0];
        var reward = recruit.AgentStatusEffect!.RewardActionClick;
        recruit.AgentActionRewardStatus.AddRewardAction(
            new RewardedActionData(50, RewardActionType.RecruitSignedUp, 99)
        );
        // The bubble must be active before the view moves away; otherwise the null check below
        // could pass merely because no bubble had appeared yet.
        _player.WaitUntil(() => reward.IsActive, "the cash over the recruit", maxSeconds: 5);
        // The view looks at the far end of the base from the recruit.
        var far = Current
            .InnerModules(includeChildren: true)
            .Select(module => module.SceneObject!.Transform.Position)
            .MaxBy(place => Vector3.Distance(place, recruit.SceneObject!.Transform.Position));
        App.CameraController.FocusOn(far);
        _player.Wait(1);
        // Confirms the premise: with the bubble already on the screen, the bot could tap it
        // without ever moving the view.
        Assert.Null(BubbleOnScreen(reward.clickBtn!.SceneObject));

        var (bot, timeline, written) = Bot();
        bot.Play(TimeSpan.FromMinutes(2), log => log.Here?.CashTaken > 0);

        Assert.Equal(1, timeline.Here!.CashTaken);
        // The log's count alone would only show what the bot believes; the recruit's emptied list
        // shows that the game paid out.
        Assert.Empty(recruit.AgentActionRewardStatus.Rewards);
        Assert.True(timeline.Here.CashTakenAmount >= 50, written.ToString());
    }

    /// <summary>
    /// Gives the bubble's centre in screen coordinates, or null when the bubble is inactive or its
    /// centre lies outside the screen. Only the centre counts, so a bubble showing just its edge is
    /// null too.
    /// </summary>
    private static Vector2? BubbleOnScreen(SceneObject bubble)
    {
        var point = UiQuery.ScreenCenter(bubble);
        return bubble.ActiveInHierarchy && new Rect(0, 0, Screen.Width, Screen.Height).Contains(point) ? point : null;
    }

    [Fact]
    public void Facilities_are_raised_on_their_room_s_panel_and_staff_hired_on_the_staff_screen()
    {
        _player.WaitForBase(withStaff: true, inputFree: true);
        // The money is added up front so that the purchases need not wait for the base to earn it.
        Current.MoneyController.AddMoney(50_000);
        // The staff and the tiers are counted before the bot plays, as the baseline for the
        // comparisons at the end.
        var staff = Current.StaffController.TotalStaff.CurrentValue;
        var tiers = Tiers();

        var (bot, timeline, written) = Bot();
        // The log files hires and raised facilities under the same kind, so they are told apart by
        // wording: a hire starts with "a ", and a raised facility has " in " in its text. The
        // game's own counts are compared below, because wording alone is weak proof.
        bool Hired(PlayLog log) =>
            log.OfKind(MomentKind.Bought).Any(moment => moment.What.StartsWith("a ", StringComparison.Ordinal));
        bool Raised(PlayLog log) =>
            log.OfKind(MomentKind.Bought).Any(moment => moment.What.Contains(" in ", StringComparison.Ordinal));
        // Both must have happened before the play stops early, in either order.
        bot.Play(TimeSpan.FromMinutes(5), log => Hired(log) && Raised(log));

        Assert.True(Hired(timeline) && Raised(timeline), written.ToString());
        Assert.True(Current.StaffController.TotalStaff.CurrentValue > staff);
        Assert.True(Tiers() > tiers);
        Assert.Empty(timeline.Here!.OutOfReach);
    }

    /// <summary>The tiers of every facility in the base, a facility not set up counting none.</summary>
    private static int Tiers() =>
        Current
            .InnerModules(includeChildren: true)
            .OfType<IFacilitiesContainer>()
            .SelectMany(container => container.Facilities)
            .Sum(facility => facility.IsBuilt ? facility.CurrentTier + 1 : 0);
}
