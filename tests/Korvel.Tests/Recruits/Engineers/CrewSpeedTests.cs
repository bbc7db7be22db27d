/*
 * Checks the formula for an engineer crew's speed on fixed inputs.
 */
using Korvel.Recruits.Engineers;

namespace Korvel.Tests.Recruits.Engineers;

public sealed class CrewSpeedTests
{
    /// <summary>
    /// Works times power are summed, then multiplied by the mitigation per extra engineer: (4 + 4)
    /// × 0.9 = 7.2, and 3 × 0.9² = 2.43.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 1f, 0.5f, 0f)]
    [InlineData(new[] { 2f }, 1f, 0.1f, 2f)]
    [InlineData(new[] { 2f, 3f }, 1f, 0.5f, 2.5f)]
    [InlineData(new[] { 2f, 2f }, 2f, 0.9f, 7.2f)]
    [InlineData(new[] { 1f, 1f, 1f }, 1f, 0.9f, 2.43f)]
    public void A_crew_works_the_sum_of_its_powered_work_damped_for_each_engineer_beyond_the_first(
        float[] works,
        float workPower,
        float mitigation,
        float expected
    ) => Assert.Equal(expected, EngineersGuild.CrewSpeed(works, workPower, mitigation), 0.0001f);
}
