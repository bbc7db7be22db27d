/*
 * Counts recruits who reach a stat threshold and can lead the player to where that stat is
 * trained. Activation subscribes to stat changes and, when there is a current center, to arrivals,
 * then seeds an empty count from the recruits at home. Both routes end in AddOne, which raises the
 * stored progress by one. The focus path is separate: it picks a module through StatOf and opens
 * the screen that suits the module's state.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Modules;
using Korvel.Engine.Storage;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Trackers;

/// <summary>
/// Recruits whose stat reaches a value. A quest with nothing counted yet starts from the recruits at home who already
/// have it; after that a recruit counts when a change lifts the stat past the mark, or when he arrives with it.
/// </summary>
public sealed class RecruitsStatsProgressTracker : QuestProgressTracker
{
    public Stat _stat = Stat.MaxHp;
    public int _requiredStatValue = 1;
    public int _amount = 1;

    public override float RequiredAmount => _amount;

    public override string NameInInspector() => "Прокачать стат типа X у Y рекрутов до Z уровня";

    public override IEnumerable<object> GetParsableData() =>
        [_stat.ToString(), TrackerData.Text(_requiredStatValue), TrackerData.Text(_amount)];

    /// <summary>
    /// Positions must match the order GetParsableData writes: stat, value, amount. A bad text at
    /// position 2 throws after the first two fields have already changed.
    /// </summary>
    public override void SetParsableData(object[] data)
    {
        TrackerData.ReadEnum(data, 0, ref _stat);
        TrackerData.ReadInt(data, 1, ref _requiredStatValue);
        TrackerData.ReadInt(data, 2, ref _amount);
    }

    public override IEnumerable<TokenHelper> GetTokenHelpers() =>
        [TokenHelper.Amount(RequiredAmount), TokenHelper.StatType(_stat), TokenHelper.StatValue(_requiredStatValue)];

    public override void OnActivated()
    {
        base.OnActivated();
        AddSubscription(
            Game.MessageBroker!.Receive<StatsChangedMessage>().Subscribe(this, static (m, t) => t.OnStatsChanged(m))
        );
        if (Game.CurrentCenter?.RecruitFellowship is not { } fellowship)
            return;
        AddSubscription(fellowship.Recruits.Added.Subscribe(this, static (c, t) => t.OnArrived(c.Value)));
        // Only a count of about zero is seeded; a restored count of 3 would otherwise have the
        // recruits at home added on top of it.
        if (!Trackers.Progress.Approximately(Progress.CurrentValue.Current, 0))
            return;
        foreach (var recruit in RecruitsAtHome.Now())
            OnArrived(recruit);
    }

    /// <summary>Leads to the drills that raise the stat: the room's construction, or its best station for it.</summary>
    public override void FocusFocusPoint()
    {
        var module = Game
            .CurrentCenter?.InnerModules(includeChildren: true)
            .OfType<ITrainingModule>()
            .FirstOrDefault(m => m.TrainingFacilities.Any(f => StatOf(f.CurrentTierInfo) is not null));
        if (module is not ModuleController controller)
        {
            Log.Error($"No module with built facility that affects {_stat} stat found in InnerModules");
            return;
        }
        // States without a case here open nothing, and a built module is focused only when it is a
        // FacilitiesModuleController.
        switch (controller.CurrentState)
        {
            case ModuleState.Available:
                UiManager.Instance?.ShowUiElement(UiElementType.ModuleScreen_Available, controller);
                break;
            case ModuleState.Constructing:
                UiManager.Instance?.ShowUiElement(UiElementType.ModuleScreen_Constructing, controller);
                break;
            case ModuleState.Built when controller is FacilitiesModuleController facilities:
                FocusBestFacility(facilities);
                break;
        }
    }

    private void FocusBestFacility(FacilitiesModuleController module)
    {
        var best = -1;
        // Starting from the lowest float lets any ordinary value win, even a negative one. The
        // strict comparison keeps the earliest of equals: values 2, 5, 5 select index 1.
        var bestValue = float.MinValue;
        for (var i = 0; i < module.Facilities.Count; i++)
        {
            if (StatOf(module.Facilities[i].CurrentTierInfo) is { } value && value > bestValue)
                (best, bestValue) = (i, value);
        }
        if (best < 0)
            return;
        module.FocusOnModule();
        module.OpenModuleScreen(screen =>
        {
            if (screen is IFacilitySelectable selectable)
                selectable.Select(best, scrollToIndex: true);
        });
    }

    /// <summary>What the tier gives the tracked stat, or none when it gives nothing of it.</summary>
    private float? StatOf(Korvel.Bases.Facilities.FacilityTier tier)
    {
        foreach (var info in tier.AgentMeaningfulStatInfos())
        {
            if (info.stat == _stat)
                return info.current;
        }
        return null;
    }

    private void OnStatsChanged(StatsChangedMessage message)
    {
        if (message.Agent.AgentType != AgentType.Recruit)
            return;
        foreach (var change in message.Changes)
        {
            // Counts only the crossing. With a required value of 50, a change from 48 to 50
            // counts, while 50 to 55 does not because the recruit was already there.
            if (change.Stat == _stat && change.Before < _requiredStatValue && _requiredStatValue <= change.After)
            {
                AddOne();
                // One message adds at most one, even if it lists several changes to the stat.
                return;
            }
        }
    }

    /// <summary>
    /// Serves both new arrivals and the initial seeding, so the threshold is inclusive in each
    /// case, as it is for stat changes.
    /// </summary>
    private void OnArrived(BaseAgentController recruit)
    {
        if (recruit.GetStat(_stat) >= _requiredStatValue)
            AddOne();
    }

    private void AddOne() => SetCurrent(Progress.CurrentValue.Current + 1);
}
