using Korvel.Analytics.Events;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Economy.Gold;

/// <summary>The game's one gold balance, on the game-instance entity. Negative amounts and overdrafts are ignored.</summary>
[TypeAlias(TypeAlias.GoldController)]
public sealed class GoldController : EntityController
{
    private GoldStatusComponent _goldStatus = null!;
    private ReactiveProperty<int> _gold = null!;

    public override TypeAlias TypeAlias => TypeAlias.GoldController;

    /// <summary>The balance; tells its current value on subscription and then every change.</summary>
    public ReadOnlyReactiveProperty<int> Gold => _gold;

    public int GoldLeft => Math.Max(0, _goldStatus.gold);

    public int TotalGoldFromRealMoney => _goldStatus.TotalGoldFromRealMoney;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _goldStatus = entity.GetOrAddComponent<GoldStatusComponent>(TypeAlias.GoldStatusComponent);
        _gold?.Dispose();
        _gold = new ReactiveProperty<int>(_goldStatus.gold);
    }

    public bool CanSpend(int gold) => _goldStatus.gold >= gold;

    /// <param name="realMoney">True for gold that was paid for: packs, offers, live-operations items, the piggy bank.</param>
    public void AddGold(int gold, bool realMoney, float delayToUIUpdate = GoldBalanceMessage.NoDelay)
    {
        if (gold < 0)
            return;
        SetBalance(_goldStatus.gold + gold);
        if (realMoney)
            _goldStatus.TotalGoldFromRealMoney += gold;
        App.MessageBroker.Publish(new GoldBalanceMessage(_goldStatus.gold, delayToUIUpdate));
        VelquarinAnalytics.Log(new ReceivedGoldEvent(realMoney, gold));
        // Gold may have been paid for, so it is saved at once, to the cloud slot too; before the game cycle has
        // started there is no save to write.
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(createCloudSave: true);
    }

    /// <summary>Spends only what the balance covers; the next autosave stores the spend.</summary>
    public void SpendGold(int gold, GoldSink sink)
    {
        if (gold < 0 || gold > _goldStatus.gold)
            return;
        SetBalance(_goldStatus.gold - gold);
        App.MessageBroker.Publish(new GoldBalanceMessage(_goldStatus.gold));
        if (gold > 0)
            VelquarinAnalytics.Log(new SpentGoldEvent(sink, gold));
    }

    private void SetBalance(int balance)
    {
        _goldStatus.gold = balance;
        _gold.Value = balance;
    }
}
