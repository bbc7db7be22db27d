/*
 * Pins down whom an AuthoredEvent calls and when: listeners and observable subscribers share one
 * order, and an Invoke keeps to those present as it began. The tests note calls in a list or a
 * counter and compare after an Invoke. The last one measures bytes allocated on its own thread, so
 * it runs one full round before it starts to measure.
 */
using R3;

namespace Korvel.Engine.Tests.Scenes;

public class AuthoredEventTests
{
    [Fact]
    public void Listeners_and_subscribers_are_called_in_the_order_they_came_and_an_invoke_calls_those_there_as_it_began()
    {
        var calls = new List<string>();
        var clicked = new AuthoredEvent();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        clicked.AddListener(() =>
        {
            calls.Add("first");
            // Both changes come in the middle of an Invoke, so second is still called this time
            // and late is not.
            clicked.RemoveListener(second);
            clicked.AddListener(late);
        });
        using var watched = clicked.AsObservable().Subscribe(_ => calls.Add("watched"));
        clicked.AddListener(second);

        clicked.Invoke();
        Assert.Equal(["first", "watched", "second"], calls);

        calls.Clear();
        clicked.Invoke();
        // The first listener adds late once more here, but that copy has to wait, so late is heard
        // once.
        Assert.Equal(["first", "watched", "late"], calls);
    }

    [Fact]
    public void A_listener_added_twice_goes_out_at_once_and_clearing_while_invoked_stops_only_the_next_invokes()
    {
        var heard = new List<int>();
        var changed = new AuthoredEvent<int>();
        Action<int> twice = value => heard.Add(value);
        changed.AddListener(twice);
        changed.AddListener(twice);
        changed.AddListener(value => heard.Add(-value));
        // One removal takes out both copies, which leaves the negating listener alone to turn 1
        // into -1.
        changed.RemoveListener(twice);
        changed.Invoke(1);
        Assert.Equal([-1], heard);

        changed.AddListener(_ => changed.RemoveAllListeners());
        changed.AddListener(twice);
        // This gives -2, then the list is cleared, and twice still adds 2. Invoke(3) finds nobody.
        changed.Invoke(2);
        changed.Invoke(3);
        Assert.Equal([-1, -2, 2], heard);
    }

    [Fact]
    public void Adding_and_taking_out_a_listener_again_and_again_makes_no_garbage()
    {
        var clicked = new AuthoredEvent();
        var count = 0;
        Action listener = () => count++;
        // A first invoke makes the runner's own cached delegates.
        clicked.AddListener(listener);
        clicked.Invoke();
        clicked.RemoveAllListeners();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            clicked.AddListener(listener);
            clicked.Invoke();
            clicked.RemoveAllListeners();
            clicked.AddListener(listener);
            clicked.RemoveListener(listener);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One call from the warm-up and one from each of the ten rounds.
        Assert.Equal(11, count);
    }
}
