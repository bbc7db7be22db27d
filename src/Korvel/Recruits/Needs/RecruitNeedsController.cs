/*
 * Holds one recruit's three needs in a component and controls how they change. Clock ticks and
 * batches from ApplyNeedsChanges both end in SetNeeds, which stores the values, raises the
 * recruit's stat event and publishes one message. Both paths do nothing while the controller is
 * inactive or blocked. InitStats and UnpackOfflineNeeds write to the component directly, without
 * those checks and without telling listeners.
 */
using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Bases.Modules;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using AIStatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Recruits.Needs;

/// <summary>A recruit's food, joy and comfort: worn down by the base's needs clock, restored by the rooms.</summary>
[TypeAlias(TypeAlias.RecruitNeedsController)]
public class RecruitNeedsController : EntityController, IStatsController
{
    /// <summary>
    /// Sizes the stack buffers in ApplyNeedsChanges, so it must agree with NeedStats and IsNeed. If
    /// IsNeed accepted a fourth stat, a batch naming all four would run past the buffers and throw.
    /// </summary>
    public const int NEEDS_COUNT = 3;

    /// <summary>
    /// The order matters: NeedsTickHandler lists its values in the same order and pairs them by
    /// position.
    /// </summary>
    private static readonly Stat[] NeedStats = [Stat.Food, Stat.Joy, Stat.Comfort];

    private NeedsStatus _needsStatus = null!;
    private RecruitController? _recruit;
    private NeedsChangedMessage? _changed;
    private IDisposable? _tickSubscription;
    private bool isBlocked;

    public override TypeAlias TypeAlias => TypeAlias.RecruitNeedsController;

    public ReactiveProperty<bool> IsActive { get; } = new(false);

