using Korvel.Agents.Enemies;
using Korvel.Agents.Model;
using Korvel.Combat.Attacks;
using Korvel.Combat.Reincarnation;
using Korvel.Content.Combat.Enemies;
using Korvel.Content.Combat.Reincarnation;
using Korvel.Playtest.Driving;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Combat;

/// <summary>
/// A fight in the quarantine zone, where a defender who falls gets up again as one of the dead: the body lies a few
/// seconds, a miasma rises over it, and the risen turns on the defenders, unless none of them is left standing.
/// </summary>
public sealed class RisingPlayTests : IDisposable
{
    /// <summary>The zone's wait before the rising, and the rise itself.</summary>
    private const double LiesFor = 3;
    private const double Rise = 1.7;

    private readonly Player _player = Pictures.Shots.NewPlayer(seed: 3, startUtc: OutbreakWeekend.Saturday);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_fallen_defender_rises_where_he_fell_and_fights_and_the_last_one_to_fall_stays_down()
    {
        OutbreakWeekend.GoToTheZone(_player);
        var zone = Game.CurrentCenter!;
        // A party from the camp fills the dormitory's bunks before the dead come.
        var free = zone.RecruitFellowship.FreeBedsCount.CurrentValue;
        for (var i = 0; i < free; i++)
            zone.RecruitGenerator!.SpawnSettledRecruit(-1, null).Forget();
        _player.WaitUntil(() => zone.RecruitFellowship.FreeBedsCount.CurrentValue == 0, "the party to settle", 10);
        _player.WaitUntil(
            () => zone.CombatController!.CombatInstance is { State.CurrentValue: CombatState.HotPhase },
            "the dead to get in",
            4 * 60
        );
        var fight = zone.CombatController!.CombatInstance!;
        var defenders = fight.GetTargets(iAmEnemy: true).Where(Standing).ToList();
        Assert.True(defenders.Count >= 3, $"Only {defenders.Count} defenders stand.");

        var fallen = defenders[0];
        var place = fallen.SceneTransform!.Position;
        fallen.DefenceStats!.ReceiveDamage(100_000, ignoreArmor: true);
        _player.WaitUntil(() => RisenOf(fight).Count == 1, "the fallen to be taken by the dead", 5);
        var risen = RisenOf(fight)[0];

        // Unseen where the body lies, already counted inside the walls.
        Assert.Equal(place, risen.SceneTransform!.Position);
        Assert.True(risen.IsPenetrated);
        Assert.IsType<ReincarnationTask>(risen.Brain!.CurrentTask);
        _player.Wait(LiesFor - 0.5);
        Assert.True(fallen.SceneObject!.ActiveInHierarchy);
        Assert.DoesNotContain(Meshes(risen), mesh => mesh.Enabled);
        Assert.Empty(Miasmas());

        // The body gives way to the risen in a green cloud, who gets up and goes for the living.
        _player.Wait(1);
        Assert.False(fallen.SceneObject.ActiveInHierarchy);
        Assert.All(Meshes(risen), mesh => Assert.True(mesh.Enabled));
        var cloud = Assert.Single(Miasmas());
        Assert.True(
            Vector3.Distance(place, cloud.Transform.Position) < 3,
            $"The miasma is at {cloud.Transform.Position}."
        );
        _player.WaitUntil(
            () =>
                risen.DefenceStats!.IsAlive.CurrentValue is false
                || defenders.Any(d => d.DefenceStats!.IsAttackedBy(risen)),
            "the risen to fight",
            Rise + 30
        );
        Assert.True(risen.DefenceStats!.IsAlive.CurrentValue, "The risen was put down before he fought.");

        // Every other defender falls too: each rises but the last, with nobody left to rise against.
        var others = fight.GetTargets(iAmEnemy: true).Where(Standing).ToList();
        foreach (var defender in others)
            defender.DefenceStats!.ReceiveDamage(100_000, ignoreArmor: true);
        _player.Wait(1);
        Assert.Equal(others.Count, RisenOf(fight).Count);

        _player.WaitUntil(() => fight.State.CurrentValue == CombatState.Finished, "the fight to end", 5 * 60);
        Assert.Equal(CombatResult.EnemiesWon, fight.Result);
    }

    private static bool Standing(IAgent defender) =>
        !defender.IsSpecial && defender.DefenceStats?.IsAbleToFight.CurrentValue == true;

    private static List<EnemyController> RisenOf(CombatInstance fight) =>
        [.. fight.AllEnemies.Where(enemy => enemy.Entity.BlueprintId == StableHash.Of(Zombies.Risen))];

    private static List<Renderer> Meshes(EnemyController enemy) =>
        [
            .. enemy
                .SceneObject!.GetAllInChildren<MeshRenderer>()
                .Where(mesh => !mesh.SceneObject.Name.Contains("shadow", StringComparison.OrdinalIgnoreCase)),
        ];

    private static List<SceneObject> Miasmas() =>
        [
            .. EffectsManager
                .Instance!.SceneObject.GetAllInChildren<WorldEffect>()
                .Select(effect => effect.SceneObject)
                .Where(shown => shown.Name.StartsWith(RisingLooks.MiasmaName, StringComparison.Ordinal)),
        ];
}
