using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Playtest.Autoplay;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Quests.Trackers;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Autoplay;

/// <summary>
/// A recruit grows only at home: while a quest asks for a stat, the bot keeps the recruits nearest it at home and sends
/// the others on a mission they can finish, even when those it keeps would be its best party.
/// </summary>
public sealed class StatQuestsBotPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    [Fact]
    public void A_quest_of_a_stat_keeps_the_recruits_nearest_it_home_while_the_others_finish_the_mission()
    {
        var transport = Playing.PartyRoom.VehicleAndEveryBunk(_player);
        var quest = Current.QuestsController!.Quests!.First(quest =>
            quest.Objective is RecruitsStatsProgressTracker { _stat: Stat.MaxHp }
        );
        var tracker = (RecruitsStatsProgressTracker)quest.Objective;
        var seats = transport.GetSeatsNumber();
        for (var i = 0; i < seats + 2; i++)
            _player.Await(Current.RecruitGenerator!.SpawnSettledRecruit(-1, null));
        var recruits = Current.RecruitFellowship.Recruits.OfType<RecruitController>().ToList();
        // Two of them are the best at everything a mission asks, and the nearest to the health the quest asks, a rank or
        // so up and short of the top rank, past which nobody drills.
        var nearest = recruits.Take(2).ToList();
        foreach (var recruit in nearest)
        {
            recruit.ApplyStatsChanges([
                new StatValue(Stat.MaxHp, 8),
                new StatValue(Stat.Power, 8),
                new StatValue(Stat.Speed, 8),
                new StatValue(Stat.Perception, 8),
            ]);
        }
        Assert.All(nearest, recruit => Assert.False(recruit.IsMaxRank));
        tracker._requiredStatValue = (int)nearest.Max(recruit => recruit.GetStat(Stat.MaxHp)) + 5;
        tracker._amount = 2;
        quest.OnLoaded(new QuestStatus(QuestState.InProgress, new Progress(2, 0, ProgressFormat.IntInt), default));
        foreach (var mission in Current.MissionMapController!.Missions)
            mission.AddProgress(mission.Status.Goal - 1 - mission.Status.Progress.Value);

        var written = new StringWriter();
        var timeline = new PlayLog(written);
        new Autoplayer(_player, timeline).Play(TimeSpan.FromMinutes(3), log => log.OfKind(MomentKind.Sent).Any());

        Assert.Single(timeline.OfKind(MomentKind.Sent));
        Assert.NotEmpty(transport.RecruitsInTransport);
        Assert.All(nearest, recruit =>
            Assert.True(recruit.IsSettled, $"{recruit.Passport?.GetFullName()} went: {written}")
        );
        Assert.DoesNotContain(transport.RecruitsInTransport, nearest.Contains);
    }
}
