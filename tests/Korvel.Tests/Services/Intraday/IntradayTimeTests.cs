using Korvel.Core.Serialization;
using Korvel.Services.Intraday;

namespace Korvel.Tests.Services.Intraday;

public sealed class IntradayTimeTests
{
    private static IntradayTime At(int hours, int minutes = 0) => new(hours, minutes);

    [Theory]
    [InlineData(23, 30, true)]
    [InlineData(0, 0, true)]
    [InlineData(5, 59, true)]
    [InlineData(22, 0, true)]
    [InlineData(6, 0, false)]
    [InlineData(12, 0, false)]
    public void A_night_range_wraps_past_midnight_and_leaves_out_its_end(int hours, int minutes, bool inRange) =>
        Assert.Equal(inRange, At(hours, minutes).IsInRange(At(22), At(6)));

    [Theory]
    [InlineData(8, 0, true)]
    [InlineData(11, 59, true)]
    [InlineData(12, 0, false)]
    [InlineData(7, 59, false)]
    public void A_day_range_holds_its_start_but_not_its_end(int hours, int minutes, bool inRange) =>
        Assert.Equal(inRange, At(hours, minutes).IsInRange(At(8), At(12)));

    [Fact]
    public void A_range_that_starts_where_it_ends_is_empty_but_lasts_a_whole_day()
    {
        Assert.False(At(8).IsInRange(At(8), At(8)));
        Assert.False(At(20).IsInRange(At(8), At(8)));
        Assert.Equal(At(24, 0), IntradayTime.DurationIntraday(At(8), At(8)));
        Assert.Equal(TimeSpan.FromHours(24), IntradayTime.DurationTimeSpan(At(8), At(8)));
    }

    [Fact]
    public void Durations_and_differences_run_forward_round_the_dial()
    {
        Assert.Equal(At(7, 45), IntradayTime.DurationIntraday(At(22, 30), At(6, 15)));
        Assert.Equal(At(0, 20), At(0, 10) - At(23, 50));
        Assert.Equal(At(1, 0), At(23) + At(2));
        Assert.Equal(At(1, 5), At(0, 40) + At(0, 25));
    }

    [Fact]
    public void Progress_is_measured_from_the_start_of_the_range()
    {
        Assert.Equal(0.5f, At(0).IntervalProgress(At(22), At(2)));
        Assert.Equal(0f, At(3).IntervalProgress(At(22), At(2)));
        Assert.Equal(0.25f, At(0).IntervalProgress(At(18)));
    }

    [Fact]
    public void Times_order_by_hours_then_minutes_and_print_unpadded()
    {
        Assert.True(At(9, 59) < At(10, 0));
        Assert.True(IntradayTime.FromMinutes(90) < At(1, 0), "minutes are not carried into hours");
        Assert.Equal(5400, IntradayTime.FromMinutes(90).TotalSeconds());
        Assert.Equal("7:5", At(7, 5).ToString());
        Assert.NotEqual(At(1, 2).GetHashCode(), At(2, 1).GetHashCode());
    }

    [Fact]
    public void A_random_time_in_range_is_a_whole_second_from_the_start_up_to_the_end()
    {
        Rng.Seed(3);
        for (var i = 0; i < 200; i++)
        {
            var time = At(10).RandomInRange(At(10, 1));
            Assert.InRange(time.TotalSeconds, 36000, 36059);
            Assert.Equal(0, time.Milliseconds);
        }
        Assert.Equal(TimeSpan.FromHours(10), At(10).RandomInRange(At(9)));
    }

    [Fact]
    public void A_time_of_day_is_saved_as_two_bytes_and_read_back()
    {
        var stream = new MemoryStream();
        At(22, 30).SaveBinary(new BinaryWriter(stream), SerializationContext.Custom());
        Assert.Equal([22, 30], stream.ToArray());

        var copy = BinarySerializerRuntime.CreateBinaryClone<IntradayTime>(At(22, 30));
        Assert.Equal(At(22, 30), copy);
    }
}
