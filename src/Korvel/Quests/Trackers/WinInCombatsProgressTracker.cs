/*
 * Counts combats the allies won, and fills the progress outright once the current center, unless
 * it is a zombie event, has finished its map. That check runs on activation, where success skips
 * the subscriptions, and again after each finished mission.
 */
using Korvel.Bases.Centers;
using Korvel.Combat.Attacks;
using Korvel.Combat.Messages;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Trackers;

/// <summary>Attacks beaten off. A regular base whose map is done sees no more attacks, so the quest completes.</summary>
public sealed class WinInCombatsProgressTracker : AmountTracker
{
    public override string NameInInspector() => "Отразить Х нападений";

    public override void OnActivated()
    {
        base.OnActivated();
        if (IsFinishedRegularCenter())
        {
            SetCurrent(RequiredAmount);
            return;
        }
        var broker = Game.MessageBroker!;
        AddSubscription(broker.Receive<CombatFinishedMessage>().Subscribe(this, static (m, t) => t.OnCombat(m)));
        AddSubscription(broker.Receive<MissionFinishedMessage>().Subscribe(this, static (_, t) => t.OnMission()));
    }

    /// <summary>
    /// No current center or no mission map controller gives false, so the tracker keeps counting
    /// wins instead of completing.
    /// </summary>
    private static bool IsFinishedRegularCenter() =>
        Game.CurrentCenter is { } center
        && center.CenterType != CenterType.ZombieEvent
        && (center.MissionMapController?.IsCenterFinished ?? false);

    private void OnCombat(CombatFinishedMessage message)
    {
        if (message.Result == CombatResult.AlliesWon)
            AddOne();
    }

    private void OnMission()
    {
        if (IsFinishedRegularCenter())
            SetCurrent(RequiredAmount);
    }
}
