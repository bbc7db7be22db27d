using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Trackers;

/// <summary>Uses of facilities of one type by anyone who works or drills at them.</summary>
public sealed class InteractWithFacilityProgressTracker : QuestProgressTracker
{
    public FacilityType _facilityType;
    public int _amount = 1;

    public override float RequiredAmount => _amount;

    public override string NameInInspector() => "Провесни X взаимодействий с фасилити типа Y";

    public override IEnumerable<object> GetParsableData() => [_facilityType.ToString(), TrackerData.Text(_amount)];

    public override void SetParsableData(object[] data)
    {
        TrackerData.ReadEnum(data, 0, ref _facilityType);
        TrackerData.ReadInt(data, 1, ref _amount);
    }

    public override IEnumerable<TokenHelper> GetTokenHelpers() =>
        [TokenHelper.FacilityType(_facilityType), TokenHelper.Amount(RequiredAmount)];

    public override void OnActivated()
    {
        base.OnActivated();
        AddSubscription(
            Game.MessageBroker!.Receive<RecruitInteractedWithFacilityMessage>()
                .Subscribe(this, static (m, t) => t.OnInteraction(m))
        );
    }

    /// <summary>
    /// Opens the screen of the first module that holds such a facility. The module picks the screen by its state,
    /// so a room not yet built offers its construction rather than a built room's screen.
    /// </summary>
    public override void FocusFocusPoint() =>
        Game
            .CurrentCenter?.InnerModules(includeChildren: true)
            .OfType<FacilitiesModuleController>()
            .FirstOrDefault(module => module.Facilities.Any(f => f.FacilityType == _facilityType))
            ?.OpenModuleScreen(null);

    private void OnInteraction(RecruitInteractedWithFacilityMessage message)
    {
        if (message.Facility.FacilityType == _facilityType)
            SetCurrent(Progress.CurrentValue.Current + 1);
    }
}
