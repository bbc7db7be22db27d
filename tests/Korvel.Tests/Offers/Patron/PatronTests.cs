/*
 * Checks the patron's weighted choice of offers, the player correction that shifts those weights,
 * and how the corrections are saved. An offer's weight comes from its base and corrections and
 * does not fall below zero; Draw uses up a number against these weights in order. Answers raise or
 * lower the correction within its bounds, and PatronStatus keeps one value per offer type and
 * round-trips it through bytes.
 */
using Korvel.Core.Serialization;
using Korvel.Offers.Patron;

namespace Korvel.Tests.Offers.Patron;

public sealed class PatronTests : EngineTest
{
    /// <summary>An offer that grants nothing but its correction.</summary>
    private sealed class Plain : BaseOffer
    {
        public override OfferType OfferType => OfferType.Card;

        public override string RewardText => "";
    }

    /// <summary>
    /// Only the base weight must be given; the defaults let a test vary a single step or bound.
    /// </summary>
    private static Plain Offer(float weight, int delta = 10, int min = -50, int max = 50) =>
        new()
        {
            baseWeight = weight,
            playerDeltaWeight = delta,
            minPlayerCorrectionWeight = min,
            maxPlayerCorrectionWeight = max,
        };

    /// <summary>
    /// The draw is used up offer by offer. With 10, 20, 30, a draw of 10 is spent on the first
    /// offer, while 10.5 leaves 0.5 for the second. With 10, 20, 0, a draw of 30.001 falls back to
    /// the second, as a last offer of no weight must not be chosen.
    /// </summary>
    [Theory]
    // All weighed 0: the draw is 0 and the first is chosen.
    [InlineData(new float[] { 0, 0, 0 }, 0f, 0)]
    [InlineData(new float[] { 10, 20, 30 }, 10f, 0)]
    [InlineData(new float[] { 10, 20, 30 }, 10.5f, 1)]
    [InlineData(new float[] { 10, 20, 30 }, 60f, 2)]
    // A draw above what the weights add up to, as float rounding can leave: the last offer that can be drawn.
    [InlineData(new float[] { 10, 20, 30 }, 60.001f, 2)]
    [InlineData(new float[] { 10, 20, 0 }, 30.001f, 1)]
    // A negative weight counts as nothing.
    [InlineData(new float[] { -40, 5 }, 3f, 1)]
    public void The_draw_takes_the_offer_that_uses_it_up_and_a_leftover_falls_to_the_last_weighted(
        float[] weights,
        float r,
        int expected
    )
    {
        BaseOffer[] offers = [.. weights.Select(weight => Offer(weight))];

        // Compares references, because offers of equal weight are otherwise alike.
        Assert.Same(offers[expected], PatronMechanic.Draw(offers, r));
    }

    [Fact]
    public void Answers_move_the_correction_within_its_bounds_and_the_special_offer_keeps_its_own()
    {
        var offer = Offer(0, delta: 30, min: -50, max: 50);
        // Two steps of 30 would make 60, and the upper bound keeps it at 50.
        offer.GetReward();
        offer.GetReward();
        Assert.Equal(50, offer.CurrentPlayerCorrectionWeight);
        Assert.Equal(0f, new Plain { baseWeight = -100 }.Weight);

        // Four refusals are needed to pass the lower bound: 50, 20, -10, -40, and then -70, which
        // is held at -50.
        offer.Rejected();
        offer.Rejected();
        offer.Rejected();
        offer.Rejected();
        Assert.Equal(-50, offer.CurrentPlayerCorrectionWeight);

        var special = new SpawnRecruitsImmediatelyOffer { playerDeltaWeight = 10, maxPlayerCorrectionWeight = 50 };
        // Starts away from zero, so the unchanged 20 shows that the refusal was ignored; an
        // ordinary offer would have dropped to 10.
        special.SetupCurrentPlayerCorrection(20);
        special.Rejected();
        Assert.Equal(20, special.CurrentPlayerCorrectionWeight);
    }

    [Fact]
    public void With_no_bed_and_no_safe_yet_the_corrections_are_nothing_rather_than_a_division_by_zero()
    {
        var beds = new RecruitSpawnBuffOffer
        {
            baseWeight = 50,
            correctionCoeff = 0.5f,
            fillCoeff = 10,
        };
        var recruit = new SpawnRecruitOffer { baseWeight = 40, _correctionCoeff = 0.5f };
        // Nothing in the safe leaves the whole fill of 50 as the gap, so with a coefficient of 1
        // the weight is 100 + 50 = 150.
        var cash = new MoneyOffer
        {
            baseWeight = 100,
            correctionCoeff = 1,
            fillCoeff = 50,
            _minimalWeight = 0,
        };

        Assert.Equal(50f, beds.Weight);
        Assert.Equal(40f, recruit.Weight);
        // An empty safe of no size is as far below the fill as an empty one: only the fill counts.
        Assert.Equal(150f, cash.Weight);
        // A total of zero gives 0 instead of infinity, which would otherwise spread into the
        // weights.
        Assert.Equal(0f, BaseOffer.Percent(3, 0));
    }

    [Fact]
    public void The_gold_offer_never_reaches_its_upper_bound()
    {
        var gold = new GoldOffer { minRandom = 5, maxRandom = 7 };
        // Collects the distinct results; 200 evenly spread draws make it practically certain that
        // both 5 and 6 turn up, and a 7 would fail the comparison.
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            gold.CalculateReward();
            seen.Add(gold.Reward);
        }
        Assert.Equal([5, 6], seen.Order());
    }

    [Fact]
    public void The_status_is_saved_as_a_flag_a_count_and_pairs_and_read_back()
    {
        var fresh = new PatronStatus();
        // A status without corrections is a lone zero flag, with no count after it.
        Assert.Equal([0], Save(fresh));

        var status = new PatronStatus();
        // The second gold update replaces the first: the saved value is 30, not -20 + 30 = 10.
        status.UpdateCorrectionByType(OfferType.Gold, -20);
        status.UpdateCorrectionByType(OfferType.TrainingBuff, 10);
        status.UpdateCorrectionByType(OfferType.Gold, 30);
        var bytes = Save(status);
        // One flag byte, then little-endian 32-bit numbers: the count 2, the pair 5 and 30 for
        // gold, and the pair 3 and 10 for the training buff, 21 bytes in all. A change of enum
        // numbers or field order would make existing saves unreadable, and fails here.
        Assert.Equal([1, 2, 0, 0, 0, 5, 0, 0, 0, 30, 0, 0, 0, 3, 0, 0, 0, 10, 0, 0, 0], bytes);

        var read = new PatronStatus();
        using var reader = new BinaryReader(new MemoryStream(bytes));
        read.LoadBinary(reader, new SerializationContext());
        // A type that was never updated reads as 0, also after loading.
        Assert.Equal(
            (30, 10, 0),
            (
                read.GetCorrectionByType(OfferType.Gold),
                read.GetCorrectionByType(OfferType.TrainingBuff),
                read.GetCorrectionByType(OfferType.Card)
            )
        );
        Assert.Equal(0, fresh.GetCorrectionByType(OfferType.Gold));
    }

    private static byte[] Save(PatronStatus status)
    {
        var stream = new MemoryStream();
        // The writer is closed before the bytes are taken, so nothing is left unflushed; ToArray
        // still works on a closed MemoryStream.
        using (var writer = new BinaryWriter(stream))
            status.SaveBinary(writer, new SerializationContext());
        return stream.ToArray();
    }
}
