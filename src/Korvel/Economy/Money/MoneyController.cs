using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Economy.Money;

/// <summary>
/// A wallet of cash. Additions stop at the current center's safe capacity, whichever wallet is asked; spending
/// through <see cref="TrySpendMoney"/> never overdraws.
/// </summary>
[TypeAlias(TypeAlias.MoneyController)]
public sealed class MoneyController : EntityController
{
    private MoneyStatusComponent _moneyStatus = null!;

    public override TypeAlias TypeAlias => TypeAlias.MoneyController;

    /// <summary>The balance; tells its current value on subscription and then every change.</summary>
    public ReadOnlyReactiveProperty<float> Money => _moneyStatus.money;

    public int MoneyLeftInt => (int)_moneyStatus.money.Value;

    /// <summary>The current center's safe capacity.</summary>
    public ReadOnlyReactiveProperty<int> MaxMoney => CurrentCenterMoney.SafeCapacity;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _moneyStatus = entity.GetOrAddComponent<MoneyStatusComponent>(TypeAlias.MoneyStatusComponent);
    }

    public bool CanSpend(float amount) => amount <= _moneyStatus.money.Value;

    public bool TrySpendMoney(float amount)
    {
        if (!CanSpend(amount))
            return false;
        SpendMoney(amount);
        return true;
    }

    /// <summary>A reward: the balance grows up to the cap, and a balance above a cap that fell comes down to it.</summary>
    public void AddMoney(float amount)
    {
        var cap = (float)MaxMoney.CurrentValue;
        SetBalance(Math.Min(_moneyStatus.money.Value + amount, cap), cap);
    }

    /// <summary>Income, which never takes the balance below 0 nor above the cap.</summary>
    public void ApplyChange(float change)
    {
        var cap = (float)MaxMoney.CurrentValue;
        SetBalance(Math.Clamp(_moneyStatus.money.Value + change, 0, Math.Max(0, cap)), cap);
    }

    /// <summary>Takes the amount without a check; callers go through <see cref="TrySpendMoney"/>.</summary>
    public void SpendMoney(float amount) => SetBalance(_moneyStatus.money.Value - amount, MaxMoney.CurrentValue);

    private void SetBalance(float after, float cap)
    {
        var before = _moneyStatus.money.Value;
        _moneyStatus.money.Value = after;
        var broker = Game.MessageBroker ?? throw new InvalidOperationException("No game is running.");
        broker.Publish(new MoneyChangedMessage(before, after, cap));
    }
}
