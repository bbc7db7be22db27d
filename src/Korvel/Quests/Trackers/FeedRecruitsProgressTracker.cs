using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Engine.Storage;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Trackers;

/// <summary>Meals taken: each time a recruit eats at one of the dining room's facilities.</summary>
public sealed class FeedRecruitsProgressTracker : AmountTracker
{
    public override string NameInInspector() => "Накормить рекрутов X раз";

    /// <summary>The objective names the eaters; its amount shows only on the progress bar.</summary>
    public override IEnumerable<TokenHelper> GetTokenHelpers() => [TokenHelper.AgentType(AgentType.Recruit)];

    public override void OnActivated()
    {
        base.OnActivated();
        AddSubscription(
            Game.MessageBroker!.Receive<RecruitInteractedWithFacilityMessage>()
                .Subscribe(this, static (m, t) => t.OnInteraction(m))
        );
    }

    public override void FocusFocusPoint()
    {
        var dining = Game.CurrentCenter?.GetBuiltModulesOfType(ModuleType.Dining).FirstOrDefault();
        if (dining is null)
        {
            Log.Error($"No module of type {nameof(ModuleType.Dining)} found in GetBuiltModulesOfType");
            return;
        }
        UiManager.Instance?.ShowUiElement(UiElementType.ModuleScreen_Built, dining);
    }

    /// <summary>The dining facilities lie strictly between the block's bounds.</summary>
    public static bool IsDining(FacilityType type) =>
        type > FacilityType.Dining_First && type < FacilityType.Dining_Final;

    private void OnInteraction(RecruitInteractedWithFacilityMessage message)
    {
        if (IsDining(message.Facility.FacilityType) && message.Recruit.AgentType == AgentType.Recruit)
            AddOne();
    }
}
