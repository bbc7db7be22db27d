using Korvel.Combat.Messages;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Trackers;

/// <summary>Finished missions of the map; the map's own count replaces the restored one at every start.</summary>
public sealed class FinishMissionsProgressTracker : AmountTracker
{
    public override string NameInInspector() => "Завершить X миссий";

    public override void OnActivated()
    {
        base.OnActivated();
        AddSubscription(
            Game.MessageBroker!.Receive<MissionFinishedMessage>().Subscribe(this, static (_, t) => t.AddOne())
        );
        if (Game.CurrentCenter?.MissionMapController is { } map)
            SetCurrent(map.FinishedMissions.CurrentValue);
    }

    public override void FocusFocusPoint() => UiManager.Instance?.ShowUiElement(UiElementType.MissionMap);
}
