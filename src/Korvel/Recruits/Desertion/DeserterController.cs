using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Model;
using Korvel.Recruits.Needs;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Desertion;

/// <summary>
/// One recruit's unrest, between the floor its needs set and the cap, and the desertion it may lead to.
/// </summary>
[TypeAlias(TypeAlias.DeserterController)]
public sealed class DeserterController : EntityController
{
    private DeserterStatus _status = null!;
    private RecruitController _recruit = null!;
    private DesertionTaskSource? _taskSource;
    private IDisposable? _needsSubscription;

    public override TypeAlias TypeAlias => TypeAlias.DeserterController;

    public bool IsActive { get; private set; }

    /// <summary>Set once a need ran out while desertion was on; it stays until the recruit is made again.</summary>
    public bool IsNeedZero { get; private set; }

    public ReadOnlyReactiveProperty<byte> UnrestLevel => _status.unrestLevel;

    public int UnrestLevelCap => _status.unrestLevelCap;

    public bool IsUnrestExceedingCap => _status.unrestLevel.Value >= _status.unrestLevelCap;

    public RecruitController Recruit => _recruit;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _status = entity.GetOrAddComponent<DeserterStatus>();
    }

    public override Task<bool> Initialize()
    {
        _recruit = EntityBindingsUtility.ExistingMainController<RecruitController>(e)
            ?? throw new InvalidOperationException($"{e} has a deserter controller but no recruit.");
        return base.Initialize();
    }

    public void Activate()
    {
        if (IsActive)
            return;
        if (Game.CurrentCenter?.DesertionMechanic is not { } mechanic)
            return;
        // A restored status has no cap until the mechanic registers the recruit, and offline results are clamped to
        // it before that: take the base's cap now so they keep the unrest they bring.
        _status.unrestLevelCap = mechanic.Settings.maxNumberOfFailedRolls;
        var source = mechanic.GetDesertionTaskSource();
        _taskSource = source;
        _recruit.Brain?.AddTaskSource(source);
        var needs = _recruit.RecruitNeedsController;
        _needsSubscription = Broker()
            .Receive<NeedsChangedMessage>()
            .Where(needs, static (m, needs) =>
                m.NeedsController == needs && needs.IsActive.Value && needs.IsAnyNeedZero()
            )
            .Subscribe(this, static (_, d) => d.OnNeedZero());
        IsActive = true;
    }

    public void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        if (_taskSource is { } source)
            _recruit.Brain?.RemoveTaskSource(source);
        _taskSource = null;
        _needsSubscription?.Dispose();
        _needsSubscription = null;
    }

    public override void Disable() => Deactivate();

    public void AddUnrest()
    {
        if (IsActive)
            SetUnrest(_status.unrestLevel.Value + 1);
    }

    public void RemoveUnrest()
    {
        if (IsActive)
            SetUnrest(_status.unrestLevel.Value - 1);
    }

    /// <summary>Kept between the floor the recruit's needs set and the cap.</summary>
    public void SetUnrest(int value)
    {
        var floor = Game.CurrentCenter?.DesertionMechanic?.GetMinimumUnrestLevel(_recruit) ?? 0;
        var level = value < floor ? floor : Math.Min(value, _status.unrestLevelCap);
        var old = _status.unrestLevel.Value;
        _status.unrestLevel.Value = (byte)Math.Clamp(level, 0, byte.MaxValue);
        if (_status.unrestLevel.Value == old)
            return;
        Broker().Publish(new RecruitUnrestLevelChangedMessage(this));
        if (IsActive)
            ReviewSource();
    }

    /// <summary>For recruits whose unrest was worked out elsewhere: no floor, no message, no review.</summary>
    public void SetUnrestSilently(int value) =>
        _status.unrestLevel.Value = (byte)Math.Clamp(Math.Min(value, _status.unrestLevelCap), 0, byte.MaxValue);

    public void ForceSetUnrest(int value) => SetUnrest(value);

    public void ForceDesert()
    {
        SetUnrest(_status.unrestLevelCap);
        if (IsActive)
        {
            ReviewSource();
            return;
        }
        var mechanic = Game.CurrentCenter?.DesertionMechanic
            ?? throw new InvalidOperationException("This base has no desertion to send the recruit off with.");
        _recruit.Brain?.AddTaskSource(mechanic.GetDesertionTaskSource());
    }

    public void SetMaxNumberOfFailedRolls(int n) => _status.unrestLevelCap = n;

    private void OnNeedZero()
    {
        if (_recruit.HasContract.CurrentValue)
            return;
        IsNeedZero = true;
        ReviewSource();
    }

    private void ReviewSource()
    {
        if (_taskSource is { } source)
            _recruit.Brain?.ReviewTaskSource(source);
    }

    private static Korvel.Engine.Streams.MessageBroker Broker() =>
        Game.MessageBroker ?? throw new InvalidOperationException("No game is running.");
}
