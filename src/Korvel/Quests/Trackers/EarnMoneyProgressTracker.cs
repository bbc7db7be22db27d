/*
 * Follows the current base's money and adds up its rises: OnActivated takes the starting balance,
 * and OnCash compares each new balance with the last.
 */
using Korvel.Shell.Holders;

namespace Korvel.Quests.Trackers;

/// <summary>Counts the cash gained since the quest started; spending lowers the mark without undoing progress.</summary>
public sealed class EarnMoneyProgressTracker : AmountTracker
{
    private float _lastCheckedAmount;

    public override string NameInInspector() => "Заработать X софты";

    public override void OnActivated()
    {
        base.OnActivated();
        var money = Game.CurrentCenter!.MoneyController.Money;
        // Must precede Subscribe, which delivers the current balance at once; that first call then
        // sees a difference of zero.
        _lastCheckedAmount = money.CurrentValue;
        AddSubscription(money.Subscribe(this, static (cash, t) => t.OnCash(cash)));
    }

    private void OnCash(float cash)
    {
        var delta = cash - _lastCheckedAmount;
        // Moves on drops too: 100 to 60 adds nothing, then 60 to 90 adds 30.
        _lastCheckedAmount = cash;
        if (delta <= 0 || Trackers.Progress.Approximately(delta, 0))
            return;
        SetCurrent(Math.Clamp(Progress.CurrentValue.Current + delta, 0, RequiredAmount));
    }
}
