/*
 * Pins down the arithmetic, ordering, text and saved form of a number held as a float base and a
 * grade, where one grade is a factor of 1000. Results of arithmetic are normalised, while the
 * constructor keeps the base and grade it is given; several tests use this to build unnormalised
 * input. Two kinds of equality matter throughout: operators compare the value, the typed Equals
 * compares the stored pair.
 */
using Korvel.Core.Serialization;
using Korvel.Economy.Numbers;
using static Korvel.Economy.Numbers.NumberGrade;

namespace Korvel.Tests.Economy;

public class BigNumberTests
{
    /// <summary>
    /// Compares the parts and not the value, because == would accept 1000 units for 1 thousand and
    /// hide a missing carry.
    /// </summary>
    private static void AssertNumber(float expectedBase, NumberGrade expectedGrade, BigNumber actual)
    {
        Assert.Equal(expectedGrade, actual.grade);
        Assert.Equal(expectedBase, actual.@base, 0.0001f);
    }

    [Fact]
    public void Sums_carry_into_the_next_grade_and_floats_arrive_normalised()
    {
        // The cast applies to 999 alone, so this is an addition of BigNumbers: 1000 units carry
        // over to 1 thousand.
        AssertNumber(1, Thousands, (BigNumber)999f + 1f);
        AssertNumber(1.5f, Thousands, 1500f);
        AssertNumber(2.5f, Millions, 2_500_000f);
    }

    [Theory]
    [InlineData(5f, Thousands, 1.005f)]
    [InlineData(5f, Units, 1.000005f)]
    [InlineData(5f, Billions, 5.001f)]
    public void A_sum_keeps_what_lies_within_two_grades_of_the_bigger_number(
        float addedBase,
        NumberGrade addedGrade,
        float expectedBase
    )
    {
        // The smaller number is scaled to the bigger grade: 5 thousand is 0.005 million, 5 units
        // are 0.000005 million. In the last case the added number is the bigger one, so 1 million
        // becomes 0.001 billion.
        var sum = new BigNumber(1, Millions) + new BigNumber(addedBase, addedGrade);

        Assert.Equal(addedGrade == Billions ? Billions : Millions, sum.grade);
        // The tolerance is tighter than in AssertNumber, where a lost 0.000005 would go unnoticed.
        Assert.Equal(expectedBase, sum.@base, 0.0000001f);
    }

    [Fact]
    public void A_number_more_than_two_grades_smaller_is_dropped_from_a_sum()
    {
        // Units lie three grades below billions, one more than a sum takes into account, so the
        // result is exactly the bigger number.
        Assert.True(new BigNumber(1, Billions) + new BigNumber(5, Units) == new BigNumber(1, Billions));
        Assert.Equal(new BigNumber(1, Billions), new BigNumber(1, Billions) - new BigNumber(999, Units));
    }

    /// <summary>
    /// Multiplying by 1 is what triggers the normalising. 0.0005 million goes down two grades to
    /// 500 units, and 0.5 units stays because there is no lower grade. Zero ends at units whatever
    /// its grade was, and a negative base is judged by its magnitude.
    /// </summary>
    [Theory]
    [InlineData(0.5f, Thousands, 500f, Units)]
    [InlineData(0.0005f, Millions, 500f, Units)]
    [InlineData(0.5f, Units, 0.5f, Units)]
    [InlineData(0f, Billions, 0f, Units)]
    [InlineData(-2500f, Units, -2.5f, Thousands)]
    public void Normalising_keeps_the_base_between_one_and_a_thousand_above_units(
        float storedBase,
        NumberGrade storedGrade,
        float expectedBase,
        NumberGrade expectedGrade
    ) => AssertNumber(expectedBase, expectedGrade, new BigNumber(storedBase, storedGrade) * 1f);

    [Fact]
    public void Products_add_grades_and_quotients_never_go_below_units()
    {
        // Bases multiply and grades add: 2.5 * 2 = 5, and two grades plus one is three, billions.
        AssertNumber(5, Billions, new BigNumber(2.5f, Millions) * new BigNumber(2, Thousands));
        AssertNumber(2.5f, Units, new BigNumber(5, Units) / new BigNumber(2, Thousands));
        AssertNumber(1.5f, Thousands, new BigNumber(3, Millions) / new BigNumber(2, Thousands));
    }

