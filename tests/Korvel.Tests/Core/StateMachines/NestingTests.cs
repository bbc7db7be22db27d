/*
 * Runs generated trees of nested states and checks that each step runs once, in reading order,
 * with a single report at the end. Build turns a list of small numbers into composite states and
 * labels the steps as it reads them, so a correct run writes 0, 1, 2 and so on into the journal. A
 * plan without steps must still complete and report once.
 */
using CsCheck;
using Korvel.Core.StateMachines;

namespace Korvel.Tests.Core.StateMachines;

public class NestingTests : EngineTest
{
    /// <summary>0 a plain step, 1 a step chosen on entry, 2 opens a group, 3 closes the innermost one.</summary>
    private static readonly Gen<int[]> Plans = Gen.Int[0, 3].Array[0, 40];

    [Fact]
    public void Steps_nested_in_any_way_run_once_each_in_reading_order_and_report_once()
    {
        Plans.Sample(plan =>
        {
            var journal = new List<int>();
            var (states, count) = Build(plan, journal);
            var reports = 0;

            var machine = SequenceSSM.CreateAndRun(_ => reports++, states);

            Assert.True(machine.IsCompleted);
            Assert.Equal(1, reports);
            Assert.Equal(Enumerable.Range(0, count), journal);
        });
    }

    /// <summary>Reads the plan into nested states, closing any group left open at the end.</summary>
    private static (IStackState[] States, int Count) Build(int[] plan, List<int> journal)
    {
        // The bottom list is the top-level sequence. The checks for Count > 1 keep it from being
        // popped.
        var groups = new Stack<List<IStackState>>([
            [],
        ]);
        var next = 0;
        foreach (var step in plan)
        {
            switch (step)
            {
                case 0:
                    groups.Peek().Add(Record(next++));
                    break;
                case 1:
                    // The label is fixed here because the inner state is made only on entry, when
                    // next has already moved on.
                    var label = next++;
                    groups.Peek().Add(new FuncState(() => Record(label)));
                    break;
                case 2:
                    groups.Push([]);
                    break;
                // A 3 with no open group matches no case and is ignored. The plan [2, 0, 3, 3, 1]
                // gives a composite holding step 0, then step 1, with a count of 2.
                case 3 when groups.Count > 1:
                    var group = groups.Pop();
                    groups.Peek().Add(new CompositeState([.. group]));
                    break;
            }
        }
        // Innermost groups close first, so each is added to its parent before the parent becomes a
        // composite.
        while (groups.Count > 1)
        {
            var group = groups.Pop();
            groups.Peek().Add(new CompositeState([.. group]));
        }
        return ([.. groups.Peek()], next);

        ActionState Record(int label) => new(() => journal.Add(label));
    }
}
