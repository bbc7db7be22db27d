/*
 * Checks when finished missions lead to a store review request, and how the rating status is
 * saved. The review provider is replaced by a counter, so the first test can finish a mission and
 * see whether the review dialog was launched. The second writes a status to memory, compares the
 * bytes and reads them back.
 */
using Korvel.Analytics.Rates;
using Korvel.Bases.Centers;
using Korvel.Core.Serialization;
using Korvel.Platform.Services;
using Korvel.Platform.Stores;

namespace Korvel.Tests.Analytics;

public class RateAppTests : EngineTest
{
    private readonly CountingReviews _reviews = new();

    public RateAppTests() => PlatformProviders.Review = _reviews;

    /// <summary>
    /// The mission count and the centre decide together: 2 missions ask in Center1 but not in
    /// Center2, where 5 do.
    /// </summary>
    [Theory]
    [InlineData(2, CenterType.Center1, 1)]
    [InlineData(2, CenterType.Center2, 0)]
    [InlineData(5, CenterType.Center2, 1)]
    [InlineData(10, CenterType.Center1, 0)]
    [InlineData(15, CenterType.Center0, 1)]
    public void Only_the_chosen_mission_counts_ask_the_store_for_a_rating(int missions, CenterType center, int asked)
    {
        new RateAppController().OnMissionFinished(missions, center);
        Step(3);

        Assert.Equal(asked, _reviews.Launched);
    }

    [Fact]
    public void The_status_is_six_bytes_and_reads_back_the_same()
    {
        var status = new RateAppStatusComponent { rated = true, timesShowed = 3 };
        using var buffer = new MemoryStream();
        // Leaves the buffer open when the writer is disposed, since it is read again below.
        using (var writer = new BinaryWriter(buffer, System.Text.Encoding.UTF8, leaveOpen: true))
            status.SaveBinary(writer, new SerializationContext());
        // Two one-byte flags, rated then declined, and a four-byte little-endian 3. Changing this
        // layout would break statuses already saved.
        Assert.Equal([1, 0, 3, 0, 0, 0], buffer.ToArray());

        buffer.Position = 0;
        var read = new RateAppStatusComponent();
        read.LoadBinary(new BinaryReader(buffer), new SerializationContext());
        Assert.Equal((true, false, 3, false), (read.rated, read.declined, read.timesShowed, read.MayOffer));
    }

    private sealed class CountingReviews : IReviewService
    {
        public int Launched { get; private set; }

        public Task<(StoreErrorCode Error, ReviewFlowInfo? Info)> RequestReviewFlow() =>
            Task.FromResult<(StoreErrorCode, ReviewFlowInfo?)>((StoreErrorCode.NoError, new ReviewFlowInfo("t")));

        public Task<StoreErrorCode> LaunchReviewFlow(ReviewFlowInfo info)
        {
            Launched++;
            return Task.FromResult(StoreErrorCode.NoError);
        }
    }
}
