/*
 * Switches the listed parts off or on as quest reward messages arrive while the element is shown.
 * OnShow subscribes and then checks the main quest; OnHide ends the subscription and leaves the
 * parts as they are.
 */
using Korvel.Quests.Model;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Elements;

/// <summary>Puts parts of a screen away while the HUD's quest strip is on display, and back when it goes.</summary>
public sealed class HidePartCatcher : UIElement
{
    public SceneObject[] hiddenObjects = [];

    private IDisposable? _sub;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // A repeated show replaces the subscription, so one message is not handled twice.
        _sub?.Dispose();
        _sub = Game
            .MessageBroker?.Receive<QuestRewardMessage>()
            .Subscribe(this, static (message, self) => self.SetHidden(message.IsAvailable));
        // The quest is read directly so that the parts can be hidden without waiting for a
        // message.
        var main = Game.CurrentCenter?.QuestsController?.SortedQuestContainer?.MainActiveQuest;
        if (main?.State.CurrentValue is QuestState.InProgress or QuestState.RewardAvailable)
            SetHidden(true);
    }

    protected override void OnHide(TransitionMode mode)
    {
        _sub?.Dispose();
        _sub = null;
    }

    protected override void OnDestroyed() => _sub?.Dispose();

    private void SetHidden(bool hidden)
    {
        foreach (var part in hiddenObjects)
            part.SetActive(!hidden);
    }
}
