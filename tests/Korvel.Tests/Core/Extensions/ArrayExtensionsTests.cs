/*
 * Exercises the random-pick, shuffle, cycling and iteration extensions on arrays, lists and
 * sequences. Random results are made testable in three ways: by leaving only one possible answer,
 * by checking a property that holds whatever is drawn, or by drawing often enough for a
 * statistical bound. Empty, null and unmatched inputs are checked beside the ordinary ones, and
 * they mostly give default rather than throw.
 */
using Korvel.Core.Extensions;

namespace Korvel.Tests.Core.Extensions;

public class ArrayExtensionsTests : EngineTest
{
    private const int Draws = 400;

    [Fact]
    public void Weighted_picks_follow_the_weights_and_refuse_negative_or_missing_weight()
    {
        string[] names = ["a", "b", "c"];
        for (var i = 0; i < Draws; i++)
            Assert.Equal("c", names.RandomElementByWeight(name => name == "c" ? 5 : 0));

        // One negative weight voids the whole pick, although "b" and "c" still carry 5 each. A
        // zero total and an empty source also give null.
        Assert.Null(names.RandomElementByWeight(name => name == "a" ? -1 : 5));
        Assert.Null(names.RandomElementByWeight(_ => 0));
        Assert.Null(Array.Empty<string>().RandomElementByWeight(_ => 1));

        // Where hides the array behind a plain sequence, so the pick is made without an array's
        // static type.
        var picks = Enumerable
            .Range(0, Draws)
            .Select(_ => names.Where(_ => true).RandomElementByWeight(Weight))
            .ToList();
        // Weights 0, 3 and 1 give "b" three quarters of the draws: about 300 of 400, with 260 to
        // 340 accepted.
        Assert.InRange(picks.Count(p => p == "b"), Draws * 0.65, Draws * 0.85);

        static float Weight(string name) =>
            name == "b" ? 3
            : name == "c" ? 1
            : 0;
    }

    [Fact]
    public void A_conditional_pick_finds_the_only_match_from_any_start_and_default_without_one()
    {
        string[] names = ["a", "b", "c"];
        for (var i = 0; i < Draws / 10; i++)
            Assert.Equal("c", names.RandomTypedElement(name => name == "c"));
        Assert.Null(names.RandomTypedElement(_ => false));
        Assert.Null(Array.Empty<string>().RandomTypedElement(_ => true));
    }

    [Fact]
    public void Choosing_several_gives_distinct_elements_or_all_of_them_in_order()
    {
        int[] numbers = [1, 2, 3, 4, 5];
        // Equality here includes order, so asking for the full count or more must return the
        // source order, not a shuffled copy.
        Assert.Equal(numbers, numbers.ChooseRandomElements(5));
        Assert.Equal(numbers, numbers.ChooseRandomElements(9));
        Assert.Empty(((int[]?)null).ChooseRandomElements(2));

        var two = numbers.ChooseRandomElements(2);
        Assert.Equal(2, two.Distinct().Count());
        Assert.All(two, n => Assert.Contains(n, numbers));
        Assert.Throws<ArgumentOutOfRangeException>(() => numbers.ChooseRandomElements(-1));
    }

    [Fact]
    public void Shuffles_keep_every_element_and_a_ranged_shuffle_touches_only_its_range()
    {
        var numbers = Enumerable.Range(0, 20).ToArray();
        numbers.Shuffle();
        Assert.Equal(Enumerable.Range(0, 20), numbers.Order());
        // A uniform shuffle of 20 elements leaves them in order once in 20! runs, so a chance
        // failure is negligible.
        Assert.NotEqual(Enumerable.Range(0, 20), numbers);

        var ranged = Enumerable.Range(0, 20).ToArray();
        // Positions 5 to 14 may move; 0 to 4 and 15 to 19 must keep their values.
        ranged.Shuffle(5, 14);
        Assert.Equal(Enumerable.Range(0, 5), ranged[..5]);
        Assert.Equal(Enumerable.Range(15, 5), ranged[15..]);
        Assert.Equal(Enumerable.Range(5, 10), ranged[5..15].Order());
    }

    /// <summary>
    /// Each row is current, next, previous. For "z" and null, which the array lacks, both
    /// directions land on "a", so PreviousOrLast does not fall back to the last element there.
    /// </summary>
    [Theory]
    [InlineData("c", "a", "b")]
    [InlineData("a", "b", "c")]
    [InlineData("b", "c", "a")]
    [InlineData("z", "a", "a")]
    [InlineData(null, "a", "a")]
    public void Cycling_wraps_at_both_ends_and_starts_at_the_first_when_lost(
        string? current,
        string next,
        string previous
    )
    {
        string[] names = ["a", "b", "c"];
        Assert.Equal(next, names.NextOrFirst(current));
        Assert.Equal(previous, names.PreviousOrLast(current));
    }

    [Fact]
    public void Picks_from_nothing_give_default()
    {
        // The casts choose the overload under test: IList here, Array on the next line.
        Assert.Null(ArrayExtensions.RandomElement((System.Collections.IList?)null));
        Assert.Null(ArrayExtensions.RandomElement((Array)Array.Empty<object>()));
        Assert.Equal(0, Array.Empty<int>().RandomTypedElement());
        Assert.Null(Array.Empty<string>().NextOrFirst("a"));
        Assert.Equal(7, new[] { 7 }.Where(_ => true).RandomElement());
    }

    [Fact]
    public void For_each_visits_in_order_with_positions_and_names_a_missing_argument()
    {
        var seen = new List<string>();
        new[] { "x", "y" }.Where(_ => true).ForEach((item, index) => seen.Add($"{index}{item}"));
        Assert.Equal(["0x", "1y"], seen);
        Assert.Equal(
            "source",
            Assert.Throws<ArgumentNullException>(() => ((IEnumerable<int>)null!).ForEach(_ => { })).ParamName
        );
        // AsEnumerable is needed because List has its own ForEach, which would otherwise be called
        // instead of the extension.
        Assert.Equal(
            "action",
            Assert.Throws<ArgumentNullException>(() => seen.AsEnumerable().ForEach((Action<string>)null!)).ParamName
        );
    }
}
