using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Playtest.Autoplay;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Quests.Trackers;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Autoplay;

/// <summary>
/// Recruits drill only at home, in the morning's drill time: while a quest counts the uses of a drill station, the
/// bot keeps the recruits it needs at home instead of sending them on the first mission they could finish.
/// </summary>
public sealed class DrillQuestsBotPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    [Fact]
    public void A_quest_of_drills_keeps_its_recruits_home_from_a_mission_they_could_finish_until_it_is_done()
    {
        _player.WaitForBase(withStaff: true, inputFree: true);
        var sergeants = Current.StaffController.SergeantsGuild!;
        if (sergeants.TotalStaffCount == 0)
            Assert.True(_player.Await(sergeants.Hire(forFree: true)));
        var transport = Playing.PartyRoom.VehicleAndEveryBunk(_player);
        var bar = _player
            .BuildDrills()
            .TrainingFacilities.First(station => station.FacilityType == FacilityType.Training_Ground_Bar);
        var quest = Current.QuestsController!.Quests!.Single(quest =>
            quest.Objective is InteractWithFacilityProgressTracker { _facilityType: FacilityType.Training_Ground_Bar }
        );
        // More uses than the base will have recruits, so that every recruit is needed at home.
        var uses = 50;
        ((InteractWithFacilityProgressTracker)quest.Objective)._amount = uses;
        quest.OnLoaded(new QuestStatus(QuestState.InProgress, new Progress(uses, 0, ProgressFormat.IntInt), default));
        var map = Current.MissionMapController!;
        List<RecruitController> recruits = [];
        TimeSpan? done = null;

        var written = new StringWriter();
        var timeline = new PlayLog(written);
        var bot = new Autoplayer(_player, timeline);
        bot.Play(TimeSpan.FromMinutes(4), log =>
        {
            if (log.Here!.FirstAttack is null)
            {
                // The base has been attacked before: its opening, when parties go as soon as they can, is over.
                // Only then do a vehicle's worth of recruits settle, and every mission is one point from its end.
                log.Here.FirstAttack = log.Played;
                for (var i = 0; i < transport.GetSeatsNumber(); i++)
                    _player.Await(Current.RecruitGenerator!.SpawnSettledRecruit(-1, null));
                recruits = [.. Current.RecruitFellowship.Recruits.OfType<RecruitController>()];
                foreach (var mission in map.Missions)
                    mission.AddProgress(mission.Status.Goal - 1 - mission.Status.Progress.Value);
            }
            else if (done is null && log.Played - log.Here.FirstAttack > TimeSpan.FromMinutes(1))
            {
                // The recruits drilled at the bar as often as the quest asks.
                for (var use = 0; use < uses; use++)
                    Game.MessageBroker!.Publish(new RecruitInteractedWithFacilityMessage(recruits[0], bar));
                done = log.Played;
            }
            return log.OfKind(MomentKind.Sent).Any();
        });

        Assert.True(quest.State.CurrentValue != QuestState.InProgress, written.ToString());
        var sent = Assert.Single(timeline.OfKind(MomentKind.Sent));
        Assert.True(
            sent.Played >= done,
            $"a party left at {sent.Played} while the quest of drills was open until {done}"
        );
        Assert.Contains(transport.RecruitsInTransport, recruits.Contains);
    }
}
