/*
 * Mirrors the head count of one guild into the quest's progress. OnActivated finds the guild for
 * the required trade and subscribes to the base's staff total; each change of that total runs
 * Recount, which reads the guild's own count. FocusFocusPoint opens the staff screen and points at
 * hiring for the same trade.
 */
using Korvel.Agents.Model;
using Korvel.Engine.Storage;
using Korvel.Recruits.Staff;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Trackers;

/// <summary>Staff of one trade on the payroll now: hiring raises the count, firing lowers it again.</summary>
public sealed class HireStaffProgressTracker : QuestProgressTracker
{
    public AgentType _requiredType = AgentType.Sergeant;
    public int _amount = 1;
    /// <summary>
    /// Found on activation and cleared on deactivation; Recount does nothing while it is null.
    /// </summary>
    private GuildController? _guildController;

    public override float RequiredAmount => _amount;

    /// <summary>Only sergeants and the civilian trades are hired.</summary>
    public bool AgentTypeIsValid =>
        _requiredType is AgentType.Sergeant or >= AgentType.Engineer and <= AgentType.Mechanic;

    public override string NameInInspector() => "Иметь X агентов типа Y";

    public override IEnumerable<object> GetParsableData() => [_requiredType.ToString(), TrackerData.Text(_amount)];

    public override void SetParsableData(object[] data)
    {
        TrackerData.ReadEnum(data, 0, ref _requiredType);
        TrackerData.ReadInt(data, 1, ref _amount);
    }

    public override IEnumerable<TokenHelper> GetTokenHelpers() =>
        [TokenHelper.AgentType(_requiredType), TokenHelper.Amount(RequiredAmount)];

    public override void OnActivated()
    {
        base.OnActivated();
        var staff = Game.CurrentCenter?.StaffController;
        _guildController = staff?.AllGuilds().FirstOrDefault(guild => guild.AgentType == _requiredType);
        if (staff is null || _guildController is null)
        {
            Log.Error($"No {nameof(GuildController)} of type {_requiredType} found in AllGuilds");
            // Clears any restored amount, since without a guild there is nothing to count.
            SetCurrent(0);
            return;
        }
        // The total serves only as a signal and its value is ignored. Subscribing delivers the
        // current value at once, so the first count happens here.
        AddSubscription(staff.TotalStaff.Subscribe(this, static (_, t) => t.Recount()));
    }

    public override void OnDeactivated()
    {
        base.OnDeactivated();
        _guildController = null;
    }

    public override void FocusFocusPoint() =>
        UiManager.Instance?.ShowUiElement(UiElementType.StaffScreen, callback: screen =>
            QuestPointer.ShowHire(screen, _requiredType)
        );

    private void Recount()
    {
        if (_guildController is null)
            return;
        var count = _guildController.TotalStaffCount;
        // Progress is a float, so it is rounded before the comparison. It is also capped at the
        // target: with 3 required and 4 employed, 4 differs from 3 and is set again, while readers
        // still see 3.
        if (count != (int)Math.Round(Progress.CurrentValue.Current, MidpointRounding.ToEven))
            SetCurrent(count);
    }
}
