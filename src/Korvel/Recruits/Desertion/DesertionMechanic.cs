using Korvel.Bases.Facilities;
using Korvel.Combat.Effects;
using Korvel.Combat.Messages;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Model;
using Korvel.Services.Registry;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Desertion;

/// <summary>
/// A base's unrest: every in-game hour each settled recruit without a contract rolls against how poorly its needs are
/// met, growing more or less restless; restless recruits and those with a need run out walk away for good.
/// </summary>
[TypeAlias(TypeAlias.DesertionMechanic)]
public class DesertionMechanic : MainController, IActivatable
{
    private readonly List<RecruitController> _registered = [];
    private CompositeDisposable? _subscriptions;
    private DateTimeComponent _nextDesertion = null!;
    private TimeSpan _noDesertionDuration = TimeSpan.Zero;

    public override TypeAlias TypeAlias => TypeAlias.DesertionMechanic;

    public DesertionMechanicSettings Settings { get; private set; } = null!;

    public DesertionBehaviour? Behaviour { get; private set; }

    public virtual bool IsActive { get; private set; }

    /// <summary>The earliest server time at which the next desertion may start, while desertions are spaced out.</summary>
    public DateTime NextDesertionTime => _nextDesertion.dateTime;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        Settings = entity.GetRequiredStaticComponent<DesertionMechanicSettings>();
        _nextDesertion = entity.GetOrAddDateTimeComponent();
    }

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        Behaviour = EntityBindingsUtility.GetExistingController<DesertionBehaviour>(e)
            ?? SceneObject?.GetInChildren<DesertionBehaviour>(includeInactive: true);
    }

    /// <summary>The scene side, for a base whose scene hands it over after the mechanic was made.</summary>
    public void SetBehaviour(DesertionBehaviour? behaviour) => Behaviour = behaviour;

    public virtual void Activate()
    {
        if (IsActive)
            return;
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("Desertion runs only in a loaded base.");
        var subscriptions = new CompositeDisposable();
        _subscriptions = subscriptions;
        _registered.Clear();
        subscriptions.Add(
            Broker().Receive<RecruitGeneratedMessage>().Subscribe(this, static (m, d) => d.Register(m.Recruit))
        );
        subscriptions.Add(
            Effects()
                .GetEffect<NoDesertionDurationIncreaseSeconds>()
                .TotalReactive.Subscribe(this, static (total, d) => d.OnNoDesertionDurationChanged(total))
        );
        foreach (var recruit in center.RecruitFellowship.GetRecruitControllers())
            Register(recruit);
        subscriptions.Add(center.CenterTimeController.ScheduleEveryHour(_ => CheckNeedsForDesertion(), 0, this));
        IsActive = true;
    }

    public virtual void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        _subscriptions?.Dispose();
        _subscriptions = null;
        _registered.Clear();
    }

    public override void Disable()
    {
        Deactivate();
        // The base keeps this mechanic until its next visit makes another; the scene goes now.
        Behaviour = null;
        base.Disable();
    }

    public DesertionTaskSource GetDesertionTaskSource() =>
        new(Behaviour?.desertionPoints ?? (IReadOnlyList<DecorFacilityBehavior>)[], this);

    /// <summary>The level a recruit cannot fall below while its lowest need stays low.</summary>
    public int GetMinimumUnrestLevel(RecruitController recruit)
    {
        var needs = recruit.RecruitNeedsController;
        if (needs.IsAnyNeedLess(Settings.CriticalNeedThreshold))
            return Settings.MinCriticalUnrest;
        if (needs.IsAnyNeedLess(Settings.WarningNeedThreshold))
            return Settings.MinWarningUnrest;
        return 0;
    }

    public Color GetColor(int unrestLevel)
    {
        var colors = Settings.colors;
        if (colors.Length == 0)
            throw new InvalidOperationException($"{this} has no unrest colours.");
        return colors[Math.Clamp(unrestLevel, 0, colors.Length - 1)];
    }

    /// <summary>
    /// While desertions are spaced out, at most one is allowed each spell; every allowed one starts the next spell.
    /// </summary>
    public bool TryDesert()
    {
        if (_noDesertionDuration == TimeSpan.Zero)
            return true;
        var now = App.Time;
        if (now <= _nextDesertion.dateTime)
            return false;
        _nextDesertion.dateTime = now + _noDesertionDuration;
        return true;
    }

    /// <summary>The hourly roll of every registered recruit; only one of them may reach the cap each hour.</summary>
    public void CheckNeedsForDesertion()
    {
        if (!IsActive)
            return;
        List<DeserterController>? candidates = null;
        foreach (var recruit in _registered)
        {
            if (recruit.DisabledAndStagedForDestroy || !recruit.RecruitNeedsController.IsActive.Value)
                continue;
            if (recruit.DeserterController is not { IsActive: true } deserter || recruit.HasContract.CurrentValue)
                continue;
            if (!RollNeedsForDesertion(recruit))
            {
                deserter.RemoveUnrest();
                continue;
            }
            if (deserter.UnrestLevel.CurrentValue + 1 != deserter.UnrestLevelCap)
                deserter.AddUnrest();
            else
                (candidates ??= []).Add(deserter);
        }
        if (candidates is { Count: > 0 })
            candidates[Rng.Range(0, candidates.Count)].AddUnrest();
    }

    /// <summary>The worse the needs are met on average, the likelier a success; well-kept recruits never succeed.</summary>
    public bool RollNeedsForDesertion(RecruitController recruit)
    {
        if (!IsActive)
            return false;
        var chance = DesertionChance(recruit.RecruitNeedsController.GetNeedsRateSum());
        return chance >= 0 && Rng.Value < chance;
    }

    /// <summary>Negative when the needs are met well enough that no roll can succeed.</summary>
    public float DesertionChance(float needsRateSum)
    {
        var p = (3 * Settings.needEdgeValue - needsRateSum) * Settings.balancingModifier;
        if (p < 0)
            return p;
        var decrease = Effects().GetEffect<DesertingChanceDecreasePercent>().Value.Total;
        return p * (1 - decrease / 100);
    }

    private void Register(RecruitController recruit)
    {
        if (recruit.DeserterController is not { } deserter)
            return;
        _registered.Add(recruit);
        deserter.SetMaxNumberOfFailedRolls(Settings.maxNumberOfFailedRolls);
    }

    private void OnNoDesertionDurationChanged(float totalSeconds)
    {
        if (totalSeconds <= 0)
        {
            _noDesertionDuration = TimeSpan.Zero;
            _nextDesertion.dateTime = App.Time;
            return;
        }
        _noDesertionDuration = TimeSpan.FromSeconds(totalSeconds);
    }

    private static IActiveEffectsController Effects() =>
        ServicesRegistry.Get<IActiveEffectsController>()
        ?? throw new InvalidOperationException("No game is running, so there are no effects.");

    private static Korvel.Engine.Streams.MessageBroker Broker() =>
        Game.MessageBroker ?? throw new InvalidOperationException("No game is running.");
}
