/*
 * Checks how TestParts.Split deals nine cases of four classes into parts.
 */
namespace Korvel.Playthroughs.Processes;

public sealed class TestPartsTests
{
    [Theory]
    [InlineData(1, new[] { 9 })]
    [InlineData(2, new[] { 5, 4 })]
    [InlineData(3, new[] { 5, 2, 2 })]
    [InlineData(6, new[] { 5, 2, 1, 1 })]
    public void Classes_stay_whole_and_the_largest_go_first_to_the_smallest_part(int count, int[] sizes)
    {
        // Five cases of A, two of B, one each of C and D.
        string[] cases = ["A1", "B1", "A2", "C1", "A3", "B2", "A4", "D1", "A5"];

        // With three parts, A, B and C take one each and D joins C, the smallest by then, giving
        // 5, 2, 2; a count of six makes only four parts, one per class.
        var parts = TestParts.Split(cases, testCase => testCase[..1], count);

        Assert.Equal(sizes, parts.Select(part => part.Count));
        Assert.Equal(cases.Order(), parts.SelectMany(part => part).Order());
        Assert.All("ABCD", name => Assert.Single(parts, part => part.Exists(testCase => testCase[0] == name)));
    }
}
