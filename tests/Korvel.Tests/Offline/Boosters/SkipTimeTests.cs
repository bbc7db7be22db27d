/*
 * Checks how a skip of some minutes is cut into slices of the day's phases, given as lengths in
 * seconds and compared as pairs of phase type and seconds.
 */
using Korvel.Offline.Boosters;
using Korvel.Offline.Settings;
using Korvel.Services.Intraday;

namespace Korvel.Tests.Offline.Boosters;

public sealed class SkipTimeTests
{
    private static PhaseInfo Phase(OfflinePhaseType type, int seconds) =>
        new(type, new IntradayTime(0, 0), seconds, false);

    /// <summary>
    /// 60 minutes are 3600 seconds: 1800 and 1200 are used whole, which leaves 600 of the third
    /// phase's 3600. 30 minutes over a single phase of 600 go round three times. A skip of zero
    /// gives no slices, and neither does a day of zero length, which could never use the time up.
    /// </summary>
    public static TheoryData<float, int[], (OfflinePhaseType, int)[]> Skips =>
        new()
        {
            {
                60,
                [1800, 1200, 3600],
                [(OfflinePhaseType.Sleep, 1800), (OfflinePhaseType.FreeTime, 1200), (OfflinePhaseType.Training, 600)]
            },
            {
                30,
                [600],
                [(OfflinePhaseType.Sleep, 600), (OfflinePhaseType.Sleep, 600), (OfflinePhaseType.Sleep, 600)]
            },
            { 0, [600], [] },
            { 10, [0], [] },
        };

    [Theory]
    [MemberData(nameof(Skips))]
    public void A_skip_starts_with_the_first_phase_goes_round_the_day_and_cuts_the_last_short(
        float minutes,
        int[] lengths,
        (OfflinePhaseType, int)[] expected
    )
    {
        OfflinePhaseType[] types = [OfflinePhaseType.Sleep, OfflinePhaseType.FreeTime, OfflinePhaseType.Training];
        var phases = lengths.Select((length, i) => Phase(types[i], length)).ToArray();

        var slices = SkipTime.PhaseSlices(minutes, phases).Select(slice => (slice.Phase.PhaseType, slice.Seconds));

        Assert.Equal(expected, slices);
    }
}
