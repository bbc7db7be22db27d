using Korvel.Combat.Messages;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Trackers;

/// <summary>
/// Transports sent out on missions. When the map has fewer missions left than the quest asks for, the quest could never
/// be finished, so it completes.
/// </summary>
public sealed class TransportsSendToMissionTracker : AmountTracker
{
    public override string NameInInspector() => "Отправить X транспортов на миссию";

    public override void OnActivated()
    {
        base.OnActivated();
        if (Game.CurrentCenter?.MissionMapController is { } map)
            AddSubscription(map.FinishedMissions.Subscribe(this, static (_, t) => t.Check()));
        AddSubscription(
            Game.MessageBroker!.Receive<TransportSentToMissionMessage>().Subscribe(this, static (_, t) => t.AddOne())
        );
        Check();
    }

    public override void FocusFocusPoint() => UiManager.Instance?.ShowUiElement(UiElementType.MissionMap);

    private void Check()
    {
        if (Game.CurrentCenter?.MissionMapController is not { } map)
            return;
        if (RequiredAmount > map.Missions.Count - map.FinishedMissions.CurrentValue)
            SetCurrent(RequiredAmount);
    }
}
