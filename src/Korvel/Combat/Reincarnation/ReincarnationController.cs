/*
 * While activated, this listens for OnDieMessage on the game's broker. If a combat is on and other
 * allies can still fight, it spawns the configured enemy where the agent fell, reports it to the
 * combat as penetrated and offers its brain a ReincarnationTask, which plays the rising. SetEntity
 * has to come first, as it fetches the settings that name the enemy. Disable also drops the
 * subscription, through Deactivate.
 */
using Korvel.Agents.Model;
using Korvel.Combat.AI;
using Korvel.Combat.Attacks;
using Korvel.Combat.Messages;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Combat.Reincarnation;

/// <summary>In a base that has it, a soldier whose health runs out in a fight comes back on the enemies' side.</summary>
[TypeAlias(TypeAlias.ReincarnationController)]
public sealed class ReincarnationController : EntityController
{
    private ReincarnationSettings _settings = null!;
    private IDisposable? sub;

    public override TypeAlias TypeAlias => TypeAlias.ReincarnationController;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = (ReincarnationSettings)entity.GetRequiredStaticComponent(TypeAlias.ReincarnationSettings);
    }

    public void Activate()
    {
        // Drops an earlier subscription, so that activating twice does not raise two enemies for
        // one death.
        sub?.Dispose();
        var broker = Game.MessageBroker ?? throw new InvalidOperationException("No game is running.");
        sub = broker.Receive<OnDieMessage>().Subscribe(this, static (message, controller) => controller.OnDie(message));
    }

    public void Deactivate()
    {
        sub?.Dispose();
        sub = null;
    }

    public override void Disable()
    {
        Deactivate();
        base.Disable();
    }

    /// <summary>
    /// Reincarnate runs up to its first await inside this call, so the allies are counted while the
    /// message is still being handled.
    /// </summary>
    private void OnDie(OnDieMessage message) => Reincarnate(message.Agent).Forget();

    /// <summary>The message comes just before the fall itself, so the fallen still counts among the able.</summary>
    private static int OthersAbleToFight(CombatInstance combat, IAgent fallen) =>
        combat.AvailableAlliesCount - (fallen.DefenceStats?.IsAbleToFight.CurrentValue == true ? 1 : 0);

    private async Task Reincarnate(IAgent fallen)
    {
        // Nobody rises for the last able ally: with one counted as available and the fallen being
        // that one, 1 - 1 = 0 others remain.
        if (CurrentCombat.Instance is not { } combat || OthersAbleToFight(combat, fallen) <= 0)
            return;
        if (fallen.SceneTransform is not { } place)
            return;
        var enemy = await combat.AddNewBaseEnemy(_settings.config, place);
        // The spawn may yield no enemy, and then the soldier simply stays down.
        if (enemy is null)
            return;
        combat.OnEnemyPenetrated(enemy);
        Log.Info($"A fallen {fallen.AgentType} rises as one of the dead at {place.Position:F0}.");
        enemy.Brain?.ReviewTask(new ReincarnationTask(combat, _settings, fallen), null);
    }
}
