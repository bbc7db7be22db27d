using Korvel.Combat.Messages;
using Korvel.Screens.Agents;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Trackers;

/// <summary>Recruits who arrived from another base; the map of bases opens on the base they come from.</summary>
public sealed class ReceiveRecruitsFromAnotherCenterProgressTracker : AmountTracker
{
    public override string NameInInspector() => "Поставлено Х оперативников";

    public override void OnActivated()
    {
        base.OnActivated();
        AddSubscription(
            Game.MessageBroker!.Receive<RelocatedRecruitsSpawnedMessage>()
                .Subscribe(this, static (m, t) => t.SetCurrent(t.Progress.CurrentValue.Current + m.Amount))
        );
    }

    public override void FocusFocusPoint() =>
        UiManager.Instance?.ShowUiElement(
            UiElementType.RelocationScreen,
            new RelocationScreenSetup { NeedShowPreviousCenter = true }
        );
}
