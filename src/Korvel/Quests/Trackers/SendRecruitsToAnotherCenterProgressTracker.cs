using Korvel.Recruits.Relocation;
using Korvel.Screens.Agents;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Trackers;

/// <summary>
/// Recruits sent off to another base. A restored quest goes on from its saved count: the base's fights while the
/// player was away sent nobody, so they add nothing to it.
/// </summary>
public sealed class SendRecruitsToAnotherCenterProgressTracker : AmountTracker
{
    public override string NameInInspector() => "Отправлено Х оперативников";

    public override void OnActivated()
    {
        base.OnActivated();
        AddSubscription(
            Game.MessageBroker!.Receive<SendRecruitsToAnotherCenterMessage>()
                .Subscribe(this, static (m, t) => t.SetCurrent(t.Progress.CurrentValue.Current + m.Recruits.Count))
        );
    }

    public override void FocusFocusPoint() =>
        UiManager.Instance?.ShowUiElement(
            UiElementType.RelocationScreen,
            new RelocationScreenSetup { NeedShowPreviousCenter = false }
        );
}