    public bool IsBlocked => isBlocked;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _needsStatus = entity.GetOrAddComponent<NeedsStatus>();
    }

    public override Task<bool> Initialize()
    {
        // Null when the entity's main controller is not a recruit; changes are then stored and
        // published, but no stat event is raised and no room effects apply.
        _recruit = EntityBindingsUtility.ExistingMainController(e) as RecruitController;
        return base.Initialize();
    }

    /// <summary>Every load starts the needs afresh from the blueprint's start share.</summary>
    public void InitStats(RecruitSettingsComponent settings)
    {
        // The share multiplies each maximum: a maximum of 100 with a share of 0.5 starts at 50 of
        // 100.
        var max = settings.needsInfo;
        var start = settings.needsStartValue;
        _needsStatus.SetNeeds(
            new NeedData(max.food * start, max.food),
            new NeedData(max.joy * start, max.joy),
            new NeedData(max.comfort * start, max.comfort)
        );
    }

    public void Activate()
    {
        // A second subscription would wear the needs down twice per tick.
        if (IsActive.Value)
            return;
        var mechanic = Game.CurrentCenter?.RecruitNeedsMechanic
            ?? throw new InvalidOperationException("Needs wear down only in a base with a needs clock.");
        _tickSubscription = mechanic.OnNeedsTick.Subscribe(this, static (decrease, needs) =>
            needs.NeedsTickHandler(decrease)
        );
        IsActive.Value = true;
    }

    public void Deactivate()
    {
        if (!IsActive.Value)
            return;
        IsActive.Value = false;
        _tickSubscription?.Dispose();
        _tickSubscription = null;
    }

    public override void Disable()
    {
        Deactivate();
        base.Disable();
    }

    /// <summary>
    /// Keeps the tick subscription but drops ticks and batches that arrive meanwhile. Nothing is
    /// made up for later: after Unblock the needs go on from the values they had.
    /// </summary>
    public void Block() => isBlocked = true;

    public void Unblock() => isBlocked = false;

    public IReadOnlyList<Stat> Stats() => NeedStats;

    public static bool IsNeed(Stat stat) => stat is Stat.Food or Stat.Joy or Stat.Comfort;

    public float GetStatValue(Stat stat) => _needsStatus.GetNeedValue(stat);

    public float GetStatMax(Stat stat) => _needsStatus.GetNeedMax(stat);

    public float GetStatRate(Stat stat) => IsNeed(stat) ? _needsStatus.GetNeedRate(stat) : 0;

    public float GetNeedsRateSum() => GetStatRate(Stat.Joy) + GetStatRate(Stat.Comfort) + GetStatRate(Stat.Food);

    /// <summary>Lowest first; a stable sort keeps Food, Joy, Comfort among equals.</summary>
    public List<Stat> GetNeedStatsAsc() => NeedStats.OrderBy(GetStatValue).ToList();

    public bool IsAnyNeedZero()
    {
        foreach (var stat in NeedStats)
            if (GetStatValue(stat) == 0)
                return true;
        return false;
    }

    public bool IsAnyNeedLess(float threshold)
    {
        // The comparison is strict, so a need of exactly 20 is not below a threshold of 20.
        foreach (var stat in NeedStats)
            if (GetStatValue(stat) < threshold)
                return true;
        return false;
    }

    /// <summary>Offline and generated recruits arrive with their needs already worked out; nobody is told.</summary>
    public void UnpackOfflineNeeds(float food, float joy, float comfort)
    {
        _needsStatus.SetNeedValue(Stat.Food, food);
        _needsStatus.SetNeedValue(Stat.Joy, joy);
        _needsStatus.SetNeedValue(Stat.Comfort, comfort);
    }

    public void ApplyNeedsChanges(List<StatValue> changes)
    {
        if (!IsActive.Value || isBlocked)
            return;
        // Entries of one need add up, and the needs change in the order they first appear.
        Span<Stat> order = stackalloc Stat[NEEDS_COUNT];
        // With Joy at 40 and Food at 30, the changes Joy +5, Food +10, Joy -2 give the order Joy,
        // Food and the sums 43 and 40.
        Span<float> sums = stackalloc float[NEEDS_COUNT];
        var count = 0;
        foreach (var change in changes)
        {
            if (!IsNeed(change.Stat))
                continue;
            // Searches only the filled part, as the unused slots hold no real entry and could
            // match by chance.
            var index = order[..count].IndexOf(change.Stat);
            if (index < 0)
            {
                index = count++;
                order[index] = change.Stat;
                sums[index] = GetStatValue(change.Stat);
            }
            sums[index] += change.Value;
        }
        // A list without needs arrives here empty: nothing is written, but the event and the
        // message still go out.
        SetNeeds(order[..count], sums[..count]);
    }

    /// <summary>Sets each need to its new value, then tells the recruit's listeners and the base once.</summary>
    private void SetNeeds(ReadOnlySpan<Stat> order, ReadOnlySpan<float> values)
    {
        Span<AIStatChange> applied = stackalloc AIStatChange[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            var before = GetStatValue(order[i]);
            // The returned value is recorded, so listeners learn what was stored, which may differ
            // from what was requested.
            var after = _needsStatus.SetNeedValue(order[i], values[i]);
            applied[i] = new AIStatChange(order[i], before, after);
        }
        // Raised after the loop, so a listener that reads another need sees the whole batch
        // applied.
        _recruit?.RaiseStatsChanged(applied);
        // The message names only these needs, so one serves every change of them.
        (Game.MessageBroker ?? throw new InvalidOperationException("No game is running.")).Publish(
            _changed ??= new NeedsChangedMessage(this)
        );
    }

    private void NeedsTickHandler(float decreasePerTick)
    {
        if (!IsActive.Value)
            return;
        if (isBlocked)
            return;
        // Outside a module with facilities the effects are all zero. With a decrease of 3, food at
        // 50 falls to 49 where the area gives 2, and rises to 52 where it gives 5.
        var area = _recruit?.CurrentModule is IFacilitiesModule facilities ? facilities.GetAreaEffects() : default;
        // The same as handing the three changes to ApplyNeedsChanges, without a list each tick.
        Span<float> values =
        [
            GetStatValue(Stat.Food) + (area.food - decreasePerTick),
            GetStatValue(Stat.Joy) + (area.joy - decreasePerTick),
            GetStatValue(Stat.Comfort) + (area.comfort - decreasePerTick),
        ];
        SetNeeds(NeedStats, values);
    }
}
