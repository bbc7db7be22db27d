/*
 * Follows one recruit of the first base from settling to desertion. The test waits for a settled
 * recruit, drains its food, and then reads the outcome in three places: the recruit's current
 * task, the desertion message and the fellowship's list.
 */
using Korvel.Agents.Stats;
using Korvel.Combat.Messages;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Desertion;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Recruits;

/// <summary>The first base in the running game: a recruit whose need runs out walks out of the gate and is gone.</summary>
public sealed class DesertionPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_settled_recruit_whose_food_runs_out_walks_to_the_gate_and_leaves_the_base()
    {
        RecruitController? recruit = null;
        _player.WaitUntil(
            () =>
                Game.CurrentCenter is { StaffController.IsActive: true } center
                && (recruit = center.RecruitFellowship.GetSettledRecruitControllers().FirstOrDefault()) is not null,
            "a recruit to settle in the first base",
            maxSeconds: 900
        );
        // Kept in a local so that the last check asks the same base the recruit deserted from.
        var center = Game.CurrentCenter!;
        Assert.True(center.DesertionMechanic!.IsActive);
        var deserter = recruit!.DeserterController!;
        Assert.True(deserter.IsActive);
        Assert.Equal(center.DesertionMechanic.Settings.maxNumberOfFailedRolls, deserter.UnrestLevelCap);
        var gone = new List<RecruitController>();
        // Subscribed before the food is drained, so that the message cannot go out unheard.
        using var heard = Game.MessageBroker!.Receive<RecruitDesertedMessage>()
            .Subscribe(m => gone.Add(m.recruitController));

        // No frame is stepped before the task is checked below, so this call itself has to hand
        // the recruit its desertion task.
        recruit.RecruitNeedsController.ApplyNeedsChanges([new StatValue(Stat.Food, -1000)]);

        Assert.IsType<DesertionTask>(recruit.Brain!.CurrentTask);
        _player.WaitUntil(() => gone.Count > 0, "the recruit to walk out", maxSeconds: 120);
        Assert.Same(recruit, Assert.Single(gone));
        Assert.DoesNotContain(recruit, center.RecruitFellowship.Recruits);
    }
}
