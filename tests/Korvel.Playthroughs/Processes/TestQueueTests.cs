/*
 * Drains a TestQueue from parallel callers, then from a single one, to check that classes come out
 * whole and in order.
 */
namespace Korvel.Playthroughs.Processes;

public sealed class TestQueueTests
{
    [Fact]
    public void Classes_are_taken_whole_and_each_once_by_whoever_asks()
    {
        // Five cases of A, two each of B and C, one of D.
        string[] cases = ["A1", "B1", "A2", "C1", "A3", "B2", "A4", "D1", "C2", "A5"];
        var queue = new TestQueue<string>(cases, testCase => testCase[..1]);

        var taken = new List<string>[6];
        // Six takes meet four classes, so two find the queue empty and store an empty list; each
        // writes only its own slot, so the array needs no lock.
        Parallel.For(0, 6, i => taken[i] = queue.TryTake(out var testCases) ? testCases : []);

        Assert.Equal(4, queue.Classes);
        Assert.Equal(cases.Order(), taken.SelectMany(testCases => testCases).Order());
        Assert.Equal(2, taken.Count(testCases => testCases.Count == 0));
        Assert.All(taken.Where(testCases => testCases.Count > 0), testCases =>
            Assert.Single(testCases.Select(testCase => testCase[0]).Distinct())
        );
    }

    [Fact]
    public void The_classes_with_the_most_cases_come_first_and_equals_by_name()
    {
        var queue = new TestQueue<string>(["D1", "B1", "C1", "B2", "C2", "A1", "C3"], testCase => testCase[..1]);

        var order = new List<string>();
        while (queue.TryTake(out var testCases))
            order.Add(string.Join(" ", testCases));

        // C has three cases and B two; A and D tie at one and go by name, though D1 was given
        // first.
        Assert.Equal(["C1 C2 C3", "B1 B2", "A1", "D1"], order);
    }
}
