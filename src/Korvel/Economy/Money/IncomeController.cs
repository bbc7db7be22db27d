using Korvel.Agents.NewStats;
using Korvel.Bases.Centers;
using Korvel.Combat.Effects;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Intraday;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Economy.Money;

/// <summary>
/// Hourly income. Every center that was ever run keeps its last recorded income and wages, so the hourly total is
/// this center's income plus the other centers' less every center's wages; it is paid on the hour of the current
/// center's clock.
/// </summary>
[TypeAlias(TypeAlias.IncomeController)]
public sealed class IncomeController : EntityController, IActivatable
{
    private static readonly ReactiveProperty<float> NoWages = new(0);

    private readonly ReactiveProperty<float> _regularIncome = new(0);
    private readonly ReactiveProperty<float> _missionsIncome = new(0);
    private readonly ReactiveProperty<float> _totalIncomePerHour = new(0);
    private readonly ReactiveProperty<float> _totalSalariesPerHour = new(0);
    private readonly ReactiveProperty<float> _otherCentersIncome = new(0);
    private IncomeStatusComponent _status = null!;
    private IDisposable? _inputsSub;
    private IDisposable? _flatBonusSub;
    private IDisposable? _hourlySub;
    private bool _paused;

    public override TypeAlias TypeAlias => TypeAlias.IncomeController;

    public bool IsActive { get; private set; }

    /// <summary>The center's base hourly income plus flat bonuses.</summary>
    public ReadOnlyReactiveProperty<float> RegularIncome => _regularIncome;

    /// <summary>Hourly income that the current center's finished missions add.</summary>
    public ReadOnlyReactiveProperty<float> MissionsIncome => _missionsIncome;

    /// <summary>What the next hour pays: every center's income less every center's wages.</summary>
    public ReadOnlyReactiveProperty<float> TotalIncomePerHour => _totalIncomePerHour;

    public ReadOnlyReactiveProperty<float> TotalSalariesPerHour => _totalSalariesPerHour;

    /// <summary>The other centers' incomes less their wages.</summary>
    public ReadOnlyReactiveProperty<float> OtherCentersIncome => _otherCentersIncome;

    /// <summary>The wages of the current center's staff, per hour.</summary>
    public ReadOnlyReactiveProperty<float> Salaries => Game.CurrentCenter?.StaffController?.Wages ?? NoWages;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _status = entity.GetOrAddComponent<IncomeStatusComponent>(TypeAlias.IncomeStatusComponent);
    }

    public void Activate()
    {
        if (IsActive)
            return;
        var center = CurrentCenter;
        var effects = Effects;
        _hourlySub = center.CenterTimeController.ScheduleEveryHour(IncomeTick, 0, this);

        var flatBonus = effects.GetEffect<RegularIncomeIncreaseFlat>();
        _regularIncome.Value = center.Settings.regularIncome + flatBonus.Value.Total;
        _flatBonusSub = flatBonus.OnChanged.Subscribe(this, static (change, income) => income.OnFlatBonus(change));

        var percentBonus = effects.GetEffect<RegularIncomeIncreasePercent>().TotalReactive;
        _inputsSub = Observable
            .Merge(_missionsIncome, Salaries, _regularIncome, percentBonus)
            .Subscribe(this, static (_, income) => income.UpdateIncomeValues());
        IsActive = true;
    }

    /// <summary>Forgets the missions' income; the regular income is computed again at the next activation.</summary>
    public void Deactivate()
    {
        if (!IsActive)
            return;
        _inputsSub?.Dispose();
        _flatBonusSub?.Dispose();
        _hourlySub?.Dispose();
        (_inputsSub, _flatBonusSub, _hourlySub) = (null, null, null);
        _missionsIncome.Value = 0;
        IsActive = false;
    }

    public override void Disable() => Deactivate();

    /// <summary>Stops the hourly payments until <see cref="Run"/>.</summary>
    public void Pause() => _paused = true;

    public void Run() => _paused = false;

    public void AddMissionIncome(float income) => _missionsIncome.Value += income;

    public bool HasCenterIncome(CenterType type) => IsActive && _status.CentersIncomes.ContainsKey((int)type);

    public int GetCenterIncome(CenterType type) => IsActive ? _status.CentersIncomes.GetValueOrDefault((int)type) : 0;

    /// <summary>An event center that has ended earns and costs nothing any more.</summary>
    public void PurgeEventIncome(CenterType type)
    {
        _status.CentersIncomes[(int)type] = 0;
        _status.CentersSalaries[(int)type] = 0;
        var centerIncome = Game.CurrentCenter?.CenterType == type ? 0 : CurrentCenterIncome();
        UpdateTotals(centerIncome);
    }

    private static CenterController CurrentCenter =>
        Game.CurrentCenter ?? throw new InvalidOperationException("No center is loaded, so no income can run.");

    private static IActiveEffectsController Effects =>
        ServicesRegistry.Get<IActiveEffectsController>()
        ?? throw new InvalidOperationException("No game is running, so there are no effects.");

    private float CurrentCenterIncome()
    {
        var percent = Effects.GetEffect<RegularIncomeIncreasePercent>().Value.Total;
        return (1 + percent / 100) * (_missionsIncome.Value + _regularIncome.Value);
    }

    private void OnFlatBonus(StatChange change) => _regularIncome.Value += change.Amount;

    private void UpdateIncomeValues()
    {
        var centerIncome = CurrentCenterIncome();
        var type = (int)CurrentCenter.CenterType;
        _status.CentersIncomes[type] = (int)centerIncome;
        _status.CentersSalaries[type] = (int)Salaries.CurrentValue;
        UpdateTotals(centerIncome);
    }

    private void UpdateTotals(float centerIncome)
    {
        var incomeSum = 0;
        foreach (var income in _status.CentersIncomes.Values)
            incomeSum += income;
        var salarySum = 0;
        foreach (var salary in _status.CentersSalaries.Values)
            salarySum += salary;
        _totalSalariesPerHour.Value = salarySum;
        _totalIncomePerHour.Value = incomeSum - salarySum;
        // The float income of this center, so that its fraction is not lost twice.
        _otherCentersIncome.Value = incomeSum - centerIncome - salarySum + Salaries.CurrentValue;
    }

    private void IncomeTick(IntradayTimestamp _)
    {
        if (!_paused)
            CurrentCenterMoney.Wallet.ApplyChange(_totalIncomePerHour.Value);
    }
}
