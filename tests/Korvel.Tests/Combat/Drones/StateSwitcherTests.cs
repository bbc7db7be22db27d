/*
 * Checks the rules of StateSwitcher: how a pair of states becomes a dictionary-like key, which
 * callbacks a switch runs and in what order, and which type arguments it accepts. Callbacks write
 * into a journal list, so one comparison proves both the order and the absence of extra calls.
 * Warnings are read from the log entries the base class gathers.
 */
using Korvel.Combat.Drones;

namespace Korvel.Tests.Combat.Drones;

public sealed class StateSwitcherTests : EngineTest
{
    [Fact]
    public void Every_ordered_pair_of_states_has_a_key_of_its_own()
    {
        var keys =
            from a in Enumerable.Range(0, 5)
            from b in Enumerable.Range(0, 5)
            select StateSwitcher<DroneState>.GetKey(a, b);

        Assert.Equal(25, keys.Distinct().Count());
        // The key depends on which side is larger: from below to gives from + to², so (1, 3) is
        // 10, while (3, 1) is 3² + 3 + 1 = 13.
        Assert.Equal(1 + 3 * 3, StateSwitcher<DroneState>.GetKey(1, 3));
        Assert.Equal(3 * 3 + 3 + 1, StateSwitcher<DroneState>.GetKey(3, 1));
    }

    [Fact]
    public void A_switch_runs_the_transition_then_the_entry_then_the_listener_and_a_switch_to_the_same_state_runs_nothing()
    {
        var journal = new List<string>();
        var switcher = new StateSwitcher<DroneState>(DroneState.None);
        switcher.SetHandler(DroneState.None, DroneState.Moving, () => journal.Add("none→moving"));
        switcher.SetHandler(DroneState.Moving, () => journal.Add("moving"));
        switcher.SetProcessor(DroneState.Moving, () => journal.Add("tick"));
        switcher.SetStateSwitchHandler(state => journal.Add($"now {state}"));

        // No processor is set for None, so this call adds no "tick"; the one in the journal comes
        // from the second Process.
        switcher.Process();
        switcher.SwitchState(DroneState.Moving);
        switcher.Process();
        switcher.SwitchState(DroneState.Moving);
        switcher.SwitchStateIfAnother(DroneState.Moving);

        Assert.Equal(["now None", "none→moving", "moving", "now Moving", "tick"], journal);
        // The repeated switches must leave LastState at None; overwriting it with Moving would
        // lose where the drone came from.
        Assert.Equal((DroneState.None, DroneState.Moving), (switcher.LastState, switcher.CurrentState));
        Assert.Contains(Logged, entry => entry.Message == "Current state already is 1");
    }

    [Fact]
    public void Setting_the_entry_of_the_current_state_runs_it_at_once_and_a_taken_transition_is_replaced_with_a_warning()
    {
        var journal = new List<string>();
        var switcher = new StateSwitcher<DroneState>(DroneState.Observation);
        switcher.SetHandler(DroneState.Observation, () => journal.Add("observing"));
        switcher.SetHandler(DroneState.Observation, DroneState.Moving, () => journal.Add("old"));
        switcher.SetHandler(DroneState.Observation, DroneState.Moving, () => journal.Add("new"));

        switcher.SwitchState(DroneState.Moving);

        Assert.Equal(["observing", "new"], journal);
        // The key follows the same rule as above: 2² + 2 + 1 = 7. The second registration wins, so
        // "old" is never heard.
        Assert.Contains(Logged, entry =>
            entry.Message == "Setting handler. From: 2, To: 1. Have key already: 7, but set although"
        );
    }

    /// <summary>
    /// The type parameter lets int compile, so the refusal comes when the constructor runs.
    /// </summary>
    [Fact]
    public void Only_an_enumeration_can_be_switched() =>
        Assert.Equal(
            "T must be an enumerated type",
            Assert.Throws<ArgumentException>(() => new StateSwitcher<int>(0)).Message
        );
}
