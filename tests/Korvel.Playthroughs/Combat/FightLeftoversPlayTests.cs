/*
 * Spawns three waves of six zombies, destroys each wave, and checks that the number of live R3
 * subscriptions taken by their brains returns to its starting value every time. The constructor
 * turns on the tracker and its stack traces before it makes the player, because the count
 * recognises a subscription only by the stack recorded when it was taken. Both switches are static
 * and outlive the test, so Dispose turns them off once the player is gone.
 */
using Korvel.Agents.Enemies;
using Korvel.Content.Combat.Enemies;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Playthroughs.Combat;

/// <summary>
/// What the fallen leave behind, in the running game: an attacker that is gone leaves nothing listening, so that a
/// base that has fought a hundred fights answers each message as fast as after the first.
/// </summary>
public sealed class FightLeftoversPlayTests : IDisposable
{
    private readonly Player _player;

    public FightLeftoversPlayTests()
    {
        R3.ObservableTracker.EnableTracking = true;
        R3.ObservableTracker.EnableStackTrace = true;
        _player = new Player();
    }

    public void Dispose()
    {
        _player.Dispose();
        R3.ObservableTracker.EnableTracking = false;
        R3.ObservableTracker.EnableStackTrace = false;
    }

    [Fact]
    public void Zombies_that_fell_and_are_gone_leave_none_of_their_brains_subscriptions_behind()
    {
        _player.WaitForBase();
        // Taken once, ahead of the first wave, so that a leak in one wave cannot slip into the
        // baseline of the next.
        var before = BrainSubscriptions();
        for (var wave = 0; wave < 3; wave++)
        {
            // Waves 0 and 2 are walkers and wave 1 hunters; the six stand at x from -30 to 0, 6
            // apart.
            var zombies = Enumerable
                .Range(0, 6)
                .Select(i => Zombie(wave % 2 == 0 ? Zombies.Walker : Zombies.Hunter, new Vector3(-30 + 6 * i, 0, -60)))
                .ToList();
            // Guards the filter itself: if it matched nothing, both counts would be 0 and the
            // final comparison would pass without proving anything.
            Assert.True(BrainSubscriptions() > before, "a zombie's brain listens while it stands");
            _player.Wait(1);
            foreach (var zombie in zombies)
                zombie.DefenceStats!.ReceiveDamage(1_000_000, ignoreArmor: true);
            _player.Wait(1);
            foreach (var zombie in zombies)
                EntityDisableUtility.DisableAndDestroy(zombie);
            _player.Wait(1);
            Assert.Equal(before, BrainSubscriptions());
        }
    }

    /// <summary>Live subscriptions that the sources of an attacker's tasks took as his brain was given them.</summary>
    private static int BrainSubscriptions()
    {
        var count = 0;
        R3.ObservableTracker.ForEachActiveTask(state =>
        {
            // The method name is matched as plain text, so renaming OnAddedToAgent makes this
            // count 0 with no compile error.
            if (
                state.StackTrace is { } stack
                && stack.Contains("OnAddedToAgent", StringComparison.Ordinal)
                && stack.Contains(nameof(EnemyController), StringComparison.Ordinal)
            )
                count++;
        });
        return count;
    }

    private EnemyController Zombie(string blueprint, Vector3 at)
    {
        var dimension = DimensionsUtility.GetDimension(DimensionName.GameTemp);
        var zombie = ECF.CreateWithEntityBuilder<EnemyController>(StableHash.Of(blueprint), dimension)!;
        // The place and parent are set before Initialize is called, and the result is read only
        // after the game has stepped to its completion.
        zombie.SetInstantiationInfo(
            new InstantiationInfo(at, Quaternion.Identity, Game.CurrentCenter!.SceneObject!.Transform)
        );
        var initialised = zombie.Initialize();
        _player.WaitUntil(() => initialised.IsCompleted, "the zombie to come to life", maxSeconds: 5);
        Assert.True(initialised.Result);
        zombie.PrepareToCombat();
        zombie.Brain!.StartBrain();
        return zombie;
    }
}