    [Fact]
    public void Dividing_by_zero_gives_an_infinite_number_that_stays_as_it_is()
    {
        // An infinite base stays infinite however often it is divided by 1000, so it keeps the
        // grade of the dividend instead of being normalised.
        var quotient = new BigNumber(5, Millions) / BigNumber.Zero;

        Assert.True(float.IsPositiveInfinity(quotient.@base));
        Assert.Equal(Millions, quotient.grade);
        Assert.Equal(0, quotient.AsInt());
        // Infinity wins over a far higher grade, so the comparison cannot go by grade alone.
        Assert.True(quotient > new BigNumber(999, Vigintillions));
        Assert.True(-quotient < new BigNumber(-999, Vigintillions));
    }

    [Fact]
    public void Equal_values_compare_equal_though_only_identical_numbers_are_equal()
    {
        var thousand = new BigNumber(1, Thousands);
        var units = new BigNumber(1000, Units);

        // The operator, the object overload and CompareTo go by value; only the typed Equals looks
        // at the stored pair. Choosing the overload therefore changes the answer.
        Assert.True(thousand == units);
        Assert.True(thousand.Equals((object)units));
        Assert.False(thousand.Equals(units));
        Assert.True(thousand.Equals(new BigNumber(1, Thousands)));
        Assert.Equal(0, thousand.CompareTo(units));
    }

    [Fact]
    public void Comparison_weighs_the_sign_before_the_grade()
    {
        var minusFiveMillion = new BigNumber(-5, Millions);
        var minusTwoThousand = new BigNumber(-2, Thousands);

        // Between negatives the higher grade is the smaller number, so -5 million is below -2
        // thousand. With equal signs and grades the base decides.
        Assert.True(minusFiveMillion < new BigNumber(1, Units));
        Assert.True(minusFiveMillion < minusTwoThousand);
        Assert.True(minusTwoThousand > minusFiveMillion);
        Assert.True(new BigNumber(-3, Thousands) < new BigNumber(-2, Thousands));
        Assert.True(BigNumber.Zero > minusTwoThousand);
        Assert.True(BigNumber.Zero < new BigNumber(1, Trillions));
        Assert.True(new BigNumber(2, Thousands) > new BigNumber(999, Units));
        Assert.True(new BigNumber(float.NaN, Millions) < BigNumber.Invalid);
    }

    /// <summary>
    /// A tie goes to the even neighbour: 2.5 gives 2 and 3.5 gives 4. 2147483648 is one above
    /// int.MaxValue and gives 0, while -2147483648 is exactly int.MinValue and is kept.
    /// </summary>
    [Theory]
    [InlineData(2.5f, Units, 2)]
    [InlineData(3.5f, Units, 4)]
    [InlineData(-3.5f, Units, -4)]
    [InlineData(1.5f, Thousands, 1500)]
    [InlineData(2f, Billions, 2_000_000_000)]
    [InlineData(3f, Trillions, 0)]
    [InlineData(2147483648f, Units, 0)]
    [InlineData(-2147483648f, Units, int.MinValue)]
    [InlineData(-3f, Billions, 0)]
    [InlineData(float.NaN, Units, 0)]
    public void As_an_int_a_number_rounds_half_to_even_and_is_zero_outside_the_int_range(
        float storedBase,
        NumberGrade storedGrade,
        int expected
    ) => Assert.Equal(expected, new BigNumber(storedBase, storedGrade).AsInt());

    /// <summary>
    /// Suffixes begin at millions. Thousands are written out in full, so 12.5 thousand reads 12500.
    /// </summary>
    [Theory]
    [InlineData(3.14159f, Units, "3.14")]
    [InlineData(12.5f, Thousands, "12500")]
    [InlineData(1.25f, Billions, "1.25 B")]
    [InlineData(12.5f, Millions, "12.5 M")]
    [InlineData(7f, Vigintillions, "7 V")]
    public void The_text_is_the_base_with_the_grade_suffix(float storedBase, NumberGrade storedGrade, string text)
    {
        var number = new BigNumber(storedBase, storedGrade);

        Assert.Equal(text, number.ToString());
        Assert.Equal(text, number.ShortName());
    }

    [Fact]
    public void A_saved_number_reads_back_as_its_stored_base_and_grade()
    {
        // The base is below 1 on purpose: loading must not normalise it to 250 of the next lower
        // grade.
        var number = new BigNumber(0.25f, Quadrillions);
        var context = new SerializationContext(SerializationIntention.File, 10000);
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the stream usable for reading.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            number.SaveBinary(writer, context);
        stream.Position = 0;
        var read = default(BigNumber);
        read.LoadBinary(new BinaryReader(stream), context);

        // The record is 8 bytes. Any other length would shift whatever follows the number in a
        // save.
        Assert.Equal(8, stream.Length);
        // The typed Equals is needed here, since == would also accept a normalised copy.
        Assert.True(number.Equals(read));
    }
}
