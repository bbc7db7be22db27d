/*
 * Checks the two pure steps that decide a shot: HitChance works out a probability from shooter and
 * target, and IsMissed compares it with a random draw.
 */
using Korvel.Agents.Model;
using Korvel.Combat.AI;

namespace Korvel.Tests.Combat;

public sealed class HitChanceTests : FightWorld
{
    [Theory]
    [InlineData(0f, 0.38f)]
    [InlineData(0.5f, 0f)]
    [InlineData(-0.3f, 0.68f)]
    [InlineData(-0.9f, 1f)]
    public void The_hit_chance_is_the_shooters_accuracy_less_the_targets_dodge_within_nought_and_one(
        float dodge,
        float chance
    )
    {
        var shooter = SpawnFighter(Rifleman, Vector3.Zero);
        var target = SpawnFighter(Unarmed, new Vector3(5, 0, 0), AgentType.Enemy);
        target.FighterController!.DodgeChance = dodge;

        // The difference is clamped: 0.38 − 0.5 gives 0, 0.38 + 0.3 gives 0.68, and 0.38 + 0.9 =
        // 1.28 gives 1.
        Assert.Equal(chance, KeepFightingState.HitChance(shooter.FighterController!, target), 4);
    }

    [Theory]
    [InlineData(1f, 0.99999f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0.38f, 0.37f, false)]
    [InlineData(0.38f, 0.38f, true)]
    public void A_certain_shot_never_misses_and_a_hopeless_one_never_hits(float chance, float draw, bool missed) =>
        Assert.Equal(missed, KeepFightingState.IsMissed(chance, draw));
}
