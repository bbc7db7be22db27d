/*
 * Pins exact results for small text and value helpers: Roman numerals, substrings, two-digit
 * numbers, encodings, smallest-value selection, enum listing and deep cloning. Most cases sit on a
 * boundary, such as the first number out of range, a missing separator or a tie. The private enum
 * and class at the end supply a negative enum value and a graph that can share nodes.
 */
using Korvel.Core.Extensions;

namespace Korvel.Tests.Core.Extensions;

public class TextHelpersTests : EngineTest
{
    /// <summary>
    /// Numbers outside 1 to 3999 give an empty string instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(4000, "")]
    [InlineData(-3, "")]
    [InlineData(4, "IV")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3999, "MMMCMXCIX")]
    public void Roman_numerals_cover_one_to_3999(int number, string numeral) =>
        Assert.Equal(numeral, RomanNumbers.ToRoman(number));

    [Fact]
    public void Before_takes_up_to_the_first_mark_and_after_takes_past_the_last()
    {
        Assert.Equal("korvel", "korvel.base.kitchen".SubstringBefore('.'));
        Assert.Equal("kitchen", "korvel.base.kitchen".SubstringAfter('.'));
        // Without the separator the whole text comes back, not an empty string.
        Assert.Equal("plain", "plain".SubstringAfter('.'));
    }

    [Fact]
    public void The_smallest_value_wins_and_ties_keep_the_earliest()
    {
        var sizes = new[] { ("a", 3f), ("b", 1f), ("c", 1f) };
        Assert.Equal("b", sizes.SelectMin(size => size.Item2).Item1);
        // An element valued float.MaxValue is not selected even when it is the only one, so the
        // result is null.
        Assert.Null(new[] { "huge" }.SelectMin(_ => float.MaxValue));
    }

    [Fact]
    public void Clock_digits_are_two_wide()
    {
        Assert.Equal("07", StringExtensions.StringsFrom00To59(7));
        Assert.Equal("59", StringExtensions.StringsFrom00To59(59));
        Assert.Throws<IndexOutOfRangeException>(() => StringExtensions.StringsFrom00To59(60));
    }

    [Fact]
    public void Encodings_match_their_standards()
    {
        // UTF-16 puts the low byte first and adds no byte-order mark: Ж is U+0416, hence 16 04.
        // UTF-8 writes it as D0 96, and ASCII cannot hold it and substitutes a question mark.
        Assert.Equal([0x41, 0x00, 0x16, 0x04], EncodingUtility.ToBytesArrayUnicode("AЖ"));
        Assert.Equal("AЖ", EncodingUtility.ToStringUnicode([0x41, 0x00, 0x16, 0x04]));
        Assert.Equal([0x41, 0xD0, 0x96], EncodingUtility.ToBytesArrayUTF8("AЖ"));
        Assert.Equal("A?", EncodingUtility.ToStringASCII(EncodingUtility.ToBytesArrayASCII("AЖ")));
        Assert.Equal("AAH/", EncodingUtility.ToStringBase64([0, 1, 255]));
        Assert.Equal([0, 1, 255], EncodingUtility.ToBytesArrayFromStringBase64("AAH/"));
        Assert.Throws<FormatException>(() => EncodingUtility.ToBytesArrayFromStringBase64("not base64!"));
    }

    [Fact]
    public void Enum_values_come_in_unsigned_order_and_a_non_enum_gives_none()
    {
        // Compared as unsigned, -1 is the largest value, so MinusOne comes last although it is
        // declared first.
        Assert.Equal([Signed.Zero, Signed.Two, Signed.MinusOne], EnumExtensions.GetEnumValues<Signed>());
        Assert.Equal(["Zero", "Two", "MinusOne"], EnumExtensions.GetEnumToStringValues<Signed>());

        // A non-enum type argument compiles, so the mistake surfaces only at run time, as an empty
        // result and a logged error naming the type.
        Assert.Empty(EnumExtensions.GetEnumValues<int>());
        ExpectError("Это не enum System.Int32");
    }

    [Fact]
    public void A_deep_clone_copies_the_graph_and_keeps_shared_parts_shared()
    {
        var shared = new Crate { Label = "shared" };
        // The same crate is listed twice, so the copy must hold one new crate in both places, not
        // two separate clones.
        var original = new Crate { Label = "top", Inner = [shared, shared] };
        var copy = CloneCreator.DeepClone(original);

        Assert.NotSame(original, copy);
        Assert.Equal("top", copy.Label);
        Assert.NotSame(shared, copy.Inner[0]);
        Assert.Same(copy.Inner[0], copy.Inner[1]);
    }

    private enum Signed
    {
        MinusOne = -1,
        Zero = 0,
        Two = 2,
    }

    private sealed class Crate
    {
        public string Label = "";
        public List<Crate> Inner = [];
    }
}
