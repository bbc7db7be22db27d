using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Holders;
using Korvel.Tests.Quests.Scenarios;

namespace Korvel.Tests.Quests.Tutorials;

/// <summary>
/// A lesson's wait for something the player may never do: attacks hold off while any lesson runs, so a wait that
/// never lets go would keep the base from being attacked for as long as the player ignores it. Letting go ends the
/// lesson unfinished: the player did not do what it waited for.
/// </summary>
public sealed class WaitStepTests : ScenarioStepTest
{
    /// <summary>Waits for a "done" fired by the test, which may never come.</summary>
    private sealed class WaitForDone : WaitStep
    {
        protected override Observable<Unit>? Watch() =>
            Game.MessageBroker!.Receive<Fire>().Where(static fire => fire.name == "done").AsUnitObservable();
    }

    [Fact]
    public void A_wait_with_a_limit_lets_go_once_it_has_waited_that_long_ending_its_lesson_unfinished_and_one_without_waits_on()
    {
        var patient = Run(new WaitForDone(), Report("after patient"));
        var limited = Run(new WaitForDone { _giveUpAfterSeconds = 3 }, Report("after limited"));

        Advance(2.5);
        Assert.Empty(Ran);
        Assert.Equal(ScenarioStatus.InProgress, limited.Status);

        Advance(1);
        Assert.Empty(Ran);
        Assert.Equal(ScenarioStatus.Canceled, limited.Status);

        Advance(60);
        Assert.Equal(ScenarioStatus.InProgress, patient.Status);
        Fire("done");
        Step();
        Assert.Equal(["after patient"], Ran);
    }

    [Fact]
    public void A_limited_wait_whose_event_comes_first_goes_on_at_once_and_only_once()
    {
        var scenario = Run(new WaitForDone { _giveUpAfterSeconds = 3 }, Report("after"));
        Advance(1);
        Fire("done");
        Step();
        Assert.Equal(["after"], Ran);

        // The limit running out later finds the wait over and runs nothing again.
        Advance(5);
        Assert.Equal(["after"], Ran);
        Assert.Equal(ScenarioStatus.Finished, scenario.Status);
    }

    [Fact]
    public void The_fight_s_lesson_goes_on_when_an_attacker_is_marked_and_ends_unfinished_when_the_fight_ends_first()
    {
        var marked = Run(new WaitForAttackerMarkedStep(), Report("marked"));
        Game.MessageBroker!.Publish(new Korvel.Combat.Messages.AgentAimedMessage(null!));
        Step();
        Assert.Equal(["marked"], Ran);
        Assert.Equal(ScenarioStatus.Finished, marked.Status);

        var over = Run(new WaitForAttackerMarkedStep(), Report("over"));
        Game.MessageBroker.Publish(new Korvel.Combat.Messages.CombatFinishedMessage(default, null!));
        Step();
        Assert.Equal(["marked"], Ran);
        Assert.Equal(ScenarioStatus.Canceled, over.Status);
    }
}
