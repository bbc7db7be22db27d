/*
 * Checks that both ways of running a list of parts, InTurn and AtOnce, give the same outcome. Ways
 * lists them by name, Of turns a name back into its PartBuilds, and the theories run once for
 * either. The results must follow the order of the parts, and so must the choice of error.
 */
namespace Korvel.Engine.Tests.Assets;

public class PartBuildsTests
{
    public static TheoryData<string> Ways => [nameof(PartBuilds.InTurn), nameof(PartBuilds.AtOnce)];

    [Theory]
    [MemberData(nameof(Ways))]
    public void Parts_come_back_in_the_order_given_however_long_each_takes(string way)
    {
        var parts = Enumerable
            .Range(0, 12)
            .Select(index =>
                (Func<int>)(
                    () =>
                    {
                        // The early parts take longest, so that parts run at once finish out of order.
                        Thread.Sleep((12 - index) * 3);
                        return index * 10;
                    }
                )
            )
            .ToList();

        // Part 0 sleeps 36 ms and part 11 just 3, yet 0 must come first and 110 last.
        Assert.Equal(Enumerable.Range(0, 12).Select(index => index * 10), Of(way).Run(parts));
        Assert.Empty(Of(way).Run<int>([]));
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_failing_build_gives_the_error_of_its_first_failing_part(string way)
    {
        Func<string>[] parts =
        [
            () => "gate",
            () => throw new InvalidDataException("no plan for the tower"),
            () => throw new InvalidOperationException("no plan for the wall"),
        ];

        // Parts 1 and 2 both throw. Throws wants the exact type, so neither the later error nor an
        // AggregateException around them passes.
        var error = Assert.Throws<InvalidDataException>(() => Of(way).Run(parts));
        Assert.Equal("no plan for the tower", error.Message);
    }

    private static PartBuilds Of(string way) =>
        way == nameof(PartBuilds.InTurn) ? PartBuilds.InTurn : PartBuilds.AtOnce;
}
